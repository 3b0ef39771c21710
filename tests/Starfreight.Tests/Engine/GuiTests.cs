/*
 * Drives one window through a headless host, first dragging it and then clicking the button inside
 * it. The window's rectangle lives in the behaviour: OnGui passes it in and stores what gui.Window
 * returns, so a move carries over to the next frame.
 */
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class GuiTests
{
    private sealed class OneWindow : Behaviour
    {
        public Rect Rect = new(20, 20, 120, 50);
        public int Clicks;

        protected override void OnGui(Gui gui) => Rect = gui.Window(7, Rect, _ =>
        {
            if (gui.Button(new Rect(10, 20, 100, 20), "Press"))
                Clicks++;
            gui.DragWindow(new Rect(0, 0, 10000, 10000));
        }, "Title");
    }

    [Fact]
    public void A_window_dragged_by_its_area_stays_where_it_was_dropped_and_its_button_clicks_once()
    {
        var host = EngineFixtures.Host();
        OneWindow? window = null;
        host.Screens.Register("Gui", scene => window = scene.CreateNode("W").AddBehaviour(new OneWindow()));
        host.Open("Gui");

        host.MovePointer(new Vector2(25, 25)); // on the window, off its button
        host.PressFrame();
        host.MovePointer(new Vector2(325, 425));
        host.Input.PrimaryDown = true;
        host.Frame();
        host.ReleaseFrame();
        host.Frames(3);
        // The pointer moved by (300, 400), so the corner goes from (20, 20) to (320, 420). The
        // three frames after the release show that it stays there.
        Assert.Equal(new Rect(320, 420, 120, 50), window!.Rect);

        host.MovePointer(new Vector2(340, 450)); // the button, now at (330, 440) on the canvas
        host.PressFrame();
        host.ReleaseFrame();
        host.Frames(2);
        Assert.Equal(1, window.Clicks);
        Assert.Equal(new Rect(320, 420, 120, 50), window.Rect);
        Assert.Contains(host.Platform.Gui.Elements, e => e.Kind == GuiElementKind.Window && e.Text == "Title");
    }
}
