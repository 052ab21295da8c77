using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// A mesh of fixed capacity for geometry rewritten often: the index list is fixed at creation, and the caller fills
    /// the vertex buffers in place and then calls <see cref="SetUsed"/>. The backend updates its buffers in place.
    /// </summary>
    public static Mesh FixedCapacity(string name, int vertexCapacity, int[] triangles) => new(name)
    {
        HasFixedCapacity = true,
        _vertices = new Vector3[vertexCapacity],
        _normals = new Vector3[vertexCapacity],
        _colors = new Color[vertexCapacity],
        _uv = new Vector2[vertexCapacity],
        _triangles = triangles,
    };

    public bool HasFixedCapacity { get; private init; }

    /// <summary>The leading vertices and indices in use; the rest of the capacity is not drawn.</summary>
    public int UsedVertexCount { get; private set; }
    public int UsedIndexCount { get; private set; }

    /// <summary>Marks the first <paramref name="vertices"/> and <paramref name="indices"/> as the mesh's contents.</summary>
    public void SetUsed(int vertices, int indices)
    {
        if (!HasFixedCapacity) throw new InvalidOperationException($"The mesh '{Name}' has no fixed capacity.");
        UsedVertexCount = Math.Clamp(vertices, 0, _vertices.Length);
        UsedIndexCount = Math.Clamp(indices - indices % 3, 0, _triangles.Length);
        if (UsedVertexCount == 0) Bounds = default;
        else
        {
            var min = _vertices[0];
            var max = min;
            for (var i = 1; i < UsedVertexCount; i++)
            {
                min = Vector3.Min(min, _vertices[i]);
                max = Vector3.Max(max, _vertices[i]);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        Changed();
    }
}
