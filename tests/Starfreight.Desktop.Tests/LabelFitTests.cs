using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Options;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// Every label of every screen in the screen table fits its box at both text sizes in a small, a
/// middling and a large window, measured in the window's own fonts: in a late game with the widest
/// names and figures play can reach, and in the states play reaches besides (a trade each way, the
/// lens on and a star chosen, the mute's word shown, a charter in hand and the question that ends
/// it, an ended charter's results, records and par's route, the widest records a long charter leaves on
/// the records screen and beside the charter's choices, a key refused on the keys screen).
/// </summary>
[Collection(ShadowCollection.Name)]
public class LabelFitTests
{
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 960, 540, false }, { 960, 540, true },
        { 1280, 720, false }, { 1280, 720, true },
        { 1920, 1080, false }, { 1920, 1080, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_label_fits_its_box_in_the_states_play_reaches(int width, int height, bool large)
    {
        using var fit = new LabelFit(width, height, large);
        var faults = new List<string>();
        var walked = new HashSet<string>();
        try
        {
            foreach (var (state, reach) in States(fit, large))
            {
                var driver = reach();
                driver.Host.Frames(2);
                walked.Add(driver.Screen);
                faults.AddRange(fit.Faults(driver.Host.Platform).Select(f => $"{state} ({driver.Screen}): {f}"));
            }
        }
        finally
        {
            GameData.dataControl = null;
        }
        Assert.Empty(ScreenNames.All.Except(walked));
        Assert.True(faults.Count == 0, $"At {width}×{height} with {(large ? "large" : "normal")} text, {faults.Distinct().Count()} labels do not fit:\n" + string.Join("\n", faults.Distinct()));
    }

    private static IEnumerable<(string State, Func<ScreenDriver> Reach)> States(LabelFit fit, bool large)
    {
        foreach (string screen in ScreenNames.All)
            yield return ($"the widest game", () => Widest(fit, large, screen));

        yield return ("selling the widest line at the most", () =>
        {
            var driver = Widest(fit, large, null);
            driver.Game.buysellType = GameData.TransactionType.SELL;
            driver.Game.buysellItem = 0;
            driver.Open(ScreenNames.SliderBuySell);
            driver.Host.PressKey(UiKeys.SliderMost);
            return driver;
        });
        yield return ("buying the widest offer at the most", () =>
        {
            var driver = Widest(fit, large, null);
            driver.Game.buysellType = GameData.TransactionType.BUY;
            driver.Game.buysellItem = 0;
            driver.Open(ScreenNames.SliderBuySell);
            driver.Host.PressKey(UiKeys.SliderMost);
            return driver;
        });
        foreach (int steps in (int[])[1, 2, 3])
        {
            yield return ($"the lens {steps} along, a star chosen", () =>
            {
                var driver = Widest(fit, large, ScreenNames.NavControlGalaxy);
                for (int i = 0; i < steps; i++)
                    driver.Host.PressKey(ControlTable.GalaxyMap.LensNext.Keys[0].Key);
                driver.Host.PressKey(ControlTable.GalaxyMap.StarRight.Keys[0].Key);
                return driver;
            });
        }
        foreach (string screen in (string[])[ScreenNames.NavControlGalaxy, ScreenNames.Options, ScreenNames.OpsInventoryControl])
        {
            yield return ("the mute's word shown", () =>
            {
                var driver = Widest(fit, large, screen);
                driver.Host.PressKey(ControlTable.EveryScreen.Mute.Keys[0].Key);
                return driver;
            });
        }
        foreach (string screen in (string[])[ScreenNames.NavControlGalaxy, ScreenNames.NavControlSolar, ScreenNames.OpsControlPlanet, ScreenNames.OpsInventoryControl, ScreenNames.Log])
        {
            yield return ("a charter in hand", () => InCharter(large, screen));
            yield return ("a charter in hand, asked to end it", () =>
            {
                var driver = InCharter(large, screen);
                driver.Host.PressKey(ControlTable.Playing.EndCharter.Keys[0].Key);
                return driver;
            });
        }
        foreach (string screen in (string[])[ScreenNames.CharterResults, ScreenNames.CharterRecords, ScreenNames.ParRoute])
        {
            yield return ("an ended charter", () =>
            {
                var driver = Booted(1, large);
                driver.Game.EndCharterWith(EndedCharters.ParsPlay());
                driver.Open(screen);
                return driver;
            });
        }
        foreach (int length in CharterJournal.Lengths)
        {
            yield return ($"the widest records of {length}", () =>
            {
                var driver = WidestRecords(large);
                driver.Open(ScreenNames.CharterRecords);
                driver.Press("Length " + length.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return driver;
            });
        }
        yield return ("the widest records beside the charter's choices", () =>
        {
            var driver = WidestRecords(large);
            driver.Open(ScreenNames.Charter);
            return driver;
        });
        yield return ("a key refused", () =>
        {
            var driver = Widest(fit, large, ScreenNames.OptionsKeys);
            var keys = driver.Find("KeysEvents").GetBehaviour<KeysEvents>()!;
            // The row's first action asks for the key its second action has.
            driver.Host.Click(keys.slots[0].Node);
            driver.Host.Frame();
            var taken = keys.Row.Actions.Where(a => a.Remappable).Skip(1).First();
            driver.Host.PressKey(taken.Keys[0].Key, taken.Keys[0].Shift);
            if (!keys.message.Text.Contains("another key", StringComparison.Ordinal))
                throw new InvalidOperationException($"The keys screen took the key: '{keys.message.Text}'.");
            return driver;
        });
    }

    /// <summary>The widest game in orbit round its market, on <paramref name="screen"/> when one is named.</summary>
    private static ScreenDriver Widest(LabelFit fit, bool large, string? screen)
    {
        var driver = Booted(LateGame.Seed, large);
        WidestPlay.Dress(driver.Game, fit.BodyWidth);
        driver.Game.LastScene = ScreenNames.NavControlGalaxy;
        if (screen is not null)
            driver.Open(screen);
        return driver;
    }

    /// <summary>A booted game on its main menu, with the text size chosen before any screen is built.</summary>
    private static ScreenDriver Booted(int seed, bool large)
    {
        var driver = new ScreenDriver(new SeededRandom(seed), new MemoryStorage());
        driver.Host.Platform.Options.LargeText = large;
        return driver;
    }

    /// <summary>
    /// A booted game whose records are full of the widest rows a long charter can leave: credits
    /// of eleven characters, a share of par of five, both marks.
    /// </summary>
    private static ScreenDriver WidestRecords(bool large)
    {
        var storage = new MemoryStorage();
        var table = new CharterRecords();
        foreach (int length in CharterJournal.Lengths)
        {
            for (int i = 0; i < CharterRecords.PerLength; i++)
                table.Enter(length, new CharterRecord(GalaxyCode.FromValue(i).ToString(), new DateOnly(2026, 12, 30), 999_999_936f, 99.99f, true, true));
        }
        new RecordsFile(storage).Save(table);
        var driver = new ScreenDriver(new SeededRandom(1), storage);
        driver.Host.Platform.Options.LargeText = large;
        if (driver.Game.Records.Table.Best(CharterJournal.Lengths[^1]).Count != CharterRecords.PerLength)
            throw new InvalidOperationException("The records did not reach the game.");
        return driver;
    }

    private static ScreenDriver InCharter(bool large, string screen)
    {
        var driver = Booted(1, large);
        driver.Game.StartCharter(EndedCharters.Code, 60, HeadlessHost.TestVersion, new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc));
        driver.Game.starDate = 59.9f;
        var star = driver.Game.currentStar!;
        driver.Game.currentPlanet = Math.Max(0, star.planets.FindIndex(p => p.sellList.Count > 0));
        driver.Game.LastScene = ScreenNames.NavControlGalaxy;
        driver.Open(screen);
        return driver;
    }
}
