using System.Numerics;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// The game booted on a headless host as the window boots it, with its main menu's first frame
/// run, and its screens played by the names of their nodes: what the screen tests, the window
/// tests' shadow game and the benchmarks drive the game with.
/// </summary>
public class ScreenDriver
{
    public ScreenDriver(IRandomSource random, IStorage storage, string version = HeadlessHost.TestVersion)
    {
        // The store is one static, one a run of the game, and a driven game is a fresh run.
        GameData.dataControl = null;
        Host = new HeadlessHost(random, storage, version);
        StarfreightGame.Boot(Host.Platform);
        Host.Frame();
        Game = GameData.dataControl ?? throw new InvalidOperationException("The main menu made no store.");
    }

    public HeadlessHost Host { get; }

    /// <summary>The store the main menu made; it outlives every screen.</summary>
    public GameData Game { get; }

    public string Screen => Host.Screen;

    /// <summary>Opens a screen by name and runs its first frame.</summary>
    public void Open(string screen) => Host.Open(screen);

    public Node Find(string name) => Host.Find(name);

    public string Text(string name) => Find(name).Label!.Text;

    /// <summary>Where the node with this name shows on the canvas.</summary>
    public Vector2 PointOf(string name) => HeadlessHost.CanvasPointOf(Find(name));

    public Rect RectOf(string name) => Find(name).CanvasRect;

    /// <summary>The open screen's controller.</summary>
    public T Controller<T>()
        where T : Behaviour =>
        Find("Controller").GetBehaviour<T>()
        ?? throw new InvalidOperationException($"The open screen '{Screen}' has no {typeof(T).Name}.");

    /// <summary>Clicks a button and runs the frame in which the screen it asked for opens.</summary>
    public void Press(string button)
    {
        Host.Click(button);
        Host.Frame();
    }

    /// <summary>Runs frames until this screen is open, for at most <paramref name="limit"/> frames.</summary>
    public void FramesUntil(string screen, int limit = 300)
    {
        for (int i = 0; i < limit && Screen != screen; i++)
            Host.Frame();
        if (Screen != screen)
            throw new InvalidOperationException($"The game is on '{Screen}', not '{screen}'.");
    }
}
