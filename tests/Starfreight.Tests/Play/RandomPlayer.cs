using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Play;

/// <summary>
/// A player who does anything at all: moves the pointer, presses and lets go anywhere, clicks
/// whatever can be clicked, drags sliders past their ends, touches with any finger in any phase,
/// presses any key, turns the wheel, takes the pointer out of the window, or waits. The game's rules are checked after every frame; a quit starts the
/// program again with the same files, as a player would.
/// </summary>
internal sealed class RandomPlayer
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly TouchPhase[] Phases = Enum.GetValues<TouchPhase>();

    private readonly Random _moves;
    private readonly MemoryStorage _storage;
    private readonly int _seed;
    private readonly Queue<string> _recent = new();
    private HeadlessHost _host = null!;

    public RandomPlayer(int seed, MemoryStorage storage)
    {
        _seed = seed;
        _moves = new Random(seed);
        _storage = storage;
        Start();
    }

    public int Frames { get; private set; }

    /// <summary>Frames spent on each screen.</summary>
    public Dictionary<string, int> ScreensSeen { get; } = [];

    public int Restarts { get; private set; }

    /// <summary>Trades booked: the trade screen gave way to the market with other credits.</summary>
    public int Trades { get; private set; }

    /// <summary>Games ended by a quit or by the end of play, each saved and loaded again as it was.</summary>
    public int GamesChecked { get; private set; }

    private string _lastScreen = "";
    private float _creditsBeforeTrade;

    public HeadlessHost Host => _host;

    /// <summary>The program started afresh on the same files: a new store, the main menu.</summary>
    public void Start()
    {
        StoreCollection.Reset();
        _host = new HeadlessHost(new SeededRandom(_seed + Restarts), _storage);
        StarfreightGame.Boot(_host.Platform);
        Step("open the main menu", () => { });
    }

    public void Play(int frames)
    {
        int until = Frames + frames;
        while (Frames < until)
        {
            if (_host.Application.QuitRequested)
            {
                EndGame();
                Restarts++;
                Start();
                continue;
            }
            Move();
        }
    }

    private void Move()
    {
        int roll = _moves.Next(100);
        // Half of the moves lean towards trading, screen by screen, so that trades are many
        // and not a lucky few; the other half do anything at all.
        if (roll < 50 && Lean())
            return;
        roll = _moves.Next(100);
        if (roll < 30)
            Click(Target(clickable: true));
        else if (roll < 40)
            DragSlider();
        else if (roll < 52)
            Step("point", () => _host.MovePointer(AnyPoint()));
        else if (roll < 60)
            Step("press", () => { _host.Input.PrimaryPressed = true; _host.Input.PrimaryDown = true; });
        else if (roll < 66)
            Step("release", () => { _host.Input.PrimaryDown = false; _host.Input.PrimaryReleased = true; });
        else if (roll < 72)
            Step("drag the pointer", () => { _host.Input.PrimaryDown = true; _host.Input.PointerPosition = AnyPoint(); });
        else if (roll < 84)
            Touch();
        else if (roll < 94)
        {
            var key = Keys[_moves.Next(Keys.Length)];
            if (key == Key.Q && _moves.Next(5) != 0)
                key = Key.Tab;
            Step($"key {key}", () => _host.Input.PressKey(key));
        }
        else if (roll < 96)
        {
            float notches = _moves.Next(-6, 7) / 2f;
            Step($"wheel {notches}", () => _host.Input.Wheel = notches);
        }
        else if (roll < 97)
            Step("pointer leaves the window", () => _host.Input.PointerInWindow = false);
        else
            Step("wait", () => { });
    }

    /// <summary>
    /// What a trader would do next on this screen: pick a star and jump, point at a planet and
    /// enter orbit, choose an offer, set the slider and confirm. False where there is nothing to lean to.
    /// </summary>
    private bool Lean()
    {
        switch (_host.Screen)
        {
            case ScreenNames.NavControlGalaxy:
                if (_moves.Next(2) == 0)
                    PointAndClick(Find(n => n.Collider is not null));
                Click(Find(n => n.Name == "Jump"));
                return true;
            case ScreenNames.NavControlSolar:
                if (_moves.Next(2) == 0)
                    PointAndClick(Find(n => n.Collider is not null));
                Click(Find(n => n.Name == "Orbit"));
                return true;
            case ScreenNames.OpsControlPlanet:
                Click(_moves.Next(6) == 0 ? Find(n => n.Name == "leaveOrbitButton") : Find(Tradeable));
                return true;
            case ScreenNames.SliderBuySell:
                if (_moves.Next(3) == 0)
                    Click(Find(n => n.Name.StartsWith("buttonT", StringComparison.Ordinal)));
                DragSlider();
                string answer = _moves.Next(5) == 0 ? "buttonNo" : "buttonYes";
                Click(Find(n => n.Name == answer));
                return true;
            default:
                return false;
        }
    }

    /// <summary>An offer button of the market, most often one whose trade the rules would allow now, as its figures show.</summary>
    private bool Tradeable(Node node)
    {
        bool buy = node.Name.StartsWith("buttonBuy", StringComparison.Ordinal);
        if (!buy && !node.Name.StartsWith("buttonSell", StringComparison.Ordinal))
            return false;
        if (_moves.Next(4) == 0)
            return true;
        var game = GameData.dataControl!;
        int item = node.Name[^1] - '1';
        var setup = game.SetSliderParameters(game.currentPlanet, item, buy ? GameData.TransactionType.BUY : GameData.TransactionType.SELL);
        return setup.SliderMax >= 1;
    }

    /// <summary>Points at a marker for a frame first: a planet is picked by a press on the one the pointer is already over.</summary>
    private void PointAndClick(Node? target)
    {
        if (target is not null)
        {
            var at = HeadlessHost.CanvasPointOf(target);
            Step($"point at {target.Name}", () => _host.MovePointer(at));
        }
        Click(target);
    }

    private void Click(Node? target)
    {
        if (target is null)
        {
            Step("click nothing", () => _host.Input.PointerPosition = AnyPoint());
            return;
        }
        var at = HeadlessHost.CanvasPointOf(target);
        Step($"press on {target.Name}", () => { _host.Input.PointerPosition = at; _host.Input.PrimaryPressed = true; _host.Input.PrimaryDown = true; });
        if (_moves.Next(8) == 0)
            Step("slip", () => { _host.Input.PrimaryDown = true; _host.Input.PointerPosition = AnyPoint(); });
        Step($"release on {target.Name}", () => { _host.Input.PrimaryDown = false; _host.Input.PrimaryReleased = true; });
    }

    private void DragSlider()
    {
        var slider = Find(n => n.Slider is not null);
        if (slider is null)
        {
            Click(Target(clickable: true));
            return;
        }
        var rect = slider.CanvasRect;
        float y = rect.Y + rect.Height / 2;
        float along = (float)(_moves.NextDouble() * 1.4 - 0.2);
        Step("grab the slider", () => { _host.Input.PointerPosition = new Vector2(rect.X + 1, y); _host.Input.PrimaryPressed = true; _host.Input.PrimaryDown = true; });
        for (int i = _moves.Next(1, 4); i > 0; i--)
        {
            float x = rect.X + rect.Width * (float)(_moves.NextDouble() * 1.4 - 0.2);
            Step($"drag the slider to {x:F0}", () => { _host.Input.PrimaryDown = true; _host.Input.PointerPosition = new Vector2(x, y); });
        }
        Step($"let go of the slider at {along:F2}", () =>
        {
            _host.Input.PointerPosition = new Vector2(rect.X + rect.Width * along, y);
            _host.Input.PrimaryDown = false;
            _host.Input.PrimaryReleased = true;
        });
    }

    private void Touch()
    {
        int fingers = _moves.Next(1, 3);
        var touches = new Touch[fingers];
        for (int f = 0; f < fingers; f++)
        {
            var target = _moves.Next(2) == 0 ? Target(clickable: true) : null;
            var at = target is null ? AnyPoint() : HeadlessHost.CanvasPointOf(target);
            touches[f] = new Touch(_moves.Next(3), at, Phases[_moves.Next(Phases.Length)]);
        }
        Step($"touch {string.Join(", ", touches.Select(t => $"{t.FingerId} {t.Phase} at {t.Position.X:F0},{t.Position.Y:F0}"))}", () => _host.Input.SetTouches(touches));
    }

    /// <summary>Anywhere on the canvas, and now and then just off it.</summary>
    private Vector2 AnyPoint() => new((float)(_moves.NextDouble() * 1380 - 50), (float)(_moves.NextDouble() * 820 - 50));

    /// <summary>Something to click; the ways out of the program are passed over most of the time, so that games last.</summary>
    private Node? Target(bool clickable)
    {
        var target = Find(n => n.Button is not null || n.Collider is not null || (clickable && n.Slider is not null));
        return target is not null && QuitNames.Contains(target.Name) && _moves.Next(5) != 0 ? Find(n => n.Button is not null && !QuitNames.Contains(n.Name)) : target;
    }

    private static readonly HashSet<string> QuitNames = ["QuitGame", "quitButton", "Exit"];

    private Node? Find(Func<Node, bool> match)
    {
        var found = new List<Node>();
        void Collect(Scene scene) => scene.Walk(n =>
        {
            if (n.ActiveInHierarchy && !n.Destroyed && match(n))
                found.Add(n);
        });
        if (_host.Screens.Active is not null)
            Collect(_host.Screens.Active);
        Collect(_host.Screens.KeptAlive);
        return found.Count == 0 ? null : found[_moves.Next(found.Count)];
    }

    /// <summary>One frame with this input; then the rules of the game in hand must hold.</summary>
    private void Step(string what, Action input)
    {
        _recent.Enqueue($"{Frames}: {what} on {_host.Screen}");
        if (_recent.Count > 12)
            _recent.Dequeue();
        input();
        try
        {
            _host.Frame();
        }
#pragma warning disable CA1031 // any exception at all is the fault being looked for; it is reported with the way there
        catch (Exception problem)
#pragma warning restore CA1031
        {
            throw Failure($"{problem.GetType().Name}: {problem.Message}\n{problem.StackTrace}");
        }
        Frames++;
        ScreensSeen[_host.Screen] = ScreensSeen.GetValueOrDefault(_host.Screen) + 1;
        var game = GameData.dataControl;
        if (_host.Screen != _lastScreen)
        {
            if (_lastScreen == ScreenNames.SliderBuySell && _host.Screen == ScreenNames.OpsControlPlanet && game!.credits != _creditsBeforeTrade)
                Trades++;
            _creditsBeforeTrade = game?.credits ?? 0;
            _lastScreen = _host.Screen;
        }
        if (game?.currentStar is not null || game?.galaxy.Count > 0)
        {
            var broken = Invariants.Broken(game);
            if (broken.Count > 0)
                throw Failure(string.Join("; ", broken));
        }
    }

    /// <summary>
    /// The game in hand, however it stands, saved and loaded into a new store: the same game.
    /// Called when the player quits and when play ends.
    /// </summary>
    public void EndGame()
    {
        var game = GameData.dataControl;
        if (game?.currentStar is null)
            return;
        try
        {
            game.Save();
            var loaded = new GameData(new SeededRandom(0), _storage, new MemoryLog());
            if (game.Charter is null)
                Assert.True(loaded.Load());
            else
            {
                // A charter saves apart; its save is read without resuming, which would journal the resume.
                var (player, _) = new Starfreight.Persistence.Charters.CharterSaveFiles(_storage).Load() ?? throw new InvalidOperationException("The charter's save did not load.");
                player.Into(loaded.Ship);
                loaded.galaxy = player.galaxy;
                loaded.transactionLogEntries = player.transactionLog;
            }
            Persistence.Sameness.AssertSameGame(game, loaded);
            Persistence.Sameness.AssertSharing(loaded);
        }
#pragma warning disable CA1031 // a refused save or a changed game is the fault being looked for
        catch (Exception problem)
#pragma warning restore CA1031
        {
            throw Failure($"the game in hand did not load again as saved: {problem.Message}");
        }
        GamesChecked++;
    }

    private Xunit.Sdk.XunitException Failure(string what) =>
        new($"Random play with seed {_seed} broke at frame {Frames} on {_host.Screen}, after restart {Restarts}: {what}\nThe last moves:\n{string.Join("\n", _recent)}");
}
