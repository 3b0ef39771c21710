/*
 * Plays the options and keys screens as a player does, with key presses, slot clicks and frames,
 * then reads back captions, messages and the `PlayerOptions` behind them. Tests of the screens go
 * through `Press`, which sends one key and runs one frame, and start from the main menu the driver
 * has opened. Tests of the key rules call `KeyRemap` directly: `Choose` judges one key for one
 * action, `Written` and `Read` turn keys into text and back, and `Adopt` takes on a stored set.
 * Keys given by a player live in `Options.Keys`, which the screens' buttons take their shortcuts
 * from.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Options;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>The options screen played by keys: each choice at once, M on every screen, and keys given, refused and restored.</summary>
[Collection(StoreCollection.Name)]
public sealed class OptionsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own driver,
    /// empty storage and default options; no test sees a volume or key that another one set.
    /// </summary>
    private readonly ScreenDriver _driver = new(new SeededRandom(7), new MemoryStorage());

    /// <summary>
    /// The current game's store is held in a static field, which would outlive this test; clearing
    /// it keeps the next test in the collection from finding this one's game.
    /// </summary>
    public void Dispose() => GameData.dataControl = null;

    private HeadlessHost Host => _driver.Host;

    private PlayerOptions Options => Host.Platform.Options;

    private string Caption(string button) => Host.Find(button).Button!.Caption!.Text;

    /// <summary>
    /// The frame after the key is needed because a change of screen is only seen once a frame has
    /// run; an assertion straight after `PressKey` could still meet the old screen.
    /// </summary>
    private void Press(Key key, bool shift = false)
    {
        Host.PressKey(key, shift);
        Host.Frame();
    }

    /// <summary>
    /// Each row is the key, the name of the button it works, and that button's caption after a
    /// single press from the default state.
    /// </summary>
    public static TheoryData<Key, string, string> Choices => new()
    {
        { Key.S, "StillSky", "Still sky: On" },
        { Key.T, "TextSize", "Text: Large" },
    };

    [Fact]
    public void O_opens_the_options_and_the_volume_steps_by_ten_between_its_ends()
    {
        Press(Key.O);
        Assert.Equal(ScreenNames.Options, Host.Screen);
        Assert.Equal("Volume: 100", _driver.Text("Volume"));

        // The volume starts at its upper end, so this step must leave it at 100. Of the twelve
        // presses that follow, ten bring it to 0 and the last two show that it goes no lower.
        Press(Key.RightBracket);
        Assert.Equal(100, Options.Volume);
        for (int i = 0; i < 12; i++)
            Press(Key.LeftBracket);
        // `Loudness` is the volume as a fraction of one: 0 gives 0f here, and one step up gives 10
        // and 0.1f. At zero the caption also carries the word for silence.
        Assert.Equal((0, "Volume: 0 (silent)", 0f), (Options.Volume, _driver.Text("Volume"), Options.Loudness));
        Press(Key.RightBracket);
        Assert.Equal((10, "Volume: 10", 0.1f), (Options.Volume, _driver.Text("Volume"), Options.Loudness));
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_takes_effect_in_the_frame_its_key_is_pressed_and_the_button_says_so(Key key, string button, string shows)
    {
        Press(Key.O);
        Press(key);
        Assert.Equal(shows, Caption(button));
        // The option to check is chosen by the button's name, and any name but "StillSky" is
        // checked against `LargeText`; a new row in `Choices` needs its own case here.
        Assert.True(button == "StillSky" ? Options.StillSky : Options.LargeText);
        // The same key switches the choice back. Both options are then checked, so a key that had
        // also turned the other one on would fail here.
        Press(key);
        Assert.False(Options.StillSky || Options.LargeText);
    }

    [Fact]
    public void Without_a_sound_device_the_choices_stay_and_say_there_is_none()
    {
        Press(Key.O);
        Assert.Contains("No sound device", _driver.Text("SoundDevice"), StringComparison.Ordinal);
        // One step down from 100 gives 90, so the choice is kept even where nothing can be heard.
        Press(Key.LeftBracket);
        Assert.Equal(90, Options.Volume);
    }

    [Theory]
    [InlineData(ScreenNames.Main)]
    [InlineData(ScreenNames.Options)]
    [InlineData(ScreenNames.NavControlGalaxy)]
    public void M_mutes_on_any_screen_and_says_so_for_a_moment(string screen)
    {
        // The galaxy map shows a running game, so one has to be started before the screen opens;
        // the other two screens open without it.
        if (screen == ScreenNames.NavControlGalaxy)
            _driver.Game.StartNewGame();
        _driver.Open(screen);
        // The mute key sits among the roots kept alive across screens, not in the screen under
        // test, which is how it works on each of them. `Single` also fails if a second one has
        // been made.
        var mute = Host.Screens.KeptAlive.Roots.Single(n => n.Name == "MuteKey").GetBehaviour<MuteKey>()!;

        Press(Key.M);
        Assert.True(Options.Muted);
        Assert.Equal("Sound off", mute.Shown?.Text);
        // The clock is moved a tenth of a second past the showing time, and the frame then lets
        // the message notice that its time is over.
        Host.Clock.Advance(MuteKey.ShownSeconds + 0.1f);
        Host.Frame();
        Assert.Null(mute.Shown);

        Press(Key.M);
        Assert.Equal((false, "Sound on"), (Options.Muted, mute.Shown?.Text));
    }

    [Fact]
    public void A_key_given_on_the_keys_screen_does_the_action_and_its_old_keys_no_longer_do_but_the_gamepad_still_does()
    {
        Press(Key.O);
        Press(Key.K);
        var keys = Host.Find("KeysEvents").GetBehaviour<KeysEvents>()!;
        Assert.Equal("Keys: Main menu", _driver.Text("Title"));
        // Slot buttons are numbered from 0 over the remappable actions alone, so the position must
        // be taken from the filtered list; an action that can't be remapped would otherwise shift
        // the number.
        int quit = ControlTable.MainMenu.Row.Actions.Where(a => a.Remappable).ToList().IndexOf(ControlTable.MainMenu.Quit);

        // The click makes the slot wait for a key, and `Awaiting` holds the action until one is
        // taken or refused. The next key press is therefore an answer to the slot and not a
        // shortcut.
        Host.Click("Slot" + quit);
        Assert.Same(ControlTable.MainMenu.Quit, keys.Awaiting);
        Press(Key.G);
        Assert.Null(keys.Awaiting);
        Assert.Equal("Quit: G", Caption("Slot" + quit));
        // The key that was taken pressed nothing else on the screen.
        Assert.Equal(ScreenNames.OptionsKeys, Host.Screen);

        // The first Escape leaves the keys screen for the options, the second leaves the options
        // for the main menu.
        Press(Key.Escape);
        Press(Key.Escape);
        Assert.Equal(ScreenNames.Main, Host.Screen);
        Assert.Equal([Key.G], Host.Find("QuitGame").Button!.Shortcuts);
        // The new key replaces the old one instead of joining it, so Q must do nothing now. The
        // gamepad's button is kept apart from the chosen keys and still quits.
        Press(Key.Q);
        Assert.False(Host.Application.QuitRequested);
        Host.PressPad(PadButton.B);
        Host.Frame();
        Assert.True(Host.Application.QuitRequested);
    }

    [Fact]
    public void A_key_another_action_on_that_screen_has_is_refused_with_that_action_and_Esc_keeps_the_old_key()
    {
        Press(Key.O);
        Press(Key.K);
        var actions = ControlTable.MainMenu.Row.Actions.Where(a => a.Remappable).ToList();
        int options = actions.IndexOf(ControlTable.MainMenu.Options);

        // Three kinds of clash are tried: a key of another action on the same menu, the key that
        // moves the focus, and a key that works on every screen. Each refusal has to name the
        // action that holds the key.
        foreach (var (key, named) in new[] { (Key.L, "load"), (Key.Tab, "the focus ring to the next button"), (Key.M, "sound off and on") })
        {
            Host.Click("Slot" + options);
            Press(key);
            Assert.Contains($"already does \"{named}\"", _driver.Text("KeysMessage"), StringComparison.Ordinal);
            // M was taken as the answer to the slot, so it must not have muted the sound as well.
            Assert.False(Options.Muted);
        }
        // While a slot waits, Escape only ends the waiting: the keys screen stays open, nothing is
        // stored as chosen, and the caption shows the old key.
        Host.Click("Slot" + options);
        Press(Key.Escape);
        Assert.Equal(ScreenNames.OptionsKeys, Host.Screen);
        Assert.Empty(Options.Keys.Chosen);
        Assert.Equal("Options: O", Caption("Slot" + options));
    }

    [Fact]
    public void A_key_given_the_map_jumps_there_and_restore_defaults_gives_every_action_its_own_keys()
    {
        var keys = Options.Keys;
        // `Choose` returns null when the key is accepted and stored, and otherwise a refusal. K
        // goes to the map's jump first, which is what makes the third call clash.
        Assert.Null(KeyRemap.Choose(ControlTable.GalaxyMap.Jump, new KeyPress(Key.K), keys));
        Assert.Null(KeyRemap.Choose(ControlTable.Playing.CargoHold, new KeyPress(Key.H), keys));
        // The hold's key is the map's too: a key the map has is refused for it, though the market has none such.
        Assert.NotNull(KeyRemap.Choose(ControlTable.Playing.CargoHold, new KeyPress(Key.K), keys));

        _driver.Game.StartNewGame();
        _driver.Open(ScreenNames.NavControlGalaxy);
        Assert.Equal([Key.K], Host.Find("Jump").Button!.Shortcuts);
        // The hold's key was chosen on the row for playing, yet it must work from the map too.
        Press(Key.H);
        Assert.Equal(ScreenNames.OpsInventoryControl, Host.Screen);

        _driver.Open(ScreenNames.OptionsKeys);
        // Restoring empties the same `keys` object that was read at the start, so the check sees
        // the live choices. The map is then opened anew and its button has the table's shortcuts
        // again.
        Press(Key.D);
        Assert.Empty(keys.Chosen);
        _driver.Open(ScreenNames.NavControlGalaxy);
        Assert.Equal(ControlTable.GalaxyMap.Jump.Shortcuts, Host.Find("Jump").Button!.Shortcuts);
    }

    [Fact]
    public void Every_row_of_the_table_shows_whole_on_the_keys_screen()
    {
        Press(Key.O);
        Press(Key.K);
        var seen = new List<string>();
        foreach (var row in KeyRemap.RemappableRows())
        {
            Assert.True(row.Actions.Count(a => a.Remappable) <= KeysLayout.Slots, $"{row.Title} has more actions than the keys screen shows");
            seen.Add(_driver.Text("Title"));
            // Page Down turns to the next row and wraps after the last. With one press for each
            // row, the loop ends on the first title again, which the last assertion checks.
            Press(Key.PageDown);
        }
        Assert.Equal(KeyRemap.RemappableRows().Select(r => "Keys: " + r.Title), seen);
        Assert.Equal(seen[0], _driver.Text("Title"));
    }

    [Theory]
    [InlineData("K", Key.K, false)]
    [InlineData("Shift+Right", Key.Right, true)]
    [InlineData("D7", Key.D7, false)]
    public void Keys_are_kept_by_name_and_read_back(string text, Key key, bool shift)
    {
        Assert.Equal(text, KeyRemap.Written(new KeyPress(key, shift)));
        Assert.Equal(new KeyPress(key, shift), KeyRemap.Read(text));
    }

    /// <summary>
    /// Each text must give null: a bare number is no key's name, though .NET's enum parsing accepts
    /// numbers; a lower-case letter doesn't match; and a modifier with no key after it is
    /// incomplete.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("k")]
    [InlineData("")]
    [InlineData("Shift+")]
    public void Text_that_names_no_key_reads_as_none(string text) => Assert.Null(KeyRemap.Read(text));

    [Fact]
    public void Kept_keys_that_cannot_be_taken_on_are_passed_over_with_a_line_each()
    {
        var log = new MemoryLog();
        var choices = new KeyChoices();
        var kept = new Dictionary<string, string>
        {
            ["Galaxy map/jump"] = "K",
            ["Galaxy map/cargo hold"] = "Q",    // the map's save and exit has it
            ["Nowhere/fly"] = "F",              // no such action
            ["Main menu/load"] = "Banana",      // no such key
            ["Every screen/sound off and on"] = "X", // a key of every screen stays
        };

        // Of the five entries only the first can be adopted. Each of the others is skipped with
        // one error line, so one bad entry doesn't cost the player the good ones.
        KeyRemap.Adopt(kept, choices, log);

        Assert.Equal(new Dictionary<string, KeyPress> { ["Galaxy map/jump"] = new(Key.K) }, choices.Chosen);
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
