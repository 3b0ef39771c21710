using Starfreight.Charters;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.CharterSetup;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Tests.Screens.Charters;

/// <summary>
/// The charter screen's code field takes every key that types a character, as the window gives
/// them: the key's press and its character in the same frame. A code with M in it does not mute,
/// and a space typed with the focus ring on a button does not press it.
/// </summary>
[Collection(StoreCollection.Name)]
public sealed class CodeFieldTypingTests : IDisposable
{
    private readonly ScreenDriver _driver = new(new SeededRandom(3), new MemoryStorage());

    public void Dispose() => StoreCollection.Reset();

    private HeadlessHost Host => _driver.Host;

    /// <summary>One key typed as the window types it: the key goes down and its character arrives in one frame.</summary>
    private void Type(Key key, char typed)
    {
        Host.Input.PressKey(key);
        Host.Input.TypeText(typed.ToString());
        Host.Frame();
    }

    private void OpenCharterWithTheRingOn(string? button)
    {
        Host.PressKey(Key.C);
        Host.Frame();
        Assert.Equal(ScreenNames.Charter, _driver.Screen);
        for (int i = 0; i < 12 && button is not null && Host.Platform.Ui.Focused?.Node.Name != button; i++)
            Host.PressKey(Key.Tab);
        Assert.Equal(button, Host.Platform.Ui.Focused?.Node.Name);
    }

    public static TheoryData<string?> RingPlaces => new() { null, "Back", "Today", "Start" };

    [Theory]
    [MemberData(nameof(RingPlaces))]
    public void A_code_with_M_and_spaces_typed_by_keys_goes_into_the_field_and_nothing_else_happens(string? ringOn)
    {
        // A code with an M in it, typed with a space between its halves as a player copying it might.
        var code = Enumerable.Range(1, 5000).Select(v => GalaxyCode.FromValue(v * 7919L)).First(c => c.ToString().Contains('M', StringComparison.Ordinal));
        string typed = code.ToString().Replace('-', ' ');
        OpenCharterWithTheRingOn(ringOn);

        foreach (char c in typed)
            Type(KeyOf(c), char.ToLowerInvariant(c));

        var mute = Host.Screens.KeptAlive.Roots.Single(n => n.Name == "MuteKey").GetBehaviour<MuteKey>()!;
        Assert.False(Host.Platform.Options.Muted, $"typing {typed} muted the sound");
        Assert.Null(mute.Shown);
        Assert.Equal(ScreenNames.Charter, _driver.Screen);
        Assert.Null(_driver.Game.Charter);
        var screen = _driver.Controller<CharterEvents>();
        Assert.Equal((CharterEvents.Galaxy.Typed, typed.ToLowerInvariant()), (screen.Chosen, screen.Field));
        Assert.Equal("", _driver.Text("Code Problem"));

        // Enter still starts the charter typed.
        if (ringOn is null or "Start")
        {
            Host.PressKey(Key.Enter);
            _driver.FramesUntil(ScreenNames.NavControlGalaxy);
            Assert.Equal(code, _driver.Game.Charter!.Code);
        }
    }

    [Fact]
    public void M_still_mutes_once_the_charter_screen_is_left()
    {
        OpenCharterWithTheRingOn(null);
        Type(Key.M, 'm');
        Assert.False(Host.Platform.Options.Muted);

        Host.PressKey(Key.Escape);
        Host.Frame();
        Assert.Equal(ScreenNames.Main, _driver.Screen);
        Type(Key.M, 'm');
        Assert.True(Host.Platform.Options.Muted);
    }

    private static Key KeyOf(char c) => c switch
    {
        ' ' => Key.Space,
        >= '0' and <= '9' => Key.D0 + (c - '0'),
        _ => Enum.Parse<Key>(c.ToString()),
    };
}
