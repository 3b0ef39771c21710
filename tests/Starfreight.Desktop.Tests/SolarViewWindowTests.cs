using System.Globalization;
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlSolar;
using Starfreight.Screens.Ui;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The solar view of a crowded system in the real window: each planet's number drawn inside the
/// room kept for it and crossed by no selection bracket, Enter Orbit greyed with its reason under
/// it at a planet without a market, and the hint following the real keyboard and mouse. A
/// headless copy of the same saved game, drawing the same numbers, says where each thing is.
/// </summary>
[Collection(ShadowCollection.Name)]
public class SolarViewWindowTests
{
    // Seed 1's Arrakis, star 4: eight planets round a blue dwarf, the second without a market.
    private const int GameSeed = 1;
    private const int Star = 4;
    private const int WindowSeed = 7;

    private readonly ITestOutputHelper _output;

    public SolarViewWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_numbers_stand_clear_enter_orbit_says_why_it_cannot_and_the_hint_follows_the_keys()
    {
        var (dir, data) = WindowTools.FreshFolders("solar-view");
        var kept = new MemoryStorage();
        foreach (var storage in new IStorage[] { new FileStorage(data), kept })
        {
            var saved = Games.New(GameSeed, storage);
            Games.Enter(saved, Star);
            saved.Save();
        }
        var shadow = new ScreenDriver(new SeededRandom(WindowSeed), kept);
        Assert.True(shadow.Game.Load());
        shadow.Open(ScreenNames.NavControlSolar);
        var view = shadow.Controller<NCSButtonEvents>();
        int barren = shadow.Game.currentStar!.planets.FindIndex(p => p.buyList.Count == 0);
        Assert.True(barren > 0, "the system has no planet without a market after its first");

        using var x = XSession.Start();
        var game = GameWindow.Open(x, dir, 1280, 720, "--seed", WindowSeed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", data, "--open", ScreenNames.NavControlSolar);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.WaitForScreen(ScreenNames.NavControlSolar);
            Thread.Sleep(300);
            game.Rest();
            var labels = view.planetSprites.Select(m => Room(m.FindChild(NCSButtonEvents.PlanetLabelName)!)).ToArray();
            game.Shot("01-numbers", s => Numbers(game, s, labels));

            // The planet without a market, picked with the mouse.
            var barrenAt = HeadlessHost.CanvasPointOf(view.planetSprites[barren]);
            shadow.Host.MovePointer(barrenAt);
            shadow.Host.Frame();
            shadow.Host.PressFrame();
            shadow.Host.ReleaseFrame();
            Assert.Equal(barren, shadow.Game.currentPlanet);
            game.Click(barrenAt);
            game.Rest();
            var orbit = shadow.RectOf("Orbit");
            var reason = shadow.RectOf("Orbit Reason");
            var pointing = game.Shot("02-no-market", s =>
                (s.Shows(game.ToWindow(new Rect(orbit.X + 8, orbit.Y + 10, 28, orbit.Height - 20)), Theme.ButtonGo) ? "Enter Orbit still shows its green face" : null)
                ?? Lit(game, s, reason, Theme.Warning, 60, "the reason under Enter Orbit")
                ?? Numbers(game, s, labels), change: 0.002);

            // A key: the hint tells the keys, and keeps telling them while the mouse rests.
            var hint = game.ToWindow(shadow.RectOf("View Hint"));
            game.Key("Right");
            shadow.Host.PressKey(Key.Right);
            Assert.Equal(SolarViewHint.ByKeys, shadow.Text("View Hint"));
            var keys = game.Shot("03-keys-hint", s => s.DifferingFraction(pointing, hint) < 0.02 ? "the hint still reads as it did for the mouse" : null, change: 0.002);
            Thread.Sleep(500);
            game.Shot("04-keys-hint-kept", s => s.DifferingFraction(keys, hint) > 0.01 ? "the hint changed with no key pressed" : null, change: 0);

            // The mouse moves again: the hint tells the mouse once more.
            game.PointAt(new System.Numerics.Vector2(640, 690));
            game.Shot("05-mouse-hint", s => s.DifferingFraction(pointing, hint) > 0.01 ? "the hint does not read as it did for the mouse" : null, change: 0.002);
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }

    /// <summary>The room the view kept for a planet's number, on the canvas.</summary>
    private static Rect Room(Node label)
    {
        var centre = HeadlessHost.CanvasPointOf(label);
        var size = label.Size * label.WorldScale.X;
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// Null when every number is drawn in its room, none of its text in the few pixels either side
    /// of it, and no bracket of the selection cursor crosses any room.
    /// </summary>
    private static string? Numbers(GameWindow game, Screenshot shot, Rect[] rooms)
    {
        for (int i = 0; i < rooms.Length; i++)
        {
            var room = rooms[i];
            int inside = TextPixels(game, shot, room);
            if (inside < 12)
                return $"planet {i + 1}'s number shows {inside} pixels of text in its room";
            int beside = TextPixels(game, shot, room with { X = room.X - PlanetLabelLayout.Gap, Width = PlanetLabelLayout.Gap })
                + TextPixels(game, shot, room with { X = room.XMax, Width = PlanetLabelLayout.Gap });
            // A faint star of the sky may fall beside a number; a line of text running on is more.
            if (beside > 3)
                return $"planet {i + 1}'s number runs {beside} pixels of text out of its room";
            int bracket = shot.CountNear(game.ToWindow(room), Theme.Highlight);
            if (bracket > 0)
                return $"a bracket of the cursor crosses planet {i + 1}'s number ({bracket} pixels)";
        }
        return null;
    }

    private static int TextPixels(GameWindow game, Screenshot shot, Rect area) =>
        shot.CountNear(game.ToWindow(area), Theme.Text) + shot.CountNear(game.ToWindow(area), Theme.DimText);
}
