using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for meshes made in code. Faces are given with the direction they face and
/// wound clockwise from that side, whatever order the corners came in.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Colour given to the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(Color);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle of existing vertices, wound to face the way their normals point.</summary>
    public void AddTriangle(int a, int b, int c) => AddTriangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);

    /// <summary>A triangle of existing vertices, wound so that it faces <paramref name="facing"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, facing) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat quad from four corners in order around its edge, facing <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var a = AddVertex(p0, normal, new Vector2(0f, 1f));
        var b = AddVertex(p1, normal, new Vector2(0f, 0f));
        var c = AddVertex(p2, normal, new Vector2(1f, 0f));
        var d = AddVertex(p3, normal, new Vector2(1f, 1f));
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    /// <summary>An axis-aligned box with flat faces.</summary>
    public void AddBox(Vector3 center, Vector3 size) => AddBox(center, size, Quaternion.Identity);

    /// <summary>
    /// A box with flat faces, turned by <paramref name="rotation"/> about its centre; <paramref name="faces"/> leaves
    /// out the ones that can never be seen (against the ground or a wall), which would cost vertices for nothing.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, BoxFaces faces = BoxFaces.All)
    {
        var turned = rotation != Quaternion.Identity;
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var i = 0; i < 3; i++)
        {
            var n = axes[i];
            var u = axes[(i + 1) % 3];
            var v = axes[(i + 2) % 3];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                if (((int)faces & (1 << (i * 2 + (sign > 0 ? 1 : 0)))) == 0) continue;
                var normal = n * sign;
                var du = u * Vector3.Dot(h, u);
                var dv = v * Vector3.Dot(h, v);
                if (!turned)
                {
                    var c = center + normal * Vector3.Dot(h, n);
                    AddQuad(c - du - dv, c - du + dv, c + du + dv, c + du - dv, normal);
                    continue;
                }
                var f = normal * Vector3.Dot(h, n);
                AddQuad(Turned(center, rotation, f - du - dv), Turned(center, rotation, f - du + dv),
                    Turned(center, rotation, f + du + dv), Turned(center, rotation, f + du - dv),
                    Vector3.Transform(normal, rotation));
            }
        }
    }

    private static Vector3 Turned(Vector3 center, Quaternion rotation, Vector3 local) => center + Vector3.Transform(local, rotation);

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh(name);
        Fill(mesh);
        return mesh;
    }

    /// <summary>Puts the collected buffers into a mesh, replacing what it held.</summary>
    public void Fill(Mesh mesh)
    {
        mesh.Vertices = _vertices.ToArray();
        mesh.Normals = _normals.ToArray();
        mesh.Colors = _colors.ToArray();
        mesh.UV = _uv.ToArray();
        mesh.Triangles = _triangles.ToArray();
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uv.Clear();
        _triangles.Clear();
        Color = Color.White;
    }
}

/// <summary>The faces of a box, named by the local axis they face along.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    NegativeX = 1,
    PositiveX = 2,
    Bottom = 4,
    Top = 8,
    NegativeZ = 16,
    PositiveZ = 32,
    All = 63,
}
