using System.Diagnostics;
using System.Globalization;

namespace Starfreight.Desktop;

/// <summary>
/// Each frame's time, from the start of its game step to the end of its drawing (the wait for
/// the next frame's turn left out), written one a line with the screen it showed:
/// "3.412 NavControlGalaxy". For finding the frames that stutter, the first of a screen above all.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    private readonly StreamWriter _file;
    private readonly char[] _figure = new char[32];
    private long _started;

    private FrameTimes(StreamWriter file) => _file = file;

    /// <summary>Starts a fresh file; null when no file was asked for.</summary>
    public static FrameTimes? Open(string? path) => path is null ? null : new FrameTimes(new StreamWriter(path, append: false));

    public void FrameStarts() => _started = Stopwatch.GetTimestamp();

    /// <summary>Writes the frame's time; nothing is allocated, so the figure does not disturb what it measures.</summary>
    public void FrameEnds(string screen)
    {
        double milliseconds = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        milliseconds.TryFormat(_figure, out int length, "F3", CultureInfo.InvariantCulture);
        _file.Write(_figure, 0, length);
        _file.Write(' ');
        _file.WriteLine(screen);
    }

    public void Dispose() => _file.Dispose();
}
