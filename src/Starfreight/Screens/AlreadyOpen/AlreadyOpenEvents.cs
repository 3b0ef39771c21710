using Starfreight.Engine;

namespace Starfreight.Screens.AlreadyOpen;

/// <summary>The notice's one button: close it, which ends that copy of the game.</summary>
public sealed class AlreadyOpenEvents : Behaviour
{
    public Button okButton = null!;

    protected override void Start()
    {
        okButton.AddListener(Platform.Application.Quit);
        Platform.Ui.Focus(okButton);
    }
}
