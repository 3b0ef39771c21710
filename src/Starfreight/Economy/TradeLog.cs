using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>The trade log: one entry per market seen, the latest visit replacing the older, newest first on the log screen.</summary>
internal static class TradeLog
{
    /// <summary>
    /// Records <paramref name="planet"/> in <paramref name="log"/> at <paramref name="starDate"/>,
    /// replacing the planet's older entry. The entry shares the planet's own offer lists, so it
    /// always shows the market as it stands.
    /// </summary>
    public static void AddToTransactionList(List<TransactionLogEntry> log, PlanetData planet, float starDate)
    {
        var entry = new TransactionLogEntry(starDate, planet.name, planet.buyList, planet.sellList);
        int found = -1;
        for (int i = 0; i < log.Count; i++)
        {
            if (string.Equals(log[i].tlgName, entry.tlgName, StringComparison.Ordinal))
                found = i;
        }
        if (found >= 0)
            log.RemoveAt(found);
        log.Add(entry);
    }

    /// <summary>Newest entries first; entries of the same star date keep no particular order.</summary>
    public static void Sort(List<TransactionLogEntry> log) =>
        log.Sort((a, b) => b.tlgDate.CompareTo(a.tlgDate));
}
