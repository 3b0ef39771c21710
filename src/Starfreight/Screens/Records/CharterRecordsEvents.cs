using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.Records;

/// <summary>The records as the store keeps them, with the notice of a records file that was set aside; Back returns to the screen that opened it.</summary>
public sealed class CharterRecordsEvents : Behaviour
{
    // Filled by the layout.
    public RecordsList[] Lists = [];
    public Label recordsProblemText = null!;
    public Button backButton = null!;
    public Button mainMenuButton = null!;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        var records = game.Records;
        for (int i = 0; i < Lists.Length; i++)
            Lists[i].Show(CharterJournal.Lengths[i], records.Table.Best(CharterJournal.Lengths[i]));
        recordsProblemText.Text = records.Problem ?? "";
        backButton.AddListener(BackClick);
        mainMenuButton.AddListener(() => Platform.Screens.Load(ScreenNames.Main));
    }

    /// <summary>To the screen that opened the records (the results or the charter screen), the main menu when none did.</summary>
    public void BackClick()
    {
        string from = GameData.dataControl!.LastScene;
        Platform.Screens.Load(from.Length > 0 && from != ScreenNames.CharterRecords ? from : ScreenNames.Main);
    }
}
