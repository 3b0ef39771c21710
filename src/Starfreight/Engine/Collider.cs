namespace Starfreight.Engine;

/// <summary>A round hit area for the pointer ray, in local units, centred on its node.</summary>
public sealed class Collider : Part
{
    public float Radius { get; set; } = 0.5f;

    internal override Part CloneFor(Node node) => new Collider { Node = node, Radius = Radius };
}
