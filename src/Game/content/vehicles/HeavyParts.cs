using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>Parts the helicopter, the tank and the boat share: a looping sound, the damage smoke and the hidden wreck.</summary>
internal static class HeavyParts
{
    public static readonly Material Charred = new("charred metal", Color.FromHex("#1f1c1a"));
    public static readonly Material Rust = new("burnt paint", Color.FromHex("#4a2c1c"));
    public static readonly Material Glass = new("cockpit glass", Color.FromHex("#2a3d4f")) { Transparent = true };
    public static readonly Material Rubber = new("rubber", Color.FromHex("#1b1b1b"));
    public static readonly Material Steel = new("steel", Color.FromHex("#6d7175"));

    public static AudioSource Sound(GameObject on, string clip, bool loop, float maxDistance)
    {
        var group = on.Scene.Runtime.GetSystem<AudioSystem>().Mixer.FindGroup("SFX");
        return on.Add<AudioSource>(a =>
        {
            a.Clip = SoundLibrary.Shared[clip];
            a.Loop = loop;
            a.SpatialBlend = 1f;
            a.MinDistance = 4f;
            a.MaxDistance = maxDistance;
            a.OutputGroup = group;
        });
    }

    /// <summary>Thick dark smoke rising from <paramref name="at"/>, hidden until the damage shows it.</summary>
    public static GameObject Smoke(Transform parent, Vector3 at, float size)
    {
        var smoke = new GameObject("Smoke", parent);
        smoke.Transform.LocalPosition = at;
        smoke.Transform.LocalRotation = MathX.FromEuler(-90f, 0f, 0f);
        smoke.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 14f;
            p.Lifetime = 3f;
            p.StartSpeed = 2.2f;
            p.StartSize = size;
            p.EndSizeFactor = 3.5f;
            p.ConeAngle = 18f;
            p.Radius = size * 0.3f;
            p.GravityModifier = -0.05f;
            p.StartColor = new Color(0.16f, 0.15f, 0.14f, 0.85f);
            p.LifeColorEnd = new Color(0.4f, 0.4f, 0.4f, 0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
            p.MaxParticles = 70;
        });
        smoke.SetActive(false);
        return smoke;
    }

    /// <summary>
    /// The burnt-out hull, hidden under the vehicle: its own body and a collider on the layout (a direct child of the
    /// root), its pieces given as (centre, size) boxes.
    /// </summary>
    public static GameObject Wreck(GameObject root, float mass, Vector3 colliderCenter, Vector3 colliderSize, params (Vector3 At, Vector3 Size)[] pieces)
    {
        var wreck = new GameObject("Wreck", root.Transform) { Layer = GameLayers.Vehicles, Tag = Tags.Vehicle };
        wreck.Add<RigidBody>(b =>
        {
            b.Mass = mass;
            b.AngularDrag = 1f;
        });
        wreck.Add<BoxCollider>(c =>
        {
            c.Center = colliderCenter;
            c.Size = colliderSize;
        });
        for (var i = 0; i < pieces.Length; i++)
            VehicleLayout.Box(wreck.Transform, "Piece", pieces[i].At, pieces[i].Size, i % 2 == 0 ? Charred : Rust);
        wreck.SetActive(false);
        return wreck;
    }
}
