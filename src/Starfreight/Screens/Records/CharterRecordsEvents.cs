using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.Records;

/// <summary>
/// The records as the store keeps them, a length at a time (first the length of the charter just
/// ended), with the notice of a records file that was set aside; Back returns to the screen that opened it.
/// </summary>
public sealed class CharterRecordsEvents : Behaviour
{
    // Filled by the layout.
    public RecordsList List = null!;
    public Button[] lengthButtons = [];
    public Button shorterButton = null!;
    public Button longerButton = null!;
    public Label recordsProblemText = null!;
    public Button backButton = null!;
    public Button mainMenuButton = null!;

    /// <summary>The length shown, by its place in <see cref="CharterJournal.Lengths"/>.</summary>
    public int Shown { get; private set; }

    protected override void Start()
    {
        var game = GameData.dataControl!;
        int ended = game.charterOutcome is { } outcome ? IndexOf(outcome.Journal.Length) : -1;
        Shown = Math.Max(0, ended);
        recordsProblemText.Text = game.Records.Problem ?? "";
        for (int i = 0; i < lengthButtons.Length; i++)
        {
            int length = i;
            lengthButtons[i].AddListener(() => ShowLength(length));
        }
        shorterButton.AddListener(() => ShowLength(Shown - 1));
        longerButton.AddListener(() => ShowLength(Shown + 1));
        backButton.AddListener(BackClick);
        mainMenuButton.AddListener(() => Platform.Screens.Load(ScreenNames.Main));
        ShowLength(Shown);
    }

    /// <summary>Shows the best ten of the length at <paramref name="index"/>, kept within the lengths there are.</summary>
    public void ShowLength(int index)
    {
        var lengths = CharterJournal.Lengths;
        Shown = Math.Clamp(index, 0, lengths.Count - 1);
        List.Show(lengths[Shown], GameData.dataControl!.Records.Table.Best(lengths[Shown]));
        for (int i = 0; i < lengthButtons.Length; i++)
            lengthButtons[i].Caption!.Color = i == Shown ? Theme.Highlight : Theme.DimText;
        shorterButton.Interactable = Shown > 0;
        longerButton.Interactable = Shown < lengths.Count - 1;
    }

    /// <summary>To the screen that opened the records (the results or the charter screen), the main menu when none did.</summary>
    public void BackClick()
    {
        string from = GameData.dataControl!.LastScene;
        Platform.Screens.Load(from.Length > 0 && from != ScreenNames.CharterRecords ? from : ScreenNames.Main);
    }

    private static int IndexOf(int length)
    {
        var lengths = CharterJournal.Lengths;
        for (int i = 0; i < lengths.Count; i++)
        {
            if (lengths[i] == length)
                return i;
        }
        return -1;
    }
}
