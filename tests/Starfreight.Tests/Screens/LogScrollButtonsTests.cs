using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>The trade log's scroll buttons show disabled at the top and at the bottom of the list.</summary>
[Collection(StoreCollection.Name)]
public sealed class LogScrollButtonsTests
{
    [Theory]
    // log entries, presses of Down, then whether Up and Down can be used, and the rows in view
    [InlineData(20, 0, false, true, "Rows 1 to 5 of 20")]      // at the top
    [InlineData(20, 1, true, true, "Rows 2 to 6 of 20")]
    [InlineData(20, 15, true, false, "Rows 16 to 20 of 20")]   // at the bottom
    [InlineData(20, 40, true, false, "Rows 16 to 20 of 20")]
    [InlineData(6, 1, true, false, "Rows 2 to 6 of 6")]        // one step from top to bottom
    public void Each_scroll_button_is_disabled_at_its_end_of_the_list(int entries, int downs, bool up, bool down, string shown)
    {
        var f = new TradeScreensFixture();
        for (int i = 0; i < entries; i++)
            f.Game.transactionLogEntries.Add(new TransactionLogEntry(i, "P" + i.ToString(CultureInfo.InvariantCulture), f.Market.buyList, f.Market.sellList));
        f.Open(ScreenNames.Log);

        for (int i = 0; i < downs; i++)
            f.Host.PressKey(Key.Down);
        f.Host.Frame();

        Assert.Equal((up, down), (f.Find("NewerButton").Button!.Interactable, f.Find("OlderButton").Button!.Interactable));
        Assert.Equal(shown, f.Text("LogPosition"));
    }
}
