/*
 * Builds the results screen from fixed rectangles, leaving the labels for the outcome's figures
 * empty, and hands the parts to a CharterResultsEvents that fills them when it starts. Panels and
 * buttons are placed on the canvas, while what a panel holds is placed from that panel's own
 * corner. Build goes from top to bottom and adds the controller last, once every part it needs
 * exists. Moving or widening one panel means checking its neighbours, since nothing here flows to
 * make room.
 */
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.CharterResults;

/// <summary>
/// The results of an ended charter: the score and what it stands for on the left, the graph of
/// credits in the middle, the route on a small map on the right; below, the best trades, the
/// result line to copy, and the buttons.
/// </summary>
public static class CharterResultsLayout
{
    /// <summary>
    /// Shared by the three upper panels, which end at 430, 16 above the lower row at 446.
    /// </summary>
    private const float Top = 100, Height = 330;

    /// <summary>The best trades take the room a line of large text needs; the result line, in two lines, the rest.</summary>
    private const float TradesWidth = 650, ResultWidth = 1248 - 16 - TradesWidth;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene, 1);
        UiKit.Title(scene, "CHARTER ENDED", 8);
        var galaxy = UiKit.Label(scene, null, "Galaxy", new Rect(0, 62, Canvas.Width, 30), "", Theme.BodySize, TextAlign.Center, Theme.DimText);

        // The upper columns run from 16 to 416, 432 to 952 and 968 to 1264, with gaps of 16
        // between them.
        var score = UiKit.Panel(scene, null, "Score", new Rect(16, Top, 400, Height));
        UiKit.Label(scene, score, "Score Title", new Rect(20, 8, 360, 24), "SCORE IN CREDITS", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var credits = UiKit.Label(scene, score, "Credits", new Rect(20, 32, 360, 52), "", Theme.TitleSize, TextAlign.Left, Theme.Text, Theme.BoldFont);
        // The three rows are 30 high and 32 apart, so a row added between them means moving the
        // rank and all below it.
        var perDate = Row(scene, score, "Credits Per Date", "Credits a star date", 92);
        var par = Row(scene, score, "Par Credits", "Par", 124);
        var share = Row(scene, score, "Share Of Par", "Share of par", 156);
        var rank = UiKit.Label(scene, score, "Rank", new Rect(20, 194, 360, 38), "", Theme.HeadingSize, TextAlign.Left, Theme.Highlight, Theme.BoldFont);
        var place = UiKit.Label(scene, score, "Place", new Rect(20, 240, 360, 30), "", Theme.BodySize, TextAlign.Left);
        // High enough for two lines of small text: the controller adds a second one when the
        // charter was resumed from an earlier point.
        var marks = UiKit.Label(scene, score, "Marks", new Rect(20, 276, 360, 44), "", Theme.SmallSize, TextAlign.Left, Theme.DimText);

        // The graph sizes its plot from this panel: 520 by 330 leaves a plot of 380 by 242 beside
        // the marks.
        var graph = CreditsGraph.Build(scene, UiKit.Panel(scene, null, "Graph", new Rect(432, Top, 520, Height)));

        var route = UiKit.Panel(scene, null, "Route", new Rect(968, Top, 296, Height));
        UiKit.Label(scene, route, "Route Title", new Rect(16, 8, 264, 24), "ROUTE FLOWN", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        // Kept square because the route map scales by the shorter side; a longer box would leave
        // part of itself empty.
        var map = UiKit.Node(scene, route, "Route Map", new Rect(16, 44, 264, 264));

        var trades = UiKit.Panel(scene, null, "Best Trades", new Rect(16, 446, TradesWidth, 150));
        UiKit.Label(scene, trades, "Trades Title", new Rect(20, 8, TradesWidth - 40, 24), "BEST TRADES", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        // The controller shows as many trades as there are labels here. The third starts at 106
        // and ends at 136, within the panel's 150; a fourth would run past it.
        var tradeLines = new Label[3];
        for (int i = 0; i < tradeLines.Length; i++)
            tradeLines[i] = UiKit.Label(scene, trades, "Trade " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Rect(20, 38 + 34 * i, TradesWidth - 40, 30), "", Theme.BodySize - 2);

        // Starts 16 past the trades panel, at 682, and its width of 582 brings it to 1264, level
        // with the route panel above.
        var result = UiKit.Panel(scene, null, "Result", new Rect(32 + TradesWidth, 446, ResultWidth, 150));
        UiKit.Label(scene, result, "Result Title", new Rect(20, 8, ResultWidth - 40, 24), "RESULT LINE", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var line = UiKit.Label(scene, result, "Result Line", new Rect(12, 40, ResultWidth - 24, 56), "", Theme.SmallSize, TextAlign.Left, Theme.Text, Theme.MonoFont);
        UiKit.Label(scene, result, "Copy Hint", new Rect(20, 108, 300, 28), "Ctrl+C copies it", Theme.SmallSize, TextAlign.Left, Theme.DimText);
        // Its text never changes; the controller hides the node at the start and shows it for a
        // while after a copy.
        var copied = UiKit.Label(scene, result, "Copied", new Rect(ResultWidth - 220, 108, 200, 28), "Copied", Theme.BodySize, TextAlign.Right, Theme.Good, Theme.BoldFont);

        // Four buttons of 300 with gaps of 16 fill the width from 16 to 1264. They end at 676,
        // just above the records problem at 682.
        const float y = 612, bw = 300, bh = 64;
        var again = UiKit.Button(scene, null, "Play Again", new Rect(16, y, bw, bh), "Play again", Theme.ButtonGo, ControlTable.Results.PlayAgain);
        var parRoute = UiKit.Button(scene, null, "Pars Route", new Rect(332, y, bw, bh), "Par's route", null, ControlTable.Results.ParsRoute);
        var records = UiKit.Button(scene, null, "Records", new Rect(648, y, bw, bh), "Records", null, ControlTable.Results.Records);
        var menu = UiKit.Button(scene, null, "Main Menu", new Rect(964, y, bw, bh), "Main Menu", null, ControlTable.Results.MainMenu);
        var problem = UiKit.Label(scene, null, "Records Problem", new Rect(16, 682, 1248, 30), "", Theme.SmallSize, TextAlign.Center, Theme.Warning);

        // The controller uses these without null checks, so a new field there needs its part
        // assigned here too.
        var controller = new CharterResultsEvents
        {
            galaxyText = galaxy, creditsText = credits, perDateText = perDate, parText = par, shareText = share,
            rankText = rank, placeText = place, marksText = marks, Graph = graph, routeMap = map, tradeTexts = tradeLines,
            resultLineText = line, copiedText = copied, playAgainButton = again, parRouteButton = parRoute,
            recordsButton = records, mainMenuButton = menu, recordsProblemText = problem,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }

    /// <summary>A caption on the left of the score panel and its figure on the right.</summary>
    private static Label Row(Scene scene, Node panel, string name, string caption, float y)
    {
        // Only the figure's label is returned, as the caption stays as built. The figure is
        // aligned right to end at 380, where the panel's wider labels end, and its fixed-width
        // font keeps the digits of the rows in column.
        UiKit.Label(scene, panel, name + " Caption", new Rect(20, y, 236, 30), caption, Theme.BodySize, TextAlign.Left, Theme.DimText);
        return UiKit.Label(scene, panel, name, new Rect(250, y, 130, 30), "", Theme.BodySize, TextAlign.Right, Theme.Text, Theme.MonoFont);
    }
}
