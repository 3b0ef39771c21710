/*
 * Checks what a request to close the window does on different screens, with and without unsaved
 * play. The constructor starts and saves a game, and most tests then call Play to move the game in
 * memory ahead of that save before asking to close. The outcome is read from the host's quit flag,
 * from whether the dialog can be found, and from a second GameData loaded out of the same storage.
 * That storage is shared by the driver and Reread, so stored values show what was really written.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Closing;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>Closing the window while a game has changes since the last save asks first; otherwise it closes.</summary>
[Collection(StoreCollection.Name)]
public class CloseGuardTests
{
    private readonly MemoryStorage _storage = new();
    private readonly ScreenDriver _f;

    /// <summary>A new game from seed 1, saved as a new game is, then played: a jump to the map's next star costs star dates.</summary>
    public CloseGuardTests()
    {
        _f = new ScreenDriver(new SeededRandom(1), _storage);
        _f.Press("NewGame");
        _f.Press("Yes");
        _f.FramesUntil(ScreenNames.NavControlGalaxy);
    }

    /// <summary>
    /// Changes memory alone: the star date becomes 3 while the save still holds 0, and later
    /// assertions tell the two apart by that.
    /// </summary>
    private void Play() => _f.Game.starDate += 3;

    private bool Quit => _f.Host.Application.QuitRequested;

    private GameData Reread()
    {
        // Loads into a separate GameData, so values come from storage and not from the live game;
        // asserting Load keeps a missing save from passing as a star date of 0.
        var saved = new GameData(new ScriptedRandom(), _storage, new MemoryLog());
        Assert.True(saved.Load());
        return saved;
    }

    [Fact]
    public void With_nothing_unsaved_the_window_closes_at_once()
    {
        _f.Host.RequestClose();
        Assert.True(Quit);
        Assert.Null(_f.Host.TryFind(CloseGuard.DialogName));
    }

    [Fact]
    public void On_the_menu_the_window_closes_at_once_whatever_the_store_holds()
    {
        // Played before going to the menu, so there is unsaved play that would bring up the
        // question on the map.
        Play();
        _f.Open(ScreenNames.Main);
        _f.Host.RequestClose();
        Assert.True(Quit);
    }

    [Theory]
    [InlineData(ScreenNames.NavControlGalaxy, true)]
    [InlineData(ScreenNames.NavControlSolar, true)]
    [InlineData(ScreenNames.OpsControlPlanet, true)]
    [InlineData(ScreenNames.SliderBuySell, true)]
    [InlineData(ScreenNames.OpsInventoryControl, true)]
    [InlineData(ScreenNames.Log, true)]
    [InlineData(ScreenNames.SetGameParameters, false)]
    [InlineData(ScreenNames.LoadGame, false)]
    [InlineData(ScreenNames.SaveExitScore, false)]
    public void Unsaved_play_asks_first_on_the_playing_screens_alone(string screen, bool asks)
    {
        _f.Open(screen);
        // Play comes after the screen opens, so the change is unsaved whatever opening did.
        Play();
        _f.Host.RequestClose();
        // The dialog and the quit exclude each other: a playing screen gives (true, false), the
        // others (false, true).
        Assert.Equal((asks, !asks), (_f.Host.TryFind(CloseGuard.DialogName) is not null, Quit));
    }

    [Fact]
    public void Unsaved_play_asks_and_the_screen_beneath_waits()
    {
        Play();
        _f.Host.RequestClose();

        Assert.False(Quit);
        Assert.NotNull(_f.Host.TryFind(CloseGuard.DialogName));
        Assert.Equal("SaveAndQuit", _f.Host.Platform.Ui.Focused?.Node.Name);
        // The map's own keys and buttons wait while the dialog asks.
        _f.Host.PressKey(Key.J);
        _f.Host.Click("Cargo Hold");
        _f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlGalaxy, _f.Screen);
        Assert.False(Quit);
    }

    [Fact]
    public void Save_and_quit_saves_as_save_and_exit_does_with_the_best_score()
    {
        Play();
        _f.Game.credits = 5000;
        _f.Host.RequestClose();
        _f.Host.Click("SaveAndQuit");

        Assert.True(Quit);
        var saved = Reread();
        // The star date of 3 and the 5000 credits must each be stored twice, as current state and
        // as best score.
        Assert.Equal((_f.Game.starDate, 5000f, _f.Game.starDate, 5000f), (saved.starDate, saved.credits, saved.bestStarDate, saved.bestCredits));
    }

    [Fact]
    public void A_save_that_fails_is_told_in_the_dialog_and_nothing_quits()
    {
        Play();
        _f.Host.RequestClose();
        // Armed once the dialog is up, so the failure meets the save that Enter starts through the
        // focused SaveAndQuit button.
        _storage.FailNextWriteAfter(10);
        _f.Host.PressKey(Key.Enter);

        Assert.False(Quit);
        Assert.StartsWith("The game could not be saved", _f.Text("CloseProblem"), StringComparison.Ordinal);
        // Still 0, not 3: the failed write left the earlier save loadable.
        Assert.Equal(0f, Reread().starDate);
    }

    [Theory]
    [InlineData("QuitWithoutSaving")]
    [InlineData(null)]   // a second close while the dialog asks
    public void Quitting_without_saving_leaves_the_last_save_as_it_was(string? button)
    {
        Play();
        _f.Host.RequestClose();
        if (button is null)
            _f.Host.RequestClose();
        else
            _f.Host.Click(button);

        Assert.True(Quit);
        Assert.Equal(0f, Reread().starDate);
    }

    [Fact]
    public void Keep_playing_closes_the_dialog_and_play_goes_on_by_keys_or_gamepad()
    {
        Play();
        _f.Host.RequestClose();
        _f.Host.PressPad(PadButton.B);

        Assert.False(Quit);
        Assert.Null(_f.Host.TryFind(CloseGuard.DialogName));
        // The map taking a key again shows that the dialog no longer holds input.
        _f.Host.PressKey(Key.I);
        _f.Host.Frame();
        Assert.Equal(ScreenNames.OpsInventoryControl, _f.Screen);
    }

    [Fact]
    public void A_loaded_game_has_nothing_unsaved_until_it_is_played()
    {
        // A second driver on the same storage finds the save the constructor's game made.
        var next = new ScreenDriver(new SeededRandom(2), _storage);
        next.Press("LoadGame");
        next.FramesUntil(ScreenNames.NavControlGalaxy);
        Assert.False(next.Game.HasUnsavedChanges());
        next.Game.credits += 1;
        Assert.True(next.Game.HasUnsavedChanges());
    }

    [Fact]
    public void The_widget_bench_closes_at_once()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new MemoryStorage());
        StarfreightGame.Boot(host.Platform, GameStart.Widgets);
        host.RequestClose();
        Assert.True(host.Application.QuitRequested);
    }
}
