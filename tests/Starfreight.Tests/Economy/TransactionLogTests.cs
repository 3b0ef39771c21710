/*
 * Checks the store's log of planets, where each entry carries the star date at which its planet
 * was recorded. The tests record planets by index with AddToTransactionList, or add entries
 * straight to the list, then compare the dates and names in list order. Recording appends, so the
 * list stays in order of recording until SortTransactionLog puts the newest first. The last test
 * follows one entry through a purchase and a refill, which it shows because it shares its planet's
 * offer lists.
 */
using Starfreight.Economy;
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;

namespace Starfreight.Tests.Economy;

public class TransactionLogTests
{
    private static GameData ThreePlanets() =>
        new World().Star("Vega")
            .Planet("Vega-1", p => p.Buys(Commodities.IronOre, 2f, 100).Filled())
            .Planet("Vega-2")
            .Planet("Vega-3")
            .Store();

    private static List<(float, string)> Entries(GameData store) =>
        [.. store.transactionLogEntries.Select(e => (e.tlgDate, e.tlgName))];

    [Fact]
    public void Recording_a_planet_again_replaces_its_entry_and_moves_it_last()
    {
        var store = ThreePlanets();

        store.AddToTransactionList(0);
        // The date moves on between recordings so that it tells them apart: Vega-1 must come back
        // with 5, not its first 0.
        store.starDate = 2f;
        store.AddToTransactionList(1);
        store.AddToTransactionList(2);
        store.starDate = 5f;
        store.AddToTransactionList(0);

        Assert.Equal([(2f, "Vega-2"), (2f, "Vega-3"), (5f, "Vega-1")], Entries(store));
    }

    [Fact]
    public void Recording_twice_at_one_star_date_leaves_one_entry()
    {
        var store = ThreePlanets();

        store.AddToTransactionList(0);
        store.AddToTransactionList(0);

        Assert.Equal([(0f, "Vega-1")], Entries(store));
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        var store = ThreePlanets();
        // This name differs from Vega-1 only in case, so a comparison that ignored case would drop
        // it. The new entry, dated 0, still lands after this one dated 1, as recording does not
        // sort.
        store.transactionLogEntries.Add(new TransactionLogEntry(1f, "vega-1", [], []));

        store.AddToTransactionList(0);

        Assert.Equal([(1f, "vega-1"), (0f, "Vega-1")], Entries(store));
    }

    [Fact]
    public void The_log_sorts_newest_first_with_equal_dates_together()
    {
        var store = new World().Store();
        foreach (var (date, name) in new[] { (1f, "a"), (9f, "b"), (4f, "c"), (9f, "d"), (0.5f, "e"), (4f, "f") })
            store.transactionLogEntries.Add(new TransactionLogEntry(date, name, [], []));

        store.SortTransactionLog();

        var sorted = Entries(store);
        Assert.Equal([9f, 9f, 4f, 4f, 1f, 0.5f], sorted.Select(e => e.Item1));
        // The order within one date is left open, so the two names are sorted before they are
        // compared.
        Assert.Equal(["b", "d"], sorted.Take(2).Select(e => e.Item2).Order());
        Assert.Equal(["c", "f"], sorted.Skip(2).Take(2).Select(e => e.Item2).Order());
    }

    [Fact]
    public void An_empty_log_stays_empty_when_sorted()
    {
        var store = new World().Store();

        store.SortTransactionLog();

        Assert.Empty(store.transactionLogEntries);
    }

    [Fact]
    public void An_entry_shows_later_trades_and_refills_of_its_planet()
    {
        var store = ThreePlanets();
        var planet = store.GetPlanet(0);
        store.credits = 1000f;
        store.tonnageMax = 500;
        store.AddToTransactionList(0);
        var entry = store.transactionLogEntries[0];
        Assert.Same(planet.buyList, entry.tlgBuy);
        Assert.Same(planet.sellList, entry.tlgSell);

        // Buy 40 of the first offer the planet sells, out of 100.
        store.buysellType = BUY;
        store.YesClick(0, 0, -1, 40f);
        Assert.Equal(60, entry.tlgSell[0].quantity);

        // Twenty star dates refill a fifth of the cap of 100.
        Replenishment.UpdateQuantities(planet, 20f);
        // 60 + 20 × 100 / 100 is 80. Nothing was recorded again, so the entry keeps its date of 0.
        Assert.Equal(80, entry.tlgSell[0].quantity);
        Assert.Equal(0f, entry.tlgDate);
    }
}
