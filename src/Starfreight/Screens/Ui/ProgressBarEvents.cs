using Starfreight.Engine;

namespace Starfreight.Screens.Ui;

/// <summary>
/// A controller whose screen moves on once its bar has run: the new-game question after yes,
/// and the load screen. The wait is a count of frames, not of time.
/// </summary>
public abstract class ProgressBarEvents : Behaviour
{
    /// <summary>The bar runs for this many frames; the screen moves on in the frame after the last.</summary>
    private const int FramesToRun = 100;

    private const float StepPerFrame = 0.01f;

    /// <summary>From the layout; the value goes from 0 to 1 as the bar fills.</summary>
    public Scrollbar progress = null!;

    public int frames;

    /// <summary>Counts a frame onto the bar, 0.01 in the first; true in the 101st, when the screen moves on.</summary>
    protected bool CountFrame()
    {
        frames++;
        progress.Value = (float)frames * StepPerFrame;
        return frames > FramesToRun;
    }
}
