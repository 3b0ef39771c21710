/*
 * Fills the results screen once, when it starts, from the outcome and place held by
 * GameData.dataControl; after that each frame only serves the copy key and its notice. Start wires
 * the buttons before it looks for an outcome, so the records and the main menu can be reached even
 * when no charter has ended. With an outcome, Show writes the figures and reopens the charter's
 * world from its galaxy code, which the graph, the map and the trades are worked out from. The
 * layout must have assigned the labels, buttons and graph before Start runs.
 */
using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.State;

namespace Starfreight.Screens.CharterResults;

/// <summary>
/// The results of the charter the store last ended (<see cref="GameData.charterOutcome"/>): its
/// figures, its graph, its route, its best trades and its place in the records, the result line
/// that Ctrl+C copies, and the ways on.
/// </summary>
public sealed class CharterResultsEvents : Behaviour
{
    /// <summary>How long "Copied" shows after a copy, in seconds.</summary>
    public const float CopiedSeconds = 2;

    // Filled by the layout.
    public Label galaxyText = null!;
    public Label creditsText = null!;
    public Label perDateText = null!;
    public Label parText = null!;
    public Label shareText = null!;
    public Label rankText = null!;
    public Label placeText = null!;
    public Label marksText = null!;
    public CreditsGraph Graph = null!;
    public Node routeMap = null!;
    /// <summary>
    /// Its length decides how many trades are shown; Show fills or blanks each label.
    /// </summary>
    public Label[] tradeTexts = [];
    public Label resultLineText = null!;
    public Label copiedText = null!;
    public Button playAgainButton = null!;
    public Button parRouteButton = null!;
    public Button recordsButton = null!;
    public Button mainMenuButton = null!;
    public Label recordsProblemText = null!;

    /// <summary>The three best trades shown, the most profit first.</summary>
    public IReadOnlyList<ChartedTrade> BestTrades { get; private set; } = [];

    /// <summary>
    /// The clock time at which the copied notice goes. Negative infinity keeps it hidden from the
    /// first frame, whatever the clock reads.
    /// </summary>
    private float _copiedUntil = float.NegativeInfinity;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        playAgainButton.AddListener(PlayAgainClick);
        parRouteButton.AddListener(() => Platform.Screens.Load(ScreenNames.ParRoute));
        recordsButton.AddListener(() => Moves.RecordAndOpen(Platform, ScreenNames.CharterRecords));
        mainMenuButton.AddListener(() => Platform.Screens.Load(ScreenNames.Main));
        copiedText.Node.Active = false;
        // Set before the early return below, so a problem with the records shows with or without
        // an outcome.
        recordsProblemText.Text = game.Records.Problem ?? "";
        if (game.charterOutcome is not { } outcome)
        {
            galaxyText.Text = "No charter has ended yet.";
            playAgainButton.Interactable = false;
            parRouteButton.Interactable = false;
            return;
        }
        Show(outcome, game.charterPlace);
    }

    private void Show(CharterOutcome outcome, int place)
    {
        var culture = CultureInfo.InvariantCulture;
        var journal = outcome.Journal;
        galaxyText.Text = string.Create(culture, $"Galaxy {journal.Code} · {journal.Length} star dates · {outcome.UtcDate:yyyy-MM-dd}");
        creditsText.Text = outcome.Credits.ToString("N0", culture);
        // Averaged over the charter's whole length: 12,000 credits in a charter of 50 star dates
        // show as 240.
        perDateText.Text = (outcome.Credits / journal.Length).ToString("N0", culture);
        parText.Text = outcome.Par.Credits.ToString("N0", culture);
        // The share is a fraction, so 0.874 shows as 87%.
        shareText.Text = (outcome.ShareOfPar * 100).ToString("F0", culture) + "%";
        rankText.Text = RankTitle.Of(outcome.ShareOfPar);
        // Places count from 1; zero or less means the result did not make the list.
        placeText.Text = place > 0
            ? string.Create(culture, $"Place {place} of the best ten of {journal.Length}")
            : string.Create(culture, $"Not in the best ten of {journal.Length}");
        marksText.Text = Marks(outcome);
        resultLineText.Text = outcome.ResultLine;

        // The moves alone don't give the credits, star and galaxy that play opened with, so the
        // world is opened afresh for them.
        var opening = CharterWorld.Open(journal.Code);
        float openingCredits = opening.Ship.credits;
        // The player's curve goes first and par's second; swapped, each would take the other's
        // colour and name.
        Graph.Draw(Node.Scene!, journal.Length, CreditsCurve.Of(outcome.MovesInPlay, openingCredits), CreditsCurve.Of(outcome.Par.Moves, openingCredits));
        RouteMap.Draw(Node.Scene!, routeMap, opening.Galaxy, StarsFlown(opening, outcome.MovesInPlay), CreditsGraph.PlayerColor);

        BestTrades = ChartedTrade.Best(ChartedTrade.Of(opening, outcome.MovesInPlay));
        // With two trades the third label is blank; with none, the first says so and the others
        // are blank.
        for (int i = 0; i < tradeTexts.Length; i++)
            tradeTexts[i].Text = i < BestTrades.Count ? TradeText(i + 1, BestTrades[i], opening) : i == 0 ? "No sale was made." : "";
    }

    protected override void Update()
    {
        var input = Platform.Input;
        float now = Platform.Clock.Time;
        if (ControlTable.Results.CopyLine.WasPressed(input) && GameData.dataControl!.charterOutcome is { } outcome)
        {
            Platform.Clipboard.SetText(outcome.ResultLine);
            // Another press starts the two seconds again: copies at 10 and 11 keep the notice up
            // until 13.
            _copiedUntil = now + CopiedSeconds;
        }
        bool copied = now < _copiedUntil;
        if (copiedText.Node.Active != copied)
            copiedText.Node.Active = copied;
    }

    public void PlayAgainClick()
    {
        // The screen changes only when the store reports that the charter was started; otherwise
        // the results stay up.
        if (GameData.dataControl!.PlayCharterAgain(Platform.Application.Version, Platform.Clock.UtcNow))
            Platform.Screens.Load(ScreenNames.NavControlGalaxy);
    }

    /// <summary>The galaxy indices of the stars flown through, in order: where play opened, then each jump's star.</summary>
    public static IReadOnlyList<int> StarsFlown(CharterWorld opening, IReadOnlyList<Charters.Journal.CharterMove> moves)
    {
        ArgumentNullException.ThrowIfNull(opening);
        ArgumentNullException.ThrowIfNull(moves);
        // The opening star comes first, so the list is one longer than the number of jumps:
        // opening at 4, then jumping to 9 and 2, gives 4, 9, 2, which the map draws as two legs.
        var stars = new List<int> { opening.Galaxy.IndexOf(opening.Ship.currentStar!) };
        foreach (var move in moves)
        {
            if (move.Kind == Charters.Journal.CharterMoveKind.Jump)
                stars.Add(move.Star);
        }
        return stars;
    }

    private static string Marks(CharterOutcome outcome)
    {
        string verified = outcome.Verified ? "Verified: its journal replays to this score." : "Not verified: its journal does not replay to this score.";
        return outcome.ResumedFromEarlierPoint ? verified + "\nResumed from an earlier point." : verified;
    }

    /// <summary>
    /// The rank is already counted from 1. The profit carries its sign: 1250 reads +1,250, -40
    /// reads -40, and zero has no sign.
    /// </summary>
    private static string TradeText(int rank, ChartedTrade trade, CharterWorld opening) => string.Create(CultureInfo.InvariantCulture,
        $"{rank}. {trade.Units} {MasterTables.masterResourseList[trade.Commodity].name} sold at {opening.Galaxy[trade.Star].planets[trade.Planet].name}: {trade.Profit:+#,0;-#,0;0} profit");
}
