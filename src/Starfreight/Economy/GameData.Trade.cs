namespace Starfreight.State;

public partial class GameData
{
    /// <summary>
    /// Works out how many units of offer <paramref name="item"/> of planet
    /// <paramref name="planetIndex"/> the player may trade: for a purchase the least of the
    /// planet's stock, what the free tonnage holds and what the credits pay for; for a sale the
    /// lesser of the planet's demand and the units in the hold.
    /// </summary>
    public TradeSetup SetSliderParameters(int planetIndex, int item, TransactionType trade)
    {
        float inventory = tonnageInventory;
        int capacity = tonnageMax;
        int inventoryIndex = -1;
        var planet = GetPlanet(planetIndex);

        if (trade == TransactionType.BUY)
        {
            var offer = planet.sellList[item];
            int q = offer.quantity;
            var commodity = GetResource(offer.index);
            float t = commodity.tonnage;
            float itemCost = GetPrice(item, TransactionType.BUY);
            float free = capacity - inventory;
            float byTonnage = MathF.Ceiling(t * q) > free ? MathF.Floor(free / t) : q;
            float byCredits = MathF.Floor(credits / itemCost);
            float max = MathF.Min(MathF.Min(byTonnage, byCredits), q);
            string itemName = commodity.name;
            // A full hold refuses even a commodity it already carries.
            if (shipInventory.Count > Limits.CargoLines - 1)
            {
                itemName = "No Inv Slots";
                max = 0;
            }
            return new TradeSetup("Buy", itemName, itemCost, inventoryIndex, item, max);
        }
        else
        {
            var offer = planet.buyList[item];
            float itemCost = GetPrice(item, TransactionType.SELL);
            for (int i = 0; i < shipInventory.Count; i++)
            {
                if (shipInventory[i].index == offer.index)
                    inventoryIndex = i;
            }
            if (inventoryIndex == -1)
                return new TradeSetup("Sell", "Item NOT in Inv", itemCost, inventoryIndex, item, 0);
            int max = Math.Min(offer.quantity, shipInventory[inventoryIndex].quantity);
            return new TradeSetup("Sell", GetResource(offer.index).name, itemCost, inventoryIndex, item, max);
        }
    }

    /// <summary>
    /// Carries out the trade chosen in <see cref="buysellType"/> for the slider's value, truncated
    /// to whole units. A sale has no test of its own beyond the slider's limit; a purchase is
    /// checked against the hold's capacity, a minimum of one unit and the credits.
    /// </summary>
    public TradeOutcome YesClick(int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue)
    {
        int amount = (int)sliderValue;
        var planet = GetPlanet(planetIndex);
        return buysellType == TransactionType.SELL
            ? Sell(planet, tradeItemIndex, inventoryIndex, amount)
            : Buy(planet, tradeItemIndex, amount);
    }

    private TradeOutcome Sell(PlanetData planet, int tradeItemIndex, int inventoryIndex, int amount)
    {
        if (inventoryIndex < 0)
            return TradeOutcome.NotInHold;

        float price = GetPrice(tradeItemIndex, TransactionType.SELL);
        var line = shipInventory[inventoryIndex];
        float p0 = line.paid;
        int q0 = line.quantity;
        // Whole units are counted checked: a count that wrapped round would be a silent loss.
        line.quantity = checked(line.quantity - amount);
        if (line.quantity < 1)
            shipInventory.RemoveAt(inventoryIndex);
        else
            line.paid = p0 / q0 * line.quantity;   // the units left keep their share of the cost

        tonnageInventory = RecountTonnage();
        if (tonnageInventory > tonnageMax)
            Log.Info("SELL tonnage Error.");

        credits = price * amount + credits;
        var demand = planet.buyList[tradeItemIndex];
        demand.quantity = checked(demand.quantity - amount);
        return TradeOutcome.Booked;
    }

    /// <summary>A sale recounts the hold from scratch, truncating each line to whole tonnes.</summary>
    private float RecountTonnage()
    {
        int sum = 0;
        foreach (var line in shipInventory)
        {
            float tonnes = GetResource(line.index).tonnage * line.quantity;
            sum += (int)tonnes;
        }
        return sum;
    }

    private TradeOutcome Buy(PlanetData planet, int tradeItemIndex, int amount)
    {
        float price = GetPrice(tradeItemIndex, TransactionType.BUY);
        var offer = planet.sellList[tradeItemIndex];
        int r = offer.index;
        float t = GetResource(r).tonnage;

        bool valid = tonnageInventory + t * amount <= tonnageMax
            && amount >= 1
            && credits >= price * amount;
        if (!valid)
        {
            Log.Info("Invalid Trade.");
            return TradeOutcome.Refused;
        }

        float total = price * amount;
        bool merged = false;
        foreach (var line in shipInventory)
        {
            if (line.index != r)
                continue;
            line.quantity = checked(line.quantity + amount);
            line.paid = total + line.paid;
            merged = true;
        }
        if (!merged)
            shipInventory.Add(new InventoryItem(r, total, amount));

        // Exact weight on purchase; only a sale's recount truncates.
        tonnageInventory = t * amount + tonnageInventory;
        credits = credits - total;
        offer.quantity = checked(offer.quantity - amount);
        return TradeOutcome.Booked;
    }
}
