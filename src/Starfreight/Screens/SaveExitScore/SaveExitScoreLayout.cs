/*
 * Lays out two matching panels, this game's figures and the best score's, with a line for a failed
 * save and the exit button below. Column builds each panel and returns its two figure labels,
 * still empty. SaveExitDisplay receives them, and its Start saves the game before it writes the
 * figures, so opening this screen is what saves.
 */
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.SaveExitScore;

/// <summary>This game's star date and credits beside the best score, and the button that leaves.</summary>
public static class SaveExitScoreLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "GAME SAVED", 80);
        // Panels 380 wide at 240 and 660 leave 40 between them and 240 at each side.
        Column(scene, "This Game", "THIS GAME", 240, out var gameDate, out var gameCredits);
        Column(scene, "Best Score", "BEST SCORE", 660, out var bestDate, out var bestCredits);
        // Spans both panels, 240 to 1040, and stays blank when the save succeeds.
        var problem = UiKit.Label(scene, null, "Save Problem", new Rect(240, 440, 800, 70), "", Theme.BodySize, TextAlign.Center, Theme.Bad);
        var exit = UiKit.Button(scene, null, "Exit", new Rect(490, 530, 300, 68), "Exit", Theme.ButtonStop, ControlTable.SaveAndExit.Exit);

        // The controls are set before the behaviour joins the scene, as its Start writes to them.
        var controller = new SaveExitDisplay
        {
            gameStarDate = gameDate, gameCredits = gameCredits, bestStarDate = bestDate, bestCredits = bestCredits,
            ExitButton = exit, saveProblem = problem,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }

    /// <summary>A panel with a heading and two captioned figures, star date above credits.</summary>
    private static void Column(Scene scene, string name, string heading, float x, out Label starDate, out Label credits)
    {
        var panel = UiKit.Panel(scene, null, name, new Rect(x, 170, 380, 240));
        UiKit.Label(scene, panel, name + " Heading", new Rect(24, 20, 332, 30), heading, Theme.BodySize, TextAlign.Center, Theme.Accent, Theme.BoldFont);
        UiKit.Label(scene, panel, name + " Date Caption", new Rect(24, 80, 180, 44), "Star date", Theme.BodySize, TextAlign.Left, Theme.DimText);
        // This box starts at 116, inside the caption's, which ends at 204; left and right
        // alignment keep the two texts apart while they are short.
        starDate = UiKit.Label(scene, panel, name + " Star Date", new Rect(116, 80, 240, 44), "", Theme.HeadingSize, TextAlign.Right, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, panel, name + " Credits Caption", new Rect(24, 150, 180, 44), "Credits", Theme.BodySize, TextAlign.Left, Theme.DimText);
        credits = UiKit.Label(scene, panel, name + " Credits", new Rect(116, 150, 240, 44), "", Theme.HeadingSize, TextAlign.Right, Theme.Text, Theme.BoldFont);
    }
}
