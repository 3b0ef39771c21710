/*
 * Drives the main menu by click and by key and checks the chime, the screen that opens, the
 * request to quit and the lifetime of the game's store. The constructor builds a host that already
 * stands on the menu, so the tests act at once. A chosen screen is there only after the next
 * Frame(), while a quit shows immediately. The store is held in the static GameData.dataControl,
 * which outlives a host, so Dispose clears it after each test.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Main;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    private readonly HeadlessHost _host;

    public MainMenuTests()
    {
        _host = new ScreenDriver(new ScriptedRandom(), new NoStorage(), version: "2.3.4-beta").Host;
    }

    /// <summary>
    /// Without this the next test's menu would find this test's store still in place instead of
    /// making its own.
    /// </summary>
    public void Dispose() => GameData.dataControl = null;

    private MainButtonEvents Menu => _host.Find("MainButtonEvents").GetBehaviour<MainButtonEvents>()!;

    [Fact]
    public void The_menu_offers_three_buttons_and_shows_the_version()
    {
        var menu = Menu;
        Assert.Equal("Version: 2.3.4-beta", menu.versionText.Text);
        Assert.Equal("New Game", menu.newGame.Caption?.Text);
        Assert.Equal("Load Game", menu.loadGame.Caption?.Text);
        Assert.Equal("Quit", menu.quitGame.Caption?.Text);
        // A second listener on a button would make one press chime and act twice.
        Assert.Equal(1, menu.newGame.ListenerCount);
        Assert.Equal(1, menu.loadGame.ListenerCount);
        Assert.Equal(1, menu.quitGame.ListenerCount);
        Assert.Empty(_host.Sound.Played);
    }

    [Theory]
    [InlineData("NewGame", ScreenNames.SetGameParameters)]
    [InlineData("LoadGame", ScreenNames.LoadGame)]
    public void A_menu_button_chimes_once_and_opens_its_screen(string button, string opens)
    {
        _host.Click(button);
        _host.Frame();

        Assert.Equal([MainLayout.Tone], _host.Sound.Played);
        Assert.Equal(opens, _host.Screen);
        Assert.False(_host.Application.QuitRequested);
    }

    [Fact]
    public void Quit_chimes_and_ends_the_program_without_leaving_the_menu()
    {
        _host.Click("QuitGame");

        Assert.Equal([MainLayout.Tone], _host.Sound.Played);
        Assert.True(_host.Application.QuitRequested);
        // No screen change is waiting either, so a later frame would not leave the menu.
        Assert.Null(_host.Screens.PendingScreen);
        Assert.Equal(ScreenNames.Main, _host.Screen);
    }

    [Theory]
    [InlineData(Key.N, ScreenNames.SetGameParameters)]
    [InlineData(Key.Enter, ScreenNames.SetGameParameters)]
    [InlineData(Key.L, ScreenNames.LoadGame)]
    public void The_keyboard_presses_the_menu_buttons(Key key, string opens)
    {
        _host.PressKey(key);
        _host.Frame();

        Assert.Equal(opens, _host.Screen);
        // A single sound shows that the key pressed its button once.
        Assert.Single(_host.Sound.Played);
    }

    [Theory]
    [InlineData(Key.Q)]
    [InlineData(Key.Escape)]
    public void Q_and_escape_quit_from_the_menu(Key key)
    {
        _host.PressKey(key);

        Assert.True(_host.Application.QuitRequested);
    }

    [Fact]
    public void The_store_made_by_the_first_menu_survives_and_a_menu_opened_again_makes_no_second_one()
    {
        var first = GameData.dataControl;
        Assert.NotNull(first);
        // An unusual amount marks this store, so that one replaced or reset on the way back would
        // be noticed.
        first.credits = 1234f;

        _host.Click("NewGame");
        _host.Frame();
        _host.Open(ScreenNames.Main);

        Assert.Same(first, GameData.dataControl);
        Assert.Equal(1234f, first.credits);
        // The store's node lives among the roots kept alive between screens, exactly once, and the
        // reopened menu has no copy among its own roots.
        Assert.Same(first.Node, Assert.Single(_host.Screens.KeptAlive.Roots, n => n.GetBehaviour<GameData>() is not null));
        Assert.Null(_host.Screens.Active!.Roots.FirstOrDefault(n => n.Name == "GameData"));
    }
}
