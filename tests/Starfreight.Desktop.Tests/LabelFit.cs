using System.Globalization;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// Lays out every label of a frame as the window would at one window size and text size, with the
/// window's own fonts measured and no window open, and tells each that does not fit: text wider
/// than its box or wrapped past its height, text past the panel or button it is on or past the
/// canvas, a caption under its button's key cap, two labels on one panel over each other.
/// </summary>
internal sealed class LabelFit : IDisposable
{
    /// <summary>Canvas units a text may reach past its box: its glyphs' own overhang.</summary>
    private const float Slack = 1f;

    private readonly FontCache _fonts = FontCache.MeasuringOnly(new MemoryLog());
    private readonly TextPainter _text;
    private readonly WidgetPainter _widgets;
    private readonly bool _large;

    public LabelFit(int windowWidth, int windowHeight, bool largeText)
    {
        _text = new TextPainter(_fonts) { Box = Letterbox.For(windowWidth, windowHeight) };
        _widgets = new WidgetPainter(_text) { LargeText = largeText };
        _large = largeText;
    }

    /// <summary>How wide a text is at the body size in the game's face, to find the widest names by.</summary>
    public float BodyWidth(string text) => _text.Width(text, Starfreight.Screens.Ui.Theme.BodySize, Starfreight.Screens.Ui.Theme.RegularFont);

    /// <summary>What does not fit on the frame the platform shows now, a line each.</summary>
    public List<string> Faults(Platform platform)
    {
        _widgets.Ui = platform.Ui;
        _widgets.Style = platform.WidgetStyle;
        var laid = new LayingOut(this);
        FrameWalk.Walk(platform, laid);
        var faults = new List<string>();
        foreach (var text in laid.Texts)
            Check(text, faults);
        for (int i = 0; i < laid.Texts.Count; i++)
        {
            for (int j = i + 1; j < laid.Texts.Count; j++)
            {
                var (a, b) = (laid.Texts[i], laid.Texts[j]);
                if (a.Within.Node == b.Within.Node && a.Lines.Any(x => b.Lines.Any(y => Overlap(x, y))))
                    faults.Add($"{Shown(a)} and {Shown(b)} lie over each other");
            }
        }
        return faults;
    }

    public void Dispose() => _fonts.Dispose();

    private static void Check(LaidText text, List<string> faults)
    {
        var area = text.Area;
        var block = Bounds(text.Lines);
        if (area.Width > 0 && text.Lines.Any(l => l.Width > area.Width + Slack))
            faults.Add($"{Shown(text)} is {Figure(text.Lines.Max(l => l.Width))} wide in a box {Figure(area.Width)} wide");
        // A wrap the box has no room for: more than a fifth of a line below it.
        if (area.Height > 0 && text.Lines.Count > 1 && block.Height > area.Height + text.Size * 0.2f)
            faults.Add($"{Shown(text)} wraps to {text.Lines.Count} lines, {Figure(block.Height)} high in a box {Figure(area.Height)} high");
        if (!Inside(block, text.Within.Rect))
            faults.Add($"{Shown(text)} at {Round(block)} reaches past {text.Within.Name} at {Round(text.Within.Rect)}");
        if (text.KeyCap is { } cap && text.Lines.Any(l => Overlap(l, cap)))
            faults.Add($"{Shown(text)} runs under its key cap at {Round(cap)}");
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - Slack && b.X < a.XMax - Slack && a.Y < b.YMax - Slack && b.Y < a.YMax - Slack;

    private static Rect Bounds(List<Rect> lines)
    {
        float x = lines.Min(l => l.X), y = lines.Min(l => l.Y);
        return new Rect(x, y, lines.Max(l => l.XMax) - x, lines.Max(l => l.YMax) - y);
    }

    private static string Shown(LaidText text) => $"{text.Path} '{text.Text.Replace("\n", "\\n", StringComparison.Ordinal)}' ({Figure(text.Size)})";

    private static string Figure(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    private static string Round(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:F0}, {r.Y:F0}, {r.Width:F0}×{r.Height:F0})");

    private static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    /// <summary>The box a text is held in: the nearest panel or button under it, a world panel's view, or the canvas.</summary>
    private readonly record struct Holder(Node? Node, string Name, Rect Rect);

    private sealed record LaidText(string Path, string Text, float Size, Rect Area, List<Rect> Lines, Holder Within, Rect? KeyCap);

    private sealed class LayingOut(LabelFit fit) : IFrameVisitor
    {
        private Rect _clip = FrameWalk.WholeCanvas;

        public List<LaidText> Texts { get; } = [];

        public void Sky(Sky? sky)
        {
        }

        public void Clip(Rect canvasRect) => _clip = canvasRect;

        public void Gui(IReadOnlyList<GuiElement> elements)
        {
        }

        public void Visit(in PlacedNode placed)
        {
            if (placed.Node.Label is not { } label || string.IsNullOrWhiteSpace(label.Text) || label.Color.A <= 0)
                return;
            float size = FramePainting.TextSize(fit._text, placed, label, fit._large);
            var area = FramePainting.TextArea(fit._widgets, placed, label, size);
            var lines = fit._text.LineRects(label.Text, area, size, label.Align, label.Font);
            if (lines.Count == 0)
                return;
            Rect? cap = placed.Node.Parent is { Button: { } owner } parent && ReferenceEquals(owner.Caption, label)
                ? fit._widgets.KeyCapArea(owner, parent.CanvasRect)
                : null;
            Texts.Add(new LaidText(PathOf(placed.Node), label.Text, size, area, lines, HolderOf(placed), cap));
        }

        private Holder HolderOf(in PlacedNode placed)
        {
            if (placed.View is not null)
                return new Holder(placed.View.Node, "the view " + placed.View.Node.Name, _clip);
            for (var n = placed.Node.Parent; n is not null; n = n.Parent)
            {
                if (n.Button is not null || n.Sprite is { Image.Shape: SpriteShape.Panel })
                    return new Holder(n, n.Name, n.CanvasRect);
            }
            return new Holder(null, "the canvas", FrameWalk.WholeCanvas);
        }
    }
}
