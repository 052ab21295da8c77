using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// What the motorbike model and the AI riding drive on a built bike: the engine, horn, crash and boost sounds, the
/// street's tyre sounds and smoke, the exhaust flame, the AI throttle and feelers, the damage smoke and the wreck.
/// </summary>
public static class BikeEquipment
{
    /// <summary>The throttle AI riders ride at; the AI driving steers and brakes.</summary>
    public const float RiderThrottle = 0.5f;

    public static void Fit(GameObject root, BikeControl control, BikeModel m, Transform body, Vector3 exhaust)
    {
        var library = SoundLibrary.Shared;
        var sounds = control.bikeSounds;
        sounds.IdleEngine = CarEquipment.Source(root, library[m.EngineClip], loop: true, maxDistance: 40f, play: true);
        sounds.crash = CarEquipment.Source(root, library["crash"], loop: false, maxDistance: 50f);
        sounds.horn = CarEquipment.Source(root, library["horn"], loop: false, maxDistance: 60f);
        sounds.nitro = CarEquipment.Source(root, library["nitro"], loop: true, maxDistance: 40f);
        sounds.nitro.Volume = 0f;

        var street = control.bikeSetting.hitGround[0];
        street.tag = "street";
        street.brakeSound = library["skid"];
        street.groundSound = library["tyre_roll"];
        street.brakeColor = new Color(0.86f, 0.82f, 0.74f, 0.85f);
        CarEquipment.RegisterTyreSmoke(root.Scene.Runtime.Templates);
        control.bikeParticles.brakeParticlePrefab = CarEquipment.TyreSmoke;
        control.bikeParticles.shiftParticle1 = CarEquipment.Exhaust(body, exhaust);

        var v = root.GetComponent<AIVehicle>()!;
        v.AIAccel = RiderThrottle;
        v.raycastPoint = VehicleLayout.Node(root.Transform, "RaycastPoint", new Vector3(0f, 0.6f, m.Axle + m.WheelRadius + 0.1f));
        v.rayCastBackLentgh = 2f * (m.Axle + m.WheelRadius) + 1.2f;
        v.layerMask = Engine.Physics.Physics.Mask(GameLayers.Default, GameLayers.Props, GameLayers.People, GameLayers.Friends, GameLayers.Vehicles);
        v.policeLayerMask = Engine.Physics.Physics.Mask(GameLayers.Default, GameLayers.Props, GameLayers.Vehicles);
        v.health = v.mHealth = 400f;
        v.horn = sounds.horn;
        v.smokeParticle = CarDamageParts.Smoke(root, new Vector3(0f, 0.7f, 0.1f));
        v.destrBody = BikeWreck.Name;
    }
}
