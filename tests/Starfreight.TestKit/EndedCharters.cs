using Starfreight.Charters;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.TestKit;

/// <summary>Ended charters to open the results with: par's own play of a code, handed to the store as the player's.</summary>
public static class EndedCharters
{
    public static readonly GalaxyCode Code = GalaxyCode.Parse("1FEV-W0D3");

    public static readonly DateOnly Date = new(2026, 12, 30);

    public static CharterOutcome ParsPlay(int length = 10, GalaxyCode? code = null) =>
        ParAsPlayer.Outcome(code ?? Code, length, HeadlessHost.TestVersion, Date);

    /// <summary>A booted game whose store has ended <paramref name="outcome"/>, on its results screen.</summary>
    public static ScreenDriver OnResults(CharterOutcome outcome, IStorage? storage = null)
    {
        var driver = new ScreenDriver(new SeededRandom(1), storage ?? new MemoryStorage());
        driver.Game.EndCharterWith(outcome);
        driver.Open(ScreenNames.CharterResults);
        return driver;
    }
}
