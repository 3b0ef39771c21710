using Raylib_cs;
using Starfreight.Desktop.Input;
using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Desktop.Tests;

/// <summary>The window can press every key the controls' table gives an action, and F11 is the window's.</summary>
public class KeyMapTests
{
    [Fact]
    public void Every_key_of_the_controls_has_a_key_of_the_window()
    {
        var mapped = KeyMap.Keys.Concat(KeyMap.ControlKeys).Concat(KeyMap.AltKeys).Select(k => k.Game).ToHashSet();
        var named = ControlTable.Rows.SelectMany(r => r.Actions).SelectMany(a => a.Keys).Select(k => k.Key).Distinct();

        Assert.All(named, key => Assert.Contains(key, mapped));
        // A window key pressed alone stands for one key of the game.
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Window).Distinct().Count());
    }

    [Fact]
    public void The_key_that_fills_the_screen_is_the_windows_and_reaches_no_screen()
    {
        Assert.Contains(Key.F11, ControlTable.EveryScreen.FullScreen.Shortcuts);
        Assert.True(FullscreenKeys.Takes(KeyboardKey.F11));
        Assert.False(FullscreenKeys.Takes(KeyboardKey.F10));
    }
}
