using Jitter2.Collision.Shapes;

namespace Engine.Physics.Internal;

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class MeshTriangle : TriangleShape, IColliderShape
{
    public MeshTriangle(Collider collider, TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }
}
