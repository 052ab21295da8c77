using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles in local space: positions with optional normals, vertex colours and texture coordinates, and an index
/// list of three per triangle, wound clockwise seen from the front. Setting any buffer bumps <see cref="Version"/>
/// so the backend uploads the mesh again. The arrays are the caller's; rebuild a mesh each frame by refilling them
/// and assigning them again.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    /// <summary>Grows whenever a buffer is assigned or the mesh is cleared.</summary>
    public int Version { get; private set; }

    /// <summary>Positions; assigning recalculates <see cref="Bounds"/>. Other buffers whose length no longer matches are ignored.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            Guard();
            _vertices = value ?? [];
            _usedVertices = -1;
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>One per vertex, or empty (then <see cref="RecalculateNormals"/> runs on upload).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { Guard(); _normals = value ?? []; Changed(); }
    }

    /// <summary>One per vertex, or empty for white; alpha is used by transparent materials.</summary>
    public Color[] Colors
    {
        get => _colors;
        set { Guard(); _colors = value ?? []; Changed(); }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] UV
    {
        get => _uv;
        set { Guard(); _uv = value ?? []; Changed(); }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set { Guard(); _triangles = value ?? []; _usedIndices = -1; Changed(); }
    }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => UsedIndexCount / 3;

    /// <summary>Local-space box around the vertices.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Set by the engine for meshes it shares (the primitives); shared meshes must not be edited.</summary>
    public bool IsShared { get; private init; }

    public bool HasNormals => _normals.Length == _vertices.Length && _vertices.Length > 0;
    public bool HasColors => _colors.Length == _vertices.Length && _vertices.Length > 0;
    public bool HasUV => _uv.Length == _vertices.Length && _vertices.Length > 0;

    /// <summary>Empties every buffer.</summary>
    public void Clear()
    {
        Guard();
        _vertices = [];
        _normals = [];
        _colors = [];
        _uv = [];
        _triangles = [];
        _usedVertices = _usedIndices = -1;
        Bounds = default;
        Changed();
    }

    /// <summary>Face normals averaged per vertex; vertices shared by several faces get a smooth normal.</summary>
    public void RecalculateNormals()
    {
        Guard();
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        ComputeNormals(_vertices, _triangles, normals);
        _normals = normals;
        Changed();
    }

    /// <summary>Writes the face normals averaged per vertex of <paramref name="vertices"/> into <paramref name="normals"/>.</summary>
    public static void ComputeNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Span<Vector3> normals)
    {
        normals.Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            // Clockwise from the front in a left-handed world: (b - a) x (c - a) points out of the front face.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = MathX.NormalizeSafe(normals[i]);
    }

    /// <summary>The box around the used vertices.</summary>
    public void RecalculateBounds()
    {
        var used = UsedVertexCount;
        if (used == 0) { Bounds = default; return; }
        var min = _vertices[0];
        var max = min;
        for (var i = 1; i < used; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Marks the buffers changed after editing array contents in place.</summary>
    public void MarkChanged()
    {
        Guard();
        RecalculateBounds();
        Changed();
    }

    private void Guard()
    {
        if (IsShared) throw new InvalidOperationException($"The shared mesh '{Name}' cannot be changed; make a new Mesh.");
    }

    private void Changed()
    {
        Version++;
        if (_users == null) return;
        foreach (var r in _users) r.MeshChanged();
    }

    // The listed renderers drawing this mesh, told when it changes so the culling grid re-files them. Shared
    // meshes never change, so they keep no list.
    private HashSet<MeshRenderer>? _users;

    internal void AddUser(MeshRenderer r)
    {
        if (IsShared) return;
        (_users ??= new HashSet<MeshRenderer>()).Add(r);
    }

    internal void RemoveUser(MeshRenderer r) => _users?.Remove(r);

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
