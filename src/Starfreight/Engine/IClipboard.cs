namespace Starfreight.Engine;

/// <summary>The system's clipboard, where the game puts text for the player to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>A clipboard of the program's own, for a host with no system clipboard: it keeps the last text, which tests read.</summary>
public sealed class KeptClipboard : IClipboard
{
    /// <summary>The text last put on the clipboard, or null before any.</summary>
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
