namespace Starfreight.Engine;

/// <summary>A horizontal slider; the value stays within [MinValue, MaxValue], whole if asked.</summary>
public sealed class Slider : Part
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1;

    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// The screen's keys move it: Right and Left a step, with Shift ten, Home to the least, End
    /// to the most.
    /// </summary>
    public bool TakesKeys { get; set; }

    /// <summary>The slider is being dragged (for drawing).</summary>
    public bool Dragging { get; internal set; }

    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => _minValue;
        set { _minValue = value; Set(_value); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value); }
    }

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>Where the value sits between the ends, 0 to 1.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0;

    /// <summary>Sets the value from a position along the slider, 0 to 1, as a drag does.</summary>
    public void SetNormalized(float t) => Set(_minValue + (_maxValue - _minValue) * Math.Clamp(t, 0f, 1f));

    /// <summary>Half the bar's thickness, and the radius of its round ends.</summary>
    public const float BarHalfHeight = 3f;

    /// <summary>The knob's radius on a slider this high.</summary>
    public static float KnobRadius(float height) => MathF.Min(height / 2, 13f);

    /// <summary>
    /// Where the knob's centre runs across a slider's rectangle, from the least to the most: in from
    /// each side by the knob's radius, so that the knob stays inside.
    /// </summary>
    public static (float Left, float Right) Travel(Rect rect)
    {
        float knob = KnobRadius(rect.Height);
        return (rect.X + knob, MathF.Max(rect.X + knob, rect.XMax - knob));
    }

    /// <summary>
    /// The bar that is drawn: along the knob's travel, with a round end centred on each end of it.
    /// The pointer is measured along the same travel, so a press anywhere on a round end, or past
    /// it, gives the least or the most, at any size the canvas is shown.
    /// </summary>
    public static Rect Bar(Rect rect)
    {
        var (left, right) = Travel(rect);
        return new Rect(left - BarHalfHeight, rect.Y + rect.Height / 2 - BarHalfHeight, right - left + 2 * BarHalfHeight, 2 * BarHalfHeight);
    }

    /// <summary>Where a pointer at canvas <paramref name="x"/> puts the value of a slider in <paramref name="rect"/>, 0 to 1.</summary>
    public static float AlongBar(Rect rect, float x)
    {
        var (left, right) = Travel(rect);
        return right > left ? Math.Clamp((x - left) / (right - left), 0f, 1f) : 0f;
    }

    private void Set(float requested)
    {
        float v = Math.Clamp(requested, _minValue, Math.Max(_minValue, _maxValue));
        if (WholeNumbers)
            v = MathF.Round(v);
        if (v == _value)
            return;
        _value = v;
        ValueChanged?.Invoke(v);
    }

    internal override Part CloneFor(Node node) => new Slider
    {
        Node = node, WholeNumbers = WholeNumbers, Interactable = Interactable, TakesKeys = TakesKeys,
        _minValue = _minValue, _maxValue = _maxValue, _value = _value,
    };
}
