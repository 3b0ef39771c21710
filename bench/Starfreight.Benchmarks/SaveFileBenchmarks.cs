using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.Persistence.Reading;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// The player file of a game some hours in, written and read by the game, side by side with
/// the platform's own serializer on the same objects and the same bytes.
/// Budgets: encoding at least 10 times as fast as BinaryFormatter with at most a quarter of
/// its allocation; loading in at most 0.75 of BinaryFormatter's time.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
#pragma warning disable CA1001 // the harness owns the instance's life; the stream goes in the cleanup step
public class SaveFileBenchmarks
#pragma warning restore CA1001
{
    private const string Encode = "Encode";
    private const string Load = "Load";

    private readonly NrbfWriter _writer = new();
    private readonly MemoryStream _formatterOutput = new();
    private GameData _game = null!;
    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        // The harness runs each benchmark in a project of its own, which does not carry this
        // project's opt-in to the peer; the switch is the same opt-in, made at run time.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _game = LateGame.Build(new NoStorage());
        _bytes = _writer.Write(PlayerOf(_game)).ToArray();
        FormatterEncode();
        if (!_bytes.AsSpan().SequenceEqual(_formatterOutput.ToArray()))
            throw new InvalidOperationException("The game's player file and the platform serializer's differ; the load peers would read different bytes.");
    }

    [GlobalCleanup]
    public void Cleanup() => _formatterOutput.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory(Encode)]
    public long EncodeBinaryFormatter() => FormatterEncode();

    /// <summary>As a save writes: the root built from the store, the writer kept from the last save.</summary>
    [Benchmark, BenchmarkCategory(Encode)]
    public int EncodeGame() => _writer.Write(PlayerOf(_game)).Length;

    /// <summary>The first save of a run, with a writer that has no buffer yet.</summary>
    [Benchmark, BenchmarkCategory(Encode)]
    public int EncodeGameFirstSave() => new NrbfWriter().Write(PlayerOf(_game)).Length;

    [Benchmark(Baseline = true), BenchmarkCategory(Load)]
    public object LoadBinaryFormatter()
    {
        using var stream = new MemoryStream(_bytes, writable: false);
        return new BinaryFormatter().Deserialize(stream);
    }

    /// <summary>Decode, build the game's objects, check every value.</summary>
    [Benchmark, BenchmarkCategory(Load)]
    public PlayerData LoadGame() => PlayerFileReader.Read(SaveFileDecoder.Decode(_bytes));

    /// <summary>The platform's safe reader alone, turning bytes into records: the floor under <see cref="LoadGame"/>.</summary>
    [Benchmark, BenchmarkCategory(Load)]
    public SerializationRecord LoadDecoderAlone()
    {
        using var stream = new MemoryStream(_bytes, writable: false);
        return NrbfDecoder.Decode(stream);
    }

    /// <summary>
    /// The decoder, then every member of every record looked up once by name, as each of the
    /// decoder's getters does before it returns a value; nothing is read, built or checked.
    /// No reading of the records through the decoder can cost less.
    /// </summary>
    [Benchmark, BenchmarkCategory(Load)]
    public int LoadDecoderAndEveryMemberLookedUp()
    {
        int members = 0;
        foreach (var record in DecodedRecords())
        {
            if (record is not ClassRecord holder)
                continue;
            foreach (string member in holder.MemberNames)
            {
                if (holder.HasMember(member))
                    members++;
            }
        }
        return members;
    }

    /// <summary>
    /// The decoder, then the value of every member of every record read once, as it comes
    /// (references followed to their records, arrays opened); nothing is built or checked.
    /// </summary>
    [Benchmark, BenchmarkCategory(Load)]
    public int LoadDecoderAndEveryMemberRead()
    {
        int values = 0;
        foreach (var record in DecodedRecords())
        {
            if (record is ClassRecord holder)
            {
                foreach (string member in holder.MemberNames)
                {
                    if (holder.GetRawValue(member) is not null)
                        values++;
                }
            }
            else if (record is SZArrayRecord<SerializationRecord> array)
            {
                values += array.GetArray(allowNulls: true).Length;
            }
        }
        return values;
    }

    /// <summary>Every record the decoder made of the bytes.</summary>
    private IEnumerable<SerializationRecord> DecodedRecords()
    {
        using var stream = new MemoryStream(_bytes, writable: false);
        NrbfDecoder.Decode(stream, out var records);
        return records.Values;
    }

    /// <summary>Into a stream kept from the last call, so the peer is not charged for growing its output.</summary>
    private long FormatterEncode()
    {
        _formatterOutput.SetLength(0);
        new BinaryFormatter().Serialize(_formatterOutput, PlayerOf(_game));
        return _formatterOutput.Length;
    }

    private static PlayerData PlayerOf(GameData game) => PlayerData.From(game.Ship, game.galaxy, game.transactionLogEntries);
}
