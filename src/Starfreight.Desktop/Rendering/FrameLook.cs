using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// A hash of everything a frame would paint: where the canvas sits, the step of the ambient
/// clock, how many planet surfaces are ready, the widgets' style, and of every node what its
/// painting reads. A frame that hashes as the one on screen need not be drawn.
/// </summary>
internal sealed class FrameLook : IFrameVisitor
{
    private HashCode _hash;
    private UiEvents? _ui;

    public int Of(Platform platform, Letterbox box, float ambientTime, int planetsReady)
    {
        _hash = new HashCode();
        _hash.Add(box);
        _hash.Add(ambientTime);
        _hash.Add(planetsReady);
        _hash.Add(platform.WidgetStyle);
        _hash.Add(platform.Options.LargeText);
        _ui = platform.Ui;
        FrameWalk.Walk(platform, this);
        return _hash.ToHashCode();
    }

    public void Sky(Sky? sky) => _hash.Add(sky);

    public void Clip(Rect canvasRect) => _hash.Add(canvasRect);

    public void Visit(in PlacedNode placed)
    {
        var node = placed.Node;
        _hash.Add(placed.Rect);
        _hash.Add(placed.Centre);
        _hash.Add(placed.Zoom);
        _hash.Add(placed.Dimmed);
        _hash.Add(placed.Scale);
        if (node.Sprite is { } sprite)
        {
            _hash.Add(sprite.Image);
            _hash.Add(sprite.Color);
        }
        if (node.Button is { } button)
        {
            _hash.Add(button.Interactable);
            _hash.Add(button.LooksDisabled);
            _hash.Add(button.Hovered);
            _hash.Add(button.Pressed);
            _hash.Add(button.Focused);
            _hash.Add(_ui!.KeyCapOf(button));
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

    public void Gui(IReadOnlyList<GuiElement> elements)
    {
        for (int i = 0; i < elements.Count; i++)
            _hash.Add(elements[i]);
    }
}
