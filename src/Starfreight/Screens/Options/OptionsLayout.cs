/*
 * Builds the options panel as a two-column grid and hands its controls to an OptionsEvents
 * behaviour, which gives them their actions. Row places a control by column and row number. Labels
 * and buttons created with empty text get it from the behaviour's Show, which reads the current
 * options.
 */
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Options;

/// <summary>The options: sound, the sky's motion, the text's size, the display, and the way to the keys.</summary>
public static class OptionsLayout
{
    /// <summary>
    /// The columns leave 40 between them (30 + 350 to 420) and 30 at each side of the 800 wide
    /// panel; a Step of 70 leaves 14 between rows.
    /// </summary>
    private const float Left = 30, Right = 420, Column = 350, Height = 56, Step = 70;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene, 1);
        UiKit.Title(scene, "Options");
        var panel = UiKit.Panel(scene, null, "OptionsPanel", new Rect(240, 136, 800, 500));
        // Added before its fields are filled, so each control Start uses must be assigned below.
        var c = scene.CreateNode("OptionsEvents").AddBehaviour(new OptionsEvents());

        c.volumeText = UiKit.Label(scene, panel, "Volume", Row(Left, 0), "", Theme.BodySize, TextAlign.Left, Theme.Text, Theme.BoldFont);
        // The two volume buttons share the right column: 165 + 20 + 165 makes its 350.
        c.quieter = UiKit.Button(scene, panel, "Quieter", new Rect(Right, 20, 165, Height), "Quieter", null, ControlTable.Options.Quieter);
        c.louder = UiKit.Button(scene, panel, "Louder", new Rect(Right + 185, 20, 165, Height), "Louder", null, ControlTable.Options.Louder);
        // M mutes on every screen by itself, so the button takes no key of its own.
        c.mute = UiKit.Button(scene, panel, "Mute", Row(Left, 1), "");
        c.deviceText = UiKit.Label(scene, panel, "SoundDevice", Row(Right, 1), "", Theme.SmallSize, TextAlign.Left, Theme.DimText);
        c.stillSky = UiKit.Button(scene, panel, "StillSky", Row(Left, 2), "", null, ControlTable.Options.StillSky);
        c.textSize = UiKit.Button(scene, panel, "TextSize", Row(Right, 2), "", null, ControlTable.Options.TextSize);
        c.fullscreen = UiKit.Button(scene, panel, "Fullscreen", Row(Left, 3), "", null, ControlTable.Options.Fullscreen);
        c.windowSize = UiKit.Button(scene, panel, "WindowSize", Row(Right, 3), "", null, ControlTable.Options.WindowSize);
        // Takes row 4 across both columns, from 30 to 770.
        c.displayText = UiKit.Label(scene, panel, "DisplayNote", new Rect(Left, 20 + 4 * Step, 740, 40), "", Theme.SmallSize, TextAlign.Center, Theme.DimText);
        c.keys = UiKit.Button(scene, panel, "Keys", Row(Left, 5), "Keys", null, ControlTable.Options.Keys);
        c.back = UiKit.Button(scene, panel, "Back", Row(Right, 5), "Back", null, ControlTable.Options.Back);
    }

    /// <summary>
    /// Row 0 starts at 20 and row 5 at 370, ending at 426 within the panel's 500.
    /// </summary>
    private static Rect Row(float x, int row) => new(x, 20 + row * Step, Column, Height);
}
