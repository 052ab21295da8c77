using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// Every motorbike template, on the <see cref="VehicleLayout"/>: the root carries the rider state, the handles-and-seat
/// record and the motorbike model besides the layout's body and damage entry. Under it: the "LeftHandle" and
/// "RightHandle" triggers, the body collider and the leaning body model ("Model", its pivot at the back axle) that holds
/// the seat, the fork and bars, both axles with their wheels, the lamps and the exhaust. The bike faces +Z.
/// </summary>
public static class BikeLayout
{
    private static readonly Material Frame = new("bike frame", Color.FromHex("#2a2b2e"));
    private static readonly Material Engine = new("bike engine", Color.FromHex("#7d8186"));
    private static readonly Material Chrome = new("bike chrome", Color.FromHex("#c4c8cc"));
    private static readonly Material Saddle = new("bike saddle", Color.FromHex("#161617"));
    private static readonly Material Tyre = new("bike tyre", Color.FromHex("#1b1b1b"));
    private static readonly Material Glass = new("bike screen", Color.FromHex("#33414e"));
    private static readonly Material HeadLens = new("bike head lamp", Color.FromHex("#f4f1d8")) { Emission = 0.6f };
    private static readonly Material[] BrakeLens = LampGlow.Levels("bike brake lens", new Color(1f, 0.08f, 0.05f), 4);

    private const float Travel = 0.2f;

    public static void Register(TemplateRegistry templates, BikeModel model)
    {
        if (!templates.Contains(model.Name)) templates.Register(model.Name, root => Build(root, model));
    }

    public static void Build(GameObject root, BikeModel m)
    {
        VehicleLayout.Root(root, m.Mass);
        // Bikes only stand parked: a wrecked one goes for good rather than into the traffic cars' pool.
        root.Add<AIVehicle>(v =>
        {
            v.vehicleStatus = VehicleStatus.EmptyOff;
            v.destroyAfterCrash = true;
        });
        var comp = root.Add<BikeComponents>();
        var control = root.Add<BikeControl>();
        root.Add<DestroyGameObject>(d => d.Enabled = false);
        var r = m.WheelRadius;
        var s = control.bikeSetting;

        // From wheel to wheel and down near the road: what the bike runs into meets a flat face, not the wheels' rays.
        VehicleLayout.BodyCollider(root, "BodyCollider", new Vector3(0f, 0.65f, 0f), new Vector3(0.45f, 0.9f, 2f * (m.Axle + m.WheelRadius)));
        comp.leftHandleTrigger = VehicleLayout.Handle(root, VehicleLayout.LeftHandleTag, new Vector3(-0.8f, 0f, 0f),
            MathX.FromEuler(0f, 90f, 0f), new Vector3(1.6f, 2f, 1.4f), new Vector3(0f, 1f, 0f));
        comp.rightHandleTrigger = VehicleLayout.Handle(root, VehicleLayout.RightHandleTag, new Vector3(0.8f, 0f, 0f),
            MathX.FromEuler(0f, -90f, 0f), new Vector3(1.6f, 2f, 1.4f), new Vector3(0f, 1f, 0f));

        // The body leans and lifts about the back axle.
        var pivot = new Vector3(0f, r, -m.Axle);
        var body = VehicleLayout.Node(root.Transform, "Model", pivot);
        s.MainBody = body;
        Vector3 At(float x, float y, float z) => new Vector3(x, y, z) - pivot;
        Body(body, m, At);
        comp.sitPoint = VehicleLayout.Seat(body, "Seat", At(0f, m.Fairing ? 0.78f : 0.74f, m.Fairing ? -0.3f : -0.25f));

        var head = VehicleLayout.Node(body, "Steer", At(0f, 1f, m.Axle - 0.12f));
        s.bikeSteer = head;
        Fork(head, m, r);

        var connect = control.bikeWheels.wheels;
        (connect.AxleFront, connect.wheelFront) = Wheel(body, "WheelFront", At(0f, r, m.Axle), r);
        (connect.AxleBack, connect.wheelBack) = Wheel(body, "WheelBack", At(0f, r, -m.Axle), r);
        control.bikeWheels.setting.Radius = r;
        control.bikeWheels.setting.Distance = Travel;

        s.bikePower = m.BikePower;
        s.shiftPower = m.ShiftPower;
        s.LimitForwardSpeed = m.LimitForwardSpeed;
        // One back wheel takes the whole drive: power, the model's grip and a centre of mass a little behind the middle
        // keep it rolling under full throttle, and the small steer angle keeps a full turn at speed inside the tyres' grip.
        s.shiftCentre = new Vector3(0f, 0.25f, -0.1f);
        s.stiffness = m.Stiffness;
        s.maxSteerAngle = 15f;
        s.maxTurn = 2.6f;
        s.springs = m.Mass * 90f;
        s.dampers = 2f * MathF.Sqrt(s.springs * m.Mass / 2f) * 0.4f;

        control.bikeLights.brakeLights = [BrakeLamp(body, At(0f, 0.92f, -m.Axle - 0.12f))];
        BikeEquipment.Fit(root, control, m, body, At(0.16f, 0.4f, -m.Axle + 0.05f));
    }

    private static void Body(Transform body, BikeModel m, Func<float, float, float, Vector3> at)
    {
        VehicleLayout.Box(body, "Frame", at(0f, 0.62f, 0f), new Vector3(0.1f, 0.1f, 1.2f), Frame);
        VehicleLayout.Box(body, "Engine", at(0f, 0.48f, 0.05f), new Vector3(0.32f, 0.32f, 0.46f), Engine);
        VehicleLayout.Box(body, "Swingarm", at(0f, 0.4f, -m.Axle / 2f - 0.05f), new Vector3(0.2f, 0.06f, m.Axle), Frame);
        if (m.Fairing)
        {
            VehicleLayout.Box(body, "Tank", at(0f, 0.86f, 0.15f), new Vector3(0.36f, 0.22f, 0.5f), m.Paint);
            VehicleLayout.Box(body, "Seat", at(0f, 0.8f, -0.3f), new Vector3(0.26f, 0.08f, 0.42f), Saddle);
            VehicleLayout.Box(body, "Tail", at(0f, 0.88f, -0.66f), new Vector3(0.24f, 0.14f, 0.36f), m.Paint);
            VehicleLayout.Box(body, "Fairing", at(0f, 0.8f, m.Axle - 0.22f), new Vector3(0.46f, 0.5f, 0.34f), m.Paint);
            VehicleLayout.Box(body, "BellyPan", at(0f, 0.38f, 0.1f), new Vector3(0.38f, 0.16f, 0.6f), m.Paint);
            var screen = VehicleLayout.Box(body, "Screen", at(0f, 1.1f, m.Axle - 0.15f), new Vector3(0.32f, 0.18f, 0.03f), Glass);
            screen.Transform.LocalRotation = MathX.FromEuler(-35f, 0f, 0f);
            VehicleLayout.Box(body, "HeadLamp", at(0f, 0.9f, m.Axle - 0.04f), new Vector3(0.22f, 0.08f, 0.03f), HeadLens);
        }
        else
        {
            VehicleLayout.Part(body, "Tank", Mesh.Sphere, at(0f, 0.86f, 0.22f), new Vector3(0.38f, 0.3f, 0.55f), m.Paint);
            VehicleLayout.Box(body, "Seat", at(0f, 0.8f, -0.28f), new Vector3(0.3f, 0.1f, 0.62f), Saddle);
            VehicleLayout.Box(body, "Fender", at(0f, 0.72f, -m.Axle - 0.05f), new Vector3(0.18f, 0.04f, 0.45f), m.Paint);
        }
    }

    /// <summary>Fork legs down toward the front axle and the bars: upright and wide on the street bike, low on the sports bike.</summary>
    private static void Fork(Transform head, BikeModel m, float r)
    {
        var drop = 1f - r;
        foreach (var x in new[] { -0.09f, 0.09f })
            VehicleLayout.Box(head, "ForkLeg", new Vector3(x, -drop / 2f, 0.06f), new Vector3(0.045f, drop, 0.045f), Chrome);
        if (m.Fairing)
            VehicleLayout.Box(head, "Bars", new Vector3(0f, -0.02f, -0.06f), new Vector3(0.56f, 0.035f, 0.035f), Frame);
        else
        {
            VehicleLayout.Box(head, "Risers", new Vector3(0f, 0.12f, -0.04f), new Vector3(0.06f, 0.24f, 0.04f), Chrome);
            VehicleLayout.Box(head, "Bars", new Vector3(0f, 0.24f, -0.08f), new Vector3(0.76f, 0.035f, 0.035f), Chrome);
            VehicleLayout.Part(head, "HeadLamp", Mesh.Sphere, new Vector3(0f, 0f, 0.14f), new Vector3(0.2f, 0.2f, 0.14f), HeadLens);
        }
    }

    /// <summary>An axle with its wheel model; the wheel carries the collider that stands in for the wheel collider in a crash.</summary>
    private static (Transform Axle, Transform Wheel) Wheel(Transform body, string name, Vector3 at, float r)
    {
        var axle = VehicleLayout.Node(body, $"Axle{name}", at);
        var wheel = VehicleLayout.Node(axle, name, Vector3.Zero);
        var tyre = VehicleLayout.Part(wheel, "Tyre", Mesh.Cylinder, Vector3.Zero, new Vector3(r * 2f, 0.13f, r * 2f), Tyre);
        tyre.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        VehicleLayout.Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.14f, r * 1.3f, 0.05f), Chrome);
        VehicleLayout.Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.14f, 0.05f, r * 1.3f), Chrome);
        wheel.GameObject.Layer = GameLayers.Vehicles;
        wheel.GameObject.Tag = Tags.Vehicle;
        wheel.GameObject.Add<SphereCollider>(c =>
        {
            c.Radius = r;
            c.Enabled = false;
        });
        return (axle, wheel);
    }

    private static Light BrakeLamp(Transform body, Vector3 at)
    {
        var node = VehicleLayout.Node(body, "BrakeLight", at);
        var light = node.GameObject.Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.1f, 0.05f);
            l.Range = 4f;
            l.Intensity = 0f;
            l.Shadows = false;
        });
        var lens = VehicleLayout.Box(node, "Lens", Vector3.Zero, new Vector3(0.14f, 0.06f, 0.03f), BrakeLens[0]);
        lens.CastShadows = false;
        node.GameObject.Add<LampGlow>(g =>
        {
            g.lamp = light;
            g.lens = lens;
            g.levels = BrakeLens;
        });
        return light;
    }
}
