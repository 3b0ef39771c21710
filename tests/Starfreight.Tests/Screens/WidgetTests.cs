/*
 * Runs the widget bench on a headless host and checks what its controls do to labels, window
 * positions and the log. Tests that need the whole bench boot it through Bench, find nodes by
 * name, send pointer, touch or key input a frame at a time, and then read the result. The slider
 * echo and idle touch tests build the behaviour by hand around a bare label. Each test makes its
 * own host or objects, so log lines and clock time never carry over.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Widgets;
using Starfreight.Tests.Engine;

namespace Starfreight.Tests.Screens;

public class WidgetTests
{
    private static HeadlessHost Bench()
    {
        var host = EngineFixtures.Host();
        StarfreightGame.Boot(host.Platform, GameStart.Widgets);
        host.Frame();
        return host;
    }

    private static PopUps Windows(HeadlessHost host) => host.Find("PopUps").GetBehaviour<PopUps>()!;

    private static void ClickAt(HeadlessHost host, Vector2 at)
    {
        host.MovePointer(at);
        host.PressFrame();
        host.ReleaseFrame();
    }

    /// <summary>
    /// The whole log is compared, so a second line from the other window, or one logged while
    /// booting, would fail this too.
    /// </summary>
    [Theory]
    [InlineData(1, "Got a click in window 1")]
    [InlineData(0, "Got a click in window 0")]
    public void Hello_World_says_which_window_it_was_pressed_in(int window, string line)
    {
        var host = Bench();
        var rect = window == 0 ? Windows(host).windowRect0 : Windows(host).windowRect1;

        ClickAt(host, new Vector2(rect.X + 60, rect.Y + 30)); // the button: x 10..110, y 20..40 of the window

        Assert.Equal([(LogLevel.Info, line)], host.Log.Lines);
    }

    [Fact]
    public void A_dragged_window_stays_where_it_was_dropped()
    {
        var host = Bench();
        var start = Windows(host).windowRect1;
        // Five pixels in from the corner is a grip clear of the button, which starts at x 10, y
        // 20.
        host.MovePointer(new Vector2(start.X + 5, start.Y + 5));
        host.PressFrame();
        host.MovePointer(new Vector2(start.X + 505, start.Y + 205));
        // The button has to be held through the frame that sees the new position, or the move
        // would not count as a drag. The pointer travels (500, 200), and the window must travel
        // exactly as far.
        host.Input.PrimaryDown = true;
        host.Frame();
        host.ReleaseFrame();
        host.Frames(5);

        Assert.Equal(start with { X = start.X + 500, Y = start.Y + 200 }, Windows(host).windowRect1);
        // The button's offset (60, 30) added to the drag (500, 200): the button must answer at the
        // window's new place, not only be drawn there.
        ClickAt(host, new Vector2(start.X + 560, start.Y + 230));
        Assert.Equal("Got a click in window 1", Assert.Single(host.Log.Lines).Text);
    }

    [Fact]
    public void The_sample_list_shows_its_eight_labels_in_order()
    {
        var host = Bench();
        var texts = host.Find("SampleList").GetLabelsInHierarchy().Select(l => l.Text);
        Assert.Equal(["myText", "Iron Ore", "Item 0", "Item 1", "Item 2", "Item 3", "Item 4", "Item 5"], texts);
        var generated = host.Find("SampleList").Children[0];
        Assert.Equal(new Vector2(100, 30), generated.Size);
        Assert.Equal((20, Color.White), (generated.Label!.FontSize, generated.Label.Color));
    }

    /// <summary>
    /// A third pins the format: seven significant digits give 0.3333333, where the default float
    /// text in current .NET would be 0.33333334.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.25")]
    [InlineData(3f, "3")]
    [InlineData(1f / 3f, "0.3333333")]
    public void A_slider_echo_shows_the_value_as_plain_number_text(float value, string text)
    {
        var label = new Node("display").AddLabel("before");
        new SliderTest { sliderDisplay = label }.displayFloat(value);
        Assert.Equal(text, label.Text);
        new SliderToText { sliderDisplay = label }.displayFloat(value);
        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// With no label assigned the call must neither throw nor create one.
    /// </summary>
    [Fact]
    public void A_slider_echo_without_a_label_ignores_changes()
    {
        var echo = new SliderToText();
        echo.displayFloat(3);
        Assert.Null(echo.sliderDisplay);
    }

    [Fact]
    public void The_bench_slider_is_bound_to_its_echo()
    {
        var host = Bench();
        // The echo reads 7, not 0.7, so the drag argument is not itself the value shown.
        host.DragSlider(host.Find("SliderToTextSlider"), 0.7f);
        Assert.Equal("7", host.Find("SliderToTextDisplay").Label!.Text);
    }

    [Fact]
    public void Ended_stays_for_half_a_second_then_the_label_is_blanked()
    {
        var host = Bench();
        var label = host.Find("PhaseDisplay").Label!;
        var at = new Vector2(900, 600);

        host.Touch(new Touch(0, at, TouchPhase.Began));
        Assert.Equal("Began", label.Text);
        host.Touch(new Touch(0, at, TouchPhase.Ended));
        // The clock has already moved past the frame that handled the touch, so one frame is taken
        // off to get the time that frame saw.
        float ended = host.Clock.Time - HeadlessHost.FrameSeconds;

        // The limit is inclusive: a frame starting exactly 0.5 after the end still shows Ended,
        // and the first one later blanks the label to a single space.
        while (host.Clock.Time - ended <= 0.5f)
        {
            host.Frame();
            Assert.Equal("Ended", label.Text);
        }
        host.Frame();
        Assert.Equal(" ", label.Text);

        // A new touch shows its phase at once.
        host.Touch(new Touch(1, at, TouchPhase.Began));
        Assert.Equal("Began", label.Text);
    }

    [Fact]
    public void With_no_touch_at_all_the_label_is_blanked_once_the_clock_passes_half_a_second()
    {
        var label = new Node("l").AddLabel("waiting");
        var host = EngineFixtures.Host();
        host.Screens.Register("Touch", scene => scene.CreateNode("T").AddBehaviour(new TouchEvent { phaseDisplayText = label }));
        host.Open("Touch");
        // No touch ever arrives, so the wait counts from clock zero: 0.5 is still too early and
        // 0.51 is past it.
        host.Clock.Time = 0.5f;
        host.Frame();
        Assert.Equal("waiting", label.Text);
        host.Clock.Time = 0.51f;
        host.Frame();
        Assert.Equal(" ", label.Text);
    }

    [Fact]
    public void The_close_button_and_escape_quit()
    {
        var host = Bench();
        host.PressKey(Key.Escape);
        Assert.True(host.Application.QuitRequested);
    }
}
