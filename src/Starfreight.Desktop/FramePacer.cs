using Raylib_cs;

namespace Starfreight.Desktop;

/// <summary>
/// Holds the loop to a steady number of frames a second by sleeping until each frame's turn,
/// counted from a fixed start so short sleeps do not add up to a slower game. A frame that
/// comes late starts the count afresh rather than hurrying the next ones.
/// </summary>
internal sealed class FramePacer(int perSecond)
{
    private readonly double _period = 1.0 / perSecond;
    private double _next = double.NaN;

    public void Wait()
    {
        double now = Raylib.GetTime();
        if (double.IsNaN(_next) || now > _next + _period)
            _next = now;
        _next += _period;
        int milliseconds = (int)((_next - now) * 1000);
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);
    }
}
