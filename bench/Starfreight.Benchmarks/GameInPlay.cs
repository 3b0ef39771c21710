using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// The headless game with every screen, the store made by the main menu as at start-up, and
/// the game some hours in played into it and saved, so the load screen has a game to read.
/// The log holds 50 market visits, a long list to show.
/// </summary>
internal sealed class GameInPlay
{
    public const int LogRows = 50;

    public GameInPlay()
    {
        // One store per run of the game; a fresh host starts without one.
        GameData.dataControl = null;
        Host = new HeadlessHost(new SeededRandom(LateGame.HoursInSeed), new MemoryStorage());
        StarfreightGame.Boot(Host.Platform);
        Host.Frame();
        Game = GameData.dataControl ?? throw new InvalidOperationException("The main menu made no store.");
        LateGame.PlayHoursInto(Game, LogRows);
        Game.Save();
    }

    public HeadlessHost Host { get; }

    public GameData Game { get; }

    /// <summary>Where each node with one of these names shows on the canvas, in marker order.</summary>
    public System.Numerics.Vector2[] MarkerPoints(int count)
    {
        var points = new System.Numerics.Vector2[count];
        for (int i = 0; i < count; i++)
            points[i] = HeadlessHost.CanvasPointOf(Host.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " "));
        return points;
    }
}
