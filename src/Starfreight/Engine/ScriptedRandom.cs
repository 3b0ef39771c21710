using System.Globalization;

namespace Starfreight.Engine;

/// <summary>
/// A random source for tests that replays the values it is given, in order. It fails loudly
/// when the code draws the wrong kind of value, draws a value outside the range it asks for,
/// or draws more values than were scripted: the order and ranges of draws are behaviour.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<Draw> _script = new();
    private readonly List<Draw> _taken = [];

    public ScriptedRandom(params Draw[] draws) => Add(draws);

    /// <summary>The draws the code has made so far, with the ranges it asked for.</summary>
    public IReadOnlyList<Draw> Taken => _taken;

    public int Remaining => _script.Count;

    public ScriptedRandom Add(params Draw[] draws)
    {
        foreach (var draw in draws)
            _script.Enqueue(draw);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int v in values)
            _script.Enqueue(Draw.Whole(v));
        return this;
    }

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (float v in values)
            _script.Enqueue(Draw.Real(v));
        return this;
    }

    public int Range(int min, int max)
    {
        var next = Next("an integer", min, max);
        if (!next.IsInt)
            throw Mismatch($"an integer in [{min}, {max})", next);
        if (next.Value < min || next.Value >= max)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"Scripted draw {_taken.Count}: {next.Value} is outside the integer range [{min}, {max}) the code asked for."));
        _taken.Add(next with { Min = min, Max = max });
        return (int)next.Value;
    }

    public float Range(float min, float max)
    {
        var next = Next("a float", min, max);
        if (next.IsInt)
            throw Mismatch($"a float in [{min}, {max}]", next);
        if (next.Value < min || next.Value > max)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"Scripted draw {_taken.Count}: {next.Value} is outside the float range [{min}, {max}] the code asked for."));
        _taken.Add(next with { Min = min, Max = max });
        return (float)next.Value;
    }

    private Draw Next(string kind, double min, double max)
    {
        if (_script.Count == 0)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"Scripted random ran out: draw {_taken.Count} asked for {kind} in [{min}, {max}] and none was scripted."));
        return _script.Dequeue();
    }

    private InvalidOperationException Mismatch(string asked, Draw scripted) =>
        new(string.Create(CultureInfo.InvariantCulture,
            $"Scripted draw {_taken.Count}: the code asked for {asked} but the script holds {scripted}."));

    /// <summary>One scripted value: an integer or a float draw.</summary>
    public readonly record struct Draw(bool IsInt, double Value, double Min = 0, double Max = 0)
    {
        public static Draw Whole(int value) => new(true, value);
        public static Draw Real(float value) => new(false, value);

        public override string ToString() => IsInt
            ? string.Create(CultureInfo.InvariantCulture, $"the integer {Value}")
            : string.Create(CultureInfo.InvariantCulture, $"the float {(float)Value}");
    }
}
