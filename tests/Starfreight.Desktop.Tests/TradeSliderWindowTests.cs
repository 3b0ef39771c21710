using System.Numerics;
using Starfreight.Desktop.Disk;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Goods;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The trade slider in the real window, at each size and on a scaled screen: the bar's ends are
/// found in a screenshot, as a player sees them, and clicked with the real pointer; the knob goes
/// to the most and the least, Enter confirms the most, and Ctrl+S on the market saves the purchase.
/// A headless copy of the same saved game takes the same clicks and says what each should give.
/// </summary>
[Collection(ShadowCollection.Name)]
public class TradeSliderWindowTests
{
    private readonly ITestOutputHelper _output;

    public TradeSliderWindowTests(ITestOutputHelper output) => _output = output;

    /// <summary>Window sizes in units, and the screen's pixels a unit.</summary>
    public static TheoryData<int, int, int> Sizes() => new() { { 960, 540, 1 }, { 1280, 720, 1 }, { 1920, 1080, 1 }, { 1280, 720, 2 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void A_click_on_either_end_of_the_drawn_bar_gives_the_least_and_the_most(int width, int height, int scale)
    {
        var (dir, data) = WindowTools.FreshFolders($"trade-slider-{width}x{height}-at-{scale}");
        TradeInOrbit.Save(new FileStorage(data));
        var shadow = TradeInOrbit.OnTradeScreen();
        var node = shadow.Find("SliderAmount");
        var slider = node.Slider!;
        float most = slider.MaxValue;
        Assert.True(most >= 100, $"the trade allows {most} units; the test wants enough that a unit is a few pixels");
        var (least, greatest) = Slider.Travel(node.CanvasRect);

        using var x = XSession.Start(1920 * scale, 1080 * scale, scale);
        var game = GameWindow.Open(x, dir, width, height, "--data-dir", data, "--open", ScreenNames.SliderBuySell);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.WaitForScreen(ScreenNames.SliderBuySell);
            Thread.Sleep(300);
            game.Rest();
            var area = game.ToWindow(node.CanvasRect);
            int row = (int)(area.Y + area.Height / 2);
            (int, int)? Bar(Screenshot s, Color colour) => Columns(s, row, (int)area.X, (int)area.XMax, colour);

            // At 0 the knob covers the bar's start; its end shows, in the empty bar's colour.
            var hint = shadow.RectOf("KeysHint");
            var opened = game.Shot("01-trade", s => Bar(s, WidgetPainter.SliderBar) is null ? "no slider bar is drawn"
                : Lit(game, s, hint, Theme.DimText, 300, "the line of the screen's keys") ?? Within(game, s, hint, Theme.DimText, "the line of the screen's keys"));
            int end = Bar(opened, WidgetPainter.SliderBar)!.Value.Item2;
            // Ctrl+S in the middle of a trade says to settle it first, over the line of keys.
            game.Key("ctrl+s");
            var saveLater = shadow.RectOf("Notice");
            game.Shot("01-trade-ctrl-s", s => Lit(game, s, saveLater, Theme.Warning, 150, "the notice to confirm or cancel first"), change: 0.002);
            ClickColumn(game, shadow, end, row);
            Assert.Equal(most, slider.Value);
            var full = game.Shot("02-click-on-the-end", s => KnobAt(game, s, row, area, greatest, "the most"), change: 0.002);

            // At the most the bar is filled from its start, which now shows.
            int start = Bar(full, Theme.Accent)!.Value.Item1;
            ClickColumn(game, shadow, start, row);
            Assert.Equal(0, slider.Value);
            game.Shot("03-click-on-the-start", s => KnobAt(game, s, row, area, least, "the least"), change: 0.002);

            ClickColumn(game, shadow, end, row);
            Assert.Equal(most, slider.Value);
            game.Shot("04-the-most-again", s => KnobAt(game, s, row, area, greatest, "the most"), change: 0.002);
            game.Key("Return");
            shadow.Host.PressKey(Key.Enter);
            shadow.Host.Frame();
            game.WaitForScreen(ScreenNames.OpsControlPlanet);
            Assert.Equal(ScreenNames.OpsControlPlanet, shadow.Screen);
            Thread.Sleep(300);

            game.Key("ctrl+s");
            var notice = shadow.RectOf("Notice");
            game.Shot("05-market-saved", s => Lit(game, s, notice, Theme.Good, 30, "the notice that the game was saved")
                ?? Dot(game, s, shadow.Find("buttonBuy1").FindChild(HoldMark.NodeName)!.CanvasRect), change: 0.002);
            var saved = new GameData(new SeededRandom(0), new FileStorage(data), new MemoryLog());
            Assert.True(saved.Load());
            Assert.Equal(shadow.Game.credits, saved.credits);
            Assert.Equal(shadow.Game.shipInventory.Select(i => (i.index, i.quantity)), saved.shipInventory.Select(i => (i.index, i.quantity)));
            Assert.Equal((int)most, saved.shipInventory[^1].quantity);

            game.Key("Escape");
            game.WaitForScreen(ScreenNames.NavControlSolar);
            game.Key("Escape");
            game.WaitForScreen(ScreenNames.NavControlGalaxy);
            game.Key("q");
            game.WaitForScreen(ScreenNames.SaveExitScore);
            Assert.Equal(0, game.QuitWith("Return"));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }

    /// <summary>Null when no pixel of the colour shows on the band of rows of the area outside its left and right ends.</summary>
    private static string? Within(GameWindow game, Screenshot shot, Rect area, Color colour, string what)
    {
        var band = game.ToWindow(area);
        int left = shot.CountNear(band with { X = 0, Width = band.X }, colour, 24);
        int right = shot.CountNear(band with { X = band.XMax, Width = shot.Width - band.XMax }, colour, 24);
        return left + right == 0 ? null : $"{what} runs past its ends ({left} pixels left, {right} right)";
    }

    /// <summary>
    /// Null when the hold's mark is a round dot, as the market's hint says: green at its middle, and
    /// not in the corners of its square, where a circle leaves the pixels whose centres lie within
    /// a seventh of its width of both sides.
    /// </summary>
    private static string? Dot(GameWindow game, Screenshot shot, Rect mark)
    {
        var box = game.ToWindow(mark);
        var middle = box with { X = box.X + box.Width / 3, Y = box.Y + box.Height / 3, Width = box.Width / 3, Height = box.Height / 3 };
        if (!shot.Shows(middle, Theme.Good, 40))
            return $"the hold's mark is {shot.Median(middle)} at its middle, not green";
        float corner = box.Width / 7;
        int green = 0;
        for (int y = (int)box.Y; y < box.YMax; y++)
        {
            for (int x = (int)box.X; x < box.XMax; x++)
            {
                float cx = x + 0.5f, cy = y + 0.5f;
                bool inCorner = (cx - box.X < corner || box.XMax - cx < corner) && (cy - box.Y < corner || box.YMax - cy < corner);
                var (r, g, b) = shot[x, y];
                if (inCorner && Math.Abs(r - Theme.Good.R * 255) <= 40 && Math.Abs(g - Theme.Good.G * 255) <= 40 && Math.Abs(b - Theme.Good.B * 255) <= 40)
                    green++;
            }
        }
        return green == 0 ? null : $"the hold's mark fills the corners of its square ({green} green pixels): a square, not a dot";
    }

    /// <summary>Clicks the window's pixel at this column and row, and the shadow at the canvas point the window reports for it.</summary>
    private static void ClickColumn(GameWindow game, ScreenDriver shadow, int column, int row)
    {
        var at = game.Box.ToCanvas(new Vector2(column, row));
        shadow.Host.MovePointer(at);
        shadow.Host.PressFrame();
        shadow.Host.ReleaseFrame();
        game.Click(at);
        game.Rest();
    }

    /// <summary>The first and last columns of the row, between two columns, whose pixels are near the colour.</summary>
    private static (int First, int Last)? Columns(Screenshot shot, int row, int from, int to, Color colour)
    {
        int first = -1, last = -1;
        for (int column = Math.Max(0, from); column < Math.Min(shot.Width, to); column++)
        {
            var (r, g, b) = shot[column, row];
            if (Math.Abs(r - colour.R * 255) <= 30 && Math.Abs(g - colour.G * 255) <= 30 && Math.Abs(b - colour.B * 255) <= 30)
            {
                if (first < 0)
                    first = column;
                last = column;
            }
        }
        return first < 0 ? null : (first, last);
    }

    /// <summary>Null when the knob's light centre on the row is centred on the canvas point <paramref name="x"/>.</summary>
    private static string? KnobAt(GameWindow game, Screenshot shot, int row, Rect area, float x, string end)
    {
        if (Columns(shot, row, (int)area.X, (int)area.XMax, Theme.Text) is not var (first, last))
            return "no knob shows on the slider";
        float centre = (first + last) / 2f, expected = game.ToWindow(new Vector2(x, 0)).X;
        return MathF.Abs(centre - expected) <= 1.5f * game.Box.Scale + 1 ? null
            : $"the knob is centred at column {centre}, not at {expected}, where it stands at {end}";
    }
}
