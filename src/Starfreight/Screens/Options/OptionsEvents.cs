/*
 * Binds the options screen's buttons to the shared options and rewrites its texts from them. Click
 * handlers store a choice and touch no label; Show runs at the end of Start and on each Update,
 * rereads the options and sets captions and disabled looks, so a change made elsewhere appears
 * too. Display clicks only record what is asked for, and Show prefers that to the window's present
 * state. The controls must be filled in before Start, which adds listeners to them.
 */
using Starfreight.Engine;

namespace Starfreight.Screens.Options;

/// <summary>
/// The options screen: each button changes its choice at once and says what it is now. The host
/// keeps the choices in the settings; the window's own keys and a resize change the display as
/// these buttons do, and the screen shows what the window is.
/// </summary>
public sealed class OptionsEvents : Behaviour
{
    public Label volumeText = null!;
    public Button quieter = null!;
    public Button louder = null!;
    public Button mute = null!;
    public Label deviceText = null!;
    public Button stillSky = null!;
    public Button textSize = null!;
    public Button fullscreen = null!;
    public Button windowSize = null!;
    public Label displayText = null!;
    public Button keys = null!;
    public Button back = null!;

    private PlayerOptions Options => Platform.Options;

    /// <summary>
    /// The size last written on the window button; null at first, so the first Show always writes a
    /// caption.
    /// </summary>
    private (int Width, int Height)? _sizeShown;

    protected override void Start()
    {
        // Show looks the volume up in VolumeTexts, so it must stay between 0 and MaxVolume.
        quieter.AddListener(() => Options.Volume -= PlayerOptions.VolumeStep);
        louder.AddListener(() => Options.Volume += PlayerOptions.VolumeStep);
        mute.AddListener(() => Options.Muted = !Options.Muted);
        stillSky.AddListener(() => Options.StillSky = !Options.StillSky);
        textSize.AddListener(() => Options.LargeText = !Options.LargeText);
        fullscreen.AddListener(fullscreenClick);
        windowSize.AddListener(windowSizeClick);
        keys.AddListener(() => Platform.Screens.Load(ScreenNames.OptionsKeys));
        back.AddListener(() => Platform.Screens.Load(ScreenNames.Main));
        Show();
    }

    protected override void Update() => Show();

    public void fullscreenClick()
    {
        var display = Options.Display;
        // Negates the pending request if there is one, otherwise the window's state: from a
        // window, one click asks for true and a second, before it is applied, for false.
        display.FullscreenAsked = !(display.FullscreenAsked ?? display.Fullscreen);
    }

    /// <summary>The next size of the list after the window's, round to the first; the window leaves the whole screen for it.</summary>
    public void windowSizeClick()
    {
        var display = Options.Display;
        display.SizeAsked = NextSize(display.SizeAsked ?? display.Size);
        // A windowed display keeps its pending fullscreen request, null included.
        display.FullscreenAsked = display.Fullscreen ? false : display.FullscreenAsked;
    }

    /// <summary>
    /// Takes the first size that is wider, or as wide and higher, so the list must rise by width,
    /// then height, and not be empty. With 1280 × 720 and 1920 × 1080 listed, 1300 × 700 gives 1920
    /// × 1080, which itself wraps to 1280 × 720.
    /// </summary>
    internal static (int Width, int Height) NextSize((int Width, int Height) now)
    {
        var sizes = DisplayChoice.Sizes;
        for (int i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Width > now.Width || (sizes[i].Width == now.Width && sizes[i].Height > now.Height))
                return sizes[i];
        }
        return sizes[0];
    }

    private void Show()
    {
        var options = Options;
        volumeText.Text = options.Volume switch
        {
            0 => "Volume: 0 (silent)",
            _ => "Volume: " + VolumeTexts[options.Volume / PlayerOptions.VolumeStep],
        };
        quieter.LooksDisabled = options.Volume == 0;
        louder.LooksDisabled = options.Volume == PlayerOptions.MaxVolume;
        mute.Caption!.Text = options.Muted ? "Sound: Muted" : "Sound: On";
        deviceText.Text = Platform.Sound.HasDevice ? "" : "No sound device: the choices are kept for when there is one.";
        stillSky.Caption!.Text = options.StillSky ? "Still sky: On" : "Still sky: Off";
        textSize.Caption!.Text = options.LargeText ? "Text: Large" : "Text: Normal";
        var display = options.Display;
        bool full = display.FullscreenAsked ?? display.Fullscreen;
        var size = display.SizeAsked ?? display.Size;
        fullscreen.Caption!.Text = full ? "Fullscreen: On" : "Fullscreen: Off";
        // Show runs on each Update, so the caption is formatted only when the size differs.
        if (size != _sizeShown)
        {
            _sizeShown = size;
            windowSize.Caption!.Text = SizeText(size);
        }
        fullscreen.LooksDisabled = windowSize.LooksDisabled = !display.HasWindow;
        displayText.Text = display.HasWindow ? "" : "No window to change: the game runs without one.";
    }

    /// <summary>
    /// One text for each step with both ends counted, hence the + 1: a maximum of 100 in steps of
    /// 10 would give 11 entries, "0" to "100".
    /// </summary>
    private static readonly string[] VolumeTexts = [.. Enumerable.Range(0, PlayerOptions.MaxVolume / PlayerOptions.VolumeStep + 1)
        .Select(i => (i * PlayerOptions.VolumeStep).ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static string SizeText((int Width, int Height) size) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Window: {size.Width} \u00d7 {size.Height}");
}
