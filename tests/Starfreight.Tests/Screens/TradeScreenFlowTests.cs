/*
 * Walks between the market, hold, log and navigation screens by button press and Escape, checking
 * where each move ends. Each test opens a screen through the shared fixture, presses, then reads
 * the host's current screen. Where Back should lead to a navigation screen, the test first puts
 * that screen's name in LastScene. xUnit builds a new fixture for each test case, so no game state
 * carries over.
 */
using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class TradeScreenFlowTests
{
    private readonly TradeScreensFixture _f = new();

    [Fact]
    public void Market_log_hold_back_reopens_the_market_afresh()
    {
        _f.Open(ScreenNames.OpsControlPlanet);
        _f.Press("logButton");
        Assert.Equal(ScreenNames.Log, _f.Host.Screen);
        _f.Press("opsButton");
        Assert.Equal(ScreenNames.OpsInventoryControl, _f.Host.Screen);
        // Changed while the hold is open: the game starts with 100 credits, so the market can read
        // 250 only if its label is filled again on return.
        _f.Game.credits = 250;

        _f.Press("backButton");

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        Assert.Equal("Credits: 250", _f.Text("credits"));
        // The market has now been opened twice, yet its planet may stand in the log only once;
        // Assert.Single fails on a second entry.
        Assert.Equal("Testar-2", Assert.Single(_f.Game.transactionLogEntries).tlgName);
    }

    // The map and the solar view leave their own names behind when they open the hold or the log.
    [Theory]
    [InlineData(ScreenNames.NavControlGalaxy, ScreenNames.OpsInventoryControl, "logButton")]
    [InlineData(ScreenNames.NavControlSolar, ScreenNames.OpsInventoryControl, "logButton")]
    [InlineData(ScreenNames.NavControlGalaxy, ScreenNames.Log, "opsButton")]
    [InlineData(ScreenNames.NavControlSolar, ScreenNames.Log, "opsButton")]
    public void Back_returns_past_the_move_between_hold_and_log(string origin, string first, string across)
    {
        _f.Game.LastScene = origin;
        _f.Open(first);

        _f.Press(across);
        // Proves the sideways move happened; otherwise Back could reach the origin without having
        // passed the second screen.
        Assert.NotEqual(first, _f.Host.Screen);
        _f.Press("backButton");

        Assert.Equal(origin, _f.Host.Screen);
        Assert.Equal(origin, _f.Game.LastScene);
    }

    [Theory]
    [InlineData(ScreenNames.OpsInventoryControl, "navButton", ScreenNames.NavControlGalaxy)]
    [InlineData(ScreenNames.OpsInventoryControl, "quitButton", ScreenNames.SaveExitScore)]
    [InlineData(ScreenNames.Log, "navButton", ScreenNames.NavControlGalaxy)]
    [InlineData(ScreenNames.Log, "quitButton", ScreenNames.SaveExitScore)]
    public void The_hold_and_the_log_lead_to_the_map_and_to_save_and_exit(string screen, string button, string opens)
    {
        _f.Game.LastScene = ScreenNames.NavControlSolar;
        _f.Open(screen);

        _f.Press(button);

        Assert.Equal(opens, _f.Host.Screen);
    }

    [Fact]
    public void Escape_is_the_back_button_on_the_hold_and_the_log()
    {
        _f.Game.LastScene = ScreenNames.NavControlSolar;
        _f.Open(ScreenNames.Log);
        _f.Host.PressKey(Key.Escape);
        _f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, _f.Host.Screen);

        // LastScene is not set again, so this half also needs the first Back to have left it
        // naming the solar view.
        _f.Open(ScreenNames.OpsInventoryControl);
        _f.Host.PressKey(Key.Escape);
        _f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, _f.Host.Screen);
    }
}
