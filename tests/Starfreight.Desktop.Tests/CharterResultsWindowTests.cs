using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.CharterResults;
using Starfreight.Screens.Saving;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The charter's results in the real window, opened as --open opens them, with par's play of a
/// galaxy shown as the player's: the graph's step line drawn in its box, the route on the small
/// map, at the three window sizes. A headless copy opened the same way says where each is.
/// </summary>
[Collection(ShadowCollection.Name)]
public class CharterResultsWindowTests
{
    private readonly ITestOutputHelper _output;

    public CharterResultsWindowTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int, int> WindowSizes => new() { { 960, 540 }, { 1280, 720 }, { 1920, 1080 } };

    [WindowTheory]
    [MemberData(nameof(WindowSizes))]
    public void The_results_show_the_graph_and_the_route(int width, int height)
    {
        var (dir, data) = WindowTools.FreshFolders($"charter-results-{width}x{height}");
        var shadow = new ScreenDriver(new SeededRandom(1), new MemoryStorage());
        Assert.True(SavedGameShortcut.Open(shadow.Host.Platform, ScreenNames.CharterResults));
        shadow.Host.Frame();
        Assert.Equal(ScreenNames.CharterResults, shadow.Screen);
        var plot = shadow.Controller<CharterResultsEvents>().Graph.Plot.CanvasRect;
        var map = shadow.RectOf("Route Map");

        using var x = XSession.Start(1920, 1080, 1);
        var game = GameWindow.Open(x, dir, width, height, "--data-dir", data, "--open", ScreenNames.CharterResults);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.WaitForScreen(ScreenNames.CharterResults);
            Thread.Sleep(300);
            game.Rest();
            game.Shot("01-results", s => Lit(game, s, plot, CreditsGraph.PlayerColor, 400, "the player's line in the graph")
                ?? Lit(game, s, map, CreditsGraph.PlayerColor, 150, "the route on the small map")
                ?? Lit(game, s, shadow.RectOf("Credits"), Screens.Ui.Theme.Text, 150, "the score"), change: 0.002);
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }
}
