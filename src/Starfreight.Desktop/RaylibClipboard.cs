using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>The system's clipboard, through the window: what the game copies there another program can paste.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
