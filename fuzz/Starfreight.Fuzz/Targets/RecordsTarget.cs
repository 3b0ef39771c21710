using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// records.json: its bytes are the charters' table of records, or its refusal with the reason (a
/// file longer than any table is refused unread, as the disk's reader does). A table taken is
/// saved again and loads back as the same records, length by length.
/// </summary>
internal static class RecordsTarget
{
    /// <summary>The table is at most thirty records of a few figures each.</summary>
    public const long AllocationBound = 4 * Bounded.MiB;

    public static void Check(byte[] bytes)
    {
        string why = "";
        var table = Bounded.Allocation("Reading records.json", AllocationBound,
            () => RecordsReading.Read(bytes.Length > RecordsReading.MaxFileBytes ? null : bytes, out why));
        if (table is null)
        {
            if (string.IsNullOrWhiteSpace(why))
                throw new FindingException("records.json was refused without a reason.");
            return;
        }

        var storage = new MemoryStorage();
        new RecordsFile(storage).Save(table);
        var again = new RecordsFile(storage).Load(out string? problem);
        if (problem is not null)
            throw new FindingException($"A table of records taken, saved again, was refused: {problem}");
        foreach (int length in CharterJournal.Lengths)
        {
            if (!again.Best(length).SequenceEqual(table.Best(length)))
                throw new FindingException($"A table of records taken, saved again, loads other records for {length} star dates.");
        }
    }
}
