using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>The trade log: one entry per market seen, the latest visit replacing the older, newest first on the log screen.</summary>
internal static class TradeLog
{
    /// <summary>
    /// Records planet <paramref name="planetIndex"/> of the current star in the trade log at the
    /// current star date, replacing the planet's older entry. The entry shares the planet's own
    /// offer lists, so it always shows the market as it stands.
    /// </summary>
    public static void AddToTransactionList(GameData game, int planetIndex)
    {
        var planet = game.GetPlanet(planetIndex);
        var entry = new TransactionLogEntry(game.starDate, planet.name, planet.buyList, planet.sellList);
        int found = -1;
        for (int i = 0; i < game.transactionLogEntries.Count; i++)
        {
            if (string.Equals(game.transactionLogEntries[i].tlgName, entry.tlgName, StringComparison.Ordinal))
                found = i;
        }
        if (found >= 0)
            game.transactionLogEntries.RemoveAt(found);
        game.transactionLogEntries.Add(entry);
    }

    /// <summary>Newest entries first; entries of the same star date keep no particular order.</summary>
    public static void Sort(GameData game) =>
        game.transactionLogEntries.Sort((a, b) => b.tlgDate.CompareTo(a.tlgDate));
}
