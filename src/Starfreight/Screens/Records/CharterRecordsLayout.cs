/*
 * Lays out the records screen on a canvas 1280 wide and passes its controls to
 * CharterRecordsEvents. The row of length buttons is sized from CharterJournal.Lengths, so it
 * stays centred when that list changes. RecordsList builds the table empty; the controller fills
 * it on Start and whenever another length is chosen.
 */
using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Records;

/// <summary>
/// The records: a length's best ten, wide enough for every column with large text, the lengths
/// to choose from above it, the marks explained, and the way back.
/// </summary>
public static class CharterRecordsLayout
{
    private const float LengthWidth = 100, StepWidth = 200, Gap = 16;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene, 1);
        UiKit.Title(scene, "RECORDS", 8);
        int count = CharterJournal.Lengths.Count;
        // Two step buttons with a gap each, then the lengths with gaps between them. Four lengths
        // would give 432 + 400 + 48 = 880, so x is 200 and the row ends at 1080.
        float row = 2 * (StepWidth + Gap) + count * LengthWidth + (count - 1) * Gap;
        float x = (1280 - row) / 2;
        var shorter = UiKit.Button(scene, null, "Shorter", new Rect(x, 66, StepWidth, 46), "Shorter", null, ControlTable.Records.Shorter);
        var lengths = new Button[count];
        // The buttons must keep the order of CharterJournal.Lengths: the controller passes a
        // button's index to ShowLength as the place in that list.
        for (int i = 0; i < count; i++)
        {
            string caption = CharterJournal.Lengths[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            lengths[i] = UiKit.Button(scene, null, "Length " + caption, new Rect(x + StepWidth + Gap + i * (LengthWidth + Gap), 66, LengthWidth, 46), caption);
        }
        var longer = UiKit.Button(scene, null, "Longer", new Rect(x + row - StepWidth, 66, StepWidth, 46), "Longer", null, ControlTable.Records.Longer);
        // Centred at 320; its height of 440 ends it at 562, just above the marks' key at 566.
        var list = RecordsList.Build(scene, null, "Records", (1280 - RecordsList.WideWidth) / 2, 122, wide: true);
        UiKit.Label(scene, null, "Marks Key", new Rect(0, 566, 1280, 28), "V  verified: its journal replays to its score    R  resumed from an earlier point",
            Theme.SmallSize, TextAlign.Center, Theme.DimText);
        // Stays blank unless the records report a problem.
        var problem = UiKit.Label(scene, null, "Records Problem", new Rect(40, 596, 1200, 44), "", Theme.SmallSize, TextAlign.Center, Theme.Warning);
        var back = UiKit.Button(scene, null, "Back", new Rect(330, 648, 300, 60), "Back", null, ControlTable.Records.Back);
        var menu = UiKit.Button(scene, null, "Main Menu", new Rect(650, 648, 300, 60), "Main Menu", null, ControlTable.Records.MainMenu);
        var controller = new CharterRecordsEvents
        {
            List = list, lengthButtons = lengths, shorterButton = shorter, longerButton = longer,
            recordsProblemText = problem, backButton = back, mainMenuButton = menu,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
