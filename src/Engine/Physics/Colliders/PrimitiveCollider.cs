using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider made of one convex primitive (box, sphere, capsule, cylinder).</summary>
public abstract class PrimitiveCollider : Collider
{
    /// <summary>The smallest a dimension may be, so that no shape collapses.</summary>
    private protected const float MinSize = 1e-4f;

    internal ColliderShape? Shape;

    /// <summary>Shape offset and rotation relative to the owner body's transform (identity for static colliders).</summary>
    internal Vector3 RelativePosition;
    internal Quaternion RelativeRotation = Quaternion.Identity;

    public override Bounds Bounds
    {
        get
        {
            if (Shape is { RigidBody: not null }) return JMath.Bounds(Shape.WorldBoundingBox);
            var scale = Transform.LossyScale;
            var centre = Transform.TransformPoint(Center);
            var e = LocalHalfExtents(scale);
            var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation * AxisRotation);
            var w = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(centre, w * 2f);
        }
    }

    /// <summary>Stores a changed dimension, no smaller than <paramref name="min"/>, and resizes the shape.</summary>
    private protected void SetDimension(ref float field, float value, float min = MinSize)
    {
        if (field == value) return;
        field = MathF.Max(value, min);
        GeometryChanged();
    }

    /// <summary>The primitive in its own frame, sized by the object's scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Resizes an existing primitive in place.</summary>
    internal abstract void ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Half extents of the primitive in its own frame, for bounds before it is registered.</summary>
    internal abstract Vector3 LocalHalfExtents(Vector3 scale);

    /// <summary>Turns the primitive's symmetry axis (Jitter's Y) onto the collider's chosen axis.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Places the shape in the owner's frame: <paramref name="comOffset"/> is the owner's centre of mass in its transform frame.</summary>
    internal void PlaceShape(Vector3 comOffset)
    {
        if (Shape == null) return;
        var scale = Transform.LossyScale;
        var rot = RelativeRotation * AxisRotation;
        Shape.Translation = JMath.J(RelativePosition + Vector3.Transform(Center * scale, RelativeRotation) - comOffset);
        Shape.Transformation = JMath.Rotation(rot);
    }

    /// <summary>Mass properties at unit density about the owner's transform origin.</summary>
    internal void MassAboutOrigin(out float mass, out Vector3 centre, out JSymmetricMatrix inertia)
    {
        var primitive = Shape!.OriginalShape;
        primitive.CalculateMassInertia(out var local, out _, out mass);
        var scale = Transform.LossyScale;
        centre = RelativePosition + Vector3.Transform(Center * scale, RelativeRotation);
        var rotated = JMath.Rotate(local, JMath.Rotation(RelativeRotation * AxisRotation));
        inertia = JMath.Add(rotated, JMath.PointInertia(mass, centre));
    }
}
