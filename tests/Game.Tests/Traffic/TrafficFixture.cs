using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Population;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Traffic;

/// <summary>
/// The AI fixture's flat square and hero with the car templates, a minimap whose icons are named "icon0" to "icon7",
/// and helpers to place cars, seat people and lay a small traffic graph.
/// </summary>
public sealed class TrafficFixture : IDisposable
{
    public TrafficFixture(int seed = 1)
    {
        AI = new AIFixture(seed);
        var templates = Scene.Runtime.Templates;
        CarTemplates.Register(templates);
        for (var i = 0; i < 8; i++)
        {
            var name = $"icon{i}";
            templates.Register(name, root => new GameObject("sprite", root.Transform).Add<SpriteRenderer>());
        }
        Map = new GameObject(Scene, "Minimap").Add<Minimap>(m =>
        {
            m.player = AI.Hero.Transform;
            m.enemyIcon = "icon0"; m.missionIcon = "icon1"; m.saveIcon = "icon2"; m.repeatMisIcon = "icon3";
            m.carIcon = "icon4"; m.atmIcon = "icon5"; m.tankIcon = "icon6"; m.mercIcon = "icon7";
        });
        Minimap.inst = Map;
        Hub = new GameObject(Scene, "Game").Add<GameManager>();
        GameManager.instance = Hub;
        Hub.player = AI.Hero.Transform;
        AI.Harness.Step();
    }

    public AIFixture AI { get; }
    public Minimap Map { get; }
    public GameManager Hub { get; }
    public Scene Scene => AI.Scene;
    public Engine.Testing.Harness Harness => AI.Harness;
    public StatesManager Hero => AI.Hero;

    /// <summary>A car of <paramref name="template"/> standing at <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
    public AIVehicle Car(Vector3 at, float yaw = 0f, string template = SaloonTemplate.Name) =>
        World.Instantiate(template, at, MathX.FromEuler(0f, yaw, 0f))!.GetComponent<AIVehicle>()!;

    /// <summary>A civilian of <paramref name="temper"/> seated on <paramref name="seat"/> of <paramref name="car"/>.</summary>
    public AIManager Seat(AIVehicle car, int seat, AIAgressive temper = AIAgressive.passive)
    {
        var brain = AI.Person(car.Transform.Position + new Vector3(0f, 0f, -10f), temper);
        brain.CreateSit(car.Transform, seat);
        Parent(brain, car, seat);
        return brain;
    }

    /// <summary>An officer seated on <paramref name="seat"/> of <paramref name="car"/>.</summary>
    public AIManager Officer(AIVehicle car, int seat)
    {
        var brain = AI.Person(car.Transform.Position + new Vector3(0f, 0f, -10f), AIAgressive.shooter, before: b => b.policeAI = true);
        brain.InitPolice(car.Transform, 1, seat);
        Parent(brain, car, seat);
        return brain;
    }

    public static void Parent(AIManager brain, AIVehicle car, int seat)
    {
        var point = car.GetComponent<CarComponents>()?.sitPoint[seat] ?? car.GetComponent<BikeComponents>()!.sitPoint!;
        brain.Transform.SetParent(point);
        brain.Transform.LocalPosition = Vector3.Zero;
        brain.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A path of nodes named "1".."n" through <paramref name="points"/>, each linked to its neighbours.</summary>
    public Node[] Path(string mode, float width, params Vector3[] points)
    {
        var path = new GameObject(Scene, "Path");
        var nodes = new Node[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var go = new GameObject(Scene, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), path.Transform);
            go.Transform.Position = points[i];
            nodes[i] = go.Add<Node>(n =>
            {
                n.mode = mode;
                n.widthDistance = width;
            });
        }
        for (var i = 0; i < nodes.Length; i++)
        {
            if (i > 0) nodes[i].previousNode = nodes[i - 1].Transform;
            if (i < nodes.Length - 1) nodes[i].nextNode = nodes[i + 1].Transform;
        }
        return nodes;
    }

    /// <summary>A junction at <paramref name="at"/> whose way slots are <paramref name="ways"/>, all two-way.</summary>
    public WaysControl Junction(Vector3 at, params Transform[] ways)
    {
        var go = new GameObject(Scene, "Way");
        go.Transform.Position = at;
        return go.Add<WaysControl>(w =>
        {
            w.ways = ways.Length;
            w.way1 = ways.ElementAtOrDefault(0);
            w.way2 = ways.ElementAtOrDefault(1);
            w.way3 = ways.ElementAtOrDefault(2);
            w.way4 = ways.ElementAtOrDefault(3);
            w.way1Mode = w.way2Mode = w.way3Mode = w.way4Mode = 1;
        });
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, recording every car step seen.</summary>
    public List<AICarStatus> StepsUntil(AIManager brain, Func<bool> condition, int maxFrames = 600)
    {
        var seen = new List<AICarStatus> { brain.carStat };
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Harness.Step();
            if (seen[^1] != brain.carStat) seen.Add(brain.carStat);
        }
        Assert.True(condition(), $"not reached after {maxFrames} frames; steps {string.Join(",", seen)}");
        return seen;
    }

    public void Dispose()
    {
        Minimap.inst = null;
        GameManager.instance = null;
        AI.Dispose();
    }
}
