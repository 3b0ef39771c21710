namespace Starfreight.Desktop.Tests;

/// <summary>The window tests that play a shadow game share the one static store: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShadowCollection
{
    public const string Name = "The shadow's store";
}
