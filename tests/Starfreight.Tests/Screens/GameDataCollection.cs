namespace Starfreight.Tests.Screens;

/// <summary>
/// Tests that open screens share the one static store reference, so they run one at a time
/// and each starts with no store.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "GameData store";
}
