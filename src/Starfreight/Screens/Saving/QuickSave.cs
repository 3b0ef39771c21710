using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.Saving;

/// <summary>
/// Ctrl+S on every screen with a game in play: saves the game as save and exit does, best score
/// included, and says so for a few seconds without leaving the screen. A save that fails says
/// why, and the files stay as they were. A screen that cannot save yet (the trade screen, in the
/// middle of a trade) says why instead.
/// </summary>
public sealed class QuickSave : Behaviour
{
    public const string Saved = "Game saved";

    public Notice notice = null!;

    /// <summary>Why this screen does not save, told in place of a save; null where it saves.</summary>
    public string? notHere;

    /// <summary>Gives a screen the shortcut, told on the screen's notice; with a reason, the shortcut only tells it.</summary>
    public static void Attach(Scene scene, Notice notice, string? notHere = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateNode("QuickSave").AddBehaviour(new QuickSave { notice = notice, notHere = notHere });
    }

    protected override void Update()
    {
        if (!ControlTable.Playing.QuickSave.WasPressed(Platform.Input))
            return;
        if (notHere is null)
            Save();
        else
            notice.Show(notHere, Theme.Warning);
    }

    private void Save()
    {
        if (PlaySave.TrySave(GameData.dataControl!, out string? problem))
            notice.Show(Saved, Theme.Good);
        else
            notice.Show(problem, Theme.Bad);
    }
}
