namespace Starfreight.Engine;

/// <summary>
/// The engine's services, one object per running game: what the screens and the game's
/// state reach for (screens, input, random source, log, files, clock, sound, application, clipboard).
/// </summary>
public sealed class Platform
{
    public Platform(IRandomSource random, IStorage storage, ILog log, IClock clock, ISound sound, IApplication application,
        IClipboard? clipboard = null)
    {
        Clipboard = clipboard ?? new KeptClipboard();
        Random = random;
        Storage = storage;
        Log = log;
        Clock = clock;
        Sound = sound;
        Application = application;
        Screens = new ScreenManager(this);
        Gui = new Gui(Input);
        Input.Choices = Options.Keys;
    }

    public IRandomSource Random { get; }
    public IStorage Storage { get; }
    public ILog Log { get; }
    public IClock Clock { get; }
    public ISound Sound { get; }
    public IApplication Application { get; }
    public IClipboard Clipboard { get; }
    public ScreenManager Screens { get; }
    public Input Input { get; } = new();
    public Gui Gui { get; }

    /// <summary>The player's choices of sound, sky, text, keys and display.</summary>
    public PlayerOptions Options { get; } = new();

    /// <summary>What the window draws buttons, sliders, bars and windows in; the game sets its own.</summary>
    public WidgetStyle WidgetStyle { get; set; } = WidgetStyle.Plain;

    /// <summary>What a close of the window does, in the frame it arrives; without one the program quits.</summary>
    public Action? CloseHandler { get; set; }

    /// <summary>
    /// What an error that escapes a frame does: true when the game goes on without that frame,
    /// false to let the error end the program. Without one every such error ends it.
    /// </summary>
    public Func<Exception, bool>? FrameErrorHandler { get; set; }

    /// <summary>
    /// Fills bytes that no one can guess, for what must differ on every machine and every run (a
    /// new galaxy's code); never the game's random source, whose draws are behaviour. The system's
    /// secure generator unless a host gives another.
    /// </summary>
    public Action<Span<byte>> Entropy { get; set; } = System.Security.Cryptography.RandomNumberGenerator.Fill;

    /// <summary>Brings input to the canvas widgets each frame.</summary>
    public UiEvents Ui { get; } = new();
}
