using Starfreight.Engine;

namespace Starfreight.Screens.Crash;

/// <summary>The crash screen's one button: quit. Nothing here saves.</summary>
public sealed class CrashEvents : Behaviour
{
    public Button quitButton = null!;

    protected override void Start()
    {
        quitButton.AddListener(Platform.Application.Quit);
        Platform.Ui.Focus(quitButton);
    }
}
