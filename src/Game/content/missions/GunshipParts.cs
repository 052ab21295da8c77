using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Effects;

namespace Ostrel.Content.Missions;

/// <summary>
/// The gunship's weapons and effects: the tracer guns, the explosion bursts on its body, the rocket (one particle
/// trailing smoke) and the red ring that marks where the rocket goes.
/// </summary>
public static class GunshipParts
{
    public const string Rocket = "GunshipRocket";
    public const string Marker = "GunshipMarker";

    public static readonly Material RocketPaint = new("gunship rocket", Color.FromHex("#c23a22"));

    /// <summary>What the tracers and the rocket stop on: everything but vehicles, triggers, handles and the hero's sight.</summary>
    private static readonly int ShotMask = (int)(Engine.Physics.Physics.AllLayers & ~(uint)(GameLayers.Mask(GameLayers.Vehicles)
        | GameLayers.Mask(GameLayers.Triggers) | GameLayers.Mask(GameLayers.Handles) | GameLayers.Mask(GameLayers.HeroSight)));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Rocket)) templates.Register(Rocket, BuildRocket);
        if (!templates.Contains(Marker)) templates.Register(Marker, BuildMarker);
    }

    /// <summary>A gun pod's tracer stream along its forward axis, off until the burst; each tracer that reaches the hero hurts him.</summary>
    public static ParticleSystem Gun(Transform parent, float side, Vector3 at)
    {
        var gun = new GameObject(side < 0f ? "Gun Left" : "Gun Right", parent);
        gun.Transform.LocalPosition = at;
        gun.Add<Minigun>();
        return gun.Add<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.Loop = true;
            p.EmissionRate = 14f;
            p.Lifetime = 1.2f;
            p.StartSpeed = 110f;
            p.StartSize = 0.35f;
            p.ConeAngle = 2.5f;
            p.Radius = 0.05f;
            p.StartColor = new Color(1f, 0.86f, 0.45f);
            p.LifeColorEnd = new Color(1f, 0.6f, 0.2f, 0.6f);
            p.SimulationSpace = SimulationSpace.World;
            p.Collision = true;
            p.CollidesWith = ShotMask;
            p.CastShadows = false;
            p.MaxParticles = 40;
        });
    }

    /// <summary>One explosion on the body, fired by <see cref="ParticleSystem.Play"/>.</summary>
    public static ParticleSystem Blast(Transform parent, Vector3 at)
    {
        var node = new GameObject("Blast", parent);
        node.Transform.LocalPosition = at;
        var fire = EffectParts.Burst(node, "Fire", 22, p =>
        {
            p.PlayOnEnable = false;
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 4f;
            p.Radius = 0.6f;
            p.Lifetime = 0.7f;
            p.StartSize = 1.8f;
            p.EndSizeFactor = 2.2f;
            p.StartColor = new Color(1f, 0.74f, 0.28f);
            p.LifeColorEnd = new Color(0.35f, 0.3f, 0.28f, 0f);
            p.SimulationSpace = SimulationSpace.World;
        });
        return fire;
    }

    /// <summary>A rocket: one fast particle with its smoke trail; it explodes where it lands.</summary>
    private static void BuildRocket(GameObject root)
    {
        root.Add<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.1f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            p.Lifetime = 5f;
            p.StartSpeed = 40f;
            p.StartSize = 0.9f;
            p.ConeAngle = 0f;
            p.Radius = 0.01f;
            p.StartColor = new Color(1f, 0.8f, 0.4f);
            p.SimulationSpace = SimulationSpace.World;
            p.Collision = true;
            p.CollidesWith = ShotMask;
            p.CastShadows = false;
        });
        var trail = new GameObject("Trail", root.Transform);
        trail.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 45f;
            p.Lifetime = 1.6f;
            p.StartSpeed = 0.4f;
            p.StartSize = 0.8f;
            p.EndSizeFactor = 3f;
            p.ConeAngle = 60f;
            p.Radius = 0.1f;
            p.StartColor = new Color(0.75f, 0.74f, 0.72f, 0.7f);
            p.LifeColorEnd = new Color(0.6f, 0.6f, 0.6f, 0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
            p.MaxParticles = 90;
        });
        root.Add<RocketTrail>(t => t.trail = trail.Transform);
        root.Add<Ostrel.Rocket>(r => r.explosion = EffectTemplates.NameOf("Expl"));
    }

    /// <summary>A red ring lying flat, one metre across before the gunship scales it.</summary>
    private static void BuildMarker(GameObject root)
    {
        root.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Plane;
            r.Material = RingMaterial;
            r.CastShadows = false;
        });
    }

    private static Material? _ring;

    private static Material RingMaterial => _ring ??= new Material("gunship marker")
    {
        Unlit = true, Transparent = true, DoubleSided = true, Texture = RingTexture(),
    };

    private static Texture RingTexture()
    {
        const int size = 64;
        var t = new Texture(size, size, "gunship marker ring");
        var red = Color.FromHex("#ff2a1a");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            var ring = MathX.Clamp01(1f - MathF.Abs(r - 0.86f) / 0.1f);
            var cross = r < 0.12f ? 0.9f : 0f;
            t[x, y] = red.WithAlpha(MathF.Max(ring, cross) * 0.9f + (r < 0.9f ? 0.12f : 0f));
        }
        t.Apply();
        return t;
    }
}
