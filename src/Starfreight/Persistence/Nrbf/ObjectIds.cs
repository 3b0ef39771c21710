using System.Runtime.CompilerServices;

namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// Hands out object ids the way the platform serializer does. One counter serves objects,
/// strings, the library and inline enumeration values. Every lookup moves the counter on,
/// also for an object already known, except when the same object is looked up twice in a
/// row; an enumeration value takes the counter's negated value. That is why the ids in a
/// save have gaps. Objects and strings are told apart by identity, never by value, in an
/// open-addressing table kept from one save to the next.
/// </summary>
internal sealed class ObjectIds
{
    // A 20-star game has about a thousand objects and strings: 2048 slots hold it at under
    // three quarters full, so a first save allocates 24 KB here and grows nothing.
    private object?[] _keys = new object?[2048];
    private int[] _values = new int[2048];
    private int _count;
    private int _next = 1;
    private object? _previous;
    private int _previousId;

    public void Clear()
    {
        if (_count > 0)
            Array.Clear(_keys);
        _count = 0;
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
        int mask = _keys.Length - 1;
        int slot = RuntimeHelpers.GetHashCode(value) & mask;
        while (true)
        {
            object? key = _keys[slot];
            if (key is null)
                break;
            if (ReferenceEquals(key, value))
            {
                _previous = value;
                return _previousId = _values[slot];
            }
            slot = (slot + 1) & mask;
        }
        _keys[slot] = value;
        _values[slot] = counter;
        isNew = true;
        _previous = value;
        _previousId = counter;
        if (++_count * 4 > _keys.Length * 3)
            Grow();
        return counter;
    }

    /// <summary>The id of an enumeration value written inline: negative, never shared.</summary>
    public int InlineValue() => -_next++;

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        _keys = new object?[keys.Length * 2];
        _values = new int[keys.Length * 2];
        int mask = _keys.Length - 1;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] is not { } key)
                continue;
            int slot = RuntimeHelpers.GetHashCode(key) & mask;
            while (_keys[slot] is not null)
                slot = (slot + 1) & mask;
            _keys[slot] = key;
            _values[slot] = values[i];
        }
    }
}
