namespace Starfreight.Engine;

/// <summary>What one pass does with each node <see cref="NodeWalk"/> brings it, and where the walk goes next.</summary>
public interface INodeVisitor
{
    WalkOn Visit(Node node);
}

/// <summary>Where a walk goes after a visitor has seen a node.</summary>
public enum WalkOn
{
    /// <summary>Down through the node's children, then on.</summary>
    Into,

    /// <summary>On to the next node, leaving the node's children out.</summary>
    Past,

    /// <summary>Nowhere: the pass has what it wanted.</summary>
    Stop,
}

/// <summary>What a walk does with a node that is not active.</summary>
public enum InactiveNodes
{
    /// <summary>Passes over it and everything below it: what every pass of a frame sees.</summary>
    Skipped,

    /// <summary>Sees it like any other: for what must reach hidden nodes too.</summary>
    Included,
}
