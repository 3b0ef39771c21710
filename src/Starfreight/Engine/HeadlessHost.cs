using System.Numerics;

namespace Starfreight.Engine;

/// <summary>
/// Runs the game with no window: frames are stepped by hand, the clock moves 1/60 s a frame,
/// and input is scripted (pointer moves and presses, the wheel, touches, keys), so a test can
/// play any screen as a player would.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The version the main menu shows when a test names none.</summary>
    public const string TestVersion = "0.0-test";

    public HeadlessHost(IRandomSource random, IStorage storage, string version = TestVersion)
    {
        Platform = new Platform(random, storage, Log, Clock, Sound, Application = new HostApplication(version), Clipboard);
        // A scripted run gives the same "unguessable" bytes every time, so that a test can see them.
        var entropy = new Pcg32Random(0x5EED);
        Platform.Entropy = bytes =>
        {
            for (int i = 0; i < bytes.Length; i++)
                bytes[i] = (byte)entropy.Range(0, 256);
        };
    }

    public Platform Platform { get; }
    public MemoryLog Log { get; } = new();
    public SilentSound Sound { get; } = new();
    public ManualClock Clock { get; } = new();
    public HostApplication Application { get; }

    /// <summary>What the game put on the clipboard.</summary>
    public KeptClipboard Clipboard { get; } = new();

    public Input Input => Platform.Input;
    public ScreenManager Screens => Platform.Screens;
    public string Screen => Screens.ActiveScreenName;
    public int FramesRun { get; private set; }

    /// <summary>Asks for a screen and runs the frame in which it opens.</summary>
    public void Open(string screen)
    {
        Screens.Load(screen);
        Frame();
    }

    /// <summary>Runs one frame with the input set up so far, then forgets the one-frame events.</summary>
    public void Frame()
    {
        GameLoop.Step(Platform, Clock, Clock.Time, FrameSeconds);
        FramesRun++;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Moves the pointer, over the window (no frame runs).</summary>
    public void MovePointer(Vector2 at)
    {
        Input.PointerPosition = at;
        Input.PointerInWindow = true;
    }

    /// <summary>Takes the pointer out of the window; it stays where it was last seen (no frame runs).</summary>
    public void PointerLeaves() => Input.PointerInWindow = false;

    /// <summary>Runs a frame in which the mouse wheel turns this many notches: positive up, negative down.</summary>
    public void Wheel(float notches)
    {
        Input.Wheel = notches;
        Frame();
    }

    /// <summary>Runs a frame in which the primary button goes down.</summary>
    public void PressFrame()
    {
        Input.PrimaryPressed = true;
        Input.PrimaryDown = true;
        Frame();
    }

    /// <summary>Runs a frame in which the primary button comes up.</summary>
    public void ReleaseFrame()
    {
        Input.PrimaryDown = false;
        Input.PrimaryReleased = true;
        Frame();
    }

    /// <summary>Points at a node, presses in one frame and releases in the next.</summary>
    public void Click(Node node)
    {
        MovePointer(CanvasPointOf(node));
        PressFrame();
        ReleaseFrame();
    }

    /// <summary>Clicks the node with this name on the open screen.</summary>
    public void Click(string nodeName) => Click(Find(nodeName));

    /// <summary>Runs a frame with these touches.</summary>
    public void Touch(params Touch[] touches)
    {
        Input.SetTouches(touches);
        Frame();
    }

    /// <summary>A finger down on the point in one frame and up in the next.</summary>
    public void Tap(Vector2 at, int finger = 0)
    {
        Touch(new Touch(finger, at, TouchPhase.Began));
        Touch(new Touch(finger, at, TouchPhase.Ended));
    }

    /// <summary>Runs a frame in which the key goes down (with Shift held, when asked).</summary>
    public void PressKey(Key key, bool shift = false)
    {
        Input.PressKey(key, shift);
        Frame();
    }

    /// <summary>Runs a frame in which the player asks the window to close.</summary>
    public void RequestClose()
    {
        Input.CloseRequested = true;
        Frame();
    }

    /// <summary>Runs a frame in which a gamepad button goes down.</summary>
    public void PressPad(PadButton button)
    {
        Input.PressPad(button);
        Frame();
    }

    /// <summary>
    /// Presses on a slider's knob at the least and drags it to a point along the knob's travel (0 to
    /// 1, or past an end), releasing there.
    /// </summary>
    public void DragSlider(Node slider, float along)
    {
        var rect = slider.CanvasRect;
        var y = rect.Y + rect.Height / 2;
        var (left, right) = Slider.Travel(rect);
        MovePointer(new Vector2(left, y));
        PressFrame();
        MovePointer(new Vector2(left + (right - left) * along, y));
        Input.PrimaryDown = true;
        Frame();
        ReleaseFrame();
    }

    /// <summary>The first node with this name on the open screen or among the kept-alive ones.</summary>
    public Node Find(string name) => TryFind(name)
        ?? throw new InvalidOperationException($"No node named '{name}' on screen '{Screen}'.");

    public Node? TryFind(string name)
    {
        Node? found = null;
        if (Screens.Active is not null)
            found = Find(Screens.Active, name);
        return found ?? Find(Screens.KeptAlive, name);
    }

    /// <summary>Where a node shows on the canvas: its rectangle's centre, or its point seen through its camera.</summary>
    public static Vector2 CanvasPointOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var camera = node.ViewCamera;
        return camera is null || camera.Node == node ? node.CanvasRect.Center : camera.WorldToCanvas(node.WorldPosition);
    }

    private static Node? Find(Scene scene, string name)
    {
        Node? found = null;
        scene.Walk(n =>
        {
            if (found is null && n.Name == name)
                found = n;
        });
        return found;
    }
}
