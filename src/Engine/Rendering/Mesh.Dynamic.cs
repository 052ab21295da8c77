using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    private int _usedVertices = -1;
    private int _usedIndices = -1;

    /// <summary>
    /// Rebuilt often (a ribbon each frame, a ring of skid marks): the backend keeps one GPU part with room to spare and
    /// updates it in place, drawing only the used vertices and indices, so neither a rebuild nor a new size allocates
    /// until the room runs out.
    /// </summary>
    public bool Dynamic { get; set; }

    /// <summary>
    /// A dynamic mesh with room for <paramref name="vertexCapacity"/> vertices and a fixed index list, for geometry
    /// rewritten in place: the caller fills the buffers and then calls <see cref="SetUsed"/>.
    /// </summary>
    public static Mesh WithCapacity(string name, int vertexCapacity, int[] triangles) => new(name)
    {
        Dynamic = true,
        _vertices = new Vector3[vertexCapacity],
        _normals = new Vector3[vertexCapacity],
        _colors = new Color[vertexCapacity],
        _uv = new Vector2[vertexCapacity],
        _triangles = triangles,
        _usedVertices = 0,
        _usedIndices = 0,
    };

    /// <summary>
    /// The leading vertices and indices drawn: all of them unless <see cref="SetUsed"/> said otherwise since the buffer
    /// was last assigned.
    /// </summary>
    public int UsedVertexCount => _usedVertices < 0 ? _vertices.Length : _usedVertices;
    public int UsedIndexCount => _usedIndices < 0 ? _triangles.Length - _triangles.Length % 3 : _usedIndices;

    /// <summary>Marks the first <paramref name="vertices"/> and <paramref name="indices"/> of a dynamic mesh as its contents.</summary>
    public void SetUsed(int vertices, int indices)
    {
        Guard();
        if (!Dynamic) throw new InvalidOperationException($"The mesh '{Name}' is not dynamic.");
        _usedVertices = Math.Clamp(vertices, 0, _vertices.Length);
        _usedIndices = Math.Clamp(indices - indices % 3, 0, _triangles.Length);
        RecalculateBounds();
        Changed();
    }

    /// <summary>
    /// The index list of a strip of <paramref name="pairs"/> vertex pairs (2k, 2k + 1): two triangles from each pair to
    /// the next. <paramref name="current"/> is returned when it has that length already, so a strip rebuilt at the same
    /// length allocates nothing.
    /// </summary>
    public static int[] StripTriangles(int pairs, int[] current)
    {
        var count = Math.Max(0, 6 * pairs - 6);
        if (current.Length == count) return current;
        var triangles = new int[count];
        for (var k = 0; k < pairs - 1; k++)
        {
            var t = 6 * k;
            triangles[t] = 2 * k;
            triangles[t + 1] = 2 * k + 1;
            triangles[t + 2] = 2 * k + 3;
            triangles[t + 3] = 2 * k + 3;
            triangles[t + 4] = 2 * k + 2;
            triangles[t + 5] = 2 * k;
        }
        return triangles;
    }
}
