namespace Starfreight.Engine;

/// <summary>The engine's log: plain text lines at two levels.</summary>
public interface ILog
{
    /// <summary>The file in the data directory the window keeps its log in.</summary>
    public const string FileName = "starfreight.log";

    void Info(string line);
    void Error(string line);
}

public enum LogLevel
{
    Info,
    Error,
}

/// <summary>A log that keeps its lines, for tests and for the desktop's console echo.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public event Action<LogLevel, string>? Written;

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public int Count(string text) => _lines.Count(l => l.Text == text);

    public void Clear() => _lines.Clear();

    private void Write(LogLevel level, string text)
    {
        _lines.Add((level, text));
        Written?.Invoke(level, text);
    }
}
