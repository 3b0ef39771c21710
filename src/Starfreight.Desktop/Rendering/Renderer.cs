using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Draws a frame: the canvas scaled into the window, its sky filling the bars beside it, the frame's nodes and
/// immediate-mode windows painted in the order one walk of the frame visits them. The same
/// walk, with another visitor, tells whether a frame would look different from the last, or
/// starts making what a frame will need.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly FontCache _fonts;
    private readonly TextPainter _text;
    private readonly ShapePainter _shapes;
    private readonly WidgetPainter _widgets;
    private readonly GuiPainter _gui;
    private readonly AmbientPace _ambient = new();
    private readonly FrameLook _look = new();
    private readonly FramePreparation _preparation;
    private readonly FramePainting _painting;

    private int? _drawn;
    private bool _painted;

    public Renderer(ILog log)
    {
        _fonts = new FontCache(log);
        _text = new TextPainter(_fonts);
        _shapes = new ShapePainter();
        _widgets = new WidgetPainter(_text);
        _gui = new GuiPainter(_text);
        _preparation = new FramePreparation(_shapes, _text, _widgets);
        _painting = new FramePainting(_shapes, _text, _widgets, _gui);
    }

    /// <summary>
    /// Starts making what the open screen's first frame will need at this window size: its
    /// planets as they show before their surfaces are painted, and the sizes its text is set in.
    /// Touches no window state, so it runs while the window is still opening; whatever it misses
    /// is made when first drawn. The sky's texture is not among them: the first frame draws its
    /// sky itself, and painting the texture, a long job for one thread, beside the opening
    /// window slowed the opening.
    /// </summary>
    public void Prepare(Platform platform, Letterbox box)
    {
        Place(platform, box);
        FrameWalk.Walk(platform, _preparation);
    }

    /// <summary>Once the first frame is shown: starts making what is left, the planets' surfaces (the second frame starts its sky's texture).</summary>
    public void PrepareTheRest() => _shapes.PaintPlanets();

    /// <summary>
    /// Draws the frame unless it would show nothing different from the last one drawn (the first
    /// always draws); true when it drew. The look that decided it is kept for the next frame to
    /// be compared with, so a changed frame is hashed once.
    /// </summary>
    public bool DrawIfChanged(Platform platform, Letterbox box, float time)
    {
        int look = _look.Of(platform, box, AmbientTime(platform, time), _shapes.PlanetsReady);
        if (look == _drawn)
            return false;
        Paint(platform, box, time);
        _drawn = look;
        return true;
    }

    /// <summary>Draws the frame whatever it shows, hashing nothing; the next <see cref="DrawIfChanged"/> then draws too.</summary>
    public void Draw(Platform platform, Letterbox box, float time)
    {
        Paint(platform, box, time);
        _drawn = null;
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _fonts.Dispose();
    }

    private void Paint(Platform platform, Letterbox box, float time)
    {
        _shapes.FirstFrame = !_painted;
        _painted = true;
        Place(platform, box);
        SoftOutline.Pixel = 1f / box.Pixels;
        _shapes.Time = AmbientTime(platform, time);
        _ambient.FrameStarts();
        Raylib.BeginDrawing();
        // The walk fills the whole window first, with the screen's sky or black; clearing the
        // window under it would cost a software renderer another pass over every pixel.
        float pixels = CameraPixels(box);
        Raylib.BeginMode2D(new Camera2D(box.Offset * pixels, Vector2.Zero, 0f, box.Scale * pixels));
        FrameWalk.Walk(platform, _painting);
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
        _ambient.FrameEnds();
    }

    /// <summary>The clock of the screen's own motion; with a still sky it stands, and the stars and cursors with it.</summary>
    private float AmbientTime(Platform platform, float time) => platform.Options.StillSky ? 0 : _ambient.Time(time);

    /// <summary>
    /// What the 2D camera counts a window unit as. Its transform replaces the one the window
    /// library scales a high-DPI window with on Linux and Windows, so there it counts framebuffer
    /// pixels; a Mac scales all drawing itself, camera or none.
    /// </summary>
    private static float CameraPixels(Letterbox box) => OperatingSystem.IsMacOS() ? 1 : box.Density;

    /// <summary>Where the canvas sits in the window, for the painters and the clipping, and the look the game gives its widgets.</summary>
    private void Place(Platform platform, Letterbox box)
    {
        _text.Box = box;
        _shapes.Box = box;
        _painting.Box = box;
        _painting.LargeText = _preparation.LargeText = _widgets.LargeText = platform.Options.LargeText;
        _widgets.Style = platform.WidgetStyle;
        _widgets.Ui = platform.Ui;
        _gui.Style = platform.WidgetStyle;
    }
}
