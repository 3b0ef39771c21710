using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The same game as the window's, played headless alongside it from the same seed: it makes the
/// same draws in the same order, so it knows where every button, star and planet of the window's
/// screen is on the canvas, and what each step should lead to.
/// </summary>
internal sealed class ShadowGame
{
    public ShadowGame(int seed)
    {
        // The store is one static; the shadow's becomes it while the test runs.
        GameData.dataControl = null;
        Host = new HeadlessHost(new SeededRandom(seed), new MemoryStorage());
        StarfreightGame.Boot(Host.Platform);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public static GameData Game => GameData.dataControl ?? throw new InvalidOperationException("The shadow has no store yet.");

    public string Screen => Host.Screen;

    /// <summary>Where the node with this name shows on the canvas.</summary>
    public Vector2 PointOf(string name) => HeadlessHost.CanvasPointOf(Host.Find(name));

    public Rect RectOf(string name) => Host.Find(name).CanvasRect;

    public Node Find(string name) => Host.Find(name);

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

    public void FramesUntil(string screen, int limit = 300)
    {
        for (int i = 0; i < limit && Host.Screen != screen; i++)
            Host.Frame();
        if (Host.Screen != screen)
            throw new InvalidOperationException($"The shadow game is on '{Host.Screen}', not '{screen}'.");
    }
}
