using Starfreight.Economy.Knowledge;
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
/// card beside the star the pointer rests on, the lens lighting the visited stars, and R
/// selecting the best run's star. A headless copy of the same saved game says where each is.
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
        LateGame.HoursIn(new FileStorage(data)).Save();
        var kept = new MemoryStorage();
        LateGame.HoursIn(kept).Save();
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
            game.Shot("01-map", _ => null);

            // The card of a visited star other than the current one.
            var known = KnownMarkets.Of(shadow.Game);
            int pointed = Enumerable.Range(0, map.totalStars).First(s => s != run.Sale.Market.StarIndex
                && shadow.Game.galaxy[s] != shadow.Game.currentStar && known.Visited(s, out _));
            shadow.Host.MovePointer(shadow.PointOf($"{pointed} "));
            shadow.Host.Frame();
            var card = shadow.RectOf("Star Card");
            game.PointAt(shadow.PointOf($"{pointed} "));
            game.Shot("02-card", s => Lit(game, s, card with { X = card.X + 8, Width = card.Width - 16 }, Theme.Text, 150, "the card's lines"), change: 0.002);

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
            game.Shot("03-lens", s => Lit(game, s, view, LensScale.Cheapest, 50, "the teal halos")
                ?? Lit(game, s, view, LensScale.Dearest, 50, "the orange halos"), change: 0.002);

            game.Key("r");
            shadow.Host.PressKey(Key.R);
            shadow.Host.Frame();
            var runAt = shadow.PointOf($"{run.Sale.Market.StarIndex} ");
            Assert.Equal(shadow.Game.galaxy[run.Sale.Market.StarIndex].name, shadow.Text("Selected Name"));
            game.Shot("04-run-selected", s => Lit(game, s, Around(runAt, 40), Theme.Highlight, 60, "the selection cursor on the run's star"), change: 0.002);
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }
}
