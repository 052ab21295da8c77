/*
 * Fits a built car with the lamps, sounds, steering wheel, camera distances and particle effects
 * that its VehicleControl then refers to. Fit is the entry point: it applies the tuning, then
 * creates each piece through the helpers and stores the result in the control's settings. Source,
 * Exhaust and RegisterTyreSmoke also serve BikeEquipment, so a change to them reaches motorbikes
 * too. Tyre smoke is passed on by template name, while lamps, sounds and flames are passed as live
 * components.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// What the car model drives on a built car: brake and reverse lamps, the steering wheel, the engine, crash, horn and
/// boost sounds, the street's tyre sounds and dust, the tyre smoke template and the two exhaust flames, and the
/// model's tuning.
/// </summary>
public static class CarEquipment
{
    /// <summary>Tyre smoke and dust template made once per wheel when the car is set up.</summary>
    public const string TyreSmoke = "TyreSmoke";

    /// <summary>
    /// These materials are static and shared by the cars' lamps, so altering one changes the lenses
    /// of other cars as well.
    /// </summary>
    private static readonly Material[] BrakeLens = LampGlow.Levels("brake lens", new Color(1f, 0.08f, 0.05f), 4);
    private static readonly Material[] ReverseLens = LampGlow.Levels("reverse lens", new Color(1f, 0.97f, 0.9f), 4);
    private static readonly Material SteeringWheel = new("steering wheel", Color.FromHex("#1d1d1f"));
    private static readonly Material Pipe = new("exhaust pipe", Color.FromHex("#4a4c50"));

    /// <summary>
    /// Needs a VehicleControl on the root, the four named lamp nodes under parts.Lamps and at least
    /// one hitGround entry before it runs.
    /// </summary>
    public static void Fit(GameObject root, CarParts parts)
    {
        var control = root.GetComponent<VehicleControl>()!;
        var m = parts.Model;
        // A repainted model takes the tuning of the model it repaints; others look it up by their
        // own name.
        CarTuning.For(m.Repaints ?? m.Name).Apply(control, parts);
        RegisterTyreSmoke(root.Scene.Runtime.Templates);

        control.carLights.brakeLights = [Lamp(parts.Lamps, "BrakeLightLeft", BrakeLens, new Color(1f, 0.1f, 0.05f)),
            Lamp(parts.Lamps, "BrakeLightRight", BrakeLens, new Color(1f, 0.1f, 0.05f))];
        control.carLights.reverseLights = [Lamp(parts.Lamps, "ReverseLightLeft", ReverseLens, new Color(1f, 0.95f, 0.85f)),
            Lamp(parts.Lamps, "ReverseLightRight", ReverseLens, new Color(1f, 0.95f, 0.85f))];
        control.carSetting.carSteer = Steering(root, m);

        var sounds = control.carSounds;
        var library = SoundLibrary.Shared;
        sounds.IdleEngine = Source(root, library["engine_car"], loop: true, maxDistance: 40f, play: true);
        sounds.crash = Source(root, library["crash"], loop: false, maxDistance: 50f);
        sounds.horn = Source(root, library["horn"], loop: false, maxDistance: 60f);
        sounds.nitro = Source(root, library["nitro"], loop: true, maxDistance: 40f);
        // Starts silent, so the boost is not heard until something raises the volume.
        sounds.nitro.Volume = 0f;

        var street = control.carSetting.hitGround[0];
        street.tag = "street";
        street.brakeSound = library["skid"];
        street.groundSound = library["tyre_roll"];
        street.brakeColor = new Color(0.86f, 0.82f, 0.74f, 0.85f);
        control.carParticles.brakeParticlePerfab = TyreSmoke;

        // Takes the longer of the body and the wheelbase plus 1, so a short body on wide-set axles
        // still gets enough camera distance. A 4.0 body with axles at 1.8 and 1.7 gives 4.5, hence
        // a distance of 6.5.
        var length = MathF.Max(m.Body.Z, m.FrontAxle + m.RearAxle + 1f);
        root.Add<CarCameraConfig>(c =>
        {
            c.distance = length + 2f;
            c.height = parts.Roof * 0.6f + 0.4f;
            c.angle = 8f;
        });

        // Places the pipes 0.08 behind the body's rear face: a body 5.0 long gives -2.58.
        var tail = -m.Body.Z / 2f - 0.08f;
        control.carParticles.shiftParticle1 = Exhaust(root, new Vector3(-0.45f, m.Clearance + 0.05f, tail));
        control.carParticles.shiftParticle2 = Exhaust(root, new Vector3(-0.25f, m.Clearance + 0.05f, tail));
    }

    public static void RegisterTyreSmoke(TemplateRegistry templates)
    {
        // Cars and bikes both call this while being built, so only the first call registers the
        // template.
        if (!templates.Contains(TyreSmoke)) templates.Register(TyreSmoke, BuildTyreSmoke);
    }

    private static Light Lamp(Transform lamps, string node, Material[] lens, Color color)
    {
        // The node must already exist under this exact name, since the result is used without a
        // null check.
        var at = lamps.Find(node)!;
        var light = at.GameObject.Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Range = 5f;
            // Light and lens both begin dark, at zero intensity and the first level; LampGlow is
            // given the two together with the remaining levels.
            l.Intensity = 0f;
            l.Shadows = false;
        });
        var mesh = VehicleLayout.Box(at, "Lens", new Vector3(0f, 0f, 0.03f), new Vector3(0.26f, 0.08f, 0.03f), lens[0]);
        mesh.CastShadows = false;
        at.GameObject.Add<LampGlow>(g =>
        {
            g.lamp = light;
            g.lens = mesh;
            g.levels = lens;
        });
        return light;
    }

    /// <summary>A wheel before the driver's seat, its face along its own z axis, which it turns about.</summary>
    private static Transform Steering(GameObject root, CarModel m)
    {
        // Sits half a metre in from the left side of the body: a width of 2.1 gives x = -0.55.
        var x = -(m.Body.X / 2f - 0.5f);
        var hub = VehicleLayout.Node(root.Transform, "SteeringWheel", new Vector3(x, m.SeatHeight + 0.45f, m.SeatAhead + 0.5f));
        hub.LocalRotation = MathX.FromEuler(25f, 0f, 0f);
        var rim = VehicleLayout.Part(hub, "Rim", Mesh.Cylinder, Vector3.Zero, new Vector3(0.38f, 0.03f, 0.38f), SteeringWheel);
        // The cylinder's axis is turned from Y onto the hub's Z, so spinning the hub about Z turns
        // the rim in its own plane. The tilt stays on the hub and the quarter turn on the rim;
        // merging them would change the steering axis.
        rim.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        VehicleLayout.Box(hub, "Spoke", new Vector3(0f, 0f, -0.02f), new Vector3(0.34f, 0.04f, 0.02f), SteeringWheel);
        return hub;
    }

    /// <summary>
    /// Adds a new AudioSource to the root on each call, so sounds with different clips can overlap.
    /// It is fully positional and routed to the SFX mixer group.
    /// </summary>
    internal static AudioSource Source(GameObject root, AudioClip clip, bool loop, float maxDistance, bool play = false)
    {
        var group = root.Scene.Runtime.GetSystem<AudioSystem>().Mixer.FindGroup("SFX");
        return root.Add<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = loop;
            a.PlayOnStart = play;
            a.SpatialBlend = 1f;
            a.MinDistance = 3f;
            a.MaxDistance = maxDistance;
            a.OutputGroup = group;
        });
    }

    /// <summary>A flame out of an exhaust pipe, burning only while the boost feeds its emission.</summary>
    internal static ParticleSystem Exhaust(GameObject root, Vector3 at) => Exhaust(root.Transform, at);

    /// <summary>
    /// Takes any parent, so a bike can hang its exhaust on the leaning body; the position is in
    /// that parent's frame.
    /// </summary>
    internal static ParticleSystem Exhaust(Transform parent, Vector3 at)
    {
        var pipe = VehicleLayout.Part(parent, "Exhaust", Mesh.Cylinder, at, new Vector3(0.07f, 0.12f, 0.07f), Pipe);
        pipe.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        var flame = new GameObject("ExhaustFlame", parent);
        flame.Transform.LocalPosition = at + new Vector3(0f, 0f, -0.06f);
        // Particles leave along local +Z, so the half turn sends the flame backwards.
        flame.Transform.LocalRotation = MathX.FromEuler(0f, 180f, 0f);
        return flame.Add<ParticleSystem>(p =>
        {
            // The system may be running, but at rate zero it emits nothing until the rate is
            // raised.
            p.EmissionRate = 0f;
            p.Lifetime = 0.16f;
            p.StartSpeed = 9f;
            p.StartSize = 0.7f;
            p.EndSizeFactor = 0.4f;
            p.ConeAngle = 6f;
            p.Radius = 0.03f;
            p.StartColor = new Color(1f, 0.6f, 0.2f);
            p.LifeColorStart = new Color(0.7f, 0.8f, 1f);
            p.LifeColorEnd = new Color(1f, 0.35f, 0.05f, 0.2f);
            // Local space keeps the short flame attached to the pipe at speed, whereas tyre smoke
            // uses world space and stays behind.
            p.SimulationSpace = SimulationSpace.Local;
            p.CastShadows = false;
            p.MaxParticles = 60;
        });
    }

    /// <summary>Grey-brown puffs that rise and spread behind a sliding tyre; the car model starts and stops them.</summary>
    private static void BuildTyreSmoke(GameObject root)
    {
        var puffs = new GameObject("Smoke", root.Transform);
        puffs.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        // Points the emission cone upwards; the slightly negative gravity below keeps the puffs
        // rising.
        puffs.Transform.LocalRotation = MathX.FromEuler(-90f, 0f, 0f);
        puffs.Add<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.EmissionRate = 40f;
            p.Lifetime = 1.6f;
            p.StartSpeed = 0.8f;
            p.StartSize = 0.7f;
            p.EndSizeFactor = 4f;
            p.ConeAngle = 40f;
            p.Radius = 0.2f;
            p.GravityModifier = -0.03f;
            p.LifeColorEnd = Color.White.WithAlpha(0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
            // At 40 puffs a second living 1.6 seconds, about 64 are alive at once, which fits
            // under this cap. Raising the rate or lifetime needs a higher cap.
            p.MaxParticles = 80;
        });
    }
}
