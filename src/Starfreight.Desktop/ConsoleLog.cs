using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>
/// The engine's log on standard output, and in a file in the data directory when it can be
/// written. Standard output is opened by the first line logged, not before: opening it is
/// slow, and the game does it beside its opening window rather than before it.
/// </summary>
internal sealed class ConsoleLog : ILog, IDisposable
{
    public const string FileName = ILog.FileName;

    private readonly Lazy<TextWriter> _console;
    private StreamWriter? _file;

    public ConsoleLog(Func<TextWriter> openConsole) => _console = new Lazy<TextWriter>(openConsole);

    /// <summary>Starts a fresh log file in the directory; without one the log stays on the console.</summary>
    public void OpenFile(string directory)
    {
        try
        {
            _file = new StreamWriter(Path.Combine(directory, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Info("The log is not kept in a file: " + e.Message);
        }
    }

    public void Info(string line) => Write("info", line);

    public void Error(string line) => Write("error", line);

    public void Dispose() => _file?.Dispose();

    private void Write(string level, string line)
    {
        string text = level + ": " + line;
        _console.Value.WriteLine(text);
        _file?.WriteLine(text);
    }
}
