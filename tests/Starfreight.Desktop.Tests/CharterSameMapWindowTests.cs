using Starfreight.Charters;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A galaxy code names one map: two runs of the real program with the same code typed into the
/// charter screen show the same galaxy map, pixel for pixel under a still sky, and another code
/// shows another. The code typed has an M in it, which the field takes as a letter, not as mute.
/// </summary>
public sealed class CharterSameMapWindowTests
{
    /// <summary>The galaxy map's view of the stars, on the canvas.</summary>
    private static readonly Rect MapArea = new(16, 56, 648, 648);

    private readonly ITestOutputHelper _output;

    public CharterSameMapWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_same_code_typed_twice_shows_the_same_map_and_another_code_another()
    {
        var (dir, _) = WindowTools.FreshFolders("charter-same-map");
        var withM = Enumerable.Range(1, 5000).Select(v => GalaxyCode.FromValue(v * 104_729L)).First(c => c.ToString().Contains('M', StringComparison.Ordinal));
        var other = GalaxyCode.FromValue(31_337);
        using var x = XSession.Start();

        var first = MapOf(x, Path.Combine(dir, "1-first"), withM.ToString().ToLowerInvariant());
        var again = MapOf(x, Path.Combine(dir, "2-again"), withM.ToString());
        var another = MapOf(x, Path.Combine(dir, "3-another"), other.ToString());

        double same = first.Map.DifferingFraction(again.Map, first.Window.ToWindow(MapArea));
        double different = first.Map.DifferingFraction(another.Map, first.Window.ToWindow(MapArea));
        _output.WriteLine($"{withM} twice: {same:P2} of the map's pixels differ; {withM} and {other}: {different:P2}");
        Assert.True(same < 0.001, $"the same code's maps differ in {same:P2} of their pixels");
        Assert.True(different > 0.01, $"two codes' maps differ in only {different:P2} of their pixels");
    }

    /// <summary>Runs the program on a fresh data directory under a still sky, types the code, starts its charter and takes the map; then saves and exits.</summary>
    private (GameWindow Window, Screenshot Map) MapOf(XSession x, string dir, string code)
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        string settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, "{ \"width\": 1280, \"height\": 720, \"x\": 0, \"y\": 0, \"fullscreen\": false, \"options\": { \"stillSky\": true } }");
        var game = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            Thread.Sleep(300);
            game.Key("c");
            game.WaitForScreen(ScreenNames.Charter);
            Thread.Sleep(300);
            game.Type(code);
            // The field shows the code as typed, and no word of the sound going off covers the screen.
            game.Shot("01-code-typed", s => Lit(game, s, new Rect(316, 364, 424, 52), Theme.Text, 400, "the code in its field")
                ?? (s.CountNear(game.ToWindow(MuteKey.ShownAt), Theme.NoticeFill, 8) > 6000 ? "the mute's word is on show" : null));
            game.Key("Return");
            game.WaitForScreen(ScreenNames.NavControlGalaxy);
            Thread.Sleep(300);
            game.Rest();
            var map = game.Shot("02-map", s => Lit(game, s, MapArea, Color.Green, 40, "the cursor on the current star"));
            game.Key("q");
            game.WaitForScreen(ScreenNames.SaveExitScore);
            Assert.Equal(0, game.QuitWith("Return"));
            Assert.DoesNotContain("\"muted\": true", File.ReadAllText(settings), StringComparison.Ordinal);
            return (game, map);
        }
        finally
        {
            _output.WriteLine($"{dir}\n{game.Output}");
            game.Dispose();
        }
    }
}
