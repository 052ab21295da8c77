/*
 * Places a cash machine at each of the plan's spots that the map can resolve. The root carries the
 * hit box, sound source and ATM script; under it hang an intact model, a hidden wrecked one, a
 * trigger box in front and two drop points. The parts are made first and then handed to the ATM,
 * and the trigger gets its reference last, once the ATM exists.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.City;
using Ostrel.Content.Pickups;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>The plan's cash machines: an intact and a wrecked model, the hit box, the walk-up trigger in front and the drop spots.</summary>
public static class CashMachines
{
    public const float Health = 150f;

    private static readonly Material Case = new("cash machine", Color.FromHex("#3d566e"));
    private static readonly Material Screen = new("cash machine screen", Color.FromHex("#6fe3ff")) { Emission = 0.9f };
    private static readonly Material Slot = new("cash machine slot", Color.FromHex("#1a1d21"));
    private static readonly Material Scorched = new("wrecked cash machine", Color.FromHex("#2a2622"));
    private static readonly Material Dead = new("dead screen", Color.FromHex("#111111"));

    public static void Build(Scene scene, CityPlan plan, CityMap map)
    {
        // The id is the index in the plan, so a spot without a map point is skipped and leaves a
        // gap: with the second of three missing, the ids are 0 and 2.
        for (var i = 0; i < plan.Atms.Count; i++)
            if (map.Point(plan.Atms[i]) is { } at) Build(scene, i, at);
    }

    /// <summary>
    /// Takes position and rotation from the given point. The screen, trigger and drops all lie
    /// toward local +Z, so that axis has to face the side people walk up from.
    /// </summary>
    public static ATM Build(Scene scene, int id, Transform at)
    {
        var templates = scene.Runtime.Templates;
        // The ATM knows its money only by template name, so the template is registered here before
        // any machine can ask for it.
        if (!templates.Contains(MoneyPickupTemplate.Name)) templates.Register(MoneyPickupTemplate.Name, MoneyPickupTemplate.Build);
        var root = new GameObject(scene, $"ATM {id}") { Layer = GameLayers.Vehicles };
        root.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        root.Add<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.9f, 1.9f, 0.7f);
            c.Center = new Vector3(0f, 0.95f, 0f);
        });
        root.Add<VehicleHit>();
        root.Add<AudioSource>(a => a.SpatialBlend = 1f);

        var intact = new GameObject(scene, "Intact", root.Transform);
        VehicleLayout.Box(intact.Transform, "Case", new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 1.9f, 0.7f), Case);
        // Centred at 0.36 and 0.03 deep, it stands 2.5 cm proud of the case front at 0.35 and does
        // not flicker against it.
        VehicleLayout.Box(intact.Transform, "Screen", new Vector3(0f, 1.35f, 0.36f), new Vector3(0.5f, 0.35f, 0.03f), Screen);
        VehicleLayout.Box(intact.Transform, "Slot", new Vector3(0f, 0.95f, 0.36f), new Vector3(0.4f, 0.06f, 0.03f), Slot);
        var wreck = new GameObject(scene, "Wrecked", root.Transform);
        wreck.Transform.LocalRotation = MathX.FromEuler(8f, 0f, -6f);
        VehicleLayout.Box(wreck.Transform, "Case", new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 1.6f, 0.7f), Scorched);
        VehicleLayout.Box(wreck.Transform, "Screen", new Vector3(0.05f, 1.1f, 0.36f), new Vector3(0.5f, 0.3f, 0.03f), Dead);
        // Only the intact model shows at first; the ATM holds both.
        wreck.SetActive(false);

        var walkUp = new GameObject(scene, "Walk-up", root.Transform) { Layer = GameLayers.Triggers };
        // The trigger is 1.2 deep, so it covers 0.5 to 1.7 m out and leaves a 0.15 m gap to the
        // case.
        walkUp.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        walkUp.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.4f, 2f, 1.2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        var drops = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            drops[i] = new GameObject(scene, $"Drop {i + 1}", root.Transform).Transform;
            // One drop to each side, 1.4 m out, which lies within the trigger's floor area.
            drops[i].LocalPosition = new Vector3(i == 0 ? -0.6f : 0.6f, 0.4f, 1.4f);
        }
        var sounds = SoundLibrary.Shared;
        var atm = root.Add<ATM>(a =>
        {
            a.ID = id;
            a.atm = intact;
            a.brokenATM = wreck;
            a.pos_1 = drops[0];
            a.pos_2 = drops[1];
            a.crash = sounds["crash"];
            a.electro = sounds["electro"];
            a.item = MoneyPickupTemplate.Name;
            a.hp = Health;
        });
        walkUp.Add<ATMTrigger>(t => t.atm = atm);
        return atm;
    }
}
