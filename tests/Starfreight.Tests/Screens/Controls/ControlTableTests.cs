using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Tests.Screens.Controls;

/// <summary>The table's own rules: a key does one thing on a screen, and every key has a name of its own.</summary>
public class ControlTableTests
{
    [Fact]
    public void No_key_does_two_things_in_one_row()
    {
        foreach (var row in ControlTable.Rows)
        {
            var keys = row.Actions.SelectMany(a => a.Keys).ToList();
            Assert.True(keys.Count == keys.Distinct().Count(),
                $"The row '{row.Title}' gives a key to two actions: " + string.Join(", ", keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => KeyNames.Of(g.Key))));
        }
    }

    [Fact]
    public void Every_key_has_a_name_of_its_own_for_the_player_and_on_a_key_cap()
    {
        var keys = Enum.GetValues<Key>();

        Assert.Equal(keys.Length, keys.Select(KeyNames.Of).Distinct().Count());
        Assert.Equal(keys.Length, keys.Select(KeyNames.Cap).Distinct().Count());
        // A name the player reads is never the code's spelling of two words run together.
        Assert.All(keys.Select(KeyNames.Of), name => Assert.DoesNotMatch("[a-z][A-Z]", name));
    }

    [Theory]
    // the keys, and the gamepad's buttons the table names for them
    [InlineData(new[] { "Enter" }, new[] { "A" })]
    [InlineData(new[] { "Enter", "Escape", "Q" }, new[] { "A", "B" })]
    [InlineData(new[] { "Tab", "Shift+Tab" }, new[] { "X", "Y" })]
    [InlineData(new[] { "Up", "Left", "Down" }, new[] { "d-pad" })]
    [InlineData(new[] { "Shift+Right", "Shift+Left" }, new[] { "shoulders" })]
    [InlineData(new[] { "Shift+Left" }, new[] { "left shoulder" })]
    [InlineData(new[] { "CtrlS", "Space", "Home" }, new string[0])]
    public void The_gamepad_buttons_named_for_keys_are_the_ones_that_stand_for_them(string[] keys, string[] buttons)
    {
        var presses = keys.Select(k => k.StartsWith("Shift+", StringComparison.Ordinal)
            ? new KeyPress(Enum.Parse<Key>(k["Shift+".Length..]), Shift: true)
            : new KeyPress(Enum.Parse<Key>(k)));

        Assert.Equal(buttons, PadNames.For(presses));
    }

    [Theory]
    // a press, and whether it does an action whose keys are Right and Shift+Left
    [InlineData(Key.Right, false, true)]
    [InlineData(Key.Right, true, true)]
    [InlineData(Key.Left, true, true)]
    [InlineData(Key.Left, false, false)]
    [InlineData(Key.Up, false, false)]
    public void A_key_without_Shift_acts_with_Shift_held_too_and_one_with_Shift_needs_it(Key key, bool shift, bool acts)
    {
        var action = new PlayerAction("test", new KeyPress(Key.Right), new KeyPress(Key.Left, Shift: true));
        var input = new Input();
        input.PressKey(key, shift);

        Assert.Equal(acts, action.Matches(new KeyPress(key, shift), new KeyChoices()));
        Assert.Equal(acts, action.WasPressed(input));
    }
}
