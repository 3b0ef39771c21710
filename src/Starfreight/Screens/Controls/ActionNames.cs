namespace Starfreight.Screens.Controls;

/// <summary>
/// The names the player's keys are kept under in the settings: the first row of the table that
/// tells the action, and what it does there ("Galaxy map/jump").
/// </summary>
internal static class ActionNames
{
    private static readonly Lazy<(Dictionary<PlayerAction, string> Names, Dictionary<string, PlayerAction> Actions)> Table = new(Build);

    public static string? Of(PlayerAction action) => Table.Value.Names.GetValueOrDefault(action);

    public static PlayerAction? Named(string name) => Table.Value.Actions.GetValueOrDefault(name);

    private static (Dictionary<PlayerAction, string>, Dictionary<string, PlayerAction>) Build()
    {
        var names = new Dictionary<PlayerAction, string>(ReferenceEqualityComparer.Instance);
        var actions = new Dictionary<string, PlayerAction>(StringComparer.Ordinal);
        foreach (var row in ControlTable.Rows)
        {
            foreach (var action in row.Actions)
            {
                string name = row.Title + "/" + action.Does;
                if (names.ContainsKey(action) || !actions.TryAdd(name, action))
                    continue;
                names[action] = name;
            }
        }
        return (names, actions);
    }
}
