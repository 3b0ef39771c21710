using System.Numerics;

namespace Starfreight.Engine;

/// <summary>What an immediate-mode pass drew, for the window to paint over the screen.</summary>
public readonly record struct GuiElement(GuiElementKind Kind, Rect Rect, string Text, bool Hovered, bool Pressed);

public enum GuiElementKind
{
    Window,
    Button,
}

/// <summary>
/// Immediate-mode windows: a behaviour's OnGui draws them on every pass, and the calls answer
/// with what the pointer did. A window returns its rectangle, moved if it is being dragged by
/// its drag area; a button answers true in the frame it is released over after a press on it.
/// </summary>
public sealed class Gui
{
    private readonly Input _input;
    private readonly List<GuiElement> _elements = [];
    private int? _dragWindow;
    private Vector2 _dragOffset;
    private (int Window, int Button)? _hotButton;

    private int _window;
    private Rect _windowRect;
    private int _buttonIndex;
    private bool _pressTaken;

    internal Gui(Input input) => _input = input;

    /// <summary>This pass's windows and buttons, in drawing order.</summary>
    public IReadOnlyList<GuiElement> Elements => _elements;

    /// <summary>Title bar height of a window, on the canvas.</summary>
    public const float TitleHeight = 18;

    public Rect Window(int id, Rect rect, Action<int> content, string title)
    {
        ArgumentNullException.ThrowIfNull(content);
        _elements.Add(new GuiElement(GuiElementKind.Window, rect, title, rect.Contains(_input.PointerPosition), _dragWindow == id));
        _window = id;
        _windowRect = rect;
        _buttonIndex = 0;
        _pressTaken = false;
        content(id);

        if (_dragWindow == id)
        {
            if (_input.PrimaryDown)
            {
                var at = _input.PointerPosition - _dragOffset;
                rect = rect with { X = at.X, Y = at.Y };
            }
            else
            {
                _dragWindow = null;
            }
        }
        return rect;
    }

    /// <summary>A button inside the current window, its rectangle relative to the window.</summary>
    public bool Button(Rect rect, string text)
    {
        var onCanvas = rect.Offset(_windowRect.Position);
        var key = (_window, _buttonIndex++);
        bool over = onCanvas.Contains(_input.PointerPosition) && _windowRect.Contains(_input.PointerPosition);
        if (_input.PrimaryPressed && over && _hotButton is null && _dragWindow is null)
        {
            _hotButton = key;
            _pressTaken = true;
        }
        bool hot = _hotButton == key;
        bool clicked = false;
        if (hot && !_input.PrimaryDown && !_input.PrimaryPressed)
        {
            clicked = over;
            _hotButton = null;
        }
        _elements.Add(new GuiElement(GuiElementKind.Button, onCanvas, text, over, hot && _input.PrimaryDown));
        return clicked;
    }

    /// <summary>Lets the current window be dragged by an area of it, relative to the window.</summary>
    public void DragWindow(Rect area)
    {
        var onCanvas = area.Offset(_windowRect.Position);
        var pointer = _input.PointerPosition;
        if (_input.PrimaryPressed && !_pressTaken && _dragWindow is null && _hotButton is null
            && onCanvas.Contains(pointer) && _windowRect.Contains(pointer))
        {
            _dragWindow = _window;
            _dragOffset = pointer - _windowRect.Position;
        }
    }

    internal void BeginPass() => _elements.Clear();

    internal void EndPass()
    {
        if (!_input.PrimaryDown && !_input.PrimaryPressed)
            _hotButton = null;
    }
}
