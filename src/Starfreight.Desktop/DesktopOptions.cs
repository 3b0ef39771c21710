namespace Starfreight.Desktop;

/// <summary>What the command line asked for; <c>Widgets</c> opens the widget bench instead of the game.</summary>
internal sealed record DesktopOptions(string DataDirectory, int? Seed, int WindowWidth, int WindowHeight, bool Uncapped, bool Widgets = false);
