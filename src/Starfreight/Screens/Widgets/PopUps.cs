/*
 * Draws two windows on each OnGui call and stores the rectangles that Window returns, so that a
 * dragged window is drawn at its new place the next time.
 */
using System.Globalization;
using Starfreight.Engine;

namespace Starfreight.Screens.Widgets;

/// <summary>Two draggable windows, each with a button that says which window it is in.</summary>
public sealed class PopUps : Behaviour
{
    public Rect windowRect0 = new(20, 20, 120, 50);
    public Rect windowRect1 = new(20, 100, 120, 50);

    private Gui? _gui;

    protected override void OnGui(Gui gui)
    {
        // Kept before the Window calls, because DoMyWindow is given only the window's id.
        _gui = gui;
        windowRect0 = gui.Window(0, windowRect0, DoMyWindow, "My Window");
        windowRect1 = gui.Window(1, windowRect1, DoMyWindow, "My Window");
    }

    public void DoMyWindow(int windowID)
    {
        var gui = _gui ?? Platform.Gui;
        if (gui.Button(new Rect(10, 20, 100, 20), "Hello World"))
            Platform.Log.Info("Got a click in window " + windowID.ToString(CultureInfo.InvariantCulture));
        gui.DragWindow(new Rect(0, 0, 10000, 10000));
    }
}
