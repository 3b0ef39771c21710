using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The map's reading of the trade log in the real window, in a saved game some hours in: the
/// card beside the star the pointer rests on, gone when the pointer leaves the window and
/// opaque over the lens's figures, the lens lighting the visited stars, and R selecting the
/// best run's star. A headless copy of the same saved game says where each is.
/// </summary>
[Collection(ShadowCollection.Name)]
public class TradersEyeWindowTests
{
    private readonly ITestOutputHelper _output;

    public TradersEyeWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [MemberData(nameof(Sizes), MemberType = typeof(PlayedGameTests))]
    public void The_map_shows_the_card_the_lens_and_the_run(int width, int height, int scale)
    {
        var (dir, data) = WindowTools.FreshFolders($"traders-eye-{width}x{height}-at-{scale}");
        LateGame.Build(new FileStorage(data)).Save();
        var kept = new MemoryStorage();
        LateGame.Build(kept).Save();
        var shadow = new ScreenDriver(new SeededRandom(1), kept);
        Assert.True(shadow.Game.Load());
        shadow.Open(ScreenNames.NavControlGalaxy);
        var map = shadow.Controller<NCGButtonEvents>();
        var run = map.Run.Run ?? throw new InvalidOperationException("The saved game knows of no run to test with.");

        using var x = XSession.Start(1920 * scale, 1080 * scale, scale);
        var game = GameWindow.Open(x, dir, width, height, "--data-dir", data, "--open", ScreenNames.NavControlGalaxy);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.WaitForScreen(ScreenNames.NavControlGalaxy);
            Thread.Sleep(300);
            game.Rest();
            var bare = game.Shot("01-map", _ => null);

            // The card of a visited star other than the current one.
            var known = shadow.Game.KnownMarkets();
            int pointed = Enumerable.Range(0, map.totalStars).First(s => s != run.Sale.Market.StarIndex
                && shadow.Game.galaxy[s] != shadow.Game.currentStar && known.Visited(s, out _));
            shadow.Host.MovePointer(shadow.PointOf($"{pointed} "));
            shadow.Host.Frame();
            var card = shadow.RectOf("Star Card");
            game.PointAt(shadow.PointOf($"{pointed} "));
            game.Shot("02-card", s => Lit(game, s, card with { X = card.X + 8, Width = card.Width - 16 }, Theme.Text, 150, "the card's lines"), change: 0.002);
            game.Leave();
            game.Shot("03-pointer-gone", s => s.DifferingFraction(bare, game.ToWindow(card)) is var d && d < Unchanged ? null
                : $"the card stays after the pointer left the window: {d:P2} of its place differs from the map without it", change: 0.002);

            // The lens steps to the first goods that visited markets both sell and buy.
            game.Rest();
            do
            {
                game.Key("bracketright");
                shadow.Host.PressKey(Key.RightBracket);
            }
            while (map.Lens.Commodity == CommodityLens.None
                || known.BestSale(map.Lens.Commodity) is null || known.BestPurchase(map.Lens.Commodity) is null);
            var view = map.mCamera.Viewport;
            game.Shot("04-lens", s => Lit(game, s, view, LensScale.Cheapest, 50, "the teal halos")
                ?? Lit(game, s, view, LensScale.Dearest, 50, "the orange halos"), change: 0.002);

            game.Key("r");
            shadow.Host.PressKey(Key.R);
            shadow.Host.Frame();
            var runAt = shadow.PointOf($"{run.Sale.Market.StarIndex} ");
            Assert.Equal(shadow.Game.galaxy[run.Sale.Market.StarIndex].name, shadow.Text("Selected Name"));
            game.Shot("05-run-selected", s => Lit(game, s, Around(runAt, 40), Theme.Highlight, 60, "the selection cursor on the run's star"), change: 0.002);

            // The card of the star whose card covers most of the lens's figures, first over them,
            // then with the lens off: what lies under an opaque card never changes it.
            int covering = Enumerable.Range(0, map.totalStars).MaxBy(s => FiguresUnderCard(shadow, s));
            Assert.True(FiguresUnderCard(shadow, covering) > 200, "No star's card covers a lens figure to test with.");
            var over = shadow.RectOf("Star Card");
            var inside = game.ToWindow(over with { X = over.X + 4, Y = over.Y + 4, Width = over.Width - 8, Height = over.Height - 8 });
            game.PointAt(shadow.PointOf($"{covering} "));
            var overLens = game.Shot("06-card-over-lens", s => Lit(game, s, over, Theme.Text, 150, "the card's lines"), change: 0.002);
            do
            {
                game.Key("bracketleft");
                shadow.Host.PressKey(Key.LeftBracket);
            }
            while (map.Lens.Commodity != CommodityLens.None);
            game.Shot("07-card-without-lens", s => s.DifferingFraction(overLens, inside, tolerance: 3) is var d && d < Unchanged ? null
                : $"the lens's figures show through the card: {d:P2} of it changes when the lens goes off", change: 0.0005);
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }

    /// <summary>Below this share of differing pixels a place on the map looks the same in two screenshots.</summary>
    private const double Unchanged = 0.002;

    /// <summary>How many canvas pixels of the lens's figures lie under star <paramref name="star"/>'s card, with the pointer on the star.</summary>
    private static float FiguresUnderCard(ScreenDriver shadow, int star)
    {
        shadow.Host.MovePointer(shadow.PointOf($"{star} "));
        shadow.Host.Frame();
        var card = shadow.RectOf("Star Card");
        float covered = 0;
        shadow.Host.Screens.Active!.Walk(n =>
        {
            if (n.Name != "Lens Figure" || !n.ActiveInHierarchy)
                return;
            var figure = n.CanvasRect;
            float w = MathF.Min(card.XMax, figure.XMax) - MathF.Max(card.X, figure.X);
            float h = MathF.Min(card.YMax, figure.YMax) - MathF.Max(card.Y, figure.Y);
            if (w > 0 && h > 0)
                covered += w * h;
        });
        return covered;
    }
}
