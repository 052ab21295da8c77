/*
 * Supplies a cylinder primitive standing along Y, with creation, resizing and half extents all fed
 * by Scaled so that they agree for a given scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A cylinder along the local Y axis.</summary>
public sealed class CylinderCollider : PrimitiveCollider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => SetDimension(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetDimension(ref _height, value);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        Scaled(scale, out var r, out var h);
        // CylinderShape takes the height first, the reverse of the order Scaled returns.
        return new CylinderShape(h, r);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        Scaled(scale, out var r, out var h);
        var cylinder = (CylinderShape)primitive;
        cylinder.Radius = r;
        cylinder.Height = h;
    }

    internal override Vector3 LocalHalfExtents(Vector3 scale)
    {
        Scaled(scale, out var r, out var h);
        return new Vector3(r, h * 0.5f, r);
    }

    private void Scaled(Vector3 scale, out float radius, out float height)
    {
        var s = Vector3.Abs(scale);
        // The cross-section must stay round, so the larger of the X and Z scales wins: radius 0.5
        // at scale (2, 1, -3) gives 1.5.
        radius = MathF.Max(_radius * MathF.Max(s.X, s.Z), MinSize);
        height = MathF.Max(_height * s.Y, MinSize);
    }
}
