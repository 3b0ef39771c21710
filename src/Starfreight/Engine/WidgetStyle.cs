namespace Starfreight.Engine;

/// <summary>
/// The colours and faces the window draws the engine's widgets in: the rings of a button under
/// the pointer and its key badge, a slider, a progress bar, the immediate-mode windows. The game
/// gives the platform its own; until then widgets are drawn plainly.
/// </summary>
/// <param name="Accent">Rings, a slider's fill and knob, a progress bar's fill.</param>
/// <param name="Text">Text on the widgets, and a slider knob's face.</param>
/// <param name="DimText">Key badges, and what cannot be used.</param>
/// <param name="Font">The face of key badges and window buttons (a font name the window knows).</param>
/// <param name="BoldFont">The face of window titles.</param>
public sealed record WidgetStyle(Color Accent, Color Text, Color DimText, string Font, string BoldFont)
{
    /// <summary>White and grey in the window's default face.</summary>
    public static WidgetStyle Plain { get; } = new(Color.White, Color.White, new Color(0.6f, 0.6f, 0.6f), "", "");
}
