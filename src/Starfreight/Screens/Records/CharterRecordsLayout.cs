using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Records;

/// <summary>The records: the best ten of each charter length side by side, the marks explained, and the way back.</summary>
public static class CharterRecordsLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene, 1);
        UiKit.Title(scene, "RECORDS", 8);
        var lists = new RecordsList[CharterJournal.Lengths.Count];
        const float gap = (1280 - 3 * RecordsList.Width) / 4;
        for (int i = 0; i < lists.Length; i++)
            lists[i] = RecordsList.Build(scene, null, "Records " + CharterJournal.Lengths[i].ToString(System.Globalization.CultureInfo.InvariantCulture), gap + i * (RecordsList.Width + gap), 80);
        UiKit.Label(scene, null, "Marks Key", new Rect(0, 530, 1280, 28), "V  verified: its journal replays to its score    R  resumed from an earlier point",
            Theme.SmallSize, TextAlign.Center, Theme.DimText);
        var problem = UiKit.Label(scene, null, "Records Problem", new Rect(40, 560, 1200, 40), "", Theme.SmallSize, TextAlign.Center, Theme.Warning);
        var back = UiKit.Button(scene, null, "Back", new Rect(330, 612, 300, 64), "Back", null, ControlTable.Records.Back);
        var menu = UiKit.Button(scene, null, "Main Menu", new Rect(650, 612, 300, 64), "Main Menu", null, ControlTable.Records.MainMenu);
        var controller = new CharterRecordsEvents { Lists = lists, recordsProblemText = problem, backButton = back, mainMenuButton = menu };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
