using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>The pieces effect templates are made of: one-burst particle layers, flashes and sounds.</summary>
internal static class EffectParts
{
    /// <summary>Cone emitters point along this: straight up.</summary>
    public static readonly Quaternion Up = MathX.FromEuler(-90f, 0f, 0f);

    private static Material? _chunk;

    /// <summary>Hard-edged square particles (splinters, paper, grit) instead of soft puffs.</summary>
    public static Material Chunk => _chunk ??= new Material("Effect chunk")
    {
        Unlit = true, Transparent = true, DoubleSided = true, Texture = Square(),
    };

    /// <summary>A particle layer that fires one burst when its object is switched on and leaves its particles in the world.</summary>
    public static ParticleSystem Burst(GameObject root, string name, int count, Action<ParticleSystem> setup, Quaternion? facing = null)
    {
        var layer = new GameObject(name, root.Transform);
        if (facing is { } q) layer.Transform.LocalRotation = q;
        return layer.Add<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.1f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.SimulationSpace = SimulationSpace.World;
            p.LifeColorEnd = Color.White.WithAlpha(0f);
            p.CastShadows = false;
            setup(p);
        });
    }

    /// <summary>A point light that flares up on activation and dies away.</summary>
    public static void Flash(GameObject root, Color color, float range, float peak, float duration)
    {
        var light = new GameObject("Flash", root.Transform).Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Range = range;
            l.Intensity = 0f;
            l.Shadows = false;
        });
        root.Add<LightFlash>(f =>
        {
            f.flash = light;
            f.peak = peak;
            f.duration = duration;
        });
    }

    /// <summary>A positional sound that plays each time the effect is switched on.</summary>
    public static void Sound(GameObject root, string clip, float maxDistance)
    {
        var group = root.Scene.Runtime.GetSystem<AudioSystem>().Mixer.FindGroup("SFX");
        root.Add<AudioSource>(s =>
        {
            s.Clip = SoundLibrary.Shared[clip];
            s.PlayOnStart = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 3f;
            s.MaxDistance = maxDistance;
            s.OutputGroup = group;
        });
    }

    public static void Lifetime(GameObject root, float seconds) => root.Add<Deactivating>(d => d.lifetime = seconds);

    private static Texture Square()
    {
        const int size = 8;
        var t = new Texture(size, size, "effect chunk");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            t[x, y] = x is 0 or size - 1 || y is 0 or size - 1 ? Color.White.WithAlpha(0.6f) : Color.White;
        t.PointFilter = true;
        t.Apply();
        return t;
    }
}
