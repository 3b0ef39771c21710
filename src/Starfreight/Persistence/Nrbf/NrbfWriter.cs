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
    private readonly Queue<(object Value, int Id)> _queue = new();
    private readonly Dictionary<ClassLayout, int> _firstOfClass = new(ReferenceEqualityComparer.Instance);
    private int _nullRun;

    /// <summary>The player file's bytes; valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(PlayerData root) => WriteMessage(root);

    /// <summary>The score file's bytes; valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(ScoreData root) => WriteMessage(root);

    private ReadOnlySpan<byte> WriteMessage(object root)
    {
        _buffer.Clear();
        _ids.Clear();
        _queue.Clear();
        _firstOfClass.Clear();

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

        _queue.Enqueue((root, rootId));
        while (_queue.TryDequeue(out var next))
            WriteObject(next.Value, next.Id);

        _buffer.Record(RecordType.MessageEnd);
        return _buffer.Written;
    }

    private void WriteObject(object value, int id)
    {
        switch (value)
        {
            case PlayerData player: PlayerDataRecord.Write(this, id, player); break;
            case ScoreData score: ScoreDataRecord.Write(this, id, score); break;
            case StarData star: StarDataRecord.Write(this, id, star); break;
            case PlanetData planet: PlanetDataRecord.Write(this, id, planet); break;
            case PlanetResource offer: PlanetResourceRecord.Write(this, id, offer); break;
            case InventoryItem line: InventoryItemRecord.Write(this, id, line); break;
            case TransactionLogEntry entry: TransactionLogEntryRecord.Write(this, id, entry); break;
            case List<StarData> list: ListRecord.Write(this, id, list, ListRecord.Stars); break;
            case List<PlanetData> list: ListRecord.Write(this, id, list, ListRecord.Planets); break;
            case List<PlanetResource> list: ListRecord.Write(this, id, list, ListRecord.Offers); break;
            case List<InventoryItem> list: ListRecord.Write(this, id, list, ListRecord.CargoLines); break;
            case List<TransactionLogEntry> list: ListRecord.Write(this, id, list, ListRecord.LogEntries); break;
            case StarData[] array: WriteArray(id, array, TypeNames.StarData); break;
            case PlanetData[] array: WriteArray(id, array, TypeNames.PlanetData); break;
            case PlanetResource[] array: WriteArray(id, array, TypeNames.PlanetResource); break;
            case InventoryItem[] array: WriteArray(id, array, TypeNames.InventoryItem); break;
            case TransactionLogEntry[] array: WriteArray(id, array, TypeNames.TransactionLogEntry); break;
            default: throw new InvalidOperationException($"A save file has no record for {value.GetType().Name}.");
        }
    }

    /// <summary>Starts an object's record: the full member list for the first of its class, a reference to it after.</summary>
    public void BeginClass(ClassLayout layout, int id)
    {
        if (_firstOfClass.TryGetValue(layout, out int firstId))
        {
            _buffer.Record(RecordType.ClassWithId);
            _buffer.Int32(id);
            _buffer.Int32(firstId);
            return;
        }
        _firstOfClass.Add(layout, id);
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
    public void Reference(object? value)
    {
        if (value is null)
        {
            _buffer.Record(RecordType.ObjectNull);
            return;
        }
        WriteReference(value);
    }

    private void WriteReference(object value)
    {
        int id = _ids.Lookup(value, out bool isNew);
        if (isNew)
            _queue.Enqueue((value, id));
        _buffer.Record(RecordType.MemberReference);
        _buffer.Int32(id);
    }

    private void WriteArray<T>(int id, T[] array, string elementType)
        where T : class
    {
        _buffer.Record(RecordType.BinaryArray);
        _buffer.Int32(id);
        _buffer.Byte(0); // single-dimensional
        _buffer.Int32(1); // rank
        _buffer.Int32(array.Length);
        _buffer.Byte((byte)BinaryType.Class);
        _buffer.String(elementType);
        _buffer.Int32(ClassLayout.LibraryId);
        foreach (var element in array)
        {
            if (element is null)
            {
                _nullRun++;
                continue;
            }
            EndNullRun();
            WriteReference(element);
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
