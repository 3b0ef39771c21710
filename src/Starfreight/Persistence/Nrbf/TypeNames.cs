using Starfreight.State;

namespace Starfreight.Persistence.Nrbf;

/// <summary>The type names a save file stores for the game's records, lists and arrays.</summary>
internal static class TypeNames
{
    // The world's records keep this namespace, whatever folder holds them: the save files name them by it.
    private const string StateNamespace = "Starfreight.State.";
    private const string PersistenceNamespace = "Starfreight.Persistence.";

    /// <summary>The game library's full name, as stored in the library record.</summary>
    public static readonly string Library = typeof(StarData).Assembly.FullName!;

    public const string PlayerData = PersistenceNamespace + nameof(Persistence.PlayerData);
    public const string ScoreData = PersistenceNamespace + nameof(Persistence.ScoreData);
    public const string StarData = StateNamespace + nameof(State.StarData);
    public const string StarClass = StarData + "+" + nameof(State.StarData.StarClass);
    public const string PlanetData = StateNamespace + nameof(State.PlanetData);
    public const string PlanetType = PlanetData + "+" + nameof(State.PlanetData.PlanetType);
    public const string PlanetResource = StateNamespace + nameof(State.PlanetResource);
    public const string InventoryItem = StateNamespace + nameof(State.InventoryItem);
    public const string TransactionLogEntry = StateNamespace + nameof(State.TransactionLogEntry);

    /// <summary>The platform's generic list of one of the game's records: a system class naming its element's library.</summary>
    public static string ListOf(string element) => $"System.Collections.Generic.List`1[[{element}, {Library}]]";

    public static string ArrayOf(string element) => element + "[]";
}
