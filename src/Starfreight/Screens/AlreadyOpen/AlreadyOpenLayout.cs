using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.AlreadyOpen;

/// <summary>
/// What a second copy of the game shows, in a small window of its own, when another copy is
/// already open on the same data directory: that it is, where, what to do, and one button to
/// close. It is that copy's only screen: it has no game, and touches nothing in the directory.
/// </summary>
public static class AlreadyOpenLayout
{
    public const string ScreenName = "AlreadyOpen";

    public static readonly Rect MessageRect = new(100, 190, 1080, 300);
    public static readonly Rect OkRect = new(440, 540, 400, 100);

    /// <summary>Opens the notice as the platform's only screen, in the game's look.</summary>
    public static void Open(Platform platform, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(platform);
        platform.WidgetStyle = Theme.Widgets;
        platform.Screens.Register(ScreenName, scene => Build(scene, dataDirectory));
        platform.Screens.Load(ScreenName);
        GameLoop.OpenRequestedScreen(platform);
    }

    /// <summary>The longest line of a directory's path, in characters, that the panel holds at its size.</summary>
    private const int LineLength = 60;

    /// <summary>
    /// A long path broken into lines after a directory's separator, as few as hold it; a path has
    /// no spaces for the text to be wrapped at.
    /// </summary>
    public static string InLines(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var lines = new List<string>();
        string rest = path;
        while (rest.Length > LineLength)
        {
            int cut = rest.LastIndexOfAny(['/', '\\'], LineLength - 1);
            if (cut <= 0)
                break;
            lines.Add(rest[..(cut + 1)]);
            rest = rest[(cut + 1)..];
        }
        lines.Add(rest);
        return string.Join('\n', lines);
    }

    private static void Build(Scene scene, string dataDirectory)
    {
        // The window is small: the canvas shows at half its size or so, and the text is set large for it.
        UiKit.Backdrop(scene);
        UiKit.Label(scene, null, "Title", new Rect(0, 70, Canvas.Width, 80), "ALREADY OPEN", Theme.HugeSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        var box = UiKit.Panel(scene, null, "AlreadyOpenBox", MessageRect);
        UiKit.Label(scene, box, "AlreadyOpenWhat", new Rect(30, 30, 1020, 50), "Starfreight is already open on the data directory",
            Theme.TitleSize, TextAlign.Center, Theme.Text);
        UiKit.Label(scene, box, "AlreadyOpenWhere", new Rect(30, 95, 1020, 100), InLines(dataDirectory), Theme.HeadingSize, TextAlign.Center, Theme.DimText);
        UiKit.Label(scene, box, "AlreadyOpenDo", new Rect(30, 210, 1020, 50), "Play on in its window, or close it first.",
            Theme.TitleSize, TextAlign.Center, Theme.Text);
        var ok = UiKit.Button(scene, null, "AlreadyOpenOk", OkRect, "OK", null, ControlTable.AlreadyOpen.Close);
        ok.Caption!.FontSize = Theme.TitleSize;
        scene.CreateNode("Controller").AddBehaviour(new QuitButton { button = ok });
    }
}
