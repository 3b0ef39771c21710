using Starfreight.Engine;

namespace Starfreight.Desktop.Input;

/// <summary>
/// Turns the left stick into d-pad presses: pushing it past half-way presses that way once,
/// and holding it there presses again, first after a pause and then steadily, as a held key
/// repeats. Turning it to another way presses that way at once.
/// </summary>
internal sealed class StickSteps
{
    private const float Push = 0.5f;
    private const double FirstRepeat = 0.4;
    private const double Repeat = 0.12;

    private PadButton? _held;
    private double _nextAt;

    /// <summary>The press this frame, if any, for the stick at (<paramref name="x"/>, <paramref name="y"/>), y down, at time <paramref name="now"/>.</summary>
    public PadButton? Next(float x, float y, double now)
    {
        PadButton? way = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < Push ? null
            : MathF.Abs(x) >= MathF.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left)
            : (y > 0 ? PadButton.Down : PadButton.Up);
        if (way is null)
        {
            _held = null;
            return null;
        }
        if (_held != way)
        {
            _held = way;
            _nextAt = now + FirstRepeat;
            return way;
        }
        if (now < _nextAt)
            return null;
        _nextAt = now + Repeat;
        return way;
    }
}
