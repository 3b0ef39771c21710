using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Saving;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.Closing;

/// <summary>
/// Stands between the window's close and a game in play: with changes since the last save it
/// asks first (save and quit, quit without saving, keep playing); a second close while it asks
/// quits without saving. On the menu, or with nothing unsaved, the window closes at once.
/// </summary>
public sealed class CloseGuard(Platform platform)
{
    public const string DialogName = "CloseDialog";

    private Node? _dialog;
    private Label? _problem;

    /// <summary>The dialog is showing.</summary>
    public bool Asking => _dialog is { Destroyed: false };

    private Platform Platform { get; } = platform;

    /// <summary>What a close of the window does.</summary>
    public void Close()
    {
        if (Asking || !HasUnsavedPlay())
            Platform.Application.Quit();
        else
            Ask();
    }

    /// <summary>A game is in play on the screens that show its status bar.</summary>
    private bool HasUnsavedPlay() =>
        GameData.dataControl is { } game && Platform.Screens.Active?.Has<StatusBarEvents>() == true && game.HasUnsavedChanges();

    private void Ask()
    {
        var scene = Platform.Screens.Active!;
        var dialog = UiKit.Panel(scene, null, DialogName, new Rect(0, 0, Canvas.Width, Canvas.Height), new Color(0, 0, 0, 0.6f));
        // Nearly opaque, so that the screen's own words do not show through the question.
        var box = UiKit.Panel(scene, dialog, "CloseBox", new Rect(340, 160, 600, 390), Theme.PanelFill with { A = 0.98f });
        UiKit.Label(scene, box, "CloseQuestion", new Rect(30, 24, 540, 44), "Leave the game?", Theme.HeadingSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, box, "CloseDetail", new Rect(30, 70, 540, 30), "It has changes since the last save.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        var save = UiKit.Button(scene, box, "SaveAndQuit", new Rect(120, 116, 360, 60), "Save and quit", Theme.ButtonGo, ControlTable.CloseDialog.SaveAndQuit);
        var quit = UiKit.Button(scene, box, "QuitWithoutSaving", new Rect(120, 190, 360, 60), "Quit without saving", Theme.ButtonStop, ControlTable.CloseDialog.QuitWithoutSaving);
        var keep = UiKit.Button(scene, box, "KeepPlaying", new Rect(120, 264, 360, 60), "Keep playing", null, ControlTable.CloseDialog.KeepPlaying);
        _problem = UiKit.Label(scene, box, "CloseProblem", new Rect(20, 330, 560, 52), "", Theme.SmallSize, TextAlign.Center, Theme.Bad);
        save.AddListener(SaveAndQuit);
        quit.AddListener(Platform.Application.Quit);
        keep.AddListener(KeepPlaying);
        _dialog = dialog;
        Platform.Ui.Modal = dialog;
        Platform.Ui.Focus(save);
    }

    /// <summary>The save of the save-and-exit screen, best score and all; a save that fails is told here and nothing quits.</summary>
    private void SaveAndQuit()
    {
        if (PlaySave.TrySave(GameData.dataControl!, out string? problem))
            Platform.Application.Quit();
        else
            _problem!.Text = problem;
    }

    private void KeepPlaying()
    {
        _dialog?.Destroy();
        _dialog = null;
        Platform.Ui.Modal = null;
        Platform.Ui.Focus(null);
    }
}
