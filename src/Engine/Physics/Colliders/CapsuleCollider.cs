/*
 * Supplies a capsule primitive that is built along Y, sized by Scaled for the chosen axis, and
 * turned onto that axis by AxisRotation when the base class places it or computes bounds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule along one local axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set => SetDimension(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        // The floor is 0 rather than MinSize because Scaled turns a height shorter than the two
        // caps into a sphere.
        set => SetDimension(ref _height, value, 0f);
    }

    public CapsuleAxis Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            GeometryChanged();
        }
    }

    /// <summary>
    /// A quarter turn about Z lays Y along the X line, and one about X lays it along Z; the sign is
    /// irrelevant for a symmetric shape.
    /// </summary>
    internal override Quaternion AxisRotation => _direction switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        Scaled(scale, out var r, out var length);
        return new CapsuleShape(r, length);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        Scaled(scale, out var r, out var length);
        var capsule = (CapsuleShape)primitive;
        capsule.Radius = r;
        capsule.Length = length;
    }

    internal override Vector3 LocalHalfExtents(Vector3 scale)
    {
        Scaled(scale, out var r, out var length);
        // Stays along Y whatever Direction is, since Bounds applies AxisRotation itself.
        return new Vector3(r, r + length * 0.5f, r);
    }

    private void Scaled(Vector3 scale, out float radius, out float length)
    {
        var s = Vector3.Abs(scale);
        var (along, across1, across2) = _direction switch
        {
            CapsuleAxis.X => (s.X, s.Y, s.Z),
            CapsuleAxis.Z => (s.Z, s.X, s.Y),
            _ => (s.Y, s.X, s.Z),
        };
        radius = MathF.Max(_radius * MathF.Max(across1, across2), MinSize);
        // Only the straight part between the caps: radius 0.5 and height 2 give 1 at unit scale,
        // but 0 when an across scale of 2 makes the radius 1.
        length = MathF.Max(_height * along - 2f * radius, 0f);
    }
}

public enum CapsuleAxis { X, Y, Z }
