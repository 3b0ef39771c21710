using System.Globalization;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;
using Starfreight.TestKit;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// Every label of every screen in the screen table, in the states play reaches, reads against what
/// lies under it: the panels, table bands, notices and button faces painted before it under it, as
/// the window paints them, over the sky's brightest and darkest. Text needs 4.5:1, large text and a disabled button's text 3:1.
/// </summary>
[Collection(ShadowCollection.Name)]
public class ContrastTests
{
    /// <summary>Large text: 24 canvas units, or bold from 19.</summary>
    private static bool Large(Label label) => label.FontSize >= 24 || (label.FontSize >= 19 && label.Font == Starfreight.Screens.Ui.Theme.BoldFont);

    public static TheoryData<string> Screens() => [.. ScreenNames.All];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_reads_against_what_lies_under_it_in_the_states_play_reaches(string screen)
    {
        var (short_, walked, _) = Walk(only: screen);
        Assert.Contains(screen, walked);
        Assert.True(short_.Count == 0, "Labels that do not read:\n" + string.Join("\n", short_.Distinct()));
    }

    [Fact]
    public void Disabled_buttons_are_among_the_labels_held_to_their_measure()
    {
        var (_, walked, dimmed) = Walk(only: null);
        Assert.Empty(ScreenNames.All.Except(walked));
        // Par's first star, the shortest records, a run unknown.
        Assert.Superset(new HashSet<string>(["Previous", "Shorter", "Best Run"]), dimmed);
    }

    /// <summary>Every state play reaches, the labels of those on <paramref name="only"/> (or on any screen) checked.</summary>
    private static (List<string> Short, HashSet<string> Walked, HashSet<string> Dimmed) Walk(string? only)
    {
        using var fit = new LabelFit(1280, 720, largeText: false);
        var short_ = new List<string>();
        var walked = new HashSet<string>();
        var dimmed = new HashSet<string>();
        try
        {
            foreach (var (state, reach) in PlayedStates.All(fit.BodyWidth, large: false))
            {
                var driver = reach();
                driver.Host.Frames(2);
                walked.Add(driver.Screen);
                if (only is null || driver.Screen == only)
                    short_.AddRange(Short(driver, dimmed).Select(s => $"{state} ({driver.Screen}): {s}"));
            }
        }
        finally
        {
            GameData.dataControl = null;
        }
        return (short_, walked, dimmed);
    }

    /// <summary>
    /// Each label shown on the driver's screen that falls short against the sky's brightest or
    /// darkest, a line each; the buttons whose text is dimmed join <paramref name="dimmedButtons"/>.
    /// </summary>
    private static List<string> Short(ScreenDriver driver, HashSet<string> dimmedButtons)
    {
        var short_ = new List<string>();
        var painted = new Painting(driver.Host.Platform.WidgetStyle);
        FrameWalk.Walk(driver.Host.Platform, painted);
        foreach (var (node, label, dimmed, fills) in painted.Labels)
        {
            if (dimmed && node.Parent is { Button: not null } button)
                dimmedButtons.Add(button.Name);
            float needed = Large(label) || dimmed ? 3f : 4.5f;
            var text = dimmed ? label.Color.Fade(FramePainting.DisabledText) : label.Color;
            foreach (var sky in (GColor[])[Starfield.Top, Starfield.Bottom])
            {
                float ratio = Unders(fills, sky).Min(under => Ratio(Over(text, under), under));
                if (ratio < needed)
                    short_.Add(string.Create(CultureInfo.InvariantCulture, $"{Path(node)} '{label.Text}': {ratio:F2}:1, needs {needed}:1"));
            }
        }
        return short_;
    }

    [Fact]
    public void The_measure_is_the_one_of_the_guidelines()
    {
        Assert.Equal(21f, Ratio(new GColor(1, 1, 1), new GColor(0, 0, 0)), 2);
        Assert.Equal(1f, Ratio(new GColor(0.5f, 0.5f, 0.5f), new GColor(0.5f, 0.5f, 0.5f)), 3);
        Assert.Equal(4.48f, Ratio(new GColor(0.4667f, 0.4667f, 0.4667f), new GColor(1, 1, 1)), 1);
    }

    /// <summary>
    /// The frame in the order the window paints it: each label with the fills painted before it
    /// under its middle (panels, table bands, notices, button faces), the sky below them all. A
    /// button that can be used shows three faces (at rest, under the pointer, pressed): a label
    /// is held to each.
    /// </summary>
    private sealed class Painting(WidgetStyle style) : IFrameVisitor
    {
        private readonly List<(Rect Rect, GColor[] Faces)> _fills = [];

        public List<(Node Node, Label Label, bool Dimmed, List<GColor[]> Fills)> Labels { get; } = [];

        public void Sky(Sky? sky)
        {
        }

        public void Clip(Rect canvasRect)
        {
        }

        public void Gui(IReadOnlyList<GuiElement> elements)
        {
        }

        public void Visit(in PlacedNode placed)
        {
            var node = placed.Node;
            if (Faces(node) is { } faces)
                _fills.Add((placed.Rect, faces));
            if (node.Label is not { } label || string.IsNullOrWhiteSpace(label.Text) || label.Color.A <= 0)
                return;
            var middle = placed.Rect.Center;
            Labels.Add((node, label, placed.Dimmed, [.. _fills.Where(f => f.Rect.Contains(middle)).Select(f => f.Faces)]));
        }

        /// <summary>The faces a node paints under what is on it: a button's, as the window paints them, or a panel's; null for none.</summary>
        private GColor[]? Faces(Node node)
        {
            var own = node.Sprite is { Image.Shape: SpriteShape.Panel } panel ? panel.Color : (GColor?)null;
            if (node.Button is not { } button)
                return own is { } fill ? new[] { fill } : null;
            var states = new (bool Hovered, bool Pressed)[] { (false, false), (true, false), (false, true) };
            return [.. states.Select(state => WidgetPainter.Face(button, own, style, state.Hovered, state.Pressed)).Distinct()];
        }
    }

    /// <summary>Every colour the fills can show under a label over <paramref name="sky"/>: one face of each fill, painted in order.</summary>
    private static IEnumerable<GColor> Unders(List<GColor[]> fills, GColor sky) =>
        fills.Aggregate<GColor[], IEnumerable<GColor>>([sky], (belows, faces) => belows.SelectMany(below => faces.Select(face => Over(face, below))).Distinct());

    private static GColor Over(GColor top, GColor under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    private static float Ratio(GColor a, GColor b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(GColor c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;
}
