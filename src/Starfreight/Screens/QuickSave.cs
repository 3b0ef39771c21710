using Starfreight.Engine;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens;

/// <summary>
/// Ctrl+S on the galaxy map, the solar view, the cargo hold and the trade log: saves the game as
/// save and exit does, best score included, and says so for a few seconds without leaving the
/// screen. A save that fails says why, and the files stay as they were.
/// </summary>
public sealed class QuickSave : Behaviour
{
    public const string Saved = "Game saved";

    public Notice notice = null!;

    /// <summary>Gives a screen the shortcut, told on the screen's notice.</summary>
    public static void Attach(Scene scene, Notice notice)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateNode("QuickSave").AddBehaviour(new QuickSave { notice = notice });
    }

    protected override void Update()
    {
        if (Platform.Input.WasPressed(Key.CtrlS))
            Save();
    }

    private void Save()
    {
        if (PlaySave.TrySave(GameData.dataControl!, out string? problem))
            notice.Show(Saved, Theme.Good);
        else
            notice.Show(problem, Theme.Bad);
    }
}
