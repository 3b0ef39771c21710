namespace Starfreight.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label; it fills its node's rectangle.</summary>
public sealed class Label : Part
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public int FontSize { get; set; } = 20;
    /// <summary>The font's name; empty means the window's own default font.</summary>
    public string Font { get; set; } = "";
    public TextAlign Align { get; set; } = TextAlign.Left;

    internal override Part CloneFor(Node node) => new Label
    {
        Node = node, Text = Text, Color = Color, FontSize = FontSize, Font = Font, Align = Align,
    };
}
