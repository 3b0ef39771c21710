namespace Starfreight.Desktop;

/// <summary>
/// What the command line asked for; <c>Widgets</c> opens the widget bench instead of the game.
/// <c>Frames</c> and <c>OpenScreen</c> are for timing the window: draw that many frames and end,
/// and open that screen in the saved game after the main menu. <c>Multisample</c> asks the
/// window for 4x multisampling. <c>FrameTimes</c> names the file each frame's time is written to; <c>IconFile</c>, the file
/// the game's icon is written to instead of playing; <c>VerifyJournal</c>, the charter journal to verify instead of playing. <c>WindowGiven</c>: the size was chosen on the command line, and
/// wins over the one kept from the last run.
/// </summary>
internal sealed record DesktopOptions(string DataDirectory, int? Seed, int WindowWidth, int WindowHeight, bool Uncapped,
    bool Widgets = false, int? Frames = null, string? OpenScreen = null, bool Multisample = false, string? FrameTimes = null, string? IconFile = null,
    bool WindowGiven = false, string? VerifyJournal = null)
{
    /// <summary>What the game opens first, as the command line asked.</summary>
    public GameStart Start => new(Widgets, OpenScreen);
}
