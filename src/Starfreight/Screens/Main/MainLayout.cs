/*
 * Lays out the main menu as nodes in a scene and leaves its behaviour to MainButtonEvents. Build
 * first creates the GameData store, then goes from back to front: backdrop, scenery, titles, menu
 * panel and buttons. It hands the buttons, the shared tone and the version label to the events
 * object, whose Start attaches the click handlers. Positions are in canvas coordinates, since the
 * nodes here are made without a parent.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.Main;

/// <summary>The main menu: title, four buttons, the version, and a star with its planets behind them.</summary>
public static class MainLayout
{
    /// <summary>The short chime every menu button plays.</summary>
    public static readonly SoundClip Tone = new("tone", 660f, 0.15f);

    /// <summary>
    /// The buttons step down by 66, a height of 56 and a gap of 10. The column must stay matched by
    /// hand to the "Menu" panel in Build: it spans y 262 to 582 inside the panel's 244 to 600,
    /// leaving 18 at each end.
    /// </summary>
    public static readonly Rect NewGameRect = new(490, 262, 300, 56);
    public static readonly Rect LoadGameRect = new(490, 328, 300, 56);
    public static readonly Rect CharterRect = new(490, 394, 300, 56);
    public static readonly Rect OptionsRect = new(490, 460, 300, 56);
    public static readonly Rect QuitGameRect = new(490, 526, 300, 56);
    public static readonly Rect VersionRect = new(980, 680, 280, 28);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var platform = scene.Platform;
        // The store is made here, on the first screen; it keeps itself alive, and the copies
        // made when the menu opens again remove themselves.
        scene.CreateNode("GameData").AddBehaviour(new GameData(platform.Random, platform.Storage, platform.Log));

        // Backdrop and scenery are made before the text and buttons so that they lie beneath them.
        UiKit.Backdrop(scene);
        Scenery(scene);

        UiKit.Label(scene, null, "Title", new Rect(0, 92, Canvas.Width, 100), "STARFREIGHT",
            Theme.HugeSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, null, "Tagline", new Rect(0, 190, Canvas.Width, 36),
            "Buy low, sell high, across twenty stars", Theme.BodySize, TextAlign.Center, Theme.DimText);

        UiKit.Panel(scene, null, "Menu", new Rect(460, 244, 360, 356));
        // The behaviour is attached before its fields are set, so every button, the tone and the
        // label must be assigned before its Start runs, which uses them without null checks.
        var events = scene.CreateNode("MainButtonEvents").AddBehaviour(new MainButtonEvents());
        events.newGame = UiKit.Button(scene, null, "NewGame", NewGameRect, "New Game", null, ControlTable.MainMenu.NewGame);
        events.loadGame = UiKit.Button(scene, null, "LoadGame", LoadGameRect, "Load Game", null, ControlTable.MainMenu.LoadGame);
        events.charter = UiKit.Button(scene, null, "Charter", CharterRect, "Charter", null, ControlTable.MainMenu.Charter);
        events.options = UiKit.Button(scene, null, "Options", OptionsRect, "Options", null, ControlTable.MainMenu.Options);
        events.quitGame = UiKit.Button(scene, null, "QuitGame", QuitGameRect, "Quit", null, ControlTable.MainMenu.Quit);
        events.toneClip = Tone;
        // Left empty here; MainButtonEvents.Start writes the version into it.
        events.versionText = UiKit.Label(scene, null, "VersionText", VersionRect, "",
            Theme.SmallSize, TextAlign.Right, Theme.DimText);
    }

    /// <summary>A warm star with two orbits, and a planet looming at the lower left.</summary>
    private static void Scenery(Scene scene)
    {
        var star = new Vector2(1060, 170);
        UiKit.Shape(scene, null, "OuterOrbit", star, new SpriteImage(SpriteShape.Ring, 620), Theme.OrbitRing with { A = 0.28f });
        UiKit.Shape(scene, null, "InnerOrbit", star, new SpriteImage(SpriteShape.Ring, 340), Theme.OrbitRing with { A = 0.35f });
        UiKit.Shape(scene, null, "Sun", star, new SpriteImage(SpriteShape.Star, 150, (int)StarData.StarClass.Yellow),
            Theme.StarColor(StarData.StarClass.Yellow));
        // The offset puts the planet on the inner ring: √(150² + 80²) = 170, half the ring's size
        // of 340.
        UiKit.Shape(scene, null, "Moon", star + new Vector2(-150, 80), new SpriteImage(SpriteShape.Planet, 34, (int)PlanetData.PlanetType.Ice));
        // Likewise on the outer ring: √(120² + 286²) ≈ 310, half of 620. Change a ring's size and
        // its planet's offset together.
        UiKit.Shape(scene, null, "Outer", star + new Vector2(-120, 286), new SpriteImage(SpriteShape.Planet, 52, (int)PlanetData.PlanetType.Gas));
        UiKit.Shape(scene, null, "Giant", new Vector2(150, 700), new SpriteImage(SpriteShape.Planet, 420, (int)PlanetData.PlanetType.Water));
    }
}
