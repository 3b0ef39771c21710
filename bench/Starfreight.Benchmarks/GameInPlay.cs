using System.Globalization;
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Benchmarks;

/// <summary>
/// The headless game with every screen, the store made by the main menu as at start-up, and
/// the game some hours in played into it and saved, so the load screen has a game to read.
/// The log holds 50 market visits, a long list to show; the charter last ended is par's play of 60 star dates.
/// </summary>
internal sealed class GameInPlay : ScreenDriver
{
    public const int LogRows = 50;

    public GameInPlay()
        : base(new SeededRandom(LateGame.Seed), new MemoryStorage())
    {
        LateGame.PlayInto(Game, LogRows);
        Game.Save();
        // The charter's screens show the last charter ended: par's play of sixty star dates.
        Game.EndCharterWith(EndedCharters.ParsPlay(60));
    }

    /// <summary>Opens the screen, and makes sure that it, not another it led to, is showing.</summary>
    public void Show(string screen)
    {
        Open(screen);
        if (Screen != screen)
            throw new InvalidOperationException($"Opening {screen} led to {Screen}.");
    }

    /// <summary>Where each marker shows on the canvas, in marker order.</summary>
    public Vector2[] MarkerPoints(int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
            points[i] = PointOf(i.ToString(CultureInfo.InvariantCulture) + " ");
        return points;
    }
}
