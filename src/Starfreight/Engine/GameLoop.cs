namespace Starfreight.Engine;

/// <summary>
/// One frame of the game, the same for the window and for the headless host:
/// a requested screen opens, a close of the window is answered, behaviours update, layouts settle, the pointer and keys reach
/// the buttons and sliders, the immediate-mode windows run.
/// </summary>
public static class GameLoop
{
    /// <summary>
    /// Every host ends a frame here. The clock reads the frame's start while the frame runs
    /// (and while the window draws it); then input's one-frame events are forgotten, and a host
    /// that keeps its own time moves the clock on by <paramref name="advanceAfter"/>. The window
    /// leaves it: it reads the wall clock afresh at the next frame. An error that escapes the
    /// frame goes to the platform's <see cref="Platform.FrameErrorHandler"/>; when that takes it,
    /// the step returns false and the frame is not to be drawn.
    /// </summary>
    public static bool Step(Platform platform, ManualClock clock, float startsAt, float advanceAfter = 0)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(clock);
        clock.Time = startsAt;
        try
        {
            RunFrame(platform);
        }
        catch (Exception problem) when (platform.FrameErrorHandler is not null)
        {
            if (!platform.FrameErrorHandler(problem))
                throw;
            platform.Input.EndFrame();
            return false;
        }
        platform.Input.EndFrame();
        clock.Advance(advanceAfter);
        return true;
    }

    private static void RunFrame(Platform platform)
    {
        OpenRequestedScreen(platform);
        var screens = platform.Screens;
        screens.StartNew();
        if (platform.Input.CloseRequested)
            (platform.CloseHandler ?? platform.Application.Quit)();
        Layout.Arrange(screens);
        screens.UpdateAll();
        Layout.Arrange(screens);
        platform.Ui.Dispatch(screens);
        platform.Gui.BeginPass();
        screens.GuiAll(platform.Gui);
        platform.Gui.EndPass();
    }

    /// <summary>
    /// Builds the screen asked for, if any, as a frame does first. The boot calls it ahead of
    /// the first frame, so that the window's first screen is made while the window opens.
    /// </summary>
    public static void OpenRequestedScreen(Platform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (platform.Screens.ApplyPendingLoad())
            platform.Ui.Reset();
    }
}

internal static class Layout
{
    /// <summary>
    /// Settles every list, hidden ones too: a list shown by a click, after the frame's last
    /// layout, is then drawn in order in the frame that shows it.
    /// </summary>
    internal static void Arrange(ScreenManager screens)
    {
        var arranging = default(Arranging);
        NodeWalk.Walk(screens, ref arranging, InactiveNodes.Included);
    }

    private readonly struct Arranging : INodeVisitor
    {
        public WalkOn Visit(Node node)
        {
            node.VerticalLayout?.Arrange();
            return WalkOn.Into;
        }
    }
}
