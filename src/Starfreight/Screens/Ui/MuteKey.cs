using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Screens.Ui;

/// <summary>
/// M turns the sound off and on from any screen, and says so for a moment at the top of the
/// screen in front; on a screen whose text field takes the typing, M is a letter there. It lives
/// across every load; the word it shows belongs to the screen it was shown on, and goes with it.
/// </summary>
public sealed class MuteKey : Behaviour
{
    public const float ShownSeconds = 1.5f;
    public static readonly Rect ShownAt = new(490, 6, 300, 44);

    private Node? _panel;
    private Label? _text;
    private float _until;

    /// <summary>Keeps one alive on the platform; the game's boot calls it.</summary>
    public static void Install(Platform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        platform.Screens.KeptAlive.CreateNode("MuteKey").AddBehaviour(new MuteKey());
    }

    /// <summary>The word on show, if any.</summary>
    public Label? Shown => _panel is { Destroyed: false, Active: true } ? _text : null;

    protected override void Update()
    {
        var options = Platform.Options;
        // M typed into a text field is a letter of what is typed there.
        bool typing = Platform.Ui.FieldTakesTyping(Platform.Screens);
        if (!options.Keys.Listening && !typing && ControlTable.EveryScreen.Mute.WasPressed(Platform.Input))
        {
            options.Muted = !options.Muted;
            Show(options.Muted ? "Sound off" : "Sound on");
        }
        if (Shown is not null && Platform.Clock.Time >= _until)
            _panel!.Active = false;
    }

    private void Show(string text)
    {
        if (_panel is null or { Destroyed: true })
        {
            if (Platform.Screens.Active is not { } screen)
                return;
            _panel = UiKit.Panel(screen, null, "MuteShown", ShownAt, Theme.NoticeFill);
            _text = UiKit.Label(screen, _panel, "MuteShown Text", new Rect(0, 0, ShownAt.Width, ShownAt.Height), "", Theme.BodySize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        }
        _until = Platform.Clock.Time + ShownSeconds;
        _text!.Text = text;
        _panel.Active = true;
    }
}
