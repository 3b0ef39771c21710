namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// Hands out object ids the way the platform serializer does. One counter serves objects,
/// strings, the library and inline enumeration values. Every lookup moves the counter on,
/// also for an object already known, except when the same object is looked up twice in a
/// row; an enumeration value takes the counter's negated value. That is why the ids in a
/// save have gaps. Objects and strings are told apart by identity, never by value.
/// </summary>
internal sealed class ObjectIds
{
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private int _next = 1;
    private object? _previous;
    private int _previousId;

    public void Clear()
    {
        _ids.Clear();
        _next = 1;
        _previous = null;
        _previousId = 0;
    }

    /// <summary>The id of <paramref name="value"/>; <paramref name="isNew"/> when it is met for the first time.</summary>
    public int Lookup(object value, out bool isNew)
    {
        isNew = false;
        if (ReferenceEquals(value, _previous))
            return _previousId;
        int counter = _next++;
        if (!_ids.TryGetValue(value, out int id))
        {
            id = counter;
            _ids.Add(value, id);
            isNew = true;
        }
        _previous = value;
        _previousId = id;
        return id;
    }

    /// <summary>The id of an enumeration value written inline: negative, never shared.</summary>
    public int InlineValue() => -_next++;
}
