using System.Numerics;

namespace Starfreight.Engine;

/// <summary>
/// Brings the pointer, touches and keys to the canvas widgets: a press and release over a
/// button clicks it, a press on a slider and a drag move its value, a shortcut key clicks its
/// button. The topmost widget under the pointer (the one drawn last) takes the press.
/// </summary>
public sealed class UiEvents
{
    private const int MouseId = -1;
    private readonly Dictionary<int, Part> _held = [];
    private Button? _hovered;

    internal void Reset()
    {
        _held.Clear();
        _hovered = null;
    }

    internal void Dispatch(ScreenManager screens)
    {
        var input = screensInput(screens);
        UpdateHover(screens, input.PointerPosition);

        if (input.PrimaryPressed)
            Press(screens, MouseId, input.PointerPosition);
        if (input.PrimaryDown || input.PrimaryPressed)
            Drag(MouseId, input.PointerPosition);
        if (input.PrimaryReleased)
            Release(screens, MouseId, input.PointerPosition);

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Press(screens, t.FingerId, t.Position);
                    Drag(t.FingerId, t.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Drag(t.FingerId, t.Position);
                    break;
                case TouchPhase.Ended:
                    Drag(t.FingerId, t.Position);
                    Release(screens, t.FingerId, t.Position);
                    break;
                case TouchPhase.Canceled:
                    Let(t.FingerId);
                    break;
            }
        }

        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
            FindShortcut(screens, keys[i])?.Click();
    }

    private static Input screensInput(ScreenManager screens) => screens.KeptAlive.Platform.Input;

    private void UpdateHover(ScreenManager screens, Vector2 pointer)
    {
        var button = TopmostAt(screens, pointer) as Button;
        if (_hovered is not null && _hovered != button)
            _hovered.Hovered = false;
        _hovered = button;
        if (button is not null)
            button.Hovered = true;
    }

    private void Press(ScreenManager screens, int pointerId, Vector2 at)
    {
        Let(pointerId);
        var target = TopmostAt(screens, at);
        if (target is null)
            return;
        _held[pointerId] = target;
        if (target is Button button)
            button.Pressed = true;
        else if (target is Slider slider)
            slider.Dragging = true;
    }

    private void Drag(int pointerId, Vector2 at)
    {
        if (_held.TryGetValue(pointerId, out var part) && part is Slider slider && !slider.Node.Destroyed)
        {
            var rect = slider.Node.CanvasRect;
            slider.SetNormalized(rect.Width > 0 ? (at.X - rect.X) / rect.Width : 0);
        }
    }

    private void Release(ScreenManager screens, int pointerId, Vector2 at)
    {
        if (!_held.TryGetValue(pointerId, out var part))
            return;
        Let(pointerId);
        if (part is Button button && !button.Node.Destroyed && TopmostAt(screens, at) == button)
            button.Click();
    }

    private void Let(int pointerId)
    {
        if (!_held.Remove(pointerId, out var part))
            return;
        if (part is Button button)
            button.Pressed = false;
        else if (part is Slider slider)
            slider.Dragging = false;
    }

    /// <summary>The interactable button or slider drawn last under the point, on the canvas.</summary>
    internal static Part? TopmostAt(ScreenManager screens, Vector2 point)
    {
        Part? found = null;
        Visit(screens.KeptAlive, point, ref found);
        if (screens.Active is not null)
            Visit(screens.Active, point, ref found);
        return found;
    }

    private static void Visit(Scene scene, Vector2 point, ref Part? found)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], point, ref found);
    }

    private static void Visit(Node node, Vector2 point, ref Part? found)
    {
        if (!node.Active || node.Camera is not null)
            return;
        if ((node.Button is { Interactable: true } || node.Slider is { Interactable: true }) && node.CanvasRect.Contains(point))
            found = (Part?)node.Button ?? node.Slider;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], point, ref found);
    }

    private static Button? FindShortcut(ScreenManager screens, Key key)
    {
        if (screens.Active is null)
            return null;
        var roots = screens.Active.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindShortcut(roots[i], key);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static Button? FindShortcut(Node node, Key key)
    {
        if (!node.Active)
            return null;
        if (node.Button is { Interactable: true } button)
        {
            var shortcuts = button.Shortcuts;
            for (int i = 0; i < shortcuts.Count; i++)
            {
                if (shortcuts[i] == key)
                    return button;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindShortcut(children[i], key);
            if (found is not null)
                return found;
        }
        return null;
    }
}
