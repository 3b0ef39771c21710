using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The same game as the window's, played headless alongside it from the same seed: it makes the
/// same draws in the same order, so it knows where every button, star and planet of the window's
/// screen is on the canvas, and what each step should lead to.
/// </summary>
/// <remarks>The store is one static; the shadow's becomes it while the test runs.</remarks>
internal sealed class ShadowGame(int seed) : ScreenDriver(new SeededRandom(seed), new MemoryStorage())
{
    /// <summary>Clicks a node, then runs frames until the screen changes or the limit is reached.</summary>
    public void Click(string name, int frames = 2)
    {
        Host.Click(name);
        Host.Frames(frames);
    }

    /// <summary>A planet or star marker is pointed at for a frame first, as a player's pointer would be.</summary>
    public void PointThenClick(string name)
    {
        Host.MovePointer(PointOf(name));
        Host.Frame();
        Host.Click(name);
        Host.Frame();
    }
}
