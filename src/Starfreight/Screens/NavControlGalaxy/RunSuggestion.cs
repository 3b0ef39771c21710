using System.Globalization;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The best run the log knows of, told on a wide button: pressing it, or R, selects the buyer's
/// star as a click on its marker would. The player still jumps.
/// </summary>
public sealed class RunSuggestion
{
    /// <summary>Two lines of small text, or three when the text is large and the trip's figures run long.</summary>
    private const float ButtonHeight = 76;

    private Button _button = null!;
    private Label _text = null!;

    /// <summary>The run shown, null when the log knows of none.</summary>
    public TradeRun? Run { get; private set; }

    public Button Button => _button;

    public static RunSuggestion Build(Scene scene, Node panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        float w = panel.Size.X;
        UiKit.Label(scene, panel, "Run Title", new Rect(16, 96, w - 32, 22), "BEST RUN", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var button = UiKit.Button(scene, panel, "Best Run", new Rect(16, 120, w - 32, ButtonHeight), "", null, ControlTable.GalaxyMap.BestRun);
        var text = button.Caption!;
        // On the left, clear of the key's badge on the right.
        text.Node.LocalPosition = new System.Numerics.Vector3(14, 0, 0);
        text.Node.Size = new System.Numerics.Vector2(w - 32 - 70, ButtonHeight);
        text.FontSize = Theme.SmallSize;
        text.Font = Theme.RegularFont;
        text.Align = TextAlign.Left;
        return new RunSuggestion { _button = button, _text = text };
    }

    /// <summary>Tells <paramref name="run"/>, or that nothing is known to carry.</summary>
    public void Show(GameData game, TradeRun? run)
    {
        ArgumentNullException.ThrowIfNull(game);
        Run = run;
        _button.Interactable = run is not null;
        _text.Color = run is null ? Theme.DimText : Theme.Text;
        _text.Text = run is { } r ? Describe(r)
            : game.shipInventory.Count > 0 ? "No visited market buys your cargo at a profit.\nThe log learns every market you orbit."
            : "Nothing known to carry from here yet.\nThe log learns every market you orbit.";
    }

    private static string Describe(TradeRun run)
    {
        var culture = CultureInfo.InvariantCulture;
        string goods = GameData.masterResourseList[run.Commodity].name;
        string planet = run.Sale.Market.Planet.name;
        string what = run.BuyHere
            ? string.Create(culture, $"Buy {run.Units} {goods} here, sell at {planet}")
            : string.Create(culture, $"Sell {run.Units} {goods} at {planet}");
        string trip = run.Sale.JumpCost > 0
            ? string.Create(culture, $"{run.Sale.JumpCost:F1} star dates, +{run.Profit:F1} credits: {run.PerStarDate:F1} a star date")
            : string.Create(culture, $"at this star, +{run.Profit:F1} credits with no jump");
        return what + "\n" + trip;
    }
}
