using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.StatusBar;

/// <summary>
/// The four figures at the top of the playing screens: star date, credits, tonnes in the
/// hold and the free space left in it.
/// </summary>
public static class StatusBarTexts
{
    public const string StarDatePrefix = "StarDate: ";
    public const string CreditsPrefix = "Credits: ";
    public const string InventoryPrefix = "Inventory: ";
    public const string SpacePrefix = "Inv Space: ";

    /// <summary>Fills all four labels, in order: star date, credits, cargo tonnage, free space; and in a charter what is left of it.</summary>
    public static void Fill(GameData game, Label starDate, Label credits, Label inventorySpace, Label availableCargoSpace, Label? charterLeft = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(starDate);
        starDate.SetNumber(StarDatePrefix, game.starDate, "F1");
        Refresh(game, credits, inventorySpace, availableCargoSpace);
        if (charterLeft is not null && game.Charter is { } run)
            charterLeft.Text = CharterLeft(run.Length, run.TimeLeft(game.starDate));
    }

    /// <summary>"Charter 30 · 12.4 left": the charter's length and the star dates left, to one decimal.</summary>
    public static string CharterLeft(int length, float left) =>
        string.Create(CultureInfo.InvariantCulture, $"Charter {length} \u00b7 {left:F1} left");

    /// <summary>Fills the three labels that change in orbit; the star date stays as it was.</summary>
    public static void Refresh(GameData game, Label credits, Label inventorySpace, Label availableCargoSpace)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(credits);
        ArgumentNullException.ThrowIfNull(inventorySpace);
        ArgumentNullException.ThrowIfNull(availableCargoSpace);
        credits.SetNumber(CreditsPrefix, game.credits, "F0");
        inventorySpace.SetNumber(InventoryPrefix, game.tonnageInventory, "F1");
        availableCargoSpace.SetNumber(SpacePrefix, (float)game.tonnageMax - game.tonnageInventory, "F1");
    }
}
