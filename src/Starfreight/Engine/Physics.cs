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
        var nearest = new NearestCollider(ray.Point);
        NodeWalk.Walk(ray.Camera.Node, ref nearest);
        hit = nearest.Best is { } best ? new RaycastHit(best) : default;
        return nearest.Best is not null;
    }

    private struct NearestCollider(Vector3 point) : INodeVisitor
    {
        private float _bestZ = float.PositiveInfinity;

        public Collider? Best { get; private set; }

        public WalkOn Visit(Node node)
        {
            var collider = node.Collider;
            if (collider is not null)
            {
                var centre = node.WorldPosition;
                float radius = collider.Radius * MathF.Abs(node.WorldScale.X);
                float dx = point.X - centre.X;
                float dy = point.Y - centre.Y;
                if (dx * dx + dy * dy <= radius * radius && centre.Z <= _bestZ)
                {
                    Best = collider;
                    _bestZ = centre.Z;
                }
            }
            return WalkOn.Into;
        }
    }
}
