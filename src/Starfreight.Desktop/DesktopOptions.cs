namespace Starfreight.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions(string DataDirectory, int? Seed, int WindowWidth, int WindowHeight, bool Uncapped,
    int? Frames = null, string? OpenScreen = null);
