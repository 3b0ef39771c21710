using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Crash;

/// <summary>
/// What the window shows when play met an error it cannot go on from: what happened, that the
/// last save is as it was, where the details are, and one button to quit. It is registered only
/// when it is needed, so that no other way leads to it.
/// </summary>
public static class CrashLayout
{
    public const string ScreenName = "Crash";

    /// <summary>
    /// Makes the crash screen the answer to an error that escapes a frame: the error is written to
    /// the log with its stack and the crash screen opens in its place. An error on the crash screen
    /// itself goes on up and ends the program.
    /// </summary>
    public static void Install(Platform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        platform.FrameErrorHandler = problem => Open(platform, problem);
    }

    private static bool Open(Platform platform, Exception problem)
    {
        if (platform.Application.Crashed)
            return false;
        platform.Log.Error("The game stopped on an error it cannot go on from. The saved game was not touched.\n" + problem);
        platform.Application.Crash();
        platform.Screens.Register(ScreenName, scene => Build(scene, platform.Storage.DataDirectory));
        platform.Screens.Load(ScreenName);
        return true;
    }

    private static void Build(Scene scene, string dataDirectory)
    {
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "SOMETHING WENT WRONG", 110);
        var box = UiKit.Panel(scene, null, "CrashBox", new Rect(190, 200, 900, 300));
        Line(scene, box, "CrashWhat", 30, "The game met an error it cannot go on from, and has to close.", Theme.Text);
        Line(scene, box, "CrashSave", 80, "Your last save is untouched: nothing was saved after the error.", Theme.Text);
        Line(scene, box, "CrashLog", 150, "The details are in the log, " + ILog.FileName + ", in", Theme.DimText);
        Line(scene, box, "CrashWhere", 190, dataDirectory, Theme.DimText);
        var quit = UiKit.Button(scene, null, "CrashQuit", new Rect(490, 540, 300, 68), "Quit", Theme.ButtonStop, ControlTable.Crash.Quit);
        scene.CreateNode("Controller").AddBehaviour(new QuitButton { button = quit });
    }

    private static void Line(Scene scene, Node box, string name, float y, string text, Color colour) =>
        UiKit.Label(scene, box, name, new Rect(30, y, 840, 36), text, Theme.BodySize, TextAlign.Center, colour);
}
