/*
 * Lays out and writes the root record, from which the writer's queue reaches every other object in
 * the player file. Numbers go straight into the record, while the current star and the three lists
 * go in as ids and are queued. The layout and the write calls must change together, since a value
 * is known only by its position.
 */
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>The player file's root record.</summary>
internal static class PlayerDataRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.PlayerData,
        Member.Single(nameof(PlayerData.starDate)),
        Member.Single(nameof(PlayerData.credits)),
        Member.Single(nameof(PlayerData.tonnageInventory)),
        Member.Int32(nameof(PlayerData.tonnageMax)),
        Member.Single(nameof(PlayerData.bestStarDate)),
        Member.Single(nameof(PlayerData.bestCredits)),
        Member.Class(nameof(PlayerData.currentStar), TypeNames.StarData),
        Member.Int32(nameof(PlayerData.currentPlanet)),
        Member.SystemClass(nameof(PlayerData.shipInventory), TypeNames.ListOf(TypeNames.InventoryItem)),
        Member.SystemClass(nameof(PlayerData.galaxy), TypeNames.ListOf(TypeNames.StarData)),
        Member.SystemClass(nameof(PlayerData.transactionLog), TypeNames.ListOf(TypeNames.TransactionLogEntry)));

    public static void Write(NrbfWriter writer, int id, PlayerData player)
    {
        writer.BeginClass(Layout, id);
        writer.Single(player.starDate);
        writer.Single(player.credits);
        writer.Single(player.tonnageInventory);
        writer.Int32(player.tonnageMax);
        writer.Single(player.bestStarDate);
        writer.Single(player.bestCredits);
        // Queued ahead of the galaxy, so this star's record comes first; a galaxy array holding
        // the same object repeats its id. With no current star, a null record stands here.
        writer.Reference(player.currentStar, ObjectKind.Star);
        writer.Int32(player.currentPlanet);
        writer.Reference(player.shipInventory, ObjectKind.CargoList);
        writer.Reference(player.galaxy, ObjectKind.StarList);
        writer.Reference(player.transactionLog, ObjectKind.LogList);
    }
}
