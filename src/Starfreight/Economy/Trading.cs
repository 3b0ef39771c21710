using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.MasterTables;

namespace Starfreight.Economy;

/// <summary>One trade of the ship with a planet: how many units the rules allow, and the bookkeeping of a confirmed one.</summary>
internal static class Trading
{
    /// <summary>
    /// How many units of offer <paramref name="item"/> of what <paramref name="planet"/> sells the
    /// ship may buy: the least of the planet's stock, what the free tonnage holds and what the
    /// credits pay for; none while every cargo line is in use.
    /// </summary>
    public static TradeSetup PurchaseSetup(Ship ship, PlanetData planet, int item)
    {
        float inventory = ship.tonnageInventory;
        int capacity = ship.tonnageMax;
        var offer = planet.sellList[item];
        int q = offer.quantity;
        var commodity = masterResourseList[offer.index];
        float t = commodity.tonnage;
        float itemCost = Prices.OfferPrice(offer);
        float free = capacity - inventory;
        float byTonnage = MathF.Ceiling(t * q) > free ? MathF.Floor(free / t) : q;
        float byCredits = MathF.Floor(ship.credits / itemCost);
        float max = MathF.Min(MathF.Min(byTonnage, byCredits), q);
        string itemName = commodity.name;
        var limit = max == q ? TradeLimit.Stock : max == byTonnage ? TradeLimit.FreeTonnes : TradeLimit.Credits;
        // A mended fault: where a quotient above rounds up to a whole number, that many units
        // weigh or cost a hair more than the purchase's own sums allow, and the game used to
        // offer them only to refuse them with "Invalid Trade."; where one rounds down past a
        // whole number, it offered one unit less than the purchase takes. The most offered is
        // now the largest amount, up to the stock, that the purchase's own tests accept.
        int rulesMost = max >= q ? q : (int)max;
        int most = rulesMost;
        while (most > 0 && FirstFault(ship, most, t, itemCost) != PurchaseFault.None)
            most--;
        while (most < q && FirstFault(ship, most + 1, t, itemCost) == PurchaseFault.None)
            most++;
        if (most != rulesMost)
        {
            max = most;
            limit = most == q ? TradeLimit.Stock
                : FirstFault(ship, most + 1, t, itemCost) == PurchaseFault.Credits ? TradeLimit.Credits : TradeLimit.FreeTonnes;
        }
        // A full hold refuses even a commodity it already carries.
        if (ship.shipInventory.Count > Limits.CargoLines - 1)
        {
            itemName = "No Inv Slots";
            max = 0;
            limit = TradeLimit.CargoLines;
        }
        return new TradeSetup("Buy", itemName, itemCost, -1, item, max, limit);
    }

    /// <summary>
    /// How many units of offer <paramref name="item"/> of what <paramref name="planet"/> buys the
    /// ship may sell: the lesser of the planet's demand and the units of the hold's last line of it.
    /// </summary>
    public static TradeSetup SaleSetup(Ship ship, PlanetData planet, int item)
    {
        var offer = planet.buyList[item];
        float itemCost = Prices.OfferPrice(offer);
        int inventoryIndex = Hold.LastLineOf(ship.shipInventory, offer.index);
        if (inventoryIndex == -1)
            return new TradeSetup("Sell", "Item NOT in Inv", itemCost, inventoryIndex, item, 0, TradeLimit.NotHeld);
        int held = ship.shipInventory[inventoryIndex].quantity;
        int max = Math.Min(offer.quantity, held);
        var limit = max == held ? TradeLimit.HeldUnits : TradeLimit.Demand;
        return new TradeSetup("Sell", masterResourseList[offer.index].name, itemCost, inventoryIndex, item, max, limit);
    }

    /// <summary>
    /// Sells <paramref name="amount"/> units of cargo line <paramref name="inventoryIndex"/> into offer
    /// <paramref name="tradeItemIndex"/> of what <paramref name="planet"/> buys. A sale has no test of
    /// its own beyond the slider's limit.
    /// </summary>
    public static TradeOutcome Sell(Ship ship, PlanetData planet, int tradeItemIndex, int inventoryIndex, int amount, ILog log)
    {
        if (inventoryIndex < 0)
            return TradeOutcome.NotInHold;

        var demand = planet.buyList[tradeItemIndex];
        float price = Prices.OfferPrice(demand);
        var line = ship.shipInventory[inventoryIndex];
        float p0 = line.paid;
        int q0 = line.quantity;
        // Whole units are counted checked: a count that wrapped round would be a silent loss.
        line.quantity = checked(line.quantity - amount);
        if (line.quantity < 1)
            ship.shipInventory.RemoveAt(inventoryIndex);
        else
            line.paid = p0 / q0 * line.quantity;   // the units left keep their share of the cost

        ship.tonnageInventory = HoldTonnage(ship.shipInventory);
        // Only a game saved while sales counted whole tonnes can weigh more than its hold takes:
        // those recounts let purchases go up to a tonne a line past the capacity. The sale stands.
        if (ship.tonnageInventory > ship.tonnageMax)
            log.Info("SELL tonnage Error.");

        ship.credits = price * amount + ship.credits;
        demand.quantity = checked(demand.quantity - amount);
        return TradeOutcome.Booked;
    }

    /// <summary>The first of a purchase's three tests that it fails, in the order they are made.</summary>
    internal enum PurchaseFault
    {
        /// <summary>It passes all three.</summary>
        None,

        /// <summary>The units weigh more than the hold takes.</summary>
        Tonnage,

        /// <summary>Less than one unit was chosen.</summary>
        NoUnits,

        /// <summary>The units cost more than the credits.</summary>
        Credits,
    }

    /// <summary>
    /// A purchase's tests of <paramref name="amount"/> units at <paramref name="t"/> tonnes and
    /// <paramref name="price"/> credits a unit, in float as the booking sums them: the most the
    /// trade screen offers and the purchase itself are both tested here, so they cannot disagree.
    /// </summary>
    internal static PurchaseFault FirstFault(Ship ship, int amount, float t, float price)
    {
        if (!(ship.tonnageInventory + t * amount <= ship.tonnageMax))
            return PurchaseFault.Tonnage;
        if (amount < 1)
            return PurchaseFault.NoUnits;
        if (!(ship.credits >= price * amount))
            return PurchaseFault.Credits;
        return PurchaseFault.None;
    }

    /// <summary>Why a purchase fails, by the first of its three tests that it fails; null when it passes them.</summary>
    private static string? Refusal(Ship ship, int amount, float t, float price, string name)
    {
        var culture = CultureInfo.InvariantCulture;
        return FirstFault(ship, amount, t, price) switch
        {
            PurchaseFault.Tonnage => string.Create(culture,
                $"{amount} {name} weigh {t * amount:G7} tonnes, more than the {ship.tonnageMax - ship.tonnageInventory:G7} free in the hold."),
            PurchaseFault.NoUnits => "Nothing was bought: no units were chosen on the slider.",
            PurchaseFault.Credits => string.Create(culture, $"{amount} {name} cost {price * amount:G7} credits, more than the {ship.credits:G7} you have."),
            _ => null,
        };
    }

    /// <summary>
    /// What the hold weighs, line by line in hold order: each line the same float product of a
    /// unit's tonnage and its units that a purchase adds, so a recount tells the hold's true weight.
    /// </summary>
    public static float HoldTonnage(List<InventoryItem> hold)
    {
        float sum = 0;
        foreach (var line in hold)
            sum += LineTonnage(line);
        return sum;
    }

    /// <summary>What one cargo line weighs.</summary>
    public static float LineTonnage(InventoryItem line) => masterResourseList[line.index].tonnage * line.quantity;

    /// <summary>
    /// Buys <paramref name="amount"/> units of offer <paramref name="tradeItemIndex"/> of what
    /// <paramref name="planet"/> sells, checked against the hold's capacity, a minimum of one unit
    /// and the credits. A refused purchase changes nothing; "Invalid Trade." and
    /// <paramref name="refusal"/>, the reason, go to the log.
    /// </summary>
    public static TradeOutcome Buy(Ship ship, PlanetData planet, int tradeItemIndex, int amount, ILog log, out string? refusal)
    {
        var offer = planet.sellList[tradeItemIndex];
        float price = Prices.OfferPrice(offer);
        int r = offer.index;
        float t = masterResourseList[r].tonnage;

        // The reason goes to the log after the refusal, and to the market, which shows both lines.
        if (Refusal(ship, amount, t, price, masterResourseList[r].name) is { } reason)
        {
            log.Info("Invalid Trade.");
            log.Info(reason);
            refusal = "Invalid Trade.\n" + reason;
            return TradeOutcome.Refused;
        }

        float total = price * amount;
        bool merged = false;
        foreach (var line in ship.shipInventory)
        {
            if (line.index != r)
                continue;
            line.quantity = checked(line.quantity + amount);
            line.paid = total + line.paid;
            merged = true;
        }
        if (!merged)
            ship.shipInventory.Add(new InventoryItem(r, total, amount));

        ship.tonnageInventory = t * amount + ship.tonnageInventory;
        ship.credits = ship.credits - total;
        offer.quantity = checked(offer.quantity - amount);
        refusal = null;
        return TradeOutcome.Booked;
    }
}
