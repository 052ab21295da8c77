using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using EColor = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A scene's static mesh renderers merged by map chunk, layer and material into a few GPU meshes (a scene service,
/// dropped with the scene). Chunks are rebuilt when their members change. Chunks are small, so a view leaves out
/// what is behind it or beyond its cull distance. A renderer much wider than a chunk (a ground slab, a sea floor)
/// gets a chunk of its own, so that it does not stretch the bounds of the chunk it sits in.
/// </summary>
internal sealed class StaticChunks : IDisposable
{
    public const float ChunkSize = 64f;
    private const float OversizedSize = 2f * ChunkSize;

    private readonly Dictionary<(int X, int Z, int Layer, Material Material), Chunk> _chunks = new();
    private readonly Dictionary<Renderer, Chunk> _oversized = new();
    private readonly Dictionary<Renderer, Chunk> _membership = new();
    private readonly List<Chunk> _dirty = new();
    private readonly List<Chunk> _all = new();

    internal sealed class Chunk
    {
        public Chunk(int layer, Material material, bool oversized)
        {
            Layer = layer;
            Material = material;
            Oversized = oversized;
        }

        public readonly int Layer;
        public readonly Material Material;
        /// <summary>Holds one renderer wider than a chunk.</summary>
        public readonly bool Oversized;
        public readonly List<MeshRenderer> Members = new();
        public readonly GpuMesh Gpu = new();
        public Bounds Bounds;
        public bool Dirty;
        public bool CastShadows;
    }

    public List<Chunk> All => _all;

    /// <summary>Takes the world's queued static changes and rebuilds the chunks they touch.</summary>
    public void Sync(RenderWorld world)
    {
        var changes = world.StaticChanges;
        if (changes.Count == 0) return;
        foreach (var r in changes)
        {
            if (_membership.Remove(r, out var old))
            {
                old.Members.Remove((MeshRenderer)r);
                MarkDirty(old);
            }
            if (r is MeshRenderer { IsStatic: true, Mesh: not null } mr && world.Contains(r))
            {
                var chunk = ChunkFor(mr);
                chunk.Members.Add(mr);
                _membership[r] = chunk;
                MarkDirty(chunk);
            }
        }
        changes.Clear();
        foreach (var chunk in _dirty) Rebuild(chunk);
        _dirty.Clear();
    }

    private Chunk ChunkFor(MeshRenderer r)
    {
        var b = r.Bounds;
        var layer = r.GameObject.Layer;
        if (b.Size.X > OversizedSize || b.Size.Z > OversizedSize)
        {
            if (_oversized.TryGetValue(r, out var own) && own.Layer == layer && own.Material == r.Material) return own;
            if (own != null) Drop(own);
            own = new Chunk(layer, r.Material, oversized: true);
            _oversized[r] = own;
            _all.Add(own);
            return own;
        }
        var c = b.Center;
        var key = ((int)MathF.Floor(c.X / ChunkSize), (int)MathF.Floor(c.Z / ChunkSize), layer, r.Material);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new Chunk(layer, r.Material, oversized: false);
            _chunks[key] = chunk;
            _all.Add(chunk);
        }
        return chunk;
    }

    private void Drop(Chunk chunk)
    {
        _all.Remove(chunk);
        _dirty.Remove(chunk);
        chunk.Gpu.Dispose();
    }

    /// <summary>Whether the renderer is drawn as part of a chunk.</summary>
    public bool IsMerged(Renderer r) => _membership.ContainsKey(r);

    private void MarkDirty(Chunk chunk)
    {
        if (chunk.Dirty) return;
        chunk.Dirty = true;
        _dirty.Add(chunk);
    }

    /// <summary>
    /// Merges the members, taller ones first: seen from the street, what stands high hides what lies low, and the
    /// depth test then spares the shading of the hidden ground.
    /// </summary>
    private static void Rebuild(Chunk chunk)
    {
        chunk.Dirty = false;
        chunk.Members.Sort(TallerFirst);
        int vertexCount = 0, indexCount = 0;
        foreach (var r in chunk.Members)
        {
            vertexCount += r.Mesh!.VertexCount;
            indexCount += r.Mesh.TriangleCount * 3;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new EColor[vertexCount];
        var uv = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        var bounds = default(Bounds);
        var first = true;
        chunk.CastShadows = false;
        foreach (var r in chunk.Members)
        {
            var mesh = r.Mesh!;
            var m = r.Transform.LocalToWorld;
            Matrix4x4.Invert(m, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            var baseVertex = v;
            var src = mesh.Vertices;
            for (var i = 0; i < src.Length; i++, v++)
            {
                vertices[v] = Vector3.Transform(src[i], m);
                normals[v] = mesh.HasNormals ? MathX.NormalizeSafe(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
                colors[v] = mesh.HasColors ? mesh.Colors[i] : EColor.White;
                uv[v] = mesh.HasUV ? mesh.UV[i] : Vector2.Zero;
            }
            var tris = mesh.Triangles;
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                triangles[t++] = tris[i] + baseVertex;
                triangles[t++] = tris[i + 1] + baseVertex;
                triangles[t++] = tris[i + 2] + baseVertex;
            }
            var b = r.Bounds;
            if (first) { bounds = b; first = false; }
            else bounds.Encapsulate(b);
            chunk.CastShadows |= r.CastShadows;
        }
        chunk.Bounds = bounds;
        chunk.Gpu.Build(vertices, normals, colors, uv, triangles, t / 3);
    }

    private static readonly Comparison<MeshRenderer> TallerFirst = static (a, b) => b.Bounds.Max.Y.CompareTo(a.Bounds.Max.Y);

    public void Dispose()
    {
        foreach (var c in _all) c.Gpu.Dispose();
        _all.Clear();
        _chunks.Clear();
        _oversized.Clear();
        _membership.Clear();
    }
}
