using Starfreight.State;

namespace Starfreight.Tests;

/// <summary>
/// Tests that go through the one static store run one at a time, each starting with none.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StoreCollection
{
    public const string Name = "The one store";

    public static void Reset() => GameData.dataControl = null;
}
