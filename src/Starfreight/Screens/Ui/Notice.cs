using Starfreight.Engine;

namespace Starfreight.Screens.Ui;

/// <summary>
/// A message that shows for a few seconds of game time, then goes: a save made or failed, a
/// trade refused, an orbit that cannot be entered. The behaviour's node stays active; the
/// panel with the text under it shows only while there is something to tell.
/// </summary>
public sealed class Notice : Behaviour
{
    /// <summary>Long enough to read two lines, short enough not to stand in the way.</summary>
    public const float ShownSeconds = 4f;

    public Node panel = null!;
    public Label text = null!;

    private float _until;

    public bool Showing => panel.Active;

    /// <summary>Shows the message from this frame on, in place of any message before it.</summary>
    public void Show(string message, Color color)
    {
        text.Text = message;
        text.Color = color;
        panel.Active = true;
        _until = Platform.Clock.Time + ShownSeconds;
    }

    protected override void Update()
    {
        if (panel.Active && Platform.Clock.Time >= _until)
            panel.Active = false;
    }
}
