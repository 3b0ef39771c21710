/*
 * Checks what the game loop does when a screen's update throws. The constructor starts a saved
 * game, hangs a dormant Fault on the map, adds unsaved play and installs the crash screen; a test
 * then arms the fault and runs frames one by one through Step. The frame that fails returns false,
 * the next one runs on the crash screen, and an error there is no longer caught.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Crash;

namespace Starfreight.Tests.Screens;

/// <summary>An error that escapes a frame: the log has it, the window says so plainly, the save is left alone.</summary>
[Collection(StoreCollection.Name)]
public class CrashScreenTests
{
    /// <summary>A fault injected into a screen: its update throws once it is asked to.</summary>
    private sealed class Fault : Behaviour
    {
        /// <summary>
        /// While this is set each update throws, so an armed fault goes on failing for as long as
        /// its screen is updated.
        /// </summary>
        public bool Armed;

        protected override void Update()
        {
            if (Armed)
                throw new InvalidOperationException("injected fault");
        }
    }

    private readonly MemoryStorage _storage = new();
    private readonly ScreenDriver _f;
    private readonly Fault _fault = new();

    public CrashScreenTests()
    {
        _f = new ScreenDriver(new SeededRandom(1), _storage);
        _f.Press("NewGame");
        _f.Press("Yes");
        _f.FramesUntil(ScreenNames.NavControlGalaxy);
        _f.Host.Screens.Active!.CreateNode("Fault").AddBehaviour(_fault);
        // Leaves the live game ahead of the save, so a save made during the crash would show as
        // changed bytes.
        _f.Game.starDate += 5;
        // As the window's host answers an error.
        CrashLayout.Install(_f.Host.Platform);
    }

    /// <summary>
    /// Calls the loop directly because its result matters here: true for a frame that ran, false
    /// for one that threw.
    /// </summary>
    private bool Step() => GameLoop.Step(_f.Host.Platform, _f.Host.Clock, _f.Host.Clock.Time, HeadlessHost.FrameSeconds);

    [Fact]
    public void The_error_is_logged_with_its_stack_and_the_crash_screen_says_where_and_that_the_save_is_untouched()
    {
        byte[] saved = _storage.Read("/data/playerInfo.dat");
        Assert.True(Step());
        _fault.Armed = true;

        Assert.False(Step());
        // The fault is still armed, but its node is on the map, which the crash screen has
        // replaced, so this frame succeeds.
        Assert.True(Step());

        Assert.Equal(CrashLayout.ScreenName, _f.Screen);
        var error = Assert.Single(_f.Host.Log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("injected fault", error, StringComparison.Ordinal);
        Assert.Contains(nameof(Fault), error, StringComparison.Ordinal);
        Assert.Contains("untouched", _f.Text("CrashSave"), StringComparison.Ordinal);
        Assert.Contains("starfreight.log", _f.Text("CrashLog"), StringComparison.Ordinal);
        Assert.Equal("/data", _f.Text("CrashWhere"));

        // The one button quits, with the failure noted for the exit code, and nothing was saved.
        _f.Host.PressKey(Key.Enter);
        Assert.True(_f.Host.Application.QuitRequested);
        Assert.True(_f.Host.Application.Crashed);
        Assert.Equal(saved, _storage.Read("/data/playerInfo.dat"));
        // The full list of paths also rules out a new file written beside the save, such as a
        // partial one.
        Assert.Equal(["/data/playerInfo.dat", "/data/scoreInfo.dat"], _storage.Paths.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Closing_the_window_on_the_crash_screen_quits_at_once()
    {
        _fault.Armed = true;
        Step();
        Step();
        // Set on the input itself, so that the next Step has to notice it. The five unsaved star
        // dates would bring up the dialog on the map.
        _f.Host.Input.CloseRequested = true;
        Step();
        Assert.True(_f.Host.Application.QuitRequested);
        Assert.Null(_f.Host.TryFind("CloseDialog"));
    }

    [Fact]
    public void An_error_on_the_crash_screen_itself_ends_the_program()
    {
        _fault.Armed = true;
        Step();
        Step();
        // A new fault is needed because the first sits on the screen that was replaced; this one
        // joins the crash screen, which is now active.
        var again = new Fault { Armed = true };
        _f.Host.Screens.Active!.CreateNode("Fault").AddBehaviour(again);
        // Here the exception leaves Step instead of turning into false, so the caller sees it and
        // no crash screen opens over another.
        Assert.Throws<InvalidOperationException>(() => Step());
    }
}
