using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Draws a frame: the kept-alive nodes and the open screen, parents before children, in child
/// order, then the immediate-mode windows on top. The canvas is scaled into the window with
/// black bars; world panels are drawn through their cameras, clipped to their viewports.
/// The same walk, without painting, tells whether a frame would look different from the last.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly FontCache _fonts;
    private readonly TextPainter _text;
    private readonly ShapePainter _shapes;
    private readonly WidgetPainter _widgets;
    private readonly GuiPainter _gui;
    private readonly AmbientPace _ambient = new();

    private Letterbox _box;
    private bool _hashing;
    private bool _preparing;
    private HashCode _hash;
    private int? _drawn;

    public Renderer(ILog log)
    {
        _fonts = new FontCache(log);
        _text = new TextPainter(_fonts);
        _shapes = new ShapePainter();
        _widgets = new WidgetPainter(_text);
        _gui = new GuiPainter(_text);
    }

    /// <summary>Whether this frame would show anything different from the last one drawn (the first always does).</summary>
    public bool Changed(Platform platform, Letterbox box, float time) => _drawn is null || Look(platform, box, time) != _drawn;

    /// <summary>A hash of everything the frame would paint, from the same walk as the painting.</summary>
    private int Look(Platform platform, Letterbox box, float time)
    {
        _hashing = true;
        _hash = new HashCode();
        _box = box;
        _hash.Add(box);
        _hash.Add(_ambient.Time(time));
        _hash.Add(_shapes.PlanetsReady);
        DrawScene(platform.Screens.KeptAlive);
        if (platform.Screens.Active is { } active)
            DrawScene(active);
        var elements = platform.Gui.Elements;
        for (int i = 0; i < elements.Count; i++)
            _hash.Add(elements[i]);
        _hashing = false;
        return _hash.ToHashCode();
    }

    /// <summary>
    /// Starts making what the open screen's first frame will need at this window size: its
    /// planets as they show before their surfaces are painted, and the sizes its text is set in.
    /// Touches no window state, so it runs while the window is still opening; whatever it misses
    /// is made when first drawn. The sky's texture is not among them: the first frame draws its
    /// sky itself, and painting the texture (about 80 ms of one thread) beside the opening
    /// window slowed the opening.
    /// </summary>
    public void Prepare(Platform platform, Letterbox box)
    {
        _preparing = true;
        Place(box);
        DrawScene(platform.Screens.KeptAlive);
        if (platform.Screens.Active is { } active)
            DrawScene(active);
        _preparing = false;
    }

    /// <summary>Once the first frame is shown: starts making what is left, the planets' surfaces (the second frame starts its sky's texture).</summary>
    public void PrepareTheRest() => _shapes.PaintPlanets();

    public void Draw(Platform platform, Letterbox box, float time)
    {
        _shapes.FirstFrame = _drawn is null;
        _drawn = Look(platform, box, time);
        Place(box);
        SoftOutline.Pixel = 1f / box.Scale;
        _shapes.Time = _ambient.Time(time);
        _ambient.FrameStarts();
        Raylib.BeginDrawing();
        // Clearing costs a software renderer a pass over every pixel; where the screen's
        // backdrop covers the canvas, only the bars beside it need blacking.
        if (OpensWithBackdrop(platform.Screens.Active))
            Bars(box);
        else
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
        _ambient.FrameEnds();
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Whether the scene's first node is a starfield over the whole canvas, drawn before all else.</summary>
    private static bool OpensWithBackdrop(Scene? scene)
    {
        if (scene is null || scene.Roots.Count == 0)
            return false;
        var first = scene.Roots[0];
        return first.Active && first.Camera is null && first.Sprite is { Image.Shape: SpriteShape.Starfield } sky
            && sky.Color.A >= 1f && first.CanvasRect == new Rect(0, 0, Canvas.Width, Canvas.Height);
    }

    private static void Bars(Letterbox box)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var black = new Raylib_cs.Color(0, 0, 0, 255);
        int left = (int)MathF.Ceiling(box.Offset.X), top = (int)MathF.Ceiling(box.Offset.Y);
        int right = (int)MathF.Floor(box.Offset.X + Canvas.Width * box.Scale);
        int bottom = (int)MathF.Floor(box.Offset.Y + Canvas.Height * box.Scale);
        if (left > 0)
            Raylib.DrawRectangle(0, 0, left, height, black);
        if (right < width)
            Raylib.DrawRectangle(right, 0, width - right, height, black);
        if (top > 0)
            Raylib.DrawRectangle(0, 0, width, top, black);
        if (bottom < height)
            Raylib.DrawRectangle(0, bottom, width, height - bottom, black);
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

        if (_hashing)
        {
            Hash(node, rect, centre, zoom, dimmed);
            return;
        }
        if (_preparing)
        {
            Prepare(node, rect);
            return;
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

    /// <summary>What painting a node will call for that takes long to make.</summary>
    private void Prepare(Node node, Rect rect)
    {
        if (node.Button is { } button)
            _widgets.Prepare(button, rect);
        if (node.Sprite is { Image: { Shape: SpriteShape.Planet } planet })
            _shapes.PreparePlanet(planet.Variant);
        if (node.Label is { } label)
            _text.Prepare(label.FontSize * MathF.Abs(node.WorldScale.Y), label.Font);
    }

    /// <summary>Everything of a node that its painting reads.</summary>
    private void Hash(Node node, Rect rect, Vector2 centre, float zoom, bool dimmed)
    {
        _hash.Add(rect);
        _hash.Add(centre);
        _hash.Add(zoom);
        _hash.Add(dimmed);
        _hash.Add(node.WorldScale);
        if (node.Sprite is { } sprite)
        {
            _hash.Add(sprite.Image);
            _hash.Add(sprite.Color);
        }
        if (node.Button is { } button)
        {
            _hash.Add(button.Interactable);
            _hash.Add(button.Hovered);
            _hash.Add(button.Pressed);
            _hash.Add(button.Shortcuts.Count > 0 ? button.Shortcuts[0] : default);
        }
        if (node.Slider is { } slider)
        {
            _hash.Add(slider.NormalizedValue);
            _hash.Add(slider.Interactable);
            _hash.Add(slider.Dragging);
        }
        if (node.Scrollbar is { } bar)
            _hash.Add(bar.Value);
        if (node.Label is { } label)
        {
            _hash.Add(label.Text);
            _hash.Add(label.Color);
            _hash.Add(label.FontSize);
            _hash.Add(label.Font);
            _hash.Add(label.Align);
        }
    }

    /// <summary>Where the canvas sits in the window, for the walk and every painter.</summary>
    private void Place(Letterbox box)
    {
        _box = box;
        _text.Box = box;
        _shapes.Box = box;
    }

    private Camera2D CanvasCamera => new(_box.Offset, Vector2.Zero, 0f, _box.Scale);

    private void ClipTo(Rect canvasRect)
    {
        if (_hashing)
        {
            _hash.Add(canvasRect);
            return;
        }
        if (_preparing)
            return;
        Raylib.EndScissorMode();
        var (x, y, w, h) = _box.ToWindow(canvasRect);
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
