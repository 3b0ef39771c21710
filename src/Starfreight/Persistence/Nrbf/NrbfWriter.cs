using System.Runtime.CompilerServices;
using Starfreight.State;

namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// Writes a save file's message in one pass. Objects are written in the order in which a
/// first-in, first-out walk from the root first reaches them: a record's references join
/// the queue in member order, an array's in element order. Strings are written where they
/// are first met and referred to after; enumeration values are written inside their
/// record. The buffer, the id table and the queue are kept for the next save.
/// </summary>
internal sealed class NrbfWriter
{
    private readonly NrbfBuffer _buffer = new();
    private readonly ObjectIds _ids = new();
    // A game's walk queues a few hundred objects at its widest.
    private readonly Queue<(object Value, int Id, ObjectKind Kind)> _queue = new(512);
    private readonly int[] _firstOfClass = new int[ClassLayout.MaxLayouts];
    private int _nullRun;

    /// <summary>The player file's bytes; valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(PlayerData root) => WriteMessage(root, ObjectKind.Player);

    /// <summary>The score file's bytes; valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(ScoreData root) => WriteMessage(root, ObjectKind.Score);

    private ReadOnlySpan<byte> WriteMessage(object root, ObjectKind kind)
    {
        _buffer.Clear();
        _ids.Clear();
        _queue.Clear();
        Array.Clear(_firstOfClass);

        int rootId = _ids.Lookup(root, out _);
        _buffer.Record(RecordType.SerializedStreamHeader);
        _buffer.Int32(rootId);
        _buffer.Int32(-1);
        _buffer.Int32(1);
        _buffer.Int32(0);

        // The root's class is the library's first use; the library takes the next id.
        int libraryId = _ids.Lookup(TypeNames.Library, out _);
        _buffer.Record(RecordType.BinaryLibrary);
        _buffer.Int32(libraryId);
        _buffer.String(TypeNames.Library);

        _queue.Enqueue((root, rootId, kind));
        while (_queue.TryDequeue(out var next))
            WriteObject(next.Value, next.Id, next.Kind);

        _buffer.Record(RecordType.MessageEnd);
        return _buffer.Written;
    }

    // Every object is queued with the kind its referrer knows it to be, so no type test is needed here.
    private void WriteObject(object value, int id, ObjectKind kind)
    {
        switch (kind)
        {
            case ObjectKind.Player: PlayerDataRecord.Write(this, id, Unsafe.As<PlayerData>(value)); break;
            case ObjectKind.Score: ScoreDataRecord.Write(this, id, Unsafe.As<ScoreData>(value)); break;
            case ObjectKind.Star: StarDataRecord.Write(this, id, Unsafe.As<StarData>(value)); break;
            case ObjectKind.Planet: PlanetDataRecord.Write(this, id, Unsafe.As<PlanetData>(value)); break;
            case ObjectKind.Offer: PlanetResourceRecord.Write(this, id, Unsafe.As<PlanetResource>(value)); break;
            case ObjectKind.CargoLine: InventoryItemRecord.Write(this, id, Unsafe.As<InventoryItem>(value)); break;
            case ObjectKind.LogEntry: TransactionLogEntryRecord.Write(this, id, Unsafe.As<TransactionLogEntry>(value)); break;
            case ObjectKind.StarList: ListRecord.Write(this, id, Unsafe.As<List<StarData>>(value), ListRecord.Stars, ObjectKind.StarArray); break;
            case ObjectKind.PlanetList: ListRecord.Write(this, id, Unsafe.As<List<PlanetData>>(value), ListRecord.Planets, ObjectKind.PlanetArray); break;
            case ObjectKind.OfferList: ListRecord.Write(this, id, Unsafe.As<List<PlanetResource>>(value), ListRecord.Offers, ObjectKind.OfferArray); break;
            case ObjectKind.CargoList: ListRecord.Write(this, id, Unsafe.As<List<InventoryItem>>(value), ListRecord.CargoLines, ObjectKind.CargoArray); break;
            case ObjectKind.LogList: ListRecord.Write(this, id, Unsafe.As<List<TransactionLogEntry>>(value), ListRecord.LogEntries, ObjectKind.LogArray); break;
            case ObjectKind.StarArray: WriteArray(id, Unsafe.As<StarData[]>(value), ArrayLayout.Stars, ObjectKind.Star); break;
            case ObjectKind.PlanetArray: WriteArray(id, Unsafe.As<PlanetData[]>(value), ArrayLayout.Planets, ObjectKind.Planet); break;
            case ObjectKind.OfferArray: WriteArray(id, Unsafe.As<PlanetResource[]>(value), ArrayLayout.Offers, ObjectKind.Offer); break;
            case ObjectKind.CargoArray: WriteArray(id, Unsafe.As<InventoryItem[]>(value), ArrayLayout.CargoLines, ObjectKind.CargoLine); break;
            case ObjectKind.LogArray: WriteArray(id, Unsafe.As<TransactionLogEntry[]>(value), ArrayLayout.LogEntries, ObjectKind.LogEntry); break;
            default: throw new InvalidOperationException($"A save file has no record for {kind}.");
        }
    }

    /// <summary>Starts an object's record: the full member list for the first of its class, a reference to it after.</summary>
    public void BeginClass(ClassLayout layout, int id)
    {
        int firstId = _firstOfClass[layout.Slot];
        if (firstId != 0)
        {
            _buffer.Record(RecordType.ClassWithId);
            _buffer.Int32(id);
            _buffer.Int32(firstId);
            return;
        }
        _firstOfClass[layout.Slot] = id;
        _buffer.Record(layout.IsSystemClass ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes);
        _buffer.Int32(id);
        _buffer.Bytes(layout.Encoded);
    }

    public void Int32(int value) => _buffer.Int32(value);

    public void Single(float value) => _buffer.Single(value);

    public void String(string? value)
    {
        if (value is null)
        {
            _buffer.Record(RecordType.ObjectNull);
            return;
        }
        int id = _ids.Lookup(value, out bool isNew);
        if (isNew)
        {
            _buffer.Record(RecordType.BinaryObjectString);
            _buffer.Int32(id);
            _buffer.String(value);
        }
        else
        {
            _buffer.Record(RecordType.MemberReference);
            _buffer.Int32(id);
        }
    }

    /// <summary>An enumeration member: a record of the enumeration's type with its one number, inside the holder.</summary>
    public void Enum(ClassLayout layout, int value)
    {
        BeginClass(layout, _ids.InlineValue());
        _buffer.Int32(value);
    }

    /// <summary>A member that refers to a record, a list or an array: written later, in queue order.</summary>
    public void Reference(object? value, ObjectKind kind)
    {
        if (value is null)
        {
            _buffer.Record(RecordType.ObjectNull);
            return;
        }
        WriteReference(value, kind);
    }

    private void WriteReference(object value, ObjectKind kind)
    {
        int id = _ids.Lookup(value, out bool isNew);
        if (isNew)
            _queue.Enqueue((value, id, kind));
        _buffer.Record(RecordType.MemberReference);
        _buffer.Int32(id);
    }

    private void WriteArray<T>(int id, T[] array, ArrayLayout layout, ObjectKind elementKind)
        where T : class
    {
        _buffer.Record(RecordType.BinaryArray);
        _buffer.Int32(id);
        _buffer.Byte(0); // single-dimensional
        _buffer.Int32(1); // rank
        _buffer.Int32(array.Length);
        _buffer.Bytes(layout.ElementType);
        foreach (var element in array)
        {
            if (element is null)
            {
                _nullRun++;
                continue;
            }
            EndNullRun();
            WriteReference(element, elementKind);
        }
        EndNullRun();
    }

    private void EndNullRun()
    {
        switch (_nullRun)
        {
            case 0:
                return;
            case 1:
                _buffer.Record(RecordType.ObjectNull);
                break;
            case < 256:
                _buffer.Record(RecordType.ObjectNullMultiple256);
                _buffer.Byte((byte)_nullRun);
                break;
            default:
                _buffer.Record(RecordType.ObjectNullMultiple);
                _buffer.Int32(_nullRun);
                break;
        }
        _nullRun = 0;
    }
}
