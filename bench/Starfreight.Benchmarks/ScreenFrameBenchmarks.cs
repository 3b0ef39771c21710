using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// One frame of each screen, headless, in the game some hours in: on the galaxy map and in the
/// solar view the pointer moves to another marker every frame, on the trade screen the slider
/// is being dragged, the hold shows 16 lines and the log 50 rows. Budget: 50 µs median a
/// frame; nothing allocated per frame on the map, solar view, market and trade screens; the
/// hold, which rebuilds its list every frame, within 16 KB.
/// </summary>
public class ScreenFrameBenchmarks : EachScreen
{
    private GameInPlay _play = null!;
    private Vector2[] _points = [];
    private int _step;
    private Action _frame = null!;

    [GlobalSetup]
    public void Setup()
    {
        _play = new GameInPlay();
        var host = _play.Host;
        if (Screen == ScreenNames.SliderBuySell)
            ChooseSaleOfCargo(_play.Game);
        _play.Show(Screen);

        _frame = Screen switch
        {
            ScreenNames.NavControlGalaxy => Hover(_play.MarkerPoints(_play.Game.galaxy.Count)),
            ScreenNames.NavControlSolar => Hover(_play.MarkerPoints(_play.Game.currentStar!.planets.Count)),
            ScreenNames.SliderBuySell => DragSlider(),
            _ => host.Frame,
        };
        for (int i = 0; i < 64; i++)
            _frame();
        if (host.Screen != Screen)
            throw new InvalidOperationException($"{Screen} left for {host.Screen} while it ran.");
    }

    [Benchmark]
    public void Frame() => _frame();

    /// <summary>The pointer goes to the next marker before each frame.</summary>
    private Action Hover(Vector2[] markers)
    {
        _points = markers;
        return () =>
        {
            _play.Host.MovePointer(_points[_step++ % _points.Length]);
            _play.Host.Frame();
        };
    }

    /// <summary>The button goes down on the slider's left end; each frame the pointer moves along it, held down.</summary>
    private Action DragSlider()
    {
        var host = _play.Host;
        var rect = host.Find("SliderAmount").CanvasRect;
        float y = rect.Y + rect.Height / 2;
        host.MovePointer(new Vector2(rect.X + 1, y));
        host.PressFrame();
        _points = new Vector2[32];
        for (int i = 0; i < _points.Length; i++)
            _points[i] = new Vector2(rect.X + rect.Width * (i + 0.5f) / _points.Length, y);
        return () =>
        {
            host.MovePointer(_points[_step++ % _points.Length]);
            host.Input.PrimaryDown = true;
            host.Frame();
        };
    }

    /// <summary>The trade screen opens on a sale of something in the hold, so the slider has a range to move over.</summary>
    private static void ChooseSaleOfCargo(GameData game)
    {
        var wants = game.GetPlanet(game.currentPlanet).buyList;
        for (int item = 0; item < wants.Count; item++)
        {
            if (game.SetSliderParameters(game.currentPlanet, item, GameData.TransactionType.SELL).SliderMax >= 2)
            {
                game.buysellType = GameData.TransactionType.SELL;
                game.buysellItem = item;
                return;
            }
        }
        throw new InvalidOperationException("The market in orbit buys nothing the hold carries.");
    }
}
