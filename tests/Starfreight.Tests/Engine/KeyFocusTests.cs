/*
 * Checks how key presses, gamepad buttons and clicks reach the buttons and sliders of a screen,
 * and how the focus ring moves. Row builds a headless host with three buttons whose clicks add
 * their names to a list, so a test sends input through the host and then reads that list or the
 * focused name. Build order and position differ on purpose: Tab follows the first, arrows the
 * second. The last tests leave Row aside and check the mapping of gamepad buttons to keys, a
 * slider's steps and the search for the nearest point.
 */
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class KeyFocusTests
{
    /// <summary>Three buttons in a row, A, B and C; C has Enter as its shortcut; B is built last but sits in the middle.</summary>
    private static (HeadlessHost Host, List<string> Clicks, Node[] Buttons) Row()
    {
        var host = EngineFixtures.Host();
        var clicks = new List<string>();
        // Filled by the screen's builder, which runs when the screen is opened, so the array can
        // only be returned after that.
        Node[] buttons = [];
        host.Screens.Register("Row", scene =>
        {
            var a = EngineFixtures.Button(scene, "A", 100, 100, () => clicks.Add("A"));
            var c = EngineFixtures.Button(scene, "C", 500, 100, () => clicks.Add("C"));
            var b = EngineFixtures.Button(scene, "B", 300, 100, () => clicks.Add("B"));
            c.Button!.Shortcuts = [Key.Enter];
            // Build order, not left to right: index 1 is C and index 2 is B throughout the tests.
            buttons = [a, c, b];
        });
        host.Open("Row");
        return (host, clicks, buttons);
    }

    private static string? FocusedName(HeadlessHost host) => host.Platform.Ui.Focused?.Node.Name;

    [Fact]
    public void Tab_moves_the_focus_in_the_order_the_buttons_were_built_and_Shift_Tab_back_round()
    {
        var (host, _, buttons) = Row();
        Assert.Null(FocusedName(host));

        var seen = new List<string?>();
        // Three Tabs visit each button and the fourth wraps round to A. Shift-Tab from A then
        // wraps the other way, to B, the last one built.
        for (int i = 0; i < 4; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(FocusedName(host));
        }
        Assert.Equal(["A", "C", "B", "A"], seen);
        host.PressKey(Key.Tab, shift: true);
        Assert.Equal("B", FocusedName(host));
        // Only the focused button draws the ring.
        Assert.Equal([false, false, true], buttons.Select(b => b.Button!.Focused));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_presses_the_focused_button_instead_of_the_shortcut(Key key)
    {
        var (host, clicks, _) = Row();
        host.PressKey(Key.Tab);
        host.PressKey(key);
        Assert.Equal(["A"], clicks);
    }

    /// <summary>
    /// Enter skips the focused A and goes to C, while Space goes to A. Neither press moves the
    /// ring, which is still on A at the end.
    /// </summary>
    [Fact]
    public void A_button_that_keeps_Enter_takes_it_wherever_the_focus_is_and_Space_still_presses_the_focused_one()
    {
        var (host, clicks, buttons) = Row();
        buttons[1].Button!.KeepsEnter = true;
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Space);
        Assert.Equal(["C", "A"], clicks);
        Assert.Equal("A", FocusedName(host));
    }

    [Fact]
    public void A_gamepads_A_presses_the_button_the_ring_is_on_even_where_another_keeps_Enter_and_the_keeper_without_a_ring()
    {
        var (host, clicks, buttons) = Row();
        buttons[1].Button!.KeepsEnter = true;
        // With no ring yet, this reaches C, the keeper of Enter. It must not leave the ring on C,
        // or the Tab that X stands for would go on to B. The ring lands on A instead, and the
        // second press goes there although C keeps Enter; a keyboard's Enter would go to C.
        host.PressPad(PadButton.A);
        host.PressPad(PadButton.X);
        host.PressPad(PadButton.A);
        Assert.Equal(["C", "A"], clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_cap_names_a_key_that_presses_its_own_button_wherever_the_ring_is(bool cKeepsEnter)
    {
        // Tabs before the key: none leaves no ring, then the ring on A, C and B in turn.
        for (int tabs = 0; tabs <= 3; tabs++)
        {
            // The probe is only asked for its key caps. Each cap is then pressed on a fresh host
            // in the same state, so that no press can affect the next. J gives C a second shortcut
            // that its cap can name when Enter would press another button.
            var (probe, _, probeButtons) = Row();
            probeButtons[1].Button!.Shortcuts = [Key.Enter, Key.J];
            probeButtons[1].Button!.KeepsEnter = cKeepsEnter;
            for (int t = 0; t < tabs; t++)
                probe.PressKey(Key.Tab);
            foreach (var node in probeButtons)
            {
                // A button may have no cap, and then there is nothing to check.
                if (probe.Platform.Ui.KeyCapOf(node.Button!) is not { } cap)
                    continue;
                var (host, clicks, buttons) = Row();
                buttons[1].Button!.Shortcuts = [Key.Enter, Key.J];
                buttons[1].Button!.KeepsEnter = cKeepsEnter;
                for (int t = 0; t < tabs; t++)
                    host.PressKey(Key.Tab);
                host.PressKey(cap);
                // Exactly one click is wanted, on the cap's own button; a key that pressed a
                // second button as well would fail.
                Assert.True(clicks.SequenceEqual([node.Name]),
                    $"{tabs} tabs, ring on {FocusedName(probe) ?? "nothing"}: {node.Name}'s cap says {cap}, which pressed [{string.Join(", ", clicks)}]");
            }
        }
    }

    [Fact]
    public void Without_a_focus_Enter_is_the_shortcut_and_a_click_takes_the_focus_away()
    {
        var (host, clicks, _) = Row();
        host.PressKey(Key.Enter);
        host.PressKey(Key.Tab);
        // The point lies inside B, which spans 300 to 400 in x and 100 to 140 in y. The click
        // presses B but does not leave the ring on it, so the last Enter is C's shortcut again.
        host.MovePointer(new Vector2(350, 120));
        host.PressFrame();
        host.ReleaseFrame();
        Assert.Null(FocusedName(host));
        host.PressKey(Key.Enter);
        Assert.Equal(["C", "B", "C"], clicks);
    }

    [Fact]
    public void The_focus_skips_buttons_that_cannot_be_pressed_and_is_gone_on_the_next_screen()
    {
        var (host, _, buttons) = Row();
        buttons[0].Button!.Interactable = false;
        buttons[1].Active = false;
        host.PressKey(Key.Tab);
        // Only B can be pressed, so the first Tab lands on it and the second comes round to it
        // again.
        host.PressKey(Key.Tab);
        Assert.Equal("B", FocusedName(host));

        host.Open("Row");
        Assert.Null(FocusedName(host));
    }

    [Fact]
    public void Arrows_move_the_focus_among_buttons_that_take_arrows_to_the_nearest_that_way()
    {
        var (host, _, buttons) = Row();
        // Arrow focus is switched on button by button. From A, Right picks B at 300 rather than C
        // at 500, although C was built before B.
        foreach (var b in buttons)
            b.Button!.ArrowFocus = true;
        host.Platform.Ui.Focus(buttons[0].Button);
        host.PressKey(Key.Right);
        Assert.Equal("B", FocusedName(host));
        host.PressKey(Key.Right);
        Assert.Equal("C", FocusedName(host));
        // Nothing lies to the right of C or above it, so both presses leave the focus where it is;
        // arrows do not wrap as Tab does.
        host.PressKey(Key.Right);
        host.PressKey(Key.Up);
        Assert.Equal("C", FocusedName(host));
        host.PressKey(Key.Left);
        Assert.Equal("B", FocusedName(host));
    }

    [Theory]
    [InlineData(PadButton.Up, Key.Up, false)]
    [InlineData(PadButton.Down, Key.Down, false)]
    [InlineData(PadButton.Left, Key.Left, false)]
    [InlineData(PadButton.Right, Key.Right, false)]
    [InlineData(PadButton.A, Key.Enter, false)]
    [InlineData(PadButton.B, Key.Escape, false)]
    [InlineData(PadButton.X, Key.Tab, false)]
    [InlineData(PadButton.Y, Key.Tab, true)]
    [InlineData(PadButton.LeftShoulder, Key.Left, true)]
    [InlineData(PadButton.RightShoulder, Key.Right, true)]
    public void A_gamepad_button_reaches_the_game_as_its_key(PadButton pad, Key key, bool shift)
    {
        var input = new Input();
        input.PressPad(pad);
        // The press is marked as coming from the gamepad, which sets its A apart from a keyboard's
        // Enter. Y is Tab with Shift, so it steps back, and the shoulders are arrows with Shift.
        Assert.Equal([new KeyPress(key, shift, FromPad: true)], input.KeysPressed);
    }

    [Fact]
    public void The_gamepad_moves_the_focus_and_presses_as_the_keys_do()
    {
        var (host, clicks, _) = Row();
        // X twice moves the ring to A and then C, Y takes it back to A, and A presses it.
        host.PressPad(PadButton.X);
        host.PressPad(PadButton.X);
        host.PressPad(PadButton.Y);
        host.PressPad(PadButton.A);
        Assert.Equal(["A"], clicks);
    }

    /// <summary>
    /// The slider starts at 5 on a range up to 40. Shift with Left would give -5 and stops at 0. No
    /// focus is set first: TakesKeys is enough for the keys to reach it.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, false, 6)]
    [InlineData(Key.Right, true, 15)]
    [InlineData(Key.Left, false, 4)]
    [InlineData(Key.Left, true, 0)]
    [InlineData(Key.Home, false, 0)]
    [InlineData(Key.End, false, 40)]
    public void A_slider_that_takes_keys_steps_by_one_by_ten_with_Shift_and_goes_to_its_ends(Key key, bool shift, float expected)
    {
        var host = EngineFixtures.Host();
        Slider slider = null!;
        host.Screens.Register("Slide", scene =>
        {
            var node = scene.CreateNode("Amount");
            node.Size = new Vector2(300, 30);
            slider = node.AddSlider();
            slider.WholeNumbers = true;
            slider.MaxValue = 40;
            slider.Value = 5;
            slider.TakesKeys = true;
        });
        host.Open("Slide");
        host.PressKey(key, shift);
        Assert.Equal(expected, slider.Value);
    }

    [Theory]
    // From the middle of a plus of points, each arrow finds its arm. The point half-way between
    // right and up loses to the one straight to the right, though nearer, and wins over the one
    // straight up, which is four times as far.
    [InlineData(Key.Right, 0)]
    [InlineData(Key.Down, 1)]
    [InlineData(Key.Left, 2)]
    [InlineData(Key.Up, 4)]
    public void The_nearest_point_that_way(Key arrow, int expected)
    {
        // Y grows downwards, so Up finds points with a negative y. The expected number is an index
        // into this array, and no arrow picks 3, the point straight up.
        Vector2[] points = [new(100, 5), new(0, 80), new(-60, 0), new(0, -200), new(50, -50)];
        Assert.Equal(expected, Nearest.InDirection(Vector2.Zero, points, Nearest.Way(arrow)));
        // From x = 500 each point lies to the left, so Right finds none and the result is -1.
        Assert.Equal(-1, Nearest.InDirection(new Vector2(500, 0), points, Nearest.Way(Key.Right)));
    }
}
