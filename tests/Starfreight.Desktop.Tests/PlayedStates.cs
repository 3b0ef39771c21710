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
/// The states play reaches, for the tests that walk every label: every screen of a new game in orbit
/// round a market and of a late game in its widest texts, and besides a trade each way, the lens on
/// each commodity with a star chosen, the mute's word shown, a save's notice, a refused trade's and a
/// refused jump's message, a charter in hand and the question that ends it, an ended charter's
/// results, records and par's route, the widest records a long charter leaves on the records screen
/// and beside the charter's choices, a key refused on the keys screen.
/// </summary>
internal static class PlayedStates
{
    /// <summary>Each state with the way to reach it, on a fresh game each time; <paramref name="width"/> measures a name at the body size.</summary>
    public static IEnumerable<(string State, Func<ScreenDriver> Reach)> All(Func<string, float> width, bool large)
    {
        foreach (string screen in ScreenNames.All)
            yield return ("a new game in orbit", () => NewInOrbit(large, screen));
        foreach (string screen in ScreenNames.All)
            yield return ("the widest game", () => Widest(width, large, screen));

        yield return ("selling the widest line at the most", () =>
        {
            var driver = Widest(width, large, null);
            driver.Game.buysellType = GameData.TransactionType.SELL;
            driver.Game.buysellItem = 0;
            driver.Open(ScreenNames.SliderBuySell);
            driver.Host.PressKey(UiKeys.SliderMost);
            return driver;
        });
        yield return ("buying the widest offer at the most", () =>
        {
            var driver = Widest(width, large, null);
            driver.Game.buysellType = GameData.TransactionType.BUY;
            driver.Game.buysellItem = 0;
            driver.Open(ScreenNames.SliderBuySell);
            driver.Host.PressKey(UiKeys.SliderMost);
            return driver;
        });
        yield return ("buying, nothing chosen yet", () =>
        {
            var driver = NewInOrbit(large, null);
            driver.Game.buysellType = GameData.TransactionType.BUY;
            driver.Game.buysellItem = 0;
            driver.Open(ScreenNames.SliderBuySell);
            return driver;
        });
        yield return ("a refused trade's message", () =>
        {
            var driver = NewInOrbit(large, null);
            var game = driver.Game;
            game.buysellType = GameData.TransactionType.BUY;
            if (game.YesClick(game.currentPlanet, 0, -1, 0) != Starfreight.Economy.TradeOutcome.Refused)
                throw new InvalidOperationException("A purchase of nothing was not refused.");
            driver.Open(ScreenNames.OpsControlPlanet);
            return Showing(driver, "Notice Text");
        });
        foreach (string screen in (string[])[ScreenNames.NavControlGalaxy, ScreenNames.NavControlSolar, ScreenNames.OpsControlPlanet, ScreenNames.OpsInventoryControl, ScreenNames.Log])
        {
            yield return ("the game saved", () =>
            {
                var driver = Widest(width, large, screen);
                driver.Host.PressKey(ControlTable.Playing.QuickSave.Keys[0].Key);
                return Showing(driver, "Notice Text");
            });
        }
        yield return ("a jump refused in a charter", () =>
        {
            var driver = InCharter(large, ScreenNames.NavControlGalaxy);
            // A tenth of a star date is left: any jump to another star passes the end.
            driver.Host.PressKey(ControlTable.GalaxyMap.StarRight.Keys[0].Key);
            driver.Host.PressKey(ControlTable.GalaxyMap.Jump.Keys[0].Key);
            return Showing(driver, "Notice Text");
        });
        for (int steps = 1; steps <= MasterTables.masterResourseList.Length; steps++)
        {
            yield return ($"the lens {steps} along, a star chosen", () =>
            {
                var driver = Widest(width, large, ScreenNames.NavControlGalaxy);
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
                var driver = Widest(width, large, screen);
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
            var driver = Widest(width, large, ScreenNames.OptionsKeys);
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

    /// <summary>A new game in orbit round a market, on <paramref name="screen"/> when one is named.</summary>
    private static ScreenDriver NewInOrbit(bool large, string? screen)
    {
        var driver = Booted(5, large);
        var game = driver.Game;
        game.StartNewGame();
        game.currentStar = game.galaxy.First(s => s.planets.Any(p => p.sellList.Count > 0));
        game.currentPlanet = game.currentStar.planets.FindIndex(p => p.sellList.Count > 0);
        game.LastScene = ScreenNames.NavControlGalaxy;
        if (screen is not null)
            driver.Open(screen);
        return driver;
    }

    /// <summary>The driver, once the label named shows a text: a state that shows nothing is no state to walk.</summary>
    private static ScreenDriver Showing(ScreenDriver driver, string label)
    {
        driver.Host.Frame();
        if (!driver.Find(label).ActiveInHierarchy || driver.Text(label).Length == 0)
            throw new InvalidOperationException($"{driver.Screen} shows no {label}.");
        return driver;
    }

    /// <summary>The widest game in orbit round its market, on <paramref name="screen"/> when one is named.</summary>
    private static ScreenDriver Widest(Func<string, float> width, bool large, string? screen)
    {
        var driver = Booted(LateGame.Seed, large);
        WidestPlay.Dress(driver.Game, width);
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
