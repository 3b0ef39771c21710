using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>
/// A whole game played without a pointer, once with the keyboard and once with a gamepad: a new
/// game, a jump chosen with the arrows, a planet, a purchase, the hold, save and exit, then load.
/// </summary>
[Collection(StoreCollection.Name)]
public class HandsOnKeysGameTests
{
    /// <summary>What a player presses for each move: on the keyboard, or on a gamepad.</summary>
    public sealed record Hands(string Name, Action<HeadlessHost> Confirm, Action<HeadlessHost> Back,
        Action<HeadlessHost> NextButton, Action<HeadlessHost, Key> Arrow, Action<HeadlessHost> More)
    {
        public override string ToString() => Name;
    }

    private static readonly Hands Keyboard = new("keyboard",
        h => h.PressKey(Key.Enter), h => h.PressKey(Key.Escape), h => h.PressKey(Key.Tab), (h, k) => h.PressKey(k),
        h => h.PressKey(Key.End));

    private static readonly Hands Gamepad = new("gamepad",
        h => h.PressPad(PadButton.A), h => h.PressPad(PadButton.B), h => h.PressPad(PadButton.X),
        (h, k) => h.PressPad(k switch { Key.Up => PadButton.Up, Key.Down => PadButton.Down, Key.Left => PadButton.Left, _ => PadButton.Right }),
        h => h.PressPad(PadButton.RightShoulder));

    public static TheoryData<Hands> Both() => new() { Keyboard, Gamepad };

    [Theory]
    [MemberData(nameof(Both))]
    public void A_whole_game_is_played_saved_and_loaded_without_a_pointer(Hands hands)
    {
        var storage = new MemoryStorage();
        var f = new ScreenDriver(new SeededRandom(1), storage);
        var host = f.Host;

        hands.Confirm(host);
        host.Frame();
        Assert.Equal(ScreenNames.SetGameParameters, f.Screen);
        hands.Confirm(host);
        f.FramesUntil(ScreenNames.NavControlGalaxy);
        var home = f.Game.currentStar;

        // The arrows, round the compass until they land on another star with planets.
        var map = f.Controller<NCGButtonEvents>();
        foreach (var way in new[] { Key.Right, Key.Up, Key.Left, Key.Down, Key.Right, Key.Up })
        {
            if (map.selectedStar != home && map.selectedStar!.numOfPlanets > 0)
                break;
            hands.Arrow(host, way);
            host.Frame();
        }
        var target = map.selectedStar!;
        Assert.NotSame(home, target);
        hands.Confirm(host);
        host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, f.Screen);
        Assert.Same(target, f.Game.currentStar);

        // Out by orbit until a planet with a market takes the ship into orbit.
        for (int i = 0; i < Limits.MostPlanets && f.Screen == ScreenNames.NavControlSolar; i++)
        {
            hands.Confirm(host);
            host.Frame();
            if (f.Screen == ScreenNames.NavControlSolar)
                hands.Arrow(host, Key.Right);
        }
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);

        // Down the offers for sale until one the credits can buy.
        for (int row = 0; row < Limits.OffersPerSide; row++)
        {
            hands.Confirm(host);
            host.Frame();
            Assert.Equal(ScreenNames.SliderBuySell, f.Screen);
            hands.More(host);
            host.Frame();
            if (f.Find("SliderAmount").Slider!.Value > 0)
                break;
            hands.Back(host);
            host.Frame();
            for (int down = 0; down <= row; down++)
                hands.Arrow(host, Key.Down);
        }
        float credits = f.Game.credits;
        hands.Confirm(host);
        host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);
        Assert.True(f.Game.credits < credits, "something was bought");

        hands.Back(host);
        host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, f.Screen);
        FocusAndPress(hands, host, "Cargo Hold");
        Assert.Equal(ScreenNames.OpsInventoryControl, f.Screen);
        FocusAndPress(hands, host, "quitButton");
        Assert.Equal(ScreenNames.SaveExitScore, f.Screen);
        hands.Confirm(host);
        Assert.True(host.Application.QuitRequested);
        var played = (f.Game.currentStar!.name, f.Game.currentPlanet, f.Game.starDate, f.Game.credits, f.Game.shipInventory.Count);

        var next = new ScreenDriver(new SeededRandom(2), storage);
        FocusAndPress(hands, next.Host, "LoadGame");
        next.FramesUntil(ScreenNames.NavControlGalaxy);
        Assert.Equal(played, (next.Game.currentStar!.name, next.Game.currentPlanet, next.Game.starDate, next.Game.credits, next.Game.shipInventory.Count));
    }

    /// <summary>Moves the focus button by button until it rests on the one named, presses it, and lets the next screen open.</summary>
    private static void FocusAndPress(Hands hands, HeadlessHost host, string button)
    {
        for (int i = 0; i < 20 && host.Platform.Ui.Focused?.Node.Name != button; i++)
            hands.NextButton(host);
        Assert.Equal(button, host.Platform.Ui.Focused?.Node.Name);
        hands.Confirm(host);
        host.Frame();
    }
}
