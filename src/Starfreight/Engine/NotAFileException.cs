namespace Starfreight.Engine;

/// <summary>Something other than a regular file stands where a file was expected: a directory, a named pipe, a device.</summary>
public sealed class NotAFileException : IOException
{
    public NotAFileException()
        : this("", "is something else")
    {
    }

    public NotAFileException(string message)
        : base(message)
    {
    }

    public NotAFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public NotAFileException(string path, string what)
        : base($"{path} {what}, not a regular file.")
    {
    }
}
