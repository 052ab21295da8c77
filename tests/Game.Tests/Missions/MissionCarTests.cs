/*
 * Checks how a mission picks a traffic node and how it places its two sorts of car: one with a
 * driver, set on a node, and one full of bandits, set on a route. City builds a flow fixture with
 * the car and person templates registered, and AddNode puts nodes into the spawner's list, at
 * positions the tests measure from the hero. The cars and the people in them are then read back
 * from missionObjects or from the car's seats.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Missions;

/// <summary>Traffic nodes picked by distance, and the two kinds of AI car a mission puts into the city.</summary>
public sealed class MissionCarTests
{
    private const string Bandit = "test bandit";

    /// <summary>
    /// Registers the templates the mission cars are made from. The bandit is an ordinary AI person
    /// with a MissionEnemy added, so the tests can see that this component is gone once he is put
    /// in a car.
    /// </summary>
    private static FlowFixture City()
    {
        var f = new FlowFixture(adFill: false);
        f.Hub.Map.enemyIcon = "map icon";
        var templates = f.Harness.Runtime.Templates;
        CarTemplates.Register(templates);
        AIPersonTemplate.Register(templates);
        templates.Register(Bandit, root =>
        {
            AIPersonTemplate.Build(root, woman: false);
            root.Add<MissionEnemy>();
        });
        return f;
    }

    private static Vector3 Hero(FlowFixture f) => f.Hub.Hub.player!.Position;

    /// <summary>
    /// Makes a node 5 wide and adds it to CreateAI's list. The links may be left null for tests
    /// that only pick nodes and never place a car.
    /// </summary>
    private static Node AddNode(FlowFixture f, Vector3 at, string mode = Node.OneWay, Transform? next = null, Transform? previous = null)
    {
        var node = new GameObject(f.Harness.Scene, "node") { Transform = { Position = at } }.Add<Node>(n =>
        {
            n.mode = mode;
            n.nextNode = next;
            n.previousNode = previous;
            n.widthDistance = 5f;
        });
        f.Hub.Hub.GetComponent<CreateAI>()!.nodes.Add(node);
        return node;
    }

    [Fact]
    public void NodeDis_takes_only_nodes_strictly_inside_the_band_else_any_node_and_none_without_nodes()
    {
        using var f = City();
        // The bounds are squared distances: 40000 is 200 squared and 250000 is 500 squared. The
        // nodes at 200 and 500 lie exactly on the edges and must be left out, so only the one at
        // 300 (90000) qualifies. Twenty picks rule out a lucky hit.
        Assert.Null(f.Missions.NodeDis(40000f, 250000f));
        var hero = Hero(f);
        AddNode(f, hero + new Vector3(200f, 0f, 0f));
        AddNode(f, hero + new Vector3(0f, 0f, -500f));
        var inside = AddNode(f, hero + new Vector3(300f, 0f, 0f));
        for (var i = 0; i < 20; i++) Assert.Same(inside, f.Missions.NodeDis(40000f, 250000f));

        var seen = new HashSet<Node>();
        // This band starts 1000 away, where no node stands, so the pick falls back to any node.
        // Sixty tries give all three ample chance to turn up.
        for (var i = 0; i < 60; i++) seen.Add(f.Missions.NodeDis(1000000f, 2000000f)!);
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// A missing node must leave nothing behind: the call returns null, no object joins the
    /// mission's list, and one error is logged.
    /// </summary>
    [Fact]
    public void With_no_nodes_a_driver_car_is_not_made_and_an_error_logged()
    {
        using var f = City();
        Assert.Null(f.Missions.CreateMissionCarWithDriver(SaloonTemplate.Name, AIPersonTemplate.Man));
        Assert.Empty(f.Missions.missionObjects);
        Assert.Single(f.Harness.Errors);
    }

    [Fact]
    public void A_driver_car_on_a_two_way_node_stands_a_lane_width_right_of_it_facing_the_way_it_goes()
    {
        using var f = City();
        var at = Hero(f) + new Vector3(300f, 0f, 0f);
        var next = new GameObject(f.Harness.Scene, "next") { Transform = { Position = at + new Vector3(0f, 0f, 40f) } }.Transform;
        var previous = new GameObject(f.Harness.Scene, "previous") { Transform = { Position = at - new Vector3(0f, 0f, 40f) } }.Transform;
        var node = AddNode(f, at, Node.TwoWay, next, previous);
        // Collects the directions taken. Were both equally likely, twelve cars would all go the
        // same way only about once in 2048 times.
        var ways = new HashSet<WayMove>();
        for (var i = 0; i < 12; i++)
        {
            var car = f.Missions.CreateMissionCarWithDriver(SaloonTemplate.Name, Bandit)!;
            var drive = car.GetComponent<AIVehicle>()!;
            ways.Add(drive.wayMove);
            // A car going Left heads for the next node, otherwise for the previous one.
            var towards = drive.wayMove == WayMove.Left ? next : previous;
            Assert.Same(towards, drive.nextNode);
            Assert.Same(node.Transform, drive.currentNode);
            // A dot product above 0.999 allows the heading to be off by about 2.5 degrees.
            Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.Normalize(towards.Position - at)) > 0.999f);
            // The shift follows the car's own right, so cars going opposite ways stand on opposite
            // sides of the node, 10 apart.
            Assert.True(Vector3.Distance(at + car.Transform.Right * 5f, car.Transform.Position) < 0.01f);
            Assert.Equal(VehicleStatus.AI, drive.vehicleStatus);
        }
        Assert.Equal(2, ways.Count);
        f.Harness.Step();
        // missionObjects holds cars and people together; AIManager tells the drivers apart, one
        // for each of the twelve cars.
        var drivers = f.Missions.missionObjects.FindAll(o => o.GetComponent<AIManager>() != null);
        Assert.Equal(12, drivers.Count);
        Assert.All(drivers, d => Assert.Null(d.GetComponent<MissionEnemy>()));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_driver_car_on_a_one_way_node_faces_the_next_node_within_half_a_lane_of_it()
    {
        using var f = City();
        var at = Hero(f) + new Vector3(0f, 0f, 300f);
        var next = new GameObject(f.Harness.Scene, "next") { Transform = { Position = at + new Vector3(40f, 0f, 0f) } }.Transform;
        AddNode(f, at, Node.OneWay, next);
        for (var i = 0; i < 10; i++)
        {
            var car = f.Missions.CreateMissionCarWithDriver(SaloonTemplate.Name, AIPersonTemplate.Man)!;
            var drive = car.GetComponent<AIVehicle>()!;
            Assert.Equal(WayMove.Left, drive.wayMove);
            Assert.Same(next, drive.nextNode);
            Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.999f);
            var side = car.Transform.Position - at;
            // The road runs along X here, so the car may stray only along Z, by up to half of the
            // node's width of 5.
            Assert.True(MathF.Abs(side.X) < 0.01f && MathF.Abs(side.Z) <= 2.5f);
        }
    }

    [Fact]
    public void A_bandit_car_stands_a_metre_over_its_first_point_level_facing_the_second_with_a_bandit_per_seat()
    {
        using var f = City();
        var scene = f.Harness.Scene;
        Transform P(float x, float y, float z) => new GameObject(scene, "route") { Transform = { Position = new Vector3(x, y, z) } }.Transform;
        // The second point lies 6 higher than the first, so a car aimed straight at it would tilt.
        // It must turn by yaw only: 30 along X and 30 along Z make 45 degrees.
        var route = new List<Transform> { P(0f, 0f, 0f), P(30f, 6f, 30f), P(60f, 0f, 0f) };
        var car = f.Missions.CreateMissionCarWithBandits(SaloonTemplate.Name, [Bandit], route, 1, 12f)!;

        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), car.Transform.Position) < 0.01f);
        var euler = car.Transform.EulerAngles;
        Assert.True(MathF.Abs(euler.X) < 0.01f && MathF.Abs(euler.Z) < 0.01f);
        Assert.Equal(45f, euler.Y, 0.1f);
        var drive = car.GetComponent<AIVehicle>()!;
        // The start index 1 passed above becomes currentPoint, so the car makes for the second
        // point, having been set down at the first.
        Assert.Equal((1, true, true), (drive.currentPoint, drive.missionMove, drive.agression));
        Assert.Same(route[1], drive.nextNode);
        Assert.Equal(route, drive.missionPoints);
        Assert.Contains(car.Transform, f.Hub.Map.objs);

        f.Harness.Step();
        var seats = car.GetComponent<CarComponents>()!.sitPoint;
        Assert.True(seats.Count >= 2);
        foreach (var seat in seats)
        {
            var bandit = Assert.Single(seat.Children).GameObject;
            Assert.Equal(Vector3.Zero, bandit.Transform.LocalPosition);
            Assert.Null(bandit.GetComponent<MissionEnemy>());
        }
        // One entry for the car and one for each seat, with the car first: a car with four seats
        // would give five.
        Assert.Equal(1 + seats.Count, f.Missions.missionObjects.Count);
        Assert.Same(car, f.Missions.missionObjects[0]);
    }
}
