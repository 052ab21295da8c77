using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A static triangle mesh (terrain, merged city geometry). It is always static, whatever bodies are above it, and
/// follows its transform when code moves it. Triangles are one-sided for rays: their front faces wind clockwise
/// seen from outside.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    internal readonly List<MeshTriangle> Triangles = new();
    internal TriangleMesh? Mesh;

    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Sets the mesh in the object's local space (three indices per triangle).</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        GeometryChanged();
    }

    public override Bounds Bounds
    {
        get
        {
            if (Triangles.Count > 0 && Triangles[0].RigidBody != null)
            {
                var box = Triangles[0].WorldBoundingBox;
                for (var i = 1; i < Triangles.Count; i++)
                {
                    var b = Triangles[i].WorldBoundingBox;
                    JBoundingBox.CreateMerged(box, b, out box);
                }
                return JMath.Bounds(box);
            }
            if (_vertices.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in _vertices)
            {
                var w = Transform.TransformPoint(v);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Builds the triangle shapes with the object's current scale baked in.</summary>
    internal void BuildTriangles()
    {
        Triangles.Clear();
        Mesh = null;
        if (_indices.Length == 0) return;
        var scale = Transform.LossyScale;
        var scaled = new JVector[_vertices.Length];
        for (var i = 0; i < scaled.Length; i++) scaled[i] = JMath.J(_vertices[i] * scale);
        Mesh = new TriangleMesh(scaled, _indices, ignoreDegenerated: true);
        var count = Mesh.Indices.Length;
        for (var i = 0; i < count; i++) Triangles.Add(new MeshTriangle(this, Mesh, i));
    }
}
