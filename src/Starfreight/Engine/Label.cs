namespace Starfreight.Engine;

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

/// <summary>A text label; it fills its node's rectangle.</summary>
public sealed class Label : Part
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_made is not null)
                _made.Prefix = null;
        }
    }
    public Color Color { get; set; } = Color.White;
    public int FontSize { get; set; } = 20;
    /// <summary>The font's name; empty means the window's own default font.</summary>
    public string Font { get; set; } = "";
    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>
    /// The least size the text may be drawn at to keep to one line in its box, for a figure that
    /// grows with play; 0 keeps it at its size and lets it wrap.
    /// </summary>
    public int ShrinksTo { get => _shrinksTo; set => _shrinksTo = checked((short)value); }

    // Short, beside the byte of the alignment, so that a label takes no more room: some screens make rows of them every frame.
    private short _shrinksTo;

    // What the text was last made from, so a per-frame refresh with the same number neither
    // formats nor allocates. Only labels that show numbers need it; rows of plain text, which
    // some screens make again every frame, do without.
    private MadeFrom? _made;

    private sealed class MadeFrom
    {
        public string? Prefix;
        public string? Format;
        public double Number = double.NaN;
    }

    /// <summary>
    /// Sets the text to a prefix followed by a number in a format ("F1", "G7", ...), always in
    /// the invariant culture. Nothing is formatted when prefix, number and format are unchanged.
    /// </summary>
    public void SetNumber(string prefix, float value, string format) => SetNumber(prefix, (double)value, format, isFloat: true);

    /// <summary>Sets the text to the decimal form of an integer, with an optional prefix.</summary>
    public void SetNumber(int value, string prefix = "") => SetNumber(prefix, value, "D", isFloat: false);

    private void SetNumber(string prefix, double value, string format, bool isFloat)
    {
        var made = _made ??= new MadeFrom();
        if (ReferenceEquals(prefix, made.Prefix) && ReferenceEquals(format, made.Format) && value.Equals(made.Number))
            return;
        made.Prefix = prefix;
        made.Format = format;
        made.Number = value;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        string number = isFloat ? ((float)value).ToString(format, culture) : ((int)value).ToString(culture);
        _text = prefix.Length == 0 ? number : prefix + number;
    }

    internal override Part CloneFor(Node node) => new Label
    {
        Node = node, Text = Text, Color = Color, FontSize = FontSize, Font = Font, Align = Align, ShrinksTo = ShrinksTo,
    };
}
