using System.Globalization;
using Starfreight.Charters;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.StatusBar;

/// <summary>
/// End charter, on every screen with the status bar in a charter: it asks first, as an ended
/// charter cannot be resumed, then ends it and opens its results. It also tells, once, when the
/// charter's journal could not be written, and ends a charter whose journal is full without
/// asking, so that its journal stays one the game can verify.
/// </summary>
public sealed class EndCharterGuard : Behaviour
{
    public const string DialogName = "EndCharterDialog";

    public Button endButton = null!;
    public Notice notice = null!;

    private Node? _dialog;

    /// <summary>The question is showing.</summary>
    public bool Asking => _dialog is { Destroyed: false };

    /// <summary>Gives a charter's status bar its End charter button, and the notice the journal's trouble is told on.</summary>
    public static void Attach(Scene scene, Button endButton)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var notice = UiKit.Notice(scene, "Journal Notice", new Rect(240, 52, 800, 64));
        scene.CreateNode("EndCharterGuard").AddBehaviour(new EndCharterGuard { endButton = endButton, notice = notice });
    }

    protected override void Start() => endButton.AddListener(Ask);

    protected override void Update()
    {
        if (GameData.dataControl?.TakeJournalProblem() is { } problem)
            notice.Show(problem, Theme.Bad);
        if (GameData.dataControl?.Charter is { JournalFull: true })
            End();
    }

    private void Ask()
    {
        var game = GameData.dataControl!;
        var scene = Platform.Screens.Active!;
        var dialog = UiKit.Panel(scene, null, DialogName, new Rect(0, 0, Canvas.Width, Canvas.Height), new Color(0, 0, 0, 0.6f));
        var box = UiKit.Panel(scene, dialog, "EndBox", new Rect(340, 190, 600, 320), Theme.PanelFill with { A = 0.98f });
        UiKit.Label(scene, box, "EndQuestion", new Rect(30, 24, 540, 44), "End the charter?", Theme.HeadingSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, box, "EndDetail", new Rect(30, 72, 540, 60),
            string.Create(CultureInfo.InvariantCulture, $"The score is the credits held now: {game.credits:F0}.\nAn ended charter cannot be resumed."),
            Theme.BodySize - 2, TextAlign.Center, Theme.DimText);
        var yes = UiKit.Button(scene, box, "EndYes", new Rect(60, 170, 230, 60), "End charter", Theme.ButtonStop, ControlTable.EndCharterDialog.Yes);
        var no = UiKit.Button(scene, box, "EndNo", new Rect(310, 170, 230, 60), "Keep playing", null, ControlTable.EndCharterDialog.No);
        yes.AddListener(End);
        no.AddListener(KeepPlaying);
        _dialog = dialog;
        Platform.Ui.Modal = dialog;
        Platform.Ui.Focus(yes);
    }

    private void End()
    {
        var game = GameData.dataControl!;
        // The store hands the outcome to the results and enters it into the records.
        game.EndCharter(Platform.Application.Version, DateOnly.FromDateTime(Platform.Clock.UtcNow));
        Platform.Screens.Load(ScreenNames.CharterResults);
    }

    private void KeepPlaying()
    {
        _dialog?.Destroy();
        _dialog = null;
        Platform.Ui.Modal = null;
        Platform.Ui.Focus(null);
    }
}
