namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The clock of the screen's own motion (twinkling stars, a pulsing cursor) moves on in steps,
/// so that a screen nobody touches needs a new frame only when a step is taken. The step
/// follows what a frame costs the machine: about sixty a second where drawing is cheap, down
/// to four a second where a software renderer pays for every pixel, so that the idle motion
/// keeps a still screen cheap for the machine.
/// </summary>
internal sealed class AmbientPace
{
    private const double Share = 0.15;
    private const int MostPerSecond = 60;
    private const int FewestPerSecond = 4;

    private TimeSpan _startedAt;
    private double _cost = -1;

    public float Step { get; private set; } = 1f / MostPerSecond;

    public float Time(float time) => MathF.Floor(time / Step) * Step;

    public void FrameStarts() => _startedAt = Environment.CpuUsage.TotalTime;

    /// <summary>Takes the processor time of the frame just drawn, all threads of the process together.</summary>
    public void FrameEnds()
    {
        double seconds = (Environment.CpuUsage.TotalTime - _startedAt).TotalSeconds;
        _cost = _cost < 0 ? seconds : _cost * 0.9 + seconds * 0.1;
        Step = StepFor(_cost);
    }

    /// <summary>
    /// The step for frames that cost this many seconds of processor time: a whole number of
    /// steps a second, so that it stays put while the cost wavers a little.
    /// </summary>
    internal static float StepFor(double frameCost) =>
        1f / (frameCost > 0 ? (int)Math.Clamp(Share / frameCost, FewestPerSecond, MostPerSecond) : MostPerSecond);
}
