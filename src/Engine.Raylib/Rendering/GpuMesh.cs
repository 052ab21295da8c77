using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Core.Color;
using EMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A mesh on the GPU as one or more Raylib meshes: Raylib indexes with 16 bits, so geometry above 65,535 vertices
/// is split into parts by triangles. Rebuilt when the source mesh's version changes.
/// </summary>
internal sealed unsafe partial class GpuMesh : IDisposable
{
    public const int MaxPartVertices = 65535;

    private readonly List<Raylib_cs.Mesh> _parts = new();
    private readonly List<int> _used = new();
    private readonly List<int> _partIndices = new();
    private int[] _remap = [];

    public int Version { get; private set; } = -1;
    public List<Raylib_cs.Mesh> Parts => _parts;

    /// <summary>Uploads the source mesh again if it changed since the last upload.</summary>
    public void Sync(EMesh mesh)
    {
        if (mesh.Version == Version) return;
        Version = mesh.Version;
        if (mesh.IsDynamic)
        {
            SyncDynamic(mesh);
            return;
        }
        var normals = mesh.HasNormals ? mesh.Normals : null;
        if (normals == null && mesh.VertexCount > 0)
        {
            var copy = new EMesh { Vertices = mesh.Vertices, Triangles = mesh.Triangles };
            copy.RecalculateNormals();
            normals = copy.Normals;
        }
        Build(mesh.Vertices, normals, mesh.HasColors ? mesh.Colors : null, mesh.HasUV ? mesh.UV : null, mesh.Triangles);
    }

    /// <summary>Replaces the parts with geometry given directly (merged chunks).</summary>
    public void Build(Vector3[] vertices, Vector3[]? normals, EColor[]? colors, Vector2[]? uv, int[] triangles, int triangleCount = -1)
    {
        Unload();
        var indexCount = triangleCount < 0 ? triangles.Length - triangles.Length % 3 : triangleCount * 3;
        if (vertices.Length == 0 || indexCount == 0) return;
        if (_remap.Length < vertices.Length) _remap = new int[vertices.Length];
        var remap = _remap;
        Array.Fill(remap, -1, 0, vertices.Length);
        var used = _used;
        var partIndices = _partIndices;
        for (var t = 0; t < indexCount; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            if (used.Count + 3 > MaxPartVertices)
            {
                Flush(vertices, normals, colors, uv, used, partIndices, remap);
            }
            partIndices.Add(Map(a, remap, used));
            partIndices.Add(Map(b, remap, used));
            partIndices.Add(Map(c, remap, used));
        }
        Flush(vertices, normals, colors, uv, used, partIndices, remap);
    }

    private static int Map(int v, int[] remap, List<int> used)
    {
        if (remap[v] < 0)
        {
            remap[v] = used.Count;
            used.Add(v);
        }
        return remap[v];
    }

    private void Flush(Vector3[] vertices, Vector3[]? normals, EColor[]? colors, Vector2[]? uv,
        List<int> used, List<int> indices, int[] remap)
    {
        if (indices.Count == 0) return;
        var m = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = indices.Count / 3 };
        m.Vertices = (float*)MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        m.Normals = (float*)MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        m.TexCoords = (float*)MemAlloc((uint)(used.Count * 2 * sizeof(float)));
        m.Indices = (ushort*)MemAlloc((uint)(indices.Count * sizeof(ushort)));
        if (colors != null) m.Colors = (byte*)MemAlloc((uint)(used.Count * 4));
        for (var i = 0; i < used.Count; i++)
        {
            var src = used[i];
            var p = vertices[src];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            var n = normals != null ? normals[src] : Vector3.UnitY;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            var t = uv != null ? uv[src] : Vector2.Zero;
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
            if (colors != null)
            {
                var (r, g, b, a) = colors[src].ToBytes();
                m.Colors[i * 4] = r; m.Colors[i * 4 + 1] = g; m.Colors[i * 4 + 2] = b; m.Colors[i * 4 + 3] = a;
            }
            remap[src] = -1;
        }
        for (var i = 0; i < indices.Count; i++) m.Indices[i] = (ushort)indices[i];
        UploadMesh(ref m, false);
        _parts.Add(m);
        used.Clear();
        indices.Clear();
    }

    private void Unload()
    {
        foreach (var p in _parts) UnloadMesh(p);
        _parts.Clear();
    }

    public void Dispose()
    {
        Unload();
        Version = -1;
    }
}
