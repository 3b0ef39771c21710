namespace Starfreight.State;

public partial class GameData
{
    /// <summary>
    /// Records planet <paramref name="planetIndex"/> of the current star in the trade log at the
    /// current star date, replacing the planet's older entry. The entry shares the planet's own
    /// offer lists, so it always shows the market as it stands.
    /// </summary>
    public void AddToTransactionList(int planetIndex)
    {
        var planet = GetPlanet(planetIndex);
        var entry = new TransactionLogEntry(starDate, planet.name, planet.buyList, planet.sellList);
        int found = -1;
        for (int i = 0; i < transactionLogEntries.Count; i++)
        {
            if (string.Equals(transactionLogEntries[i].tlgName, entry.tlgName, StringComparison.Ordinal))
                found = i;
        }
        if (found >= 0)
            transactionLogEntries.RemoveAt(found);
        transactionLogEntries.Add(entry);
    }

    /// <summary>Newest entries first; entries of the same star date keep no particular order.</summary>
    public void SortTransactionLog() =>
        transactionLogEntries.Sort((a, b) => b.tlgDate.CompareTo(a.tlgDate));
}
