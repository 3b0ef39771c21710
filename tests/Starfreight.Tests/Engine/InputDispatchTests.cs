/*
 * Checks how pointer, touch and key input turn into button clicks and slider values. The button
 * tests share the screen built by ScreenWithButton: they send input through the host and then read
 * the list that the button's listener fills. The slider tests read the slider's value instead.
 */
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class InputDispatchTests
{
    private static (HeadlessHost Host, List<string> Clicks, Node Button) ScreenWithButton()
    {
        var host = EngineFixtures.Host();
        var clicks = new List<string>();
        Node? button = null;
        host.Screens.Register("Buttons", scene =>
        {
            button = EngineFixtures.Button(scene, "Yes", 100, 100, () => clicks.Add("yes"));
            button.Button!.Shortcuts = [Key.Enter];
        });
        // The builder above assigns the button, so it stays null until Open has built the screen.
        host.Open("Buttons");
        return (host, clicks, button!);
    }

    /// <summary>
    /// The button covers x 100 to 200 and y 100 to 140, so the first point is its centre and the
    /// second is well outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 120);
    private static readonly Vector2 OffButton = new(400, 400);

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once()
    {
        var (host, clicks, button) = ScreenWithButton();
        host.MovePointer(OnButton);
        host.PressFrame();
        Assert.Empty(clicks);
        Assert.True(button.Button!.Pressed);
        host.ReleaseFrame();
        host.Frame();
        Assert.Equal(["yes"], clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var (host, clicks, _) = ScreenWithButton();
        host.MovePointer(OnButton);
        host.PressFrame();
        host.MovePointer(OffButton);
        host.ReleaseFrame();
        Assert.Empty(clicks);
    }

    /// <summary>
    /// An endX of 150 is on the button and 400 is past its right edge at 200. A cancelled touch
    /// gives no click even over the button.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Ended, 150f, 1)]
    [InlineData(TouchPhase.Ended, 400f, 0)]
    [InlineData(TouchPhase.Canceled, 150f, 0)]
    public void A_touch_clicks_when_it_ends_over_the_button_it_began_on(TouchPhase last, float endX, int expected)
    {
        var (host, clicks, _) = ScreenWithButton();
        host.Touch(new Touch(3, OnButton, TouchPhase.Began));
        host.Touch(new Touch(3, OnButton, TouchPhase.Stationary));
        host.Touch(new Touch(3, new Vector2(endX, 120), last));
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void A_shortcut_key_clicks_its_button()
    {
        var (host, clicks, _) = ScreenWithButton();
        // Escape is not one of the button's shortcuts, so the single click comes from Enter.
        host.PressKey(Key.Escape);
        host.PressKey(Key.Enter);
        Assert.Equal(["yes"], clicks);
    }

    [Fact]
    public void Dragging_a_whole_number_slider_lands_on_whole_numbers()
    {
        var host = EngineFixtures.Host();
        Node? node = null;
        host.Screens.Register("Slider", scene =>
        {
            node = scene.CreateNode("Amount");
            node.LocalPosition = new Vector3(100, 300, 0);
            node.Size = new Vector2(500, 30);
            var slider = node.AddSlider();
            slider.WholeNumbers = true;
            slider.MaxValue = 10;
        });
        host.Open("Slider");
        var values = new List<float>();
        node!.Slider!.ValueChanged += values.Add;

        // On a range of 0 to 10, 0.43 of the way is 4.3, which lands on 4.
        host.DragSlider(node, 0.43f);

        Assert.Equal(4f, node.Slider.Value);
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_slider_keeps_its_value_within_a_lowered_maximum()
    {
        var slider = new Node("s").AddSlider();
        slider.MaxValue = 10;
        slider.Value = 7;
        // Lowering the maximum is enough to bring the 7 down to 0; Value is not set again.
        slider.MaxValue = 0;
        Assert.Equal(0f, slider.Value);
    }
}
