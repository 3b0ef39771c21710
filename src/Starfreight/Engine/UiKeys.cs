namespace Starfreight.Engine;

/// <summary>
/// The keys the widgets take by themselves, on every screen: the focus ring's, and those of a
/// slider that takes keys. <see cref="UiEvents"/> reads them here, and the game's table of
/// controls names them from here, so that what the player is told is what the widgets do.
/// </summary>
public static class UiKeys
{
    /// <summary>The ring to the next button; with Shift, to the one before.</summary>
    public const Key Focus = Key.Tab;

    /// <summary>Either presses the button the ring is on.</summary>
    public const Key Press = Key.Enter, PressToo = Key.Space;

    /// <summary>A slider one step up or down; with Shift, <see cref="ShiftStep"/> steps.</summary>
    public const Key SliderUp = Key.Right, SliderDown = Key.Left;

    /// <summary>A slider to its least and to its most.</summary>
    public const Key SliderLeast = Key.Home, SliderMost = Key.End;

    public const float ShiftStep = 10;
}
