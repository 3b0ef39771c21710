using Starfreight.Screens;
using Starfreight.Screens.Widgets;

namespace Starfreight;

/// <summary>
/// What the game opens first: the main menu, or the widget bench instead of the game. For
/// timing a screen, <paramref name="SavedGameScreen"/> names a screen of the saved game to go to
/// once the first frame is on screen (the main menu makes the store the game is loaded into).
/// </summary>
public sealed record GameStart(bool WidgetBench = false, string? SavedGameScreen = null)
{
    public static GameStart MainMenu { get; } = new();

    public static GameStart Widgets { get; } = new(WidgetBench: true);

    internal string FirstScreen => WidgetBench ? WidgetsLayout.ScreenName : ScreenNames.Main;
}
