using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Log;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Tests.Screens;

/// <summary>The mouse wheel scrolls the trade log a row a notch, as far as the list goes at either end.</summary>
[Collection(StoreCollection.Name)]
public sealed class LogWheelTests(ITestOutputHelper output)
{
    private readonly TradeScreensFixture _f = new();

    private ListScroller Scroller => _f.Find("LogScroller").GetBehaviour<ListScroller>()!;

    private void OpenLog(int entries)
    {
        for (int i = 0; i < entries; i++)
            _f.Game.transactionLogEntries.Add(new TransactionLogEntry(i, "P" + i.ToString(CultureInfo.InvariantCulture), _f.Market.buyList, _f.Market.sellList));
        _f.Open(ScreenNames.Log);
    }

    [Theory]
    // log entries, the wheel's turns one frame each (notches, up positive), then the rows in view
    [InlineData(20, "-1", "Rows 2 to 6 of 20")]
    [InlineData(20, "-3", "Rows 4 to 8 of 20")]
    [InlineData(20, "-3 1", "Rows 3 to 7 of 20")]
    [InlineData(20, "2", "Rows 1 to 5 of 20")]                // nothing above the newest
    [InlineData(20, "-40", "Rows 16 to 20 of 20")]            // nothing below the oldest
    [InlineData(20, "-40 1", "Rows 15 to 19 of 20")]          // turned past the end, one notch back moves at once
    [InlineData(20, "-1 -1 -1 -1 -1 -1 -1", "Rows 8 to 12 of 20")]
    [InlineData(20, "-0.5 -0.5", "Rows 2 to 6 of 20")]        // a touchpad's fractions add up
    [InlineData(20, "-0.4", "Rows 1 to 5 of 20")]
    [InlineData(6, "-5", "Rows 2 to 6 of 6")]
    public void Each_notch_of_the_wheel_moves_the_log_one_row(int entries, string turns, string shown)
    {
        OpenLog(entries);

        foreach (string turn in turns.Split(' '))
            _f.Host.Wheel(float.Parse(turn, CultureInfo.InvariantCulture));
        // A turn belongs to its frame: the frames after it move nothing.
        _f.Host.Frames(3);

        Assert.Equal(shown, _f.Text("LogPosition"));
        int first = int.Parse(shown.Split(' ')[1], CultureInfo.InvariantCulture) - 1;
        Assert.Equal(first, Scroller.First);
        Assert.Equal(Enumerable.Range(0, _f.Rows("LogList").Count).Select(r => r >= first && r < first + 5),
            _f.Rows("LogList").Select(r => r.Active));
    }

    [Fact]
    public void A_log_that_fits_its_window_does_not_move()
    {
        OpenLog(4);

        _f.Host.Wheel(-3);
        _f.Host.Wheel(2);

        Assert.Equal(0, Scroller.First);
        Assert.All(_f.Rows("LogList"), r => Assert.True(r.Active));
        Assert.False(_f.Find("LogPosition").Active);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_wheel_and_the_keys_move_the_same_list_by_the_same_rule(int seed)
    {
        const int entries = 30, fit = 5;
        OpenLog(entries);
        var random = new Random(seed);
        var steps = new List<string>();
        int expected = 0;
        try
        {
            for (int i = 0; i < 60; i++)
            {
                switch (random.Next(5))
                {
                    case 0:
                        int notches = random.Next(-12, 13);
                        steps.Add($"wheel {notches}");
                        _f.Host.Wheel(notches);
                        expected -= notches;
                        break;
                    case 1:
                        steps.Add("Down");
                        _f.Host.PressKey(Key.Down);
                        expected++;
                        break;
                    case 2:
                        steps.Add("Up");
                        _f.Host.PressKey(Key.Up);
                        expected--;
                        break;
                    case 3:
                        steps.Add("Page Down");
                        _f.Host.PressKey(Key.PageDown);
                        expected += fit;
                        break;
                    default:
                        steps.Add("Home");
                        _f.Host.PressKey(Key.Home);
                        expected = 0;
                        break;
                }
                expected = Math.Clamp(expected, 0, entries - fit);
                // The arrow keys press the list's buttons, which take effect in the frame after.
                _f.Host.Frame();
                Assert.Equal(expected, Scroller.First);
            }
        }
        catch
        {
            output.WriteLine($"seed {seed}, steps: {string.Join(", ", steps)}");
            throw;
        }
    }
}
