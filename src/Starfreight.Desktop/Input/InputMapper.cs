using System.Numerics;
using System.Text;
using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Input;

/// <summary>Reads the window's mouse and its wheel, touches, keys and first gamepad into the game's input, in canvas coordinates.</summary>
internal sealed class InputMapper
{
    private const int Pad = 0;
    private readonly TouchTracker _touches = new();
    private readonly StickSteps _stick = new();
    private readonly List<(int Id, Vector2 Position)> _points = [];
    private bool _focused = true;
    private bool _heardOnScreen;

    public void Fill(Engine.Input input, Letterbox box)
    {
        // The window's close reaches the game, which asks first when play would be lost.
        input.CloseRequested = Raylib.WindowShouldClose();
        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = box.ToCanvas(mouse);
        input.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PrimaryDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Raylib.GetMouseWheelMove();
        // The window library says when the pointer comes and goes; until it first does, the
        // pointer is taken to be over the window, as where a window opens under it.
        bool onScreen = Raylib.IsCursorOnScreen();
        if (onScreen != _heardOnScreen)
            input.PointerInWindow = onScreen;
        _heardOnScreen = onScreen;

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var (window, game) in KeyMap.Keys)
        {
            // Ctrl+S saves; it is not S as well.
            if (FullscreenKeys.Takes(window) || (control && KeyMap.TakenWithControl(window)))
                continue;
            // A held key repeats, as it does in any text field: the slider and the lists move on.
            if (Raylib.IsKeyPressed(window) || Raylib.IsKeyPressedRepeat(window))
                input.PressKey(game, shift);
        }
        foreach (var (window, game) in KeyMap.ControlKeys)
        {
            if (control && Raylib.IsKeyPressed(window))
                input.PressKey(game);
        }

        ReadText(input, control);

        if (Raylib.IsGamepadAvailable(Pad))
            ReadPad(input);

        bool focused = Raylib.IsWindowFocused();
        if (!focused && _focused)
        {
            input.SetTouches(_touches.CancelAll());
        }
        else if (focused)
        {
            ReadTouchPoints(mouse, input.PrimaryDown || input.PrimaryReleased, box);
            input.SetTouches(_touches.Next(_points));
        }
        _focused = focused;
    }

    /// <summary>The characters typed this frame, and the clipboard's text on Ctrl+V, for a text field.</summary>
    private static void ReadText(Engine.Input input, bool control)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!control && Rune.IsValid(c))
                input.TypeText(new Rune(c).ToString());
        }
        if (control && Raylib.IsKeyPressed(KeyboardKey.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
            input.TypeText(pasted);
    }

    private void ReadPad(Engine.Input input)
    {
        foreach (var (window, game) in KeyMap.PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, window))
                input.PressPad(game);
        }
        if (_stick.Next(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), Raylib.GetTime()) is { } way)
            input.PressPad(way);
    }

    private void ReadTouchPoints(Vector2 mouse, bool mouseHeld, Letterbox box)
    {
        _points.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var at = Raylib.GetTouchPosition(i);
            // A desktop window reports the held mouse as touch point 0 as well; the mouse
            // already reaches the game as the pointer, and must not press a button twice.
            if (mouseHeld && Vector2.DistanceSquared(at, mouse) < 1f)
                continue;
            _points.Add((Raylib.GetTouchPointId(i), box.ToCanvas(at)));
        }
    }
}
