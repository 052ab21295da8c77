/*
 * Copies the source's vertex data into the native arrays of a single Raylib mesh in _parts, then
 * sends the filled stretch of each array to its GPU buffer. Indices take another path:
 * CreateFixedCapacity writes them once, and a later sync changes only how many triangles are
 * drawn. Vertices must therefore keep their place in the source arrays, since the stored triangles
 * refer to them by position.
 */
using static Raylib_cs.Raylib;
using EMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

internal sealed unsafe partial class GpuMesh
{
    // Raylib's vertex buffer slots.
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;

    /// <summary>
    /// A fixed-capacity mesh is one GPU mesh of its full capacity, made on the first sync with its fixed index list; later
    /// syncs copy the used vertices into the mesh's own memory and update the GPU buffers in place.
    /// </summary>
    private void SyncFixedCapacity(EMesh mesh)
    {
        var capacity = mesh.Vertices.Length;
        if (capacity == 0 || capacity > MaxPartVertices) return;
        if (_parts.Count == 0) _parts.Add(CreateFixedCapacity(mesh));
        var m = _parts[0];
        // The arrays were allocated for capacity vertices, so used must not exceed it; normals,
        // colours and UVs need at least used entries too.
        var used = mesh.UsedVertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uv = mesh.UV;
        for (var i = 0; i < used; i++)
        {
            var p = vertices[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            var n = normals[i];
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            var t = uv[i];
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
            var (r, g, b, a) = colors[i].ToBytes();
            m.Colors[i * 4] = r; m.Colors[i * 4 + 1] = g; m.Colors[i * 4 + 2] = b; m.Colors[i * 4 + 3] = a;
        }
        // With nothing used the uploads are skipped, but the triangle count below is still stored.
        if (used > 0)
        {
            // Sizes are in bytes and cover just the used prefix: 100 vertices send 1200 bytes of
            // positions, 800 of UVs and 400 of colours.
            UpdateMeshBuffer(m, PositionBuffer, m.Vertices, used * 3 * sizeof(float), 0);
            UpdateMeshBuffer(m, NormalBuffer, m.Normals, used * 3 * sizeof(float), 0);
            UpdateMeshBuffer(m, TexCoordBuffer, m.TexCoords, used * 2 * sizeof(float), 0);
            UpdateMeshBuffer(m, ColorBuffer, m.Colors, used * 4, 0);
        }
        m.TriangleCount = mesh.UsedIndexCount / 3;
        _parts[0] = m;
    }

    private static Raylib_cs.Mesh CreateFixedCapacity(EMesh mesh)
    {
        var capacity = mesh.Vertices.Length;
        var triangles = mesh.Triangles;
        var m = new Raylib_cs.Mesh { VertexCount = capacity, TriangleCount = triangles.Length / 3 };
        m.Vertices = (float*)MemAlloc((uint)(capacity * 3 * sizeof(float)));
        m.Normals = (float*)MemAlloc((uint)(capacity * 3 * sizeof(float)));
        m.TexCoords = (float*)MemAlloc((uint)(capacity * 2 * sizeof(float)));
        m.Colors = (byte*)MemAlloc((uint)(capacity * 4));
        m.Indices = (ushort*)MemAlloc((uint)(triangles.Length * sizeof(ushort)));
        // Clamping comes before the cast, which would otherwise wrap a bad index: with a capacity
        // of 1000, -1 becomes 0 and 70000 becomes 999.
        for (var i = 0; i < triangles.Length; i++) m.Indices[i] = (ushort)Math.Clamp(triangles[i], 0, capacity - 1);
        UploadMesh(ref m, true);
        return m;
    }
}
