using System.Globalization;
using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>
/// Counts the frames drawn, for timing the window: with a limit the game ends once that many
/// are on screen, and the rate of the frames after the first is logged, start-up left out.
/// </summary>
internal sealed class FrameCount(int? limit, ILog log)
{
    private int _drawn;
    private double _firstAt;
    private double _lastAt;

    public bool Done => _drawn >= limit;

    public void Drawn()
    {
        _lastAt = Raylib.GetTime();
        if (_drawn++ == 0)
            _firstAt = _lastAt;
    }

    public void Report()
    {
        if (limit is null)
            return;
        double seconds = _lastAt - _firstAt;
        string rate = _drawn > 1 && seconds > 0 ? ((_drawn - 1) / seconds).ToString("F1", CultureInfo.InvariantCulture) : "-";
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Drew {_drawn} frames; {rate} fps after the first, over {seconds:F3} s."));
    }
}
