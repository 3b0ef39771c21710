using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The real program running in a window on a test's own X server, played with the real pointer
/// (xdotool) and watched through its log and screenshots of its window. Canvas points are turned
/// into window pixels through the same letterbox the program uses. Sizes asked for are in window
/// units; on a scaled X screen the window and everything measured in it are that many times larger.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly XSession _x;
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly string _shots;
    private int _screensSeen;
    private Screenshot? _last;

    private GameWindow(XSession x, Process process, string shots, int width, int height)
    {
        _x = x;
        _process = process;
        _shots = shots;
        // A scaled screen's window library makes a window of whole pixels, dropping the fraction.
        Width = (int)(width * x.Scale);
        Height = (int)(height * x.Scale);
        Box = Letterbox.For(Width, Height);
    }

    /// <summary>The window's size in the X screen's pixels.</summary>

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Letterbox Box { get; private set; }
    public string Id { get; private set; } = "";

    /// <summary>What the program has printed on its standard error so far.</summary>
    public string Error
    {
        get
        {
            lock (_output)
                return _error.ToString();
        }
    }

    /// <summary>Everything the program has printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Starts the program and waits for its window; screenshots go to <paramref name="shots"/>.</summary>
    public static GameWindow Open(XSession x, string shots, int width, int height, params string[] args) =>
        Start(x, shots, width, height, ["--window", $"{width}x{height}", .. args]);

    /// <summary>
    /// Starts the program with no size on its command line, so that it opens its window as the
    /// last run left it; <paramref name="width"/> and <paramref name="height"/> are the size expected.
    /// </summary>
    public static GameWindow OpenAsKept(XSession x, string shots, int width, int height, params string[] args) =>
        Start(x, shots, width, height, args);

    /// <summary>Starts a second copy of the program on a data directory another has open, and waits for its notice's window.</summary>
    public static GameWindow OpenNotice(XSession x, string shots, params string[] args) =>
        Start(x, shots, AlreadyOpenWindow.Width, AlreadyOpenWindow.Height, args, AlreadyOpenWindow.Title);

    private static GameWindow Start(XSession x, string shots, int width, int height, string[] args, string title = DesktopHost.Title)
    {
        Directory.CreateDirectory(shots);
        var info = x.Client(ProgramRun.Dotnet, [ProgramRun.GameDll, .. args]);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        var window = new GameWindow(x, process, shots, width, height);
        process.OutputDataReceived += (_, e) => window.Append(e.Data);
        process.ErrorDataReceived += (_, e) => window.Append(e.Data, error: true);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            window.FindWindow(title);
        }
        catch
        {
            window.Dispose();
            throw;
        }
        return window;
    }

    private void Append(string? line, bool error = false)
    {
        if (line is null)
            return;
        lock (_output)
        {
            _output.Append(line).Append('\n');
            if (error)
                _error.Append(line).Append('\n');
        }
    }

    private void FindWindow(string title)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until)
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"The game ended before its window opened:\n{Output}");
            try
            {
                string found = _x.Run("xdotool", "search", "--name", $"^{title}$").Trim();
                if (found.Length > 0)
                {
                    Id = found.Split('\n')[0].Trim();
                    return;
                }
            }
            catch (InvalidOperationException)
            {
                // xdotool search ends with 1 while there is no such window yet.
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No game window appeared:\n{Output}");
    }

    /// <summary>The window's size as the X server has it.</summary>
    public (int Width, int Height) Geometry()
    {
        var values = GeometryValues();
        return (int.Parse(values["WIDTH"], CultureInfo.InvariantCulture), int.Parse(values["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>Where the window's corner is on the X screen.</summary>
    public (int X, int Y) Place()
    {
        var values = GeometryValues();
        return (int.Parse(values["X"], CultureInfo.InvariantCulture), int.Parse(values["Y"], CultureInfo.InvariantCulture));
    }

    private Dictionary<string, string> GeometryValues() =>
        _x.Run("xdotool", "getwindowgeometry", "--shell", Id).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0].Trim(), p => p[1].Trim());

    /// <summary>Presses and releases a key (an X key name, such as "Return" or "shift+Tab"), held across frames so that the window sees it.</summary>
    public void Key(string key)
    {
        Xdo("keydown", "--window", Id, key);
        Thread.Sleep(150);
        try
        {
            Xdo("keyup", "--window", Id, key);
        }
        catch (InvalidOperationException) when (_process.WaitForExit(2000))
        {
            // The key ended the program while it was held: there is no window to let it go in, so it
            // is let go on the screen, where a server that keeps its state between clients would
            // otherwise hold it down, repeating, into the next program's window.
            try
            {
                Xdo("keyup", key);
            }
            catch (InvalidOperationException)
            {
                // A server that resets as its last client leaves refuses the call, and lets go of every key itself.
            }
        }
        Thread.Sleep(150);
    }

    /// <summary>
    /// Gives the window a new size, as a player dragging its edge would (the X server has no window
    /// manager to do it), waits until the server has it, and measures the canvas through its new letterbox.
    /// A window that would run off the X screen is moved to its corner first: screenshots show only what is on the screen,
    /// and the pointer stops at the screen's edge, though keys reach the window wherever it is.
    /// </summary>
    public void Resize(int width, int height)
    {
        var (x, y) = Place();
        var screen = ScreenSize();
        if (x + width > screen.Width || y + height > screen.Height)
            Xdo("windowmove", Id, "0", "0");
        Xdo("windowsize", Id, S(width), S(height));
        for (int look = 0; look < 30 && Geometry() != (width, height); look++)
            Thread.Sleep(100);
        Assert.Equal((width, height), Geometry());
        (Width, Height, Box) = (width, height, Letterbox.For(width, height));
    }

    /// <summary>Types text key by key, as a player's fingers do, each key held across frames.</summary>
    public void Type(string text)
    {
        Xdo("type", "--window", Id, "--delay", "120", text);
        Thread.Sleep(150);
    }

    /// <summary>Presses the key that fills the screen or gives the window back until the window has the size expected, a few times at most.</summary>
    public void Toggle(string key, (int Width, int Height) expected)
    {
        for (int press = 0; press < 3 && Geometry() != expected; press++)
        {
            Key(key);
            for (int look = 0; look < 15 && Geometry() != expected; look++)
                Thread.Sleep(100);
        }
        Assert.Equal(expected, Geometry());
    }

    /// <summary>
    /// Presses a key that ends the program until it does, a few times at most (a busy machine can
    /// spend longer on one of the first frames than a key is held), and gives the exit code, or
    /// null when it did not end.
    /// </summary>
    public int? QuitWith(string key)
    {
        for (int i = 0; i < 5; i++)
        {
            Key(key);
            if (WaitForExit(TimeSpan.FromSeconds(3)) is { } code)
                return code;
        }
        return null;
    }

    /// <summary>Waits for the log line that tells the next screen has opened, and checks it is this one.</summary>
    public void WaitForScreen(string screen, TimeSpan? limit = null)
    {
        var until = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(20));
        while (true)
        {
            var opened = Output.Split('\n').Where(l => l.StartsWith("info: Screen: ", StringComparison.Ordinal)).ToList();
            if (opened.Count > _screensSeen)
            {
                string name = opened[_screensSeen]["info: Screen: ".Length..];
                _screensSeen++;
                if (name != screen)
                    throw new Xunit.Sdk.XunitException($"The window opened '{name}', not '{screen}':\n{Output}");
                return;
            }
            if (_process.HasExited || DateTime.UtcNow > until)
                throw new Xunit.Sdk.XunitException($"The window never opened '{screen}':\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void WaitForOutput(string text, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || DateTime.UtcNow > until)
                throw new Xunit.Sdk.XunitException($"The program never wrote '{text}':\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Where a canvas point is in the window, in whole pixels.</summary>
    public (int X, int Y) ToWindow(Vector2 canvas)
    {
        var at = Box.ToWindow(canvas);
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    public Rect ToWindow(Rect canvas)
    {
        var a = Box.ToWindow(canvas.Position);
        var b = Box.ToWindow(new Vector2(canvas.XMax, canvas.YMax));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Points at a canvas point, rests there for a few frames, then presses and releases the button across frames.</summary>
    public void Click(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", Id, S(x), S(y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    /// <summary>Points at a canvas point and rests there for a few frames, pressing nothing.</summary>
    public void PointAt(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", Id, S(x), S(y), "sleep", "0.2");
    }

    /// <summary>Presses at one canvas point, moves to another in steps with the button held, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        var (x0, y0) = ToWindow(from);
        List<string> args = ["mousemove", "--window", Id, S(x0), S(y0), "sleep", "0.2", "mousedown", "1", "sleep", "0.15"];
        for (int i = 1; i <= steps; i++)
        {
            var (x, y) = ToWindow(Vector2.Lerp(from, to, i / (float)steps));
            args.AddRange(["mousemove", "--window", Id, S(x), S(y), "sleep", "0.04"]);
        }
        args.AddRange(["sleep", "0.15", "mouseup", "1"]);
        Xdo([.. args]);
    }

    /// <summary>
    /// Points at a canvas point and turns the wheel there, a notch at a time: positive up, negative
    /// down. The window keeps one turn a frame, so the notches come several frames apart.
    /// </summary>
    public void Wheel(Vector2 canvas, int notches)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", Id, S(x), S(y), "sleep", "0.2",
            "click", "--repeat", S(Math.Abs(notches)), "--delay", "120", notches > 0 ? "4" : "5", "sleep", "0.2");
    }

    /// <summary>The X screen's size in its pixels.</summary>
    public (int Width, int Height) ScreenSize()
    {
        var size = _x.Run("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (size[0], size[1]);
    }

    /// <summary>Moves the pointer off the window, onto the bare X screen beside it or below it.</summary>
    public void Leave()
    {
        var (x, y) = Place();
        var screen = ScreenSize();
        (int X, int Y) off = x + Width + 20 < screen.Width ? (x + Width + 20, y + 20)
            : y + Height + 20 < screen.Height ? (x + 20, y + Height + 20)
            : x > 20 ? (x - 20, y + 20)
            : throw new InvalidOperationException("The window covers the X screen: there is nowhere off it to point.");
        Xdo("mousemove", S(off.X), S(off.Y), "sleep", "0.2");
    }

    /// <summary>Moves the pointer to the window's top-left corner, over nothing that reacts to it.</summary>
    public void Rest() => Xdo("mousemove", "--window", Id, "2", "2");

    /// <summary>
    /// Takes screenshots of the window until one passes the check and differs from the one before
    /// by at least <paramref name="change"/> of its pixels (the screen has been drawn; a change within
    /// one screen asks less), or the time runs out; keeps it as NAME.png and returns it.
    /// </summary>
    public Screenshot Shot(string name, Func<Screenshot, string?> check, double change = 0.02, TimeSpan? limit = null)
    {
        var until = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(5));
        string ppm = Path.Combine(_shots, name + ".ppm");
        string? why;
        Screenshot shot;
        do
        {
            Thread.Sleep(120);
            _x.Run("import", "-window", Id, "-depth", "8", ppm);
            shot = Screenshot.ReadPpm(ppm);
            why = shot.DistinctColours() < 200 ? $"it is blank ({shot.DistinctColours()} colours)"
                : _last is not null && shot.DifferingFraction(_last) < change ? "it is the frame before"
                : check(shot);
        }
        while (why is not null && DateTime.UtcNow < until);
        _x.Run("convert", ppm, Path.Combine(_shots, name + ".png"));
        File.Delete(ppm);
        if (why is not null)
            throw new Xunit.Sdk.XunitException($"The screenshot {name}.png does not show its screen: {why}.");
        _last = shot;
        return shot;
    }

    /// <summary>Waits for the program to end by itself; its exit code, or null if it had to be stopped.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (_process.WaitForExit(limit))
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }
        return null;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }

    private void Xdo(params string[] args) => _x.Run("xdotool", args);

    private static string S(int value) => value.ToString(CultureInfo.InvariantCulture);
}
