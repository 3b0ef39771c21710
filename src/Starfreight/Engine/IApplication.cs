namespace Starfreight.Engine;

public interface IApplication
{
    /// <summary>The application's version string.</summary>
    string Version { get; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>Notes that the game stopped on an error, so that the program ends with a failure.</summary>
    void Crash();

    bool Crashed { get; }
}

public sealed class HostApplication(string version) : IApplication
{
    public string Version { get; } = version;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool Crashed { get; private set; }

    public void Crash() => Crashed = true;

    /// <summary>The informational version of the game's assembly, without any build suffix.</summary>
    public static string GameVersion()
    {
        var assembly = typeof(HostApplication).Assembly;
        var info = (System.Reflection.AssemblyInformationalVersionAttribute?)Attribute.GetCustomAttribute(
            assembly, typeof(System.Reflection.AssemblyInformationalVersionAttribute));
        string version = info?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }
}
