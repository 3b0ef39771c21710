using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop.Input;

/// <summary>
/// Turns the touch points the window reports each frame (an id and a position) into touches
/// with phases: a new id began, a known id moved or stayed, a missing id ended where it was
/// last seen. When the window loses the touches (focus lost) every held touch is canceled.
/// </summary>
internal sealed class TouchTracker
{
    private Dictionary<int, Vector2> _held = [];
    private Dictionary<int, Vector2> _next = [];
    private readonly List<Touch> _touches = [];

    public IReadOnlyList<Touch> Next(IReadOnlyList<(int Id, Vector2 Position)> points)
    {
        _touches.Clear();
        _next.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            var (id, at) = points[i];
            if (!_next.TryAdd(id, at))
                continue;
            var phase = !_held.TryGetValue(id, out var before) ? TouchPhase.Began
                : before == at ? TouchPhase.Stationary
                : TouchPhase.Moved;
            _touches.Add(new Touch(id, at, phase));
        }
        foreach (var (id, at) in _held)
        {
            if (!_next.ContainsKey(id))
                _touches.Add(new Touch(id, at, TouchPhase.Ended));
        }
        (_held, _next) = (_next, _held);
        return _touches;
    }

    public IReadOnlyList<Touch> CancelAll()
    {
        _touches.Clear();
        foreach (var (id, at) in _held)
            _touches.Add(new Touch(id, at, TouchPhase.Canceled));
        _held.Clear();
        return _touches;
    }
}
