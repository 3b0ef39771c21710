using System.Formats.Nrbf;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Reads the platform's generic list records. A list comes back with the capacity its array
/// had (an empty array gives the list the shared empty array) and its modification counter,
/// so that a game read and saved again writes the same bytes. The arrays of one file share
/// one budget of slots: a short file can claim huge arrays with a single run of nulls.
/// </summary>
internal sealed class ListReader
{
    /// <summary>
    /// The slots of the largest game play can make (see <see cref="SaveFileDecoder.MaxFileBytes"/>)
    /// are 1,744, as its lists' additions leave their capacities: the galaxy's 32, 8 for each
    /// star's planets, 4 for each offer list, 16 for the hold and 256 for the log. The budget
    /// leaves room for another writer's capacities and stays under twice that game.
    /// </summary>
    public const int SlotBudget = 3 * 1024;

    private int _slotsLeft = SlotBudget;

    /// <summary>
    /// The list in <paramref name="record"/>, its elements made by <paramref name="element"/>. A
    /// list that counts more than <paramref name="most"/> elements is refused before any of them
    /// is made, with the reason <paramref name="tooMany"/> gives for its count.
    /// </summary>
    public List<T> Read<T>(SerializationRecord record, ListKind kind, string what, int most, Func<int, string> tooMany, Func<SerializationRecord, T> element)
    {
        string elementClass = kind.ElementClass;
        if (record is not ClassRecord list || !kind.IsList(list.TypeName))
            throw new UnreadableRecordException($"{what} is not a list of {elementClass}.");
        if (Members.ArrayOrNone(list, ListRecord.Items) is not SZArrayRecord<SerializationRecord> array)
            throw new UnreadableRecordException($"{what} holds no array of records.");
        int size = Members.Int32(list, ListRecord.Size);
        // An empty list reads none of its array's slots, so the array's own type is all that
        // tells a list of offers from one that was pointed at the galaxy's array. A list with
        // elements has each of them checked for its kind instead: the decoder names an array's
        // type afresh for every array record, which is costly to ask for.
        if (size == 0 && !kind.IsArray(array.TypeName))
            throw new UnreadableRecordException($"{what} holds an array of {array.TypeName.Name}, not of {elementClass}.");
        int length = array.Length;
        if (length > SlotBudget)
            throw new UnreadableRecordException($"{what} claims {length} slots, more than a game can hold.");
        if (length > _slotsLeft)
            throw new UnreadableRecordException($"The file's lists claim more than {SlotBudget} slots in all, more than a game can hold.");
        _slotsLeft -= length;
        if (size < 0 || size > length)
            throw new UnreadableRecordException($"{what} counts {size} elements in an array of {length}.");
        if (size > most)
            throw new UnreadableRecordException(tooMany(size));

        var slots = array.GetArray(allowNulls: true);
        var result = length == 0 ? new List<T>() : new List<T>(length);
        for (int i = 0; i < size; i++)
            result.Add(element(slots[i] ?? throw new UnreadableRecordException($"{what} has an empty slot at {i}.")));
        if (kind.Version.In(list) is { } version)
            ListInternals<T>.Version(result) = Members.Int32(list, version);
        return result;
    }
}
