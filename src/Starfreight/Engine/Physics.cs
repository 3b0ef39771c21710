using System.Numerics;

namespace Starfreight.Engine;

/// <summary>A ray from a camera through a canvas point, meeting the world at <see cref="Point"/>.</summary>
public readonly record struct Ray(Camera Camera, Vector3 Point);

public readonly record struct RaycastHit(Collider Collider)
{
    public Node Node => Collider.Node;
    public string Tag => Collider.Node.Tag;
    public string Name => Collider.Node.Name;
}

public static class Physics
{
    /// <summary>
    /// Casts the ray against the colliders seen through its camera. The first hit is the
    /// collider nearest the camera; among equals, the one drawn last (on top).
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit)
    {
        Collider? best = null;
        float bestZ = float.PositiveInfinity;
        Visit(ray.Camera.Node, ray.Point, ref best, ref bestZ);
        hit = best is null ? default : new RaycastHit(best);
        return best is not null;
    }

    private static void Visit(Node node, Vector3 point, ref Collider? best, ref float bestZ)
    {
        if (!node.Active)
            return;
        var collider = node.Collider;
        if (collider is not null)
        {
            var centre = node.WorldPosition;
            float radius = collider.Radius * MathF.Abs(node.WorldScale.X);
            float dx = point.X - centre.X;
            float dy = point.Y - centre.Y;
            if (dx * dx + dy * dy <= radius * radius && centre.Z <= bestZ)
            {
                best = collider;
                bestZ = centre.Z;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], point, ref best, ref bestZ);
    }
}
