/*
 * Supplies the box primitive behind a collider: creation, resizing and half extents all take their
 * edges from Scaled, so the three agree for a given scale.
 */
using System.Numerics;
using Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = Vector3.Max(value, new Vector3(MinSize));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(JMath.J(Scaled(scale)));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((BoxShape)primitive).Size = JMath.J(Scaled(scale));

    internal override Vector3 LocalHalfExtents(Vector3 scale) => Scaled(scale) * 0.5f;

    /// <summary>
    /// Abs keeps mirrored scales usable and the floor works per axis: size (2, 1, 1) at scale (-3,
    /// 1, 0) gives (6, 1, 0.0001).
    /// </summary>
    private Vector3 Scaled(Vector3 scale) => Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinSize));
}
