/*
 * Turns source geometry into Raylib meshes held in _parts. Sync is the versioned entry: it finds
 * or computes normals, then sends a small enough dynamic mesh to Update and everything else to
 * Build. Build walks the triangles, numbers their vertices afresh through Map, and calls Flush
 * whenever a part might overflow and once at the end. The scratch arrays and lists are fields
 * reused between calls, so an instance must not be synced or built from two threads at once.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Core.Color;
using EMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A mesh on the GPU as one or more Raylib meshes: Raylib indexes with 16 bits, so geometry above 65,535 vertices
/// is split into parts by triangles. Rebuilt when the source mesh's version changes; a dynamic mesh instead keeps
/// one part with room to spare, updated in place and drawn with its used counts.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int MaxPartVertices = 65535;

    /// <summary>
    /// Each entry is a struct with pointers to native memory that this object owns, and Unload is
    /// what frees them.
    /// </summary>
    private readonly List<Raylib_cs.Mesh> _parts = new();
    /// <summary>
    /// Source vertex numbers of the part being gathered, by part index. _remap is the inverse, with
    /// -1 for a vertex not yet in the part.
    /// </summary>
    private readonly List<int> _used = new();
    private readonly List<int> _partIndices = new();
    private int[] _remap = [];
    private Vector3[] _normals = [];
    /// <summary>
    /// Vertices and indices the dynamic part was allocated for; zero forces Update to allocate a
    /// new one.
    /// </summary>
    private int _vertexRoom;
    private int _indexRoom;

    /// <summary>
    /// Starts at -1 so that the first Sync does not take the mesh for already uploaded.
    /// </summary>
    public int Version { get; private set; } = -1;
    public List<Raylib_cs.Mesh> Parts => _parts;

    /// <summary>Uploads the source mesh again if it changed since the last upload.</summary>
    public void Sync(EMesh mesh)
    {
        if (mesh.Version == Version) return;
        Version = mesh.Version;
        var normals = mesh.HasNormals ? mesh.Normals : null;
        if (normals == null && mesh.VertexCount > 0)
        {
            // The scratch array only grows and may be longer than the mesh, so the span limits the
            // computation to this mesh's vertices.
            if (_normals.Length < mesh.VertexCount) _normals = new Vector3[mesh.VertexCount];
            EMesh.ComputeNormals(mesh.Vertices, mesh.Triangles, _normals.AsSpan(0, mesh.VertexCount));
            normals = _normals;
        }
        if (mesh.Dynamic && mesh.UsedVertexCount <= MaxPartVertices)
        {
            // Normals can be null here only if VertexCount is 0; Update then relies on the used
            // count being 0 as well, and returns before reading them.
            Update(mesh, normals!);
            return;
        }
        // Build may also leave exactly one part, but sized to fit. Zero room keeps a later Update
        // from taking that part for its own.
        _vertexRoom = _indexRoom = 0;
        Build(mesh.Vertices, normals, mesh.HasColors ? mesh.Colors : null, mesh.HasUV ? mesh.UV : null, mesh.Triangles, mesh.TriangleCount);
    }

    /// <summary>
    /// Writes the used part of a dynamic mesh into its one GPU part, which is made with room for the mesh's buffers and
    /// twice the need, and made again only when it runs out of room.
    /// </summary>
    private void Update(EMesh mesh, Vector3[] normals)
    {
        var vertexCount = mesh.UsedVertexCount;
        var triangles = mesh.Triangles;
        var indexCount = mesh.UsedIndexCount;
        if (vertexCount == 0 || indexCount == 0)
        {
            // The part keeps its buffers and room, so a mesh that empties and fills again needs no
            // new allocation.
            if (_parts.Count == 1) SetUsed(0);
            return;
        }
        if (_parts.Count != 1 || vertexCount > _vertexRoom || indexCount > _indexRoom)
        {
            Unload();
            // With 80 vertices used out of an array of 100, the room is 160. At 40,000 used,
            // doubling is cut to 65,535, which still holds the need because Sync admits no more
            // than that.
            _vertexRoom = Math.Min(MaxPartVertices, Math.Max(64, Math.Max(mesh.VertexCount, vertexCount * 2)));
            _indexRoom = Math.Max(96, Math.Max(triangles.Length, indexCount * 2));
            var room = new Raylib_cs.Mesh { VertexCount = _vertexRoom, TriangleCount = _indexRoom / 3 };
            // These arrays must come from Raylib's allocator, because UnloadMesh frees them with
            // it.
            room.Vertices = (float*)MemAlloc((uint)(_vertexRoom * 3 * sizeof(float)));
            room.Normals = (float*)MemAlloc((uint)(_vertexRoom * 3 * sizeof(float)));
            room.TexCoords = (float*)MemAlloc((uint)(_vertexRoom * 2 * sizeof(float)));
            room.Colors = (byte*)MemAlloc((uint)(_vertexRoom * 4));
            room.Indices = (ushort*)MemAlloc((uint)(_indexRoom * sizeof(ushort)));
            // Uploading before any vertex is written creates GPU buffers of the full room; the
            // updates below then fill their front.
            UploadMesh(ref room, true);
            _parts.Add(room);
        }
        var m = _parts[0];
        var vertices = mesh.Vertices;
        var colors = mesh.HasColors ? mesh.Colors : null;
        var uv = mesh.HasUV ? mesh.UV : null;
        for (var i = 0; i < vertexCount; i++)
        {
            var p = vertices[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            var n = normals[i];
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            // Missing UVs and colours are written as defaults rather than skipped, or values from
            // an earlier sync would remain in the reused arrays.
            var t = uv != null ? uv[i] : Vector2.Zero;
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
            var (r, g, b, a) = colors != null ? colors[i].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            m.Colors[i * 4] = r; m.Colors[i * 4 + 1] = g; m.Colors[i * 4 + 2] = b; m.Colors[i * 4 + 3] = a;
        }
        var used = 0;
        for (var i = 0; i < indexCount; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // The cast turns a negative index into a huge one, so one comparison checks both ends.
            // The limit is the used count, as vertices beyond it were not copied.
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount) continue;
            // Kept triangles are packed together, so a skipped one leaves no gap and the draw
            // count below is simply used / 3.
            m.Indices[used++] = (ushort)a;
            m.Indices[used++] = (ushort)b;
            m.Indices[used++] = (ushort)c;
        }
        UpdateMeshBuffer(m, 0, m.Vertices, vertexCount * 3 * sizeof(float), 0);
        UpdateMeshBuffer(m, 1, m.TexCoords, vertexCount * 2 * sizeof(float), 0);
        UpdateMeshBuffer(m, 2, m.Normals, vertexCount * 3 * sizeof(float), 0);
        UpdateMeshBuffer(m, 3, m.Colors, vertexCount * 4, 0);
        UpdateMeshBuffer(m, 6, m.Indices, used * sizeof(ushort), 0);
        SetUsed(used / 3);
    }

    /// <summary>Draws only the first <paramref name="triangles"/> of the dynamic part.</summary>
    private void SetUsed(int triangles)
    {
        // The list returns a copy of the struct, so the changed count has to be stored back.
        var m = _parts[0];
        m.TriangleCount = triangles;
        _parts[0] = m;
    }

    /// <summary>Replaces the parts with geometry given directly (merged chunks).</summary>
    public void Build(Vector3[] vertices, Vector3[]? normals, EColor[]? colors, Vector2[]? uv, int[] triangles, int triangleCount = -1)
    {
        // Old parts go first, so a call with empty geometry leaves nothing to draw.
        Unload();
        // A negative count means the whole list, cut to full triangles: 10 indices give 9. A given
        // count of 5 reads 15 indices, which the array must hold.
        var indexCount = triangleCount < 0 ? triangles.Length - triangles.Length % 3 : triangleCount * 3;
        if (vertices.Length == 0 || indexCount == 0) return;
        if (_remap.Length < vertices.Length) _remap = new int[vertices.Length];
        var remap = _remap;
        // The array may be longer than needed and hold another mesh's state, so the part about to
        // be used is reset.
        Array.Fill(remap, -1, 0, vertices.Length);
        var used = _used;
        var partIndices = _partIndices;
        for (var t = 0; t < indexCount; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            // A triangle can add up to three vertices, so the part is closed before it could
            // overflow: at 65,532 vertices the triangle still fits, at 65,533 a new part starts.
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

    /// <summary>
    /// Gives a source vertex its index in the current part, adding it on first sight. In a new
    /// part, vertices 7, 9, 7 map to 0, 1, 0, so shared vertices are stored once.
    /// </summary>
    private static int Map(int v, int[] remap, List<int> used)
    {
        if (remap[v] < 0)
        {
            remap[v] = used.Count;
            used.Add(v);
        }
        return remap[v];
    }

    /// <summary>
    /// Uploads the gathered vertices and indices as one part, then resets the scratch state so that
    /// the next part numbers from zero.
    /// </summary>
    private void Flush(Vector3[] vertices, Vector3[]? normals, EColor[]? colors, Vector2[]? uv,
        List<int> used, List<int> indices, int[] remap)
    {
        // Reached with nothing gathered when every triangle was skipped for bad indices.
        if (indices.Count == 0) return;
        var m = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = indices.Count / 3 };
        m.Vertices = (float*)MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        m.Normals = (float*)MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        m.TexCoords = (float*)MemAlloc((uint)(used.Count * 2 * sizeof(float)));
        m.Indices = (ushort*)MemAlloc((uint)(indices.Count * sizeof(ushort)));
        // Without source colours the pointer stays null and the part has no colour buffer.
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
            // Clearing just the entries this part touched avoids refilling the whole map. A vertex
            // needed again by a later part is then copied there too.
            remap[src] = -1;
        }
        // The cast loses nothing, as a part holds at most 65,535 vertices and its highest index is
        // 65,534.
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

    /// <summary>
    /// Resetting the version along with the room lets a later Sync upload everything again.
    /// </summary>
    public void Dispose()
    {
        Unload();
        Version = -1;
        _vertexRoom = _indexRoom = 0;
    }
}
