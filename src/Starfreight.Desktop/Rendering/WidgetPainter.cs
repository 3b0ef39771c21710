using System.Numerics;
using Raylib_cs;
using Starfreight.Desktop.Input;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>Buttons with their hover and pressed looks, sliders and progress bars.</summary>
internal sealed class WidgetPainter
{
    public static readonly GColor ButtonFill = new(0.07f, 0.15f, 0.27f, 0.94f);
    private const float Radius = 10f;

    private readonly TextPainter _text;

    public WidgetPainter(TextPainter text) => _text = text;

    /// <summary>The game's accent, text colours and face for the widgets of the frame being drawn.</summary>
    public WidgetStyle Style { get; set; } = WidgetStyle.Plain;

    /// <summary>The player's choice of large text, which captions are drawn in.</summary>
    public bool LargeText { get; set; }

    /// <summary>Where the keys act in the frame being drawn, which decides the key each button's cap names.</summary>
    public UiEvents Ui { get; set; } = new();

    /// <summary>
    /// A button's face. Its own colour, when it has one, comes from a panel sprite on it; the
    /// pointer over it lightens it and rings it in the accent colour, a press darkens it. A button
    /// with faces of its own is drawn in them instead.
    /// </summary>
    public void Button(Button button, Rect rect, GColor? own)
    {
        bool usable = Usable(button);
        var fill = Face(button, own, Style, button.Hovered, button.Pressed);
        var border = !usable ? Style.DimText.WithAlpha(0.3f)
            : button.Pressed || button.Hovered ? Style.Accent
            : Style.Accent.WithAlpha(0.55f);

        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float roundness = Roundness(rect);
        if (usable && (button.Hovered || button.Pressed))
        {
            var halo = new Rectangle(rect.X - 3, rect.Y - 3, rect.Width + 6, rect.Height + 6);
            SoftOutline.RoundedRect(halo, Roundness(new Rect(0, 0, halo.Width, halo.Height)), 10, 3f, Style.Accent.WithAlpha(0.25f).ToRaylib());
        }
        Raylib.DrawRectangleRounded(r, roundness, 10, fill.ToRaylib());
        SoftOutline.RoundedRect(r, roundness, 10, usable && button.Hovered ? 2f : 1.5f, border.ToRaylib());
        if (button.Focused)
            FocusRing(rect);

        if (ShownKeyCap(button, rect) is { } key)
            DrawKeyCap(KeyNames.Cap(key), rect);
    }

    /// <summary>
    /// The fill of a button's face: its own faces, else its panel's colour or the plain fill;
    /// greyed and half clear when it cannot be used, darker pressed, lighter under the pointer.
    /// </summary>
    internal static GColor Face(Button button, GColor? own, WidgetStyle style, bool hovered, bool pressed)
    {
        var faces = button.Faces;
        var fill = faces?.Idle ?? own ?? ButtonFill;
        if (!Usable(button))
        {
            float grey = (fill.R + fill.G + fill.B) / 3;
            return new GColor(grey, grey, grey, fill.A * 0.5f);
        }
        if (pressed)
            return faces?.Pressed ?? fill.Scale(0.7f);
        if (hovered)
            return faces?.Hovered ?? fill.Mix(style.Accent.WithAlpha(fill.A), 0.22f);
        return fill;
    }

    private static bool Usable(Button button) => button.Interactable && !button.LooksDisabled;

    /// <summary>
    /// Where the keys act: a bright ring a little outside the button, thick enough to read on
    /// any fill and at the smallest window, with a dark edge so that it shows on a light one too.
    /// </summary>
    private void FocusRing(Rect rect)
    {
        // Never thinner than two of the window's pixels, however small the window.
        float width = MathF.Max(3f, 2 * SoftOutline.Pixel);
        var ring = new Rectangle(rect.X - 6, rect.Y - 6, rect.Width + 12, rect.Height + 12);
        float roundness = Roundness(new Rect(0, 0, ring.Width, ring.Height));
        SoftOutline.RoundedRect(ring, roundness, 10, width + 2 * SoftOutline.Pixel, new GColor(0.02f, 0.04f, 0.08f, 0.9f).ToRaylib());
        SoftOutline.RoundedRect(ring, roundness, 10, width, Style.Text.ToRaylib());
    }

    /// <summary>The empty bar: light enough to see against a panel, so the knob's range shows at 0.</summary>
    public static readonly GColor SliderBar = new(0.22f, 0.30f, 0.44f, 0.95f);

    /// <summary>The bar, the filled part up to the value, and a round knob to drag; the engine's slider says where.</summary>
    public void Slider(Slider slider, Rect rect)
    {
        float t = slider.NormalizedValue;
        float cy = rect.Y + rect.Height / 2;
        float knob = Engine.Slider.KnobRadius(rect.Height);
        var (left, right) = Engine.Slider.Travel(rect);
        var bar = Engine.Slider.Bar(rect);
        float x = left + (right - left) * t;
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.Width, bar.Height), 1f, 8, SliderBar.ToRaylib());
        var accent = slider.Interactable ? Style.Accent : Style.DimText;
        if (x > left)
            Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, x - bar.X, bar.Height), 1f, 8, accent.ToRaylib());
        if (slider.Dragging)
            Raylib.DrawCircleV(new Vector2(x, cy), knob + 6, accent.WithAlpha(0.25f).ToRaylib());
        Raylib.DrawCircleV(new Vector2(x, cy), knob, accent.ToRaylib());
        Raylib.DrawCircleV(new Vector2(x, cy), knob - 3, Style.Text.ToRaylib());
    }

    /// <summary>A rounded trough that fills from the left, with a bright leading edge.</summary>
    public void Progress(Scrollbar bar, Rect rect)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float roundness = MathF.Min(1f, 2f * 8f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)));
        Raylib.DrawRectangleRounded(r, roundness, 10, new GColor(0.05f, 0.09f, 0.16f, 0.95f).ToRaylib());
        float width = (rect.Width - 4) * bar.Value;
        if (width > 1)
        {
            var fill = new Rectangle(rect.X + 2, rect.Y + 2, width, rect.Height - 4);
            Raylib.DrawRectangleGradientEx(fill,
                Style.Accent.Scale(0.45f).ToRaylib(), Style.Accent.Scale(0.45f).ToRaylib(),
                Style.Accent.ToRaylib(), Style.Accent.ToRaylib());
            Raylib.DrawRectangleRec(new Rectangle(fill.X + width - 2, fill.Y, 2, fill.Height), GColor.White.WithAlpha(0.8f).ToRaylib());
        }
        SoftOutline.RoundedRect(r, roundness, 10, 1.5f, Style.Accent.WithAlpha(0.6f).ToRaylib());
    }

    /// <summary>
    /// The rectangle to centre a button's caption in: its own, moved left just enough that the
    /// text stays clear of the key cap at the button's right end, as far as the left end allows.
    /// </summary>
    public Rect CaptionArea(Button button, Rect buttonRect, Rect captionRect, string text, float size, string face)
    {
        if (ShownKeyCap(button, buttonRect) is not { } key || string.IsNullOrEmpty(text))
            return captionRect;
        float textWidth = _text.Width(text, size, face);
        float capLeft = Cap(KeyNames.Cap(key), buttonRect).X;
        float overlap = captionRect.X + (captionRect.Width + textWidth) / 2 - (capLeft - 8);
        if (overlap <= 0)
            return captionRect;
        float slack = MathF.Max(0, (captionRect.Width - textWidth) / 2 - 10);
        return captionRect with { X = captionRect.X - MathF.Min(overlap, slack) };
    }

    /// <summary>Where the button's key cap shows, when it shows one.</summary>
    internal Rect? KeyCapArea(Button button, Rect rect) => ShownKeyCap(button, rect) is { } key ? Cap(KeyNames.Cap(key), rect) : null;

    /// <summary>Starts rasterising the text of the button's key cap, when it shows one.</summary>
    public void Prepare(Button button, Rect rect)
    {
        // Before the first frame, off the drawing thread: whether the caption leaves it room is measured when it is drawn.
        if (KeyCap.Fits(rect, Grown) && Ui.KeyCapOf(button) is not null)
            _text.Prepare(CapTextSize, Style.Font);
    }

    /// <summary>How many times its own size a key cap is drawn at in the window as it is.</summary>
    private float Grown => KeyCap.Grown(_text.Box.Pixels);

    private float CapTextSize => KeyCap.TextSize * Grown;

    /// <summary>
    /// The key the button's cap names, when it has one and the cap fits the button as drawn beside
    /// its caption: where the caption needs the room, as large text may, the cap gives way.
    /// </summary>
    private Key? ShownKeyCap(Button button, Rect rect)
    {
        if (!KeyCap.Fits(rect, Grown) || Ui.KeyCapOf(button) is not { } key)
            return null;
        if (button.Caption is not { Align: TextAlign.Center } caption || string.IsNullOrEmpty(caption.Text))
            return key;
        var captionRect = caption.Node.CanvasRect;
        float textWidth = _text.Width(caption.Text, TextSizes.Shown(caption.FontSize, LargeText), caption.Font);
        float leftmost = captionRect.X + 10;
        return leftmost + textWidth <= Cap(KeyNames.Cap(key), rect).X - 8 ? key : null;
    }

    private Rect Cap(string name, Rect button) => KeyCap.On(button, _text.Width(name, CapTextSize, Style.Font), Grown);

    private void DrawKeyCap(string name, Rect button)
    {
        var cap = Cap(name, button);
        SoftOutline.RoundedRect(new Rectangle(cap.X, cap.Y, cap.Width, cap.Height), 0.4f, 6, Grown, Style.DimText.WithAlpha(0.45f).ToRaylib());
        // Grown in a small window, its few pixels of text are drawn at full strength.
        _text.Draw(name, cap, CapTextSize, TextAlign.Center, Style.DimText.WithAlpha(MathF.Min(1, 0.8f * Grown)), Style.Font);
    }

    private static float Roundness(Rect rect) => MathF.Min(1f, 2f * Radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)));
}
