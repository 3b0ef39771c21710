/*
 * Checks FrameLook.Of, which boils down what a frame would paint to one int. Sample builds a
 * headless screen; the theory hashes it, runs a frame in which nothing happens and expects the
 * same hash, then has Make apply one named change and expects another. A change is made either in
 * the host's own state or in the letterbox, time and planet count handed to the hash. The last
 * test holds that hashing costs no memory.
 */
using System.Numerics;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The hash that decides whether a frame is drawn again, taken with no window: a screen on a sky
/// with a panel, a button and its caption, a slider, a progress bar and a star in a world panel.
/// </summary>
public class FrameLookTests
{
    private static readonly Letterbox Box = Letterbox.For(1280, 720);

    /// <summary>
    /// Each name here needs a case in Make, whose default throws, so a new change is added in both
    /// places.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "caption text", "pointer over the button", "button disabled", "slider moved", "bar filled",
        "star moved", "world zoomed", "panel hidden", "panel colour", "window resized", "ambient step",
        "planet surface ready", "widget style", "sky",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_looks_as_the_last_until_something_it_paints_changes(string change)
    {
        var host = Sample();
        var look = new FrameLook();
        int before = look.Of(host.Platform, Box, 0f, 0);
        // An idle frame must leave the hash alone; if it took in something that moves on with each
        // frame, a still screen would be drawn over and over.
        host.Frame();
        Assert.Equal(before, look.Of(host.Platform, Box, 0f, 0));

        var (box, time, planets) = Make(change, host);

        Assert.NotEqual(before, look.Of(host.Platform, box, time, planets));
    }

    [Fact]
    public void Looking_at_a_frame_allocates_nothing()
    {
        var host = Sample();
        var look = new FrameLook();
        // The first look is taken before counting starts, so anything set up once on first use is
        // not held against the later ones.
        look.Of(host.Platform, Box, 0f, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The time differs on each pass, from 0 to 99, so the hundred looks do not all have the
        // same input.
        for (int i = 0; i < 100; i++)
            look.Of(host.Platform, Box, i, 0);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Makes the change; the window and clock the next look is taken with.</summary>
    private static (Letterbox Box, float Time, int Planets) Make(string change, HeadlessHost host)
    {
        switch (change)
        {
            case "caption text":
                host.Find("Caption").Label!.Text = "Orbit";
                break;
            case "pointer over the button":
                // The host needs a frame to take in the new pointer position; the other changes
                // are looked at straight after they are made.
                host.MovePointer(host.Find("Button").CanvasRect.Center);
                host.Frame();
                break;
            case "button disabled":
                host.Find("Button").Button!.Interactable = false;
                break;
            case "slider moved":
                host.Find("Slider").Slider!.Value = 0.5f;
                break;
            case "bar filled":
                host.Find("Bar").Scrollbar!.Value = 0.25f;
                break;
            case "star moved":
                host.Find("Star").LocalPosition = new Vector3(3, 1, 0);
                break;
            case "world zoomed":
                // The new value has to differ from the one Sample sets, here 2, or the hash would
                // rightly stay the same.
                host.Find("World").Camera!.Zoom = 3;
                break;
            case "panel hidden":
                host.Find("Panel").Active = false;
                break;
            case "panel colour":
                host.Find("Panel").Sprite!.Color = Color.White;
                break;
            case "sky":
                host.Screens.Active!.Sky = new Sky(3);
                break;
            case "widget style":
                host.Platform.WidgetStyle = host.Platform.WidgetStyle with { Accent = new Color(1, 0.5f, 0) };
                break;
            case "window resized":
                // This change and the next two leave the host untouched and show only in the
                // arguments. 1920x1080 has the shape of 1280x720 at 1.5 times the size, so scale
                // alone must alter the hash.
                return (Letterbox.For(1920, 1080), 0f, 0);
            case "ambient step":
                return (Box, 1f / 60, 0);
            case "planet surface ready":
                return (Box, 0f, 1);
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }
        return (Box, 0f, 0);
    }

    private static HeadlessHost Sample()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new MemoryStorage());
        host.Screens.Register("Sample", scene =>
        {
            scene.Sky = new Sky(1);
            // Make finds the nodes by the names given here, so renaming one means changing it
            // there too.
            var panel = UiKit.Node(scene, null, "Panel", new Rect(40, 40, 600, 400));
            panel.AddSprite(new SpriteImage(SpriteShape.Panel), new Color(0.1f, 0.2f, 0.3f, 0.9f));
            var button = UiKit.Node(scene, panel, "Button", new Rect(20, 20, 240, 60));
            button.AddButton().Shortcuts = [Key.J];
            UiKit.Node(scene, button, "Caption", new Rect(0, 0, 240, 60)).AddLabel("Jump", 22, align: TextAlign.Center);
            UiKit.Node(scene, panel, "Slider", new Rect(20, 120, 300, 30)).AddSlider();
            UiKit.Node(scene, panel, "Bar", new Rect(20, 180, 300, 20)).AddScrollbar();
            var world = UiKit.Node(scene, null, "World", new Rect(700, 40, 500, 500));
            var camera = world.AddCamera();
            // The viewport repeats the World node's rectangle; move the two together.
            camera.Viewport = new Rect(700, 40, 500, 500);
            camera.Zoom = 2;
            scene.CreateNode("Star", world).AddSprite(new SpriteImage(SpriteShape.Star, 10), new Color(1, 0.8f, 0.5f));
        });
        host.Open("Sample");
        return host;
    }
}
