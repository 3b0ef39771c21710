using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Draws a frame: the kept-alive nodes and the open screen, parents before children, in child
/// order, then the immediate-mode windows on top. The canvas is scaled into the window with
/// black bars; world panels are drawn through their cameras, clipped to their viewports.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly FontCache _fonts;
    private readonly TextPainter _text;
    private readonly ShapePainter _shapes;
    private readonly WidgetPainter _widgets;
    private readonly GuiPainter _gui;
    private Letterbox _box;
    private Rect _clip;

    public Renderer(ILog log)
    {
        _fonts = new FontCache(log);
        _text = new TextPainter(_fonts);
        _shapes = new ShapePainter(Resume);
        _widgets = new WidgetPainter(_text);
        _gui = new GuiPainter(_text);
    }

    public void Draw(Platform platform, Letterbox box, float time)
    {
        _box = box;
        _text.Box = box;
        _shapes.Box = box;
        _shapes.Time = time;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.BeginMode2D(CanvasCamera);
        ClipTo(new Rect(0, 0, Canvas.Width, Canvas.Height));

        DrawScene(platform.Screens.KeptAlive);
        if (platform.Screens.Active is { } active)
            DrawScene(active);
        _gui.Draw(platform.Gui.Elements);

        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _fonts.Dispose();
    }

    private void DrawScene(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            DrawNode(roots[i], null, dimmed: false);
    }

    private void DrawNode(Node node, Camera? view, bool dimmed)
    {
        if (!node.Active)
            return;
        if (node.Camera is { } camera && camera != view)
        {
            ClipTo(camera.Viewport);
            DrawNode(node, camera, dimmed);
            ClipTo(view?.Viewport ?? new Rect(0, 0, Canvas.Width, Canvas.Height));
            return;
        }
        dimmed |= node.Button is { Interactable: false };
        DrawParts(node, view, dimmed);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            DrawNode(children[i], view, dimmed);
    }

    private void DrawParts(Node node, Camera? view, bool dimmed)
    {
        var scale = node.WorldScale;
        Rect rect;
        Vector2 centre;
        float zoom = 1f;
        if (view is null)
        {
            rect = node.CanvasRect;
            centre = rect.Center;
        }
        else
        {
            // In a world panel a node is a point; its rectangle (for text and panels) is centred on it.
            centre = view.WorldToCanvas(node.WorldPosition);
            var size = node.Size * new Vector2(scale.X, scale.Y);
            rect = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
            zoom = view.Zoom;
        }

        var sprite = node.Sprite;
        var image = sprite?.Image;
        bool panelSprite = image?.Shape == SpriteShape.Panel;
        if (node.Button is { } button)
            _widgets.Button(button, rect, panelSprite ? sprite!.Color : null);
        if (image is not null && !(panelSprite && node.Button is not null))
        {
            var area = image.Shape == SpriteShape.Starfield && view is not null ? view.Viewport : rect;
            _shapes.Draw(image, sprite!.Color, centre, image.Size * MathF.Abs(scale.X) * zoom, area);
        }
        if (node.Slider is { } slider)
            WidgetPainter.Slider(slider, rect);
        if (node.Scrollbar is { } bar)
            WidgetPainter.Progress(bar, rect);
        if (node.Label is { } label)
        {
            var colour = dimmed ? label.Color.Fade(0.45f) : label.Color;
            float size = label.FontSize * MathF.Abs(scale.Y);
            if (view is null && label.Align == TextAlign.Center && node.Parent is { Button: { } owner } parent && ReferenceEquals(owner.Caption, label))
                rect = _widgets.CaptionArea(owner, parent.CanvasRect, rect, label.Text, size, label.Font);
            _text.Draw(label.Text, rect, size, label.Align, colour, label.Font);
        }
    }

    private Camera2D CanvasCamera => new(_box.Offset, Vector2.Zero, 0f, _box.Scale);

    /// <summary>After drawing into a texture: the canvas camera and the clipping of the moment again.</summary>
    private void Resume()
    {
        Raylib.BeginMode2D(CanvasCamera);
        ClipTo(_clip);
    }

    private void ClipTo(Rect canvasRect)
    {
        _clip = canvasRect;
        Raylib.EndScissorMode();
        var (x, y, w, h) = _box.ToWindow(canvasRect);
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
