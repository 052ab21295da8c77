using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The sale garages of the plan: in each hall's opening a rolling door with its barrier, an entrance trigger in front
/// that reaches past the door, the sale trigger inside, the countdown over the door and the hero's spot outside.
/// </summary>
public static class SaleGarages
{
    public const float DoorWidth = 6f;
    public const float DoorHeight = 5.8f;

    /// <summary>Part of the curtain left showing when the door is fully up.</summary>
    private const float Rolled = 0.08f;
    private const string DoorName = "Door";

    private static readonly Material Curtain = new("garage door", Color.FromHex("#9aa3a8"));
    private static readonly Material Slat = new("garage door slat", Color.FromHex("#6f787d"));

    public static void Build(Scene scene, CityPlan plan, CityMap map, GameManager hub)
    {
        var countdowns = UIBuilder.Canvas(scene, "Garage countdowns", 1);
        var garages = new List<Transform>();
        foreach (var g in plan.Garages)
        {
            if (map.Point(g.Door) is not { } door || map.Point(g.Inside) is not { } inside) continue;
            garages.Add(Build(scene, countdowns, g.Id, door, inside, map.Point(g.Player)).Transform);
        }
        hub.garages = garages.ToArray();
    }

    /// <summary>A sale garage whose door stands at <paramref name="door"/>, facing into the hall.</summary>
    public static TheftTimer Build(Scene scene, Canvas countdowns, string id, Transform door, Transform inside, Transform? playerPos)
    {
        var root = new GameObject(scene, id + " sale");
        root.Transform.SetPositionAndRotation(door.Position, door.Rotation);
        var depth = Vector3.Dot(inside.Position - door.Position, door.Forward);

        var pivot = Child(root, DoorName, new Vector3(0f, DoorHeight, 0f), GameLayers.Default);
        VehicleLayout.Box(pivot.Transform, "Curtain", new Vector3(0f, -DoorHeight / 2f, 0f), new Vector3(DoorWidth, DoorHeight, 0.12f), Curtain);
        for (var i = 1; i < 8; i++)
            VehicleLayout.Box(pivot.Transform, "Slat", new Vector3(0f, -DoorHeight * i / 8f, -0.07f), new Vector3(DoorWidth, 0.06f, 0.04f), Slat);

        // Just inside the opening, so the door's own point stays on open ground.
        var gate = Child(root, "Gate", new Vector3(0f, 0f, 0.5f), GameLayers.Default);
        gate.Add<BoxCollider>(c =>
        {
            c.Size = new Vector3(DoorWidth, DoorHeight, 0.4f);
            c.Center = new Vector3(0f, DoorHeight / 2f, 0f);
        });

        var entrance = Child(root, "Entrance", Vector3.Zero, GameLayers.Triggers);
        entrance.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(DoorWidth, 3f, 10f);
            // From 8 m out to 2 m in, so a car half through the opening still holds the door up.
            c.Center = new Vector3(0f, 1.5f, -3f);
        });
        var sellZone = Child(root, "Sale", new Vector3(0f, 0f, MathF.Max(depth - 2f, 3.5f)), GameLayers.Triggers);
        sellZone.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(DoorWidth - 1f, 2.5f, 3f);
            c.Center = new Vector3(0f, 1.25f, 0f);
        });

        var rolling = root.Add<TransformAnimator>(a => a.Controller = DoorController());

        var (canvas, text) = Countdown(countdowns, id, root.Transform);
        var timer = root.Add<TheftTimer>(t =>
        {
            t.door = rolling;
            t.boxGate = gate;
            t.triggerGate = entrance;
            t.canvas = canvas;
            t.textTimer = text;
            t.playerPos = playerPos;
        });
        entrance.Add<TriggerTheftCar>(t => t.tt = timer);
        sellZone.Add<TriggerSellCar>(t => t.tt = timer);
        return timer;
    }

    /// <summary>Shut, and open on "up": the curtain rolls up toward its pivot in 1.2 s and down again as long.</summary>
    public static AnimatorController DoorController()
    {
        var c = new AnimatorController("sale door").AddBool("up");
        var layer = c.AddLayer("Base");
        var shut = layer.AddState("Shut", new TransformClip("shut", 1.2f).Ramp(TransformProperty.ScaleY, DoorName, 1f, 1f));
        var open = layer.AddState("Open", new TransformClip("open", 1.2f).Ramp(TransformProperty.ScaleY, DoorName, 1f, Rolled));
        shut.AddTransition("Open", 0f).When("up");
        open.AddTransition("Shut", 1.2f).WhenNot("up");
        return c;
    }

    private static GameObject Child(GameObject root, string name, Vector3 at, int layer)
    {
        var child = new GameObject(root.Scene, name, root.Transform) { Layer = layer };
        child.Transform.LocalPosition = at;
        return child;
    }

    private static (GameObject Canvas, Text Text) Countdown(Canvas countdowns, string id, Transform over)
    {
        var node = UIBuilder.Node(countdowns, $"Countdown {id}");
        node.SizeDelta = new Vector2(112f, 44f);
        var back = UIBuilder.Image(node, "Back", new Color(0.05f, 0.06f, 0.08f, 0.8f), Sprites.RoundedRect);
        back.RaycastTarget = false;
        back.RectTransform.Fill();
        var text = UIBuilder.Label(node, "", 30f, color: Color.FromHex("#7ee07e"), font: Font.Bold);
        node.GameObject.Add<WorldAnchor>(a =>
        {
            a.Target = over;
            a.Offset = new Vector3(0f, DoorHeight + 1.4f, 0f);
        });
        node.GameObject.SetActive(false);
        return (node.GameObject, text);
    }
}
