using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The particle systems of one view gathered by texture, so that all of them draw in one batch per texture (in
/// practice one or two) instead of one each. Only systems whose material needs nothing but its colour and texture
/// join: unlit, alpha-blended, untransformed texture; the material's colour goes into the vertex colour.
/// </summary>
internal sealed class ParticleBatches
{
    /// <summary>The batch's own uniforms: white, so the vertex colours carry each system's tint.</summary>
    public static readonly Engine.Rendering.Material Shared = new("Particle batch") { Unlit = true, Transparent = true, DoubleSided = true };

    private readonly List<Bucket> _buckets = new();
    private int _used;

    private sealed class Bucket
    {
        public Texture2D Texture;
        public readonly List<ParticleSystem> Systems = new(64);
    }

    public static bool Joins(ParticleSystem ps)
    {
        var m = ps.Material;
        return m.Unlit && !m.Additive && m.DepthOffset == 0f && m.TextureScale == Vector2.One && m.TextureOffset == Vector2.Zero;
    }

    /// <summary>Adds a system; systems added far to near draw far to near within their batch.</summary>
    public void Add(ParticleSystem ps, Texture2D texture)
    {
        for (var i = 0; i < _used; i++)
        {
            if (_buckets[i].Texture.Id != texture.Id) continue;
            _buckets[i].Systems.Add(ps);
            return;
        }
        if (_used == _buckets.Count) _buckets.Add(new Bucket());
        var bucket = _buckets[_used++];
        bucket.Texture = texture;
        bucket.Systems.Add(ps);
    }

    public int Count => _used;
    public Texture2D TextureAt(int i) => _buckets[i].Texture;
    public List<ParticleSystem> SystemsAt(int i) => _buckets[i].Systems;

    public void Clear()
    {
        for (var i = 0; i < _used; i++) _buckets[i].Systems.Clear();
        _used = 0;
    }
}
