using System.Diagnostics;
using System.Globalization;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A virtual X server of its own for one test, big enough for the largest window the tests
/// open, at a scale of one or more screen pixels a window unit. It is stopped, by its process
/// id, when the test ends.
/// </summary>
internal sealed class XSession : IDisposable
{
    private readonly Process _server;

    private XSession(Process server, string display, float scale)
    {
        _server = server;
        Display = display;
        Scale = scale;
    }

    /// <summary>The DISPLAY value clients of this server use.</summary>
    public string Display { get; }

    /// <summary>Screen pixels a window unit, as a high-DPI screen has several.</summary>
    public float Scale { get; }

    public static XSession Start(int width = 1920, int height = 1080, float scale = 1)
    {
        // -displayfd picks a free display number and writes it on the server's standard output.
        var info = new ProcessStartInfo(WindowTools.Find("Xvfb") ?? "Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A scaled screen's setting lives on the server, which must keep it between its clients.
        string[] args = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", .. scale != 1 ? ["-noreset"] : Array.Empty<string>()];
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || line.Result is not { Length: > 0 } number
            || !int.TryParse(number.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb gave no display number.");
        }
        // The number can come before the server listens on its socket, when many start at once: a
        // client started then finds no display. Wait for the socket, which connects no client
        // (a bare server resets itself when its last client leaves).
        string socket = "/tmp/.X11-unix/X" + number.Trim();
        var listening = Stopwatch.StartNew();
        while (!File.Exists(socket) && !server.HasExited && listening.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(20);
        if (server.HasExited || !File.Exists(socket))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb on :{number.Trim()} did not listen.");
        }
        var session = new XSession(server, ":" + number.Trim(), scale);
        // An X desktop tells its programs how far to scale by the font resolution it sets, 96 at
        // a scale of one; the window library reads it when it starts.
        if (scale != 1)
            session.Run("xprop", "-root", "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", string.Create(CultureInfo.InvariantCulture, $"Xft.dpi:\t{96 * scale:0.##}"));
        return session;
    }

    /// <summary>
    /// Publishes the part of the screen a window manager's panels leave to windows, as one does on
    /// the root window; the server has no window manager of its own. A scaled server keeps it
    /// between its clients.
    /// </summary>
    public void SetWorkArea(int x, int y, int width, int height) =>
        Run("xprop", "-root", "-f", "_NET_WORKAREA", "32c", "-set", "_NET_WORKAREA",
            string.Create(CultureInfo.InvariantCulture, $"{x}, {y}, {width}, {height}"));

    /// <summary>Runs an X client (xdotool, import, convert) on this display to its end; its standard output.</summary>
    public string Run(string tool, params string[] args)
    {
        var info = Client(tool, args);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{tool} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} ended with {process.ExitCode}: {error.Result}");
        return output.Result;
    }

    /// <summary>How to start a program on this display.</summary>
    public ProcessStartInfo Client(string file, IEnumerable<string> args)
    {
        var info = ProgramRun.Piped(file, args);
        info.Environment["DISPLAY"] = Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return info;
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    /// <summary>
    /// Asks the server to end, so that it takes its lock and its socket with it: a socket left by a
    /// killed server refuses the clients of the next server to take its number, until that one
    /// listens. Killed only when it does not end.
    /// </summary>
    private static void Stop(Process server)
    {
        if (server.HasExited)
            return;
        _ = SendSignal(server.Id, Terminate);
        if (!server.WaitForExit(3000))
        {
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    private const int Terminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
