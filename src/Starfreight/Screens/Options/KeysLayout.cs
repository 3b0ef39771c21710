using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Options;

/// <summary>
/// The keys, a screen of the table at a time: a button for each action the player may give another
/// key, showing the keys it has; the line that asks for the new key or says why one was refused;
/// the other screens' keys, the defaults back, and the way out.
/// </summary>
public static class KeysLayout
{
    /// <summary>The most actions a row of the table has that take other keys, in two columns.</summary>
    public const int Slots = 14;

    public const float SlotWidth = 560, SlotHeight = 46, SlotStep = 54;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene, 1);
        var c = scene.CreateNode("KeysEvents").AddBehaviour(new KeysEvents());
        c.title = UiKit.Title(scene, "");
        var panel = UiKit.Panel(scene, null, "KeysPanel", new Rect(60, 124, 1160, 420));
        c.slots = new Button[Slots];
        for (int i = 0; i < Slots; i++)
        {
            float x = 10 + i / (Slots / 2) * (SlotWidth + 20), y = 10 + i % (Slots / 2) * SlotStep;
            c.slots[i] = UiKit.Button(scene, panel, "Slot" + i, new Rect(x, y, SlotWidth, SlotHeight), "");
        }
        c.message = UiKit.Label(scene, null, "KeysMessage", new Rect(60, 552, 1160, 44), "", Theme.BodySize, TextAlign.Center, Theme.Text);
        c.previous = UiKit.Button(scene, null, "PreviousScreen", new Rect(60, 610, 260, 60), "Previous", null, ControlTable.OptionsKeys.PreviousScreen);
        c.next = UiKit.Button(scene, null, "NextScreen", new Rect(340, 610, 260, 60), "Next", null, ControlTable.OptionsKeys.NextScreen);
        c.restore = UiKit.Button(scene, null, "RestoreDefaults", new Rect(620, 610, 320, 60), "Restore defaults", Theme.ButtonStop, ControlTable.OptionsKeys.Restore);
        c.back = UiKit.Button(scene, null, "Back", new Rect(960, 610, 260, 60), "Back", null, ControlTable.OptionsKeys.Back);
    }
}
