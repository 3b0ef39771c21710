namespace Starfreight.Engine;

/// <summary>A part of a node: label, button, slider, sprite and the rest.</summary>
public abstract class Part
{
    public Node Node { get; internal set; } = null!;

    /// <summary>A copy of this part for a copied node; listeners are not copied.</summary>
    internal abstract Part CloneFor(Node node);
}
