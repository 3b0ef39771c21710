using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Options;

/// <summary>
/// Gives actions other keys: a press of an action's button asks for the key, and the next key the
/// keyboard gives becomes the action's, unless that screen already has it (then the line says which
/// action does) or it is Esc, which keeps the old key. While a key is awaited nothing else on the
/// screen takes keys; the gamepad's buttons are no keys to give.
/// </summary>
public sealed class KeysEvents : Behaviour
{
    public Label title = null!;
    public Button[] slots = null!;
    public Label message = null!;
    public Button previous = null!;
    public Button next = null!;
    public Button restore = null!;
    public Button back = null!;

    private readonly List<PlayerAction> _shown = [];
    private IReadOnlyList<ScreenControls> _rows = [];
    private int _row;
    private PlayerAction? _awaiting;

    /// <summary>Set in the frame a key was taken, so that the same key does not also press a button.</summary>
    private bool _justTook;

    /// <summary>The row of the table on show.</summary>
    public ScreenControls Row => _rows[_row];

    /// <summary>The action whose new key is awaited, if any.</summary>
    public PlayerAction? Awaiting => _awaiting;

    protected override void Start()
    {
        _rows = KeyRemap.RemappableRows();
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = i;
            slots[i].AddListener(() => SlotClick(slot));
        }
        previous.AddListener(() => Turn(-1));
        next.AddListener(() => Turn(1));
        restore.AddListener(RestoreClick);
        back.AddListener(BackClick);
        ShowRow();
        message.Text = "Press an action, then its new key.";
    }

    protected override void Update()
    {
        _justTook = false;
        if (_awaiting is null)
            return;
        var keys = Platform.Input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i].FromPad)
                continue;
            Take(_awaiting, keys[i]);
            return;
        }
    }

    private bool Busy => _awaiting is not null || _justTook;

    private void SlotClick(int slot)
    {
        if (Busy || slot >= _shown.Count)
            return;
        _awaiting = _shown[slot];
        Platform.Options.Keys.Listening = true;
        message.Color = Theme.Highlight;
        message.Text = $"Press the new key for \"{_awaiting.Does}\" (Esc keeps {KeysText(_awaiting)}).";
    }

    private void Take(PlayerAction action, KeyPress press)
    {
        _awaiting = null;
        _justTook = true;
        Platform.Options.Keys.Listening = false;
        if (press.Key == Key.Escape && !press.Shift)
        {
            Tell($"\"{action.Does}\" keeps {KeysText(action)}.", Theme.Text);
            return;
        }
        if (KeyRemap.Choose(action, press, Platform.Options.Keys) is { } refusal)
        {
            Tell(refusal + " Choose another key.", Theme.Warning);
            return;
        }
        ShowRow();
        Tell($"\"{action.Does}\" is now {KeysText(action)}.", Theme.Good);
    }

    private void Turn(int step)
    {
        if (Busy)
            return;
        _row = (_row + step + _rows.Count) % _rows.Count;
        ShowRow();
        Tell("Press an action, then its new key.", Theme.Text);
    }

    private void RestoreClick()
    {
        if (Busy)
            return;
        Platform.Options.Keys.Clear();
        ShowRow();
        Tell("Every action has its own keys again.", Theme.Good);
    }

    private void BackClick()
    {
        if (!Busy)
            Platform.Screens.Load(ScreenNames.Options);
    }

    private void Tell(string text, Color color)
    {
        message.Text = text;
        message.Color = color;
    }

    private void ShowRow()
    {
        var row = Row;
        title.Text = "Keys: " + row.Title;
        _shown.Clear();
        _shown.AddRange(row.Actions.Where(a => a.Remappable).Take(slots.Length));
        for (int i = 0; i < slots.Length; i++)
        {
            bool used = i < _shown.Count;
            slots[i].Node.Active = used;
            if (used)
                slots[i].Caption!.Text = Capital(_shown[i].Does) + ": " + KeysText(_shown[i]);
        }
    }

    private string KeysText(PlayerAction action) =>
        string.Join(" or ", action.KeysIn(Platform.Options.Keys).Select(KeyNames.Of));

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
