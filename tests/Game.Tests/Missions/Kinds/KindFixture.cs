using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Flows;
using Ostrel;

namespace Game.Tests.Missions.Kinds;

/// <summary>The kind of a minimap icon, for counting icons by kind.</summary>
public sealed class IconKind : Component
{
    public int kind;
}

/// <summary>
/// The flow fixture on flat ground with icons by kind, the guidance arrow and the route ribbon, a collider on the
/// hero, and helpers to seat him in a car as its driver and to move cars.
/// </summary>
public sealed class KindFixture : IDisposable
{
    public KindFixture(Action<KindFixture>? setup = null)
    {
        Flow = new FlowFixture(adFill: false, setup: f =>
        {
            var scene = f.Harness.Scene;
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(3000f, 10f, 3000f));
            Ostrel.Content.AudioManagerBuilder.Build(scene);
            var map = f.Hub.Map;
            for (var k = 0; k < 8; k++)
            {
                var kind = k;
                f.Harness.Runtime.Templates.Register($"icon {k}", root => root.Add<IconKind>(i => i.kind = kind));
            }
            map.enemyIcon = "icon 0";
            map.missionIcon = "icon 1";
            map.saveIcon = "icon 2";
            map.repeatMisIcon = "icon 3";
            map.carIcon = "icon 4";
            map.tankIcon = "icon 6";
            f.Hero.GameObject.Add<RigidBody>(b => b.IsKinematic = true);
            f.Hero.GameObject.Add<CapsuleCollider>(c =>
            {
                c.Radius = 0.3f;
                c.Height = 1.8f;
                c.Center = new Vector3(0f, 0.9f, 0f);
            });
            Seat = f.Hero.GameObject.Add<DriveVehicle>();
            Arrow = new GameObject(scene, "Arrow").Add<NavigationArrow>();
            Arrow.GameObject.SetActive(false);
            var line = new GameObject(scene, "Ribbon").Add<CarLine>();
            line.point = new GameObject(scene, "Ribbon start").Add<CarNavMesh>();
            f.Missions.carLine = line;
            Flow = f;
            setup?.Invoke(this);
        });
    }

    public FlowFixture Flow { get; private set; }
    public NavigationArrow Arrow { get; private set; } = null!;
    public DriveVehicle Seat { get; private set; } = null!;
    public RepeatMissionManager Missions => Flow.Missions;
    public PlayerManager Player => Flow.Player;
    public Engine.Testing.Harness Harness => Flow.Harness;
    public Scene Scene => Flow.Harness.Scene;
    public Transform Hero => Flow.Hero.Transform;

    public Transform Point(string name, Vector3 at, float yaw = 0f)
    {
        var t = new GameObject(Scene, name).Transform;
        t.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    /// <summary>Alive icons of minimap kind <paramref name="kind"/>.</summary>
    public int Icons(int kind)
    {
        var n = 0;
        foreach (var child in Flow.Hub.Map.Transform.Children)
            if (child.GameObject.IsAlive && child.GameObject.GetComponent<IconKind>() is { } k && k.kind == kind) n++;
        return n;
    }

    /// <summary>The hero in the driver's seat of <paramref name="car"/>.</summary>
    public void Drive(GameObject car)
    {
        Seat.FastIn(DriveVehicle.Vehicle.Car, car);
        Harness.Step();
    }

    /// <summary>The hero out of <paramref name="car"/>, standing beside it.</summary>
    public void GetOut(GameObject car)
    {
        Seat.FastOut();
        Harness.Step(2);
    }

    /// <summary>Puts <paramref name="car"/> at <paramref name="at"/> facing <paramref name="yaw"/>, at rest.</summary>
    public void Move(GameObject car, Vector3 at, float yaw = 0f)
    {
        var body = car.GetComponent<RigidBody>();
        if (body == null) car.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        else
        {
            body.Teleport(at, MathX.FromEuler(0f, yaw, 0f));
            body.Velocity = Vector3.Zero;
        }
        Harness.Step(10);
    }

    public GameObject? Find(string name)
    {
        foreach (var o in Scene.Roots)
            if (o.IsAlive && o.Name == name) return o;
        return null;
    }

    /// <summary>The positional one-shots playing the clip named <paramref name="clip"/>.</summary>
    public List<GameObject> OneShots(string clip)
    {
        var list = new List<GameObject>();
        foreach (var o in Scene.Roots)
            if (o.Name == AudioManager.OneShotName && o.GetComponent<Engine.Audio.AudioSource>() is { IsPlaying: true } s && s.Clip?.Name == clip)
                list.Add(o);
        return list;
    }

    public List<GameObject> All(string name)
    {
        var list = new List<GameObject>();
        foreach (var o in Scene.Roots)
            if (o.IsAlive && o.Name == name) list.Add(o);
        return list;
    }

    /// <summary>Runs until the running mission has shown its instruction after the fade-in.</summary>
    public bool Playing(string instruction) =>
        Flow.Step(() => Player.MessageShowing && Player.MessageText == instruction && !Player.blackPanel!.GameObject.ActiveSelf, 6f);

    /// <summary>Runs until the success flow has paid and faded back in.</summary>
    public bool Ended() => Flow.Step(() => !Missions.missionOn && Flow.TimeScale == 1f && !Player.blackPanel!.GameObject.ActiveSelf, 12f);

    public void Dispose() => Flow.Dispose();
}
