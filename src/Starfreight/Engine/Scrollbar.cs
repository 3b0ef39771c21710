namespace Starfreight.Engine;

/// <summary>A scroll bar, used by the game as a progress bar: the value stays within 0 to 1.</summary>
public sealed class Scrollbar : Part
{
    private float _value;

    /// <summary>The last value given, before clamping; the bar shows the clamped one.</summary>
    public float RequestedValue { get; private set; }

    public float Value
    {
        get => _value;
        set
        {
            RequestedValue = value;
            _value = Math.Clamp(value, 0f, 1f);
        }
    }

    internal override Part CloneFor(Node node) => new Scrollbar { Node = node, _value = _value, RequestedValue = RequestedValue };
}
