using System.Globalization;

namespace Starfreight.Engine;

/// <summary>
/// The texts of numbers in one format, made once each: a readout that moves back and forth
/// over the same values (a slider's quantity and cost) then allocates nothing per frame.
/// </summary>
public sealed class NumberTexts(string format, int capacity = 2048)
{
    private readonly Dictionary<float, string> _texts = [];

    public string Of(float value)
    {
        if (_texts.TryGetValue(value, out string? text))
            return text;
        if (_texts.Count >= capacity)
            _texts.Clear();
        text = value.ToString(format, CultureInfo.InvariantCulture);
        _texts[value] = text;
        return text;
    }

    /// <summary>Shows the value's text on the label, unless it shows it already.</summary>
    public void Show(Label label, float value)
    {
        ArgumentNullException.ThrowIfNull(label);
        string text = Of(value);
        if (!ReferenceEquals(label.Text, text))
            label.Text = text;
    }
}
