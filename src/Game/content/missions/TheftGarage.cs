using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>What <see cref="TheftGarage.Build"/> made.</summary>
public sealed record TheftGarageParts(TransformAnimator Door, GameObject Barrier, GameObject Garage);

/// <summary>
/// The thefts' delivery garage in the plan's building: a roller door that rises on "up", the barrier across the
/// opening while it is shut, and the sell trigger inside (the manager's garage, hidden until the car is taken).
/// </summary>
public static class TheftGarage
{
    public const string PanelName = "Door Panel";
    public const float Width = 6f;
    public const float Height = 4.5f;

    private static readonly Material Slats = new("garage door", Color.FromHex("#8c939a"));
    private static readonly Material Stripe = new("garage door stripe", Color.FromHex("#d6a21e"));
    private static readonly Material Mark = new("garage floor mark", Color.FromHex("#e0c341")) { Emission = 0.35f };

    public static TheftGarageParts Build(Scene scene, Transform door, Transform inside)
    {
        var root = new GameObject(scene, "Theft Garage Door");
        root.Transform.SetPositionAndRotation(door.Position, door.Rotation);
        var panel = new GameObject(PanelName, root.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, Height / 2f, 0f);
        Box(panel.Transform, Vector3.Zero, new Vector3(Width, Height, 0.15f), Slats);
        for (var i = 1; i < 6; i++)
            Box(panel.Transform, new Vector3(0f, -Height / 2f + i * 0.75f, -0.09f), new Vector3(Width, 0.06f, 0.04f), Slats);
        Box(panel.Transform, new Vector3(0f, -Height / 2f + 0.3f, -0.09f), new Vector3(Width, 0.2f, 0.04f), Stripe);
        var animator = root.Add<TransformAnimator>(a => a.Controller = Controller());
        var sound = root.Add<AudioSource>(s =>
        {
            s.Clip = SoundLibrary.Shared["garage_door"];
            s.SpatialBlend = 1f;
            s.MaxDistance = 60f;
        });
        root.Add<DoorSound>(d =>
        {
            d.door = animator;
            d.source = sound;
        });

        // Just inside the door line, so the door's own point stays on open ground.
        var barrier = new GameObject("Gate Barrier", root.Transform);
        barrier.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        barrier.Add<BoxCollider>(b =>
        {
            b.Size = new Vector3(Width, Height, 0.4f);
            b.Center = new Vector3(0f, Height / 2f, 0f);
        });

        var garage = new GameObject(scene, "Theft Garage") { Layer = GameLayers.Triggers };
        garage.Transform.SetPositionAndRotation(inside.Position, inside.Rotation);
        garage.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(Width, 3f, 6f);
            b.Center = new Vector3(0f, 1.5f, 0f);
        });
        garage.Add<MisTheftSellTrig>();
        Box(garage.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(Width - 1f, 0.03f, 0.2f), Mark);
        Box(garage.Transform, new Vector3(0f, 0.02f, 2.5f), new Vector3(Width - 1f, 0.03f, 0.2f), Mark);
        garage.SetActive(false);
        return new TheftGarageParts(animator, barrier, garage);
    }

    /// <summary>The gate trigger in front of the door, for the record at <paramref name="id"/> of its kind's list.</summary>
    public static GameObject Gate(GameObject point, int id)
    {
        point.Layer = GameLayers.Triggers;
        point.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(Width, 3f, 8f);
            b.Center = new Vector3(0f, 1.5f, 0f);
        });
        point.Add<MisTheftGateTrig>(g => g.ID = id);
        point.SetActive(false);
        return point;
    }

    /// <summary>Shut, and open: the panel rolls up into the lintel in two seconds.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("garage door").AddBool("up");
        var layer = c.AddLayer("Base");
        var shut = layer.AddState("Shut", new TransformClip("shut", 2f).Ramp(TransformProperty.PositionY, PanelName, 0f, 0f));
        var open = layer.AddState("Open", new TransformClip("open", 2f).Ramp(TransformProperty.PositionY, PanelName, 0f, Height - 0.3f));
        shut.AddTransition("Open", 0.2f).When("up");
        open.AddTransition("Shut", 1.5f).WhenNot("up");
        return c;
    }

    private static void Box(Transform parent, Vector3 at, Vector3 size, Material material) =>
        Vehicles.VehicleLayout.Box(parent, "Part", at, size, material);
}
