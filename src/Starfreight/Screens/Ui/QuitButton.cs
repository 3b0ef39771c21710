using Starfreight.Engine;

namespace Starfreight.Screens.Ui;

/// <summary>
/// A screen's one button, which ends the program and nothing else: the crash screen's Quit and
/// the second copy's OK. The focus ring starts on it, so Enter or Space presses it at once.
/// </summary>
public sealed class QuitButton : Behaviour
{
    public Button button = null!;

    protected override void Start()
    {
        button.AddListener(Platform.Application.Quit);
        Platform.Ui.Focus(button);
    }
}
