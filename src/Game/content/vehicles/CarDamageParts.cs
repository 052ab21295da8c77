using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// What the AI driving and the damage of a car use: the feeler point at the front bumper and the feeler reaches, the
/// horn, the engine smoke shown when badly damaged, and the charred wreck it leaves.
/// </summary>
public static class CarDamageParts
{
    /// <summary>Feeler point height: above kerbs, at bumper level of other cars.</summary>
    private const float FeelerHeight = 0.55f;

    /// <summary>The rear feeler reaches this far behind the tail.</summary>
    private const float RearReachBehind = 1f;

    public static void Fit(GameObject root, CarParts parts)
    {
        var m = parts.Model;
        var v = root.GetComponent<AIVehicle>()!;
        v.raycastPoint = VehicleLayout.Node(root.Transform, "RaycastPoint", new Vector3(0f, FeelerHeight, m.Body.Z / 2f + 0.1f));
        // From the front point back past the tail.
        v.rayCastBackLentgh = m.Body.Z + 0.1f + RearReachBehind;
        v.layerMask = Engine.Physics.Physics.Mask(GameLayers.Default, GameLayers.Props, GameLayers.People, GameLayers.Friends, GameLayers.Vehicles);
        v.policeLayerMask = Engine.Physics.Physics.Mask(GameLayers.Default, GameLayers.Props, GameLayers.Vehicles);
        v.health = v.mHealth = 1000f;
        v.horn = root.GetComponent<VehicleControl>()!.carSounds.horn;
        v.smokeParticle = Smoke(root, new Vector3(0f, m.Clearance + m.Body.Y, m.Body.Z / 2f - 0.6f));
        v.destrBody = CarWreck.Name;
    }

    /// <summary>Dark smoke rising from the bonnet, off until the damage shows it; the wreck carries it burning.</summary>
    internal static GameObject Smoke(GameObject root, Vector3 at, bool burning = false)
    {
        var smoke = new GameObject("EngineSmoke", root.Transform);
        smoke.Transform.LocalPosition = at;
        smoke.Transform.LocalRotation = MathX.FromEuler(-90f, 0f, 0f);
        smoke.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 18f;
            p.Lifetime = 2.2f;
            p.StartSpeed = 1.4f;
            p.StartSize = 0.6f;
            p.EndSizeFactor = 3.5f;
            p.ConeAngle = 18f;
            p.Radius = 0.25f;
            p.GravityModifier = -0.02f;
            p.StartColor = new Color(0.22f, 0.22f, 0.22f, 0.8f);
            p.LifeColorEnd = new Color(0.4f, 0.4f, 0.4f, 0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
            p.MaxParticles = 60;
        });
        smoke.SetActive(burning);
        return smoke;
    }
}
