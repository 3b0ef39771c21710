/*
 * Paints the frame's immediate-mode windows and buttons with raylib, in list order, so a later
 * element covers an earlier one. Renderer sets Style from the platform before each frame's walk,
 * and the drawing runs inside its 2D camera, so rectangles stay in canvas units. Fills go down
 * first, then outlines, then text.
 */
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>The immediate-mode windows and their buttons, painted over the screen in the order they were made.</summary>
internal sealed class GuiPainter
{
    public static readonly GColor WindowFill = new(0.05f, 0.08f, 0.14f, 0.94f);
    public static readonly GColor TitleFill = new(0.10f, 0.22f, 0.38f, 1f);

    private readonly TextPainter _text;

    public GuiPainter(TextPainter text) => _text = text;

    /// <summary>The game's accent, text colour and faces for the windows of the frame being drawn.</summary>
    public WidgetStyle Style { get; set; } = WidgetStyle.Plain;

    public void Draw(IReadOnlyList<GuiElement> elements)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.Kind == GuiElementKind.Window)
                Window(e);
            else
                Button(e);
        }
    }

    private void Window(GuiElement e)
    {
        var r = new Rectangle(e.Rect.X, e.Rect.Y, e.Rect.Width, e.Rect.Height);
        float round = Round(e.Rect, 6);
        Raylib.DrawRectangleRounded(r, round, 8, WindowFill.ToRaylib());
        // The title bar follows the window's rounded top and meets its body in a straight edge.
        var title = new Rect(e.Rect.X, e.Rect.Y, e.Rect.Width, Gui.TitleHeight);
        var titleFill = (e.Pressed ? TitleFill.Mix(Style.Accent, 0.25f) : TitleFill).ToRaylib();
        // The fraction is worked out again because it depends on the shorter side: the same radius
        // of 6 is a larger share of a low title bar than of a tall window.
        Raylib.DrawRectangleRounded(new Rectangle(title.X, title.Y, title.Width, title.Height), Round(title, 6), 8, titleFill);
        // The rounded call rounds all four corners, so this square fill over the lower half covers
        // the bottom two.
        Raylib.DrawRectangleRec(new Rectangle(title.X, title.Y + title.Height / 2, title.Width, title.Height / 2), titleFill);
        Raylib.DrawLineEx(new System.Numerics.Vector2(title.X, title.YMax), new System.Numerics.Vector2(title.XMax, title.YMax), 1f,
            Style.Accent.WithAlpha(0.35f).ToRaylib());
        SoftOutline.RoundedRect(r, round, 8, 1.5f, Style.Accent.WithAlpha(e.Hovered || e.Pressed ? 0.85f : 0.45f).ToRaylib());
        _text.Draw(e.Text, title, 13, TextAlign.Center, Style.Text, Style.BoldFont);
    }

    private void Button(GuiElement e)
    {
        var fill = WidgetPainter.ButtonFill;
        // Pressed is tested first, so a button both pressed and hovered darkens instead of taking
        // the accent tint.
        if (e.Pressed)
            fill = fill.Scale(0.7f);
        else if (e.Hovered)
            fill = fill.Mix(Style.Accent.WithAlpha(fill.A), 0.22f);
        var r = new Rectangle(e.Rect.X, e.Rect.Y, e.Rect.Width, e.Rect.Height);
        Raylib.DrawRectangleRounded(r, Round(e.Rect, 5), 8, fill.ToRaylib());
        SoftOutline.RoundedRect(r, Round(e.Rect, 5), 8, 1f, Style.Accent.WithAlpha(e.Hovered ? 1f : 0.5f).ToRaylib());
        // Text is 60% of the button's height, up to 16: a height of 20 gives 12.
        _text.Draw(e.Text, e.Rect, MathF.Min(16, e.Rect.Height * 0.6f), TextAlign.Center, Style.Text, Style.Font);
    }

    /// <summary>
    /// Turns a corner radius into raylib's roundness, the fraction of half the shorter side: radius
    /// 5 on a side of 40 gives 0.25. The inner maximum prevents division by zero; the outer minimum
    /// caps small rectangles at fully round ends.
    /// </summary>
    private static float Round(Rect rect, float radius) => MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)));
}
