using System.Globalization;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Economy;

/// <summary>One trade with the planet in orbit: how many units the rules allow, and the bookkeeping of a confirmed one.</summary>
internal static class Trading
{
    /// <summary>
    /// Works out how many units of offer <paramref name="item"/> of planet
    /// <paramref name="planetIndex"/> the player may trade: for a purchase the least of the
    /// planet's stock, what the free tonnage holds and what the credits pay for; for a sale the
    /// lesser of the planet's demand and the units in the hold.
    /// </summary>
    public static TradeSetup SetSliderParameters(GameData game, int planetIndex, int item, TransactionType trade)
    {
        float inventory = game.tonnageInventory;
        int capacity = game.tonnageMax;
        int inventoryIndex = -1;
        var planet = game.GetPlanet(planetIndex);

        if (trade == TransactionType.BUY)
        {
            var offer = planet.sellList[item];
            int q = offer.quantity;
            var commodity = game.GetResource(offer.index);
            float t = commodity.tonnage;
            float itemCost = game.GetPrice(item, TransactionType.BUY);
            float free = capacity - inventory;
            float byTonnage = MathF.Ceiling(t * q) > free ? MathF.Floor(free / t) : q;
            float byCredits = MathF.Floor(game.credits / itemCost);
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
            while (most > 0 && FirstFault(game, most, t, itemCost) != PurchaseFault.None)
                most--;
            while (most < q && FirstFault(game, most + 1, t, itemCost) == PurchaseFault.None)
                most++;
            if (most != rulesMost)
            {
                max = most;
                limit = most == q ? TradeLimit.Stock
                    : FirstFault(game, most + 1, t, itemCost) == PurchaseFault.Credits ? TradeLimit.Credits : TradeLimit.FreeTonnes;
            }
            // A full hold refuses even a commodity it already carries.
            if (game.shipInventory.Count > Limits.CargoLines - 1)
            {
                itemName = "No Inv Slots";
                max = 0;
                limit = TradeLimit.CargoLines;
            }
            return new TradeSetup("Buy", itemName, itemCost, inventoryIndex, item, max, limit);
        }
        else
        {
            var offer = planet.buyList[item];
            float itemCost = game.GetPrice(item, TransactionType.SELL);
            inventoryIndex = game.LastLineOf(offer.index);
            if (inventoryIndex == -1)
                return new TradeSetup("Sell", "Item NOT in Inv", itemCost, inventoryIndex, item, 0, TradeLimit.NotHeld);
            int held = game.shipInventory[inventoryIndex].quantity;
            int max = Math.Min(offer.quantity, held);
            var limit = max == held ? TradeLimit.HeldUnits : TradeLimit.Demand;
            return new TradeSetup("Sell", game.GetResource(offer.index).name, itemCost, inventoryIndex, item, max, limit);
        }
    }

    /// <summary>
    /// Carries out the trade chosen in <see cref="GameData.buysellType"/> for the slider's value, truncated
    /// to whole units. A sale has no test of its own beyond the slider's limit; a purchase is
    /// checked against the hold's capacity, a minimum of one unit and the credits.
    /// </summary>
    public static TradeOutcome YesClick(GameData game, int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue)
    {
        int amount = (int)sliderValue;
        var planet = game.GetPlanet(planetIndex);
        return game.buysellType == TransactionType.SELL
            ? Sell(game, planet, tradeItemIndex, inventoryIndex, amount)
            : Buy(game, planet, tradeItemIndex, amount);
    }

    private static TradeOutcome Sell(GameData game, PlanetData planet, int tradeItemIndex, int inventoryIndex, int amount)
    {
        if (inventoryIndex < 0)
            return TradeOutcome.NotInHold;

        float price = game.GetPrice(tradeItemIndex, TransactionType.SELL);
        var line = game.shipInventory[inventoryIndex];
        float p0 = line.paid;
        int q0 = line.quantity;
        // Whole units are counted checked: a count that wrapped round would be a silent loss.
        line.quantity = checked(line.quantity - amount);
        if (line.quantity < 1)
            game.shipInventory.RemoveAt(inventoryIndex);
        else
            line.paid = p0 / q0 * line.quantity;   // the units left keep their share of the cost

        game.tonnageInventory = HoldTonnage(game);
        // Only a game saved while sales counted whole tonnes can weigh more than its hold takes:
        // those recounts let purchases go up to a tonne a line past the capacity. The sale stands.
        if (game.tonnageInventory > game.tonnageMax)
            game.Log.Info("SELL tonnage Error.");

        game.credits = price * amount + game.credits;
        var demand = planet.buyList[tradeItemIndex];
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
    internal static PurchaseFault FirstFault(GameData game, int amount, float t, float price)
    {
        if (!(game.tonnageInventory + t * amount <= game.tonnageMax))
            return PurchaseFault.Tonnage;
        if (amount < 1)
            return PurchaseFault.NoUnits;
        if (!(game.credits >= price * amount))
            return PurchaseFault.Credits;
        return PurchaseFault.None;
    }

    /// <summary>Why a purchase fails, by the first of its three tests that it fails; null when it passes them.</summary>
    private static string? Refusal(GameData game, int amount, float t, float price, string name)
    {
        var culture = CultureInfo.InvariantCulture;
        return FirstFault(game, amount, t, price) switch
        {
            PurchaseFault.Tonnage => string.Create(culture,
                $"{amount} {name} weigh {t * amount:G7} tonnes, more than the {game.tonnageMax - game.tonnageInventory:G7} free in the hold."),
            PurchaseFault.NoUnits => "Nothing was bought: no units were chosen on the slider.",
            PurchaseFault.Credits => string.Create(culture, $"{amount} {name} cost {price * amount:G7} credits, more than the {game.credits:G7} you have."),
            _ => null,
        };
    }

    /// <summary>
    /// What the hold weighs, line by line in hold order: each line the same float product of a
    /// unit's tonnage and its units that a purchase adds, so a recount tells the hold's true weight.
    /// </summary>
    public static float HoldTonnage(GameData game)
    {
        float sum = 0;
        foreach (var line in game.shipInventory)
            sum += LineTonnage(line);
        return sum;
    }

    /// <summary>What one cargo line weighs.</summary>
    public static float LineTonnage(InventoryItem line) => masterResourseList[line.index].tonnage * line.quantity;

    private static TradeOutcome Buy(GameData game, PlanetData planet, int tradeItemIndex, int amount)
    {
        float price = game.GetPrice(tradeItemIndex, TransactionType.BUY);
        var offer = planet.sellList[tradeItemIndex];
        int r = offer.index;
        float t = game.GetResource(r).tonnage;

        // The reason goes to the log after the refusal, and to the market, which shows both lines.
        if (Refusal(game, amount, t, price, game.GetResource(r).name) is { } reason)
        {
            game.Log.Info("Invalid Trade.");
            game.Log.Info(reason);
            game.TradeRefusal = "Invalid Trade.\n" + reason;
            return TradeOutcome.Refused;
        }

        float total = price * amount;
        bool merged = false;
        foreach (var line in game.shipInventory)
        {
            if (line.index != r)
                continue;
            line.quantity = checked(line.quantity + amount);
            line.paid = total + line.paid;
            merged = true;
        }
        if (!merged)
            game.shipInventory.Add(new InventoryItem(r, total, amount));

        game.tonnageInventory = t * amount + game.tonnageInventory;
        game.credits = game.credits - total;
        offer.quantity = checked(offer.quantity - amount);
        return TradeOutcome.Booked;
    }
}
