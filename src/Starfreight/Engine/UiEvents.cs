using System.Numerics;

namespace Starfreight.Engine;

/// <summary>
/// Brings the pointer, touches and keys to the canvas widgets: a press and release over a
/// button clicks it, a press on a slider and a drag move its value, a shortcut key clicks its
/// button. The topmost widget under the pointer (the one drawn last) takes the press.
/// The keys have a focus too: Tab and Shift+Tab move it over the screen's buttons in the order
/// they were built, Enter or Space press the focused one (Enter not where a button keeps it), the
/// arrow keys move it among buttons that take arrows, and a slider that takes keys is stepped by them.
/// </summary>
public sealed class UiEvents
{
    private const int MouseId = -1;
    private readonly Dictionary<int, Part> _held = [];
    private readonly List<Button> _focusable = [];
    private readonly List<System.Numerics.Vector2> _centres = [];
    private Button? _hovered;
    private Button? _focused;

    /// <summary>
    /// A dialog over the screen: while it is set, only its own buttons take the pointer, the
    /// keys and the focus, and the screen's own behaviours wait.
    /// </summary>
    public Node? Modal { get; set; }

    /// <summary>The button the keys act on, if any.</summary>
    public Button? Focused => _focused is { } b && CanFocus(b) ? b : null;

    /// <summary>Puts the focus on a button (or takes it away), as a screen does when it opens.</summary>
    public void Focus(Button? button)
    {
        if (_focused is not null)
            _focused.Focused = false;
        _focused = button;
        if (button is not null)
            button.Focused = true;
    }

    internal void Reset()
    {
        _held.Clear();
        _hovered = null;
        Modal = null;
        Focus(null);
    }

    /// <summary>Whether a node lies outside the dialog that holds the input, if one does.</summary>
    internal bool Blocked(Node node)
    {
        if (Modal is not { } modal || modal.Destroyed)
            return false;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == modal)
                return false;
        }
        return true;
    }

    internal void Dispatch(ScreenManager screens)
    {
        var input = screensInput(screens);
        UpdateHover(screens, input.PointerPosition);

        if (input.PrimaryPressed)
        {
            // The pointer takes over from the keys: the ring goes until a key brings it back.
            Focus(null);
            Press(screens, MouseId, input.PointerPosition);
        }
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
            TakeKey(screens, keys[i]);
    }

    /// <summary>
    /// The key a button's cap names: its first shortcut, except that while the focus ring is on
    /// another button Enter and Space press that one, so a button that does not keep Enter names
    /// its next key instead, or none, and no cap claims a key that would press something else.
    /// </summary>
    public Key? KeyCapOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        bool ringTakesEnter = Focused is { } ringOn && ringOn != button && !button.KeepsEnter;
        var shortcuts = button.Shortcuts;
        for (int i = 0; i < shortcuts.Count; i++)
        {
            if (!(ringTakesEnter && shortcuts[i] is UiKeys.Press or UiKeys.PressToo))
                return shortcuts[i];
        }
        return null;
    }

    private void TakeKey(ScreenManager screens, KeyPress press)
    {
        if (!press.FromPad && Input.TypesText(press.Key) && FieldTakesTyping(screens))
            return;
        var focused = Focused;
        switch (press.Key)
        {
            case UiKeys.Focus:
                StepFocus(screens, press.Shift ? -1 : 1);
                return;
            case UiKeys.Press when !(press.FromPad && focused is not null) && FindShortcut(screens, UiKeys.Press, press.FromPad) is { KeepsEnter: true } keeper:
                keeper.Click();
                return;
            case UiKeys.Press or UiKeys.PressToo when focused is not null:
                focused.Click();
                return;
            case Key.Left or Key.Right or Key.Up or Key.Down when focused is { ArrowFocus: true }:
                ArrowFocus(screens, focused, press.Key);
                return;
        }
        // Only the slider's own keys look for a slider on the screen.
        if (press.Key is UiKeys.SliderDown or UiKeys.SliderUp or UiKeys.SliderLeast or UiKeys.SliderMost && KeySlider(screens) is { } slider && StepSlider(slider, press))
            return;
        FindShortcut(screens, press.Key, press.FromPad)?.Click();
    }

    /// <summary>
    /// The screen's text field takes the keys that type characters, so that they press nothing
    /// there; a dialog over the screen takes its keys as ever.
    /// </summary>
    public bool FieldTakesTyping(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        return screens.Active is { TakesText: true } && Modal is null or { Destroyed: true };
    }

    private bool CanFocus(Button button) => button.Interactable && !button.Node.Destroyed && button.Node.ActiveInHierarchy && !Blocked(button.Node);

    /// <summary>The next or previous button in the order the screen built them, round from the end to the start.</summary>
    private void StepFocus(ScreenManager screens, int step)
    {
        Focusable(screens, arrowsOnly: false);
        if (_focusable.Count == 0)
            return;
        int at = Focused is { } current ? _focusable.IndexOf(current) : -1;
        int next = at < 0 ? (step > 0 ? 0 : _focusable.Count - 1) : (at + step + _focusable.Count) % _focusable.Count;
        Focus(_focusable[next]);
    }

    private void ArrowFocus(ScreenManager screens, Button from, Key arrow)
    {
        Focusable(screens, arrowsOnly: true);
        _centres.Clear();
        for (int i = 0; i < _focusable.Count; i++)
            _centres.Add(_focusable[i].Node.CanvasRect.Center);
        int next = Nearest.InDirection(from.Node.CanvasRect.Center, _centres, Nearest.Way(arrow));
        if (next >= 0)
            Focus(_focusable[next]);
    }

    private void Focusable(ScreenManager screens, bool arrowsOnly)
    {
        _focusable.Clear();
        if (screens.Active is null)
            return;
        var focusable = new FocusableButtons(this, arrowsOnly);
        NodeWalk.Walk(screens.Active, ref focusable);
    }

    private readonly struct FocusableButtons(UiEvents ui, bool arrowsOnly) : INodeVisitor
    {
        public WalkOn Visit(Node node)
        {
            if (node.Button is { } b && ui.CanFocus(b) && (!arrowsOnly || b.ArrowFocus))
                ui._focusable.Add(b);
            return WalkOn.Into;
        }
    }

    private Slider? KeySlider(ScreenManager screens)
    {
        if (screens.Active is null)
            return null;
        var keyed = new KeyedSlider(this);
        NodeWalk.Walk(screens.Active, ref keyed);
        return keyed.Found;
    }

    /// <summary>The first slider that takes keys, outside any dialog that holds the input.</summary>
    private struct KeyedSlider(UiEvents ui) : INodeVisitor
    {
        public Slider? Found { get; private set; }

        public WalkOn Visit(Node node)
        {
            if (node.Slider is not { TakesKeys: true, Interactable: true } slider || ui.Blocked(node))
                return WalkOn.Into;
            Found = slider;
            return WalkOn.Stop;
        }
    }

    private static bool StepSlider(Slider slider, KeyPress press)
    {
        float step = press.Shift ? UiKeys.ShiftStep : 1;
        switch (press.Key)
        {
            case UiKeys.SliderUp:
                slider.Value += step;
                return true;
            case UiKeys.SliderDown:
                slider.Value -= step;
                return true;
            case UiKeys.SliderLeast:
                slider.Value = slider.MinValue;
                return true;
            case UiKeys.SliderMost:
                slider.Value = slider.MaxValue;
                return true;
            default:
                return false;
        }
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
            slider.SetNormalized(Slider.AlongBar(slider.Node.CanvasRect, at.X));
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
    internal Part? TopmostAt(ScreenManager screens, Vector2 point)
    {
        var topmost = new TopmostWidget(point);
        NodeWalk.Walk(screens, ref topmost);
        return topmost.Found is { } found && Blocked(found.Node) ? null : topmost.Found;
    }

    /// <summary>The last widget seen under the point; a world panel's nodes are no canvas widgets, so the walk goes past them.</summary>
    private struct TopmostWidget(Vector2 point) : INodeVisitor
    {
        public Part? Found { get; private set; }

        public WalkOn Visit(Node node)
        {
            if (node.Camera is not null)
                return WalkOn.Past;
            if ((node.Button is { Interactable: true } || node.Slider is { Interactable: true }) && node.CanvasRect.Contains(point))
                Found = (Part?)node.Button ?? node.Slider;
            return WalkOn.Into;
        }
    }

    private Button? FindShortcut(ScreenManager screens, Key key, bool fromPad)
    {
        if (screens.Active is null)
            return null;
        var shortcut = new ShortcutButton(key, fromPad);
        if (Modal is { Destroyed: false } modal)
            NodeWalk.Walk(modal, ref shortcut);
        else
            NodeWalk.Walk(screens.Active, ref shortcut);
        return shortcut.Found;
    }

    /// <summary>The first button, in the tree's order, that the key is a shortcut of.</summary>
    private struct ShortcutButton(Key key, bool fromPad) : INodeVisitor
    {
        public Button? Found { get; private set; }

        public WalkOn Visit(Node node)
        {
            if (node.Button is { Interactable: true } button)
            {
                var shortcuts = fromPad ? button.PadShortcuts ?? button.Shortcuts : button.Shortcuts;
                for (int i = 0; i < shortcuts.Count; i++)
                {
                    if (shortcuts[i] == key)
                    {
                        Found = button;
                        return WalkOn.Stop;
                    }
                }
            }
            return WalkOn.Into;
        }
    }
}
