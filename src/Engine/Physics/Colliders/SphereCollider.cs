/*
 * Supplies a sphere primitive whose one radius, computed by Scaled, serves creation, resizing and
 * half extents alike.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class SphereCollider : PrimitiveCollider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetDimension(ref _radius, value);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(Scaled(scale));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((SphereShape)primitive).Radius = Scaled(scale);

    internal override Vector3 LocalHalfExtents(Vector3 scale) => new(Scaled(scale));

    private float Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // A sphere cannot stretch, so the largest axis scale wins: radius 0.5 at scale (1, -4, 2)
        // gives 2.
        return MathF.Max(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), MinSize);
    }
}
