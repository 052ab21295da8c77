/*
 * Loads the city under a fixed seed, then checks that the node and junction objects are linked as
 * the graph data says and that one AI car drives that network correctly. Other AI traffic is
 * switched off first. The car is then placed at the first node of the first path and stepped until
 * it has crossed a junction onto another path, with its side of the node line sampled on the way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Traffic;

public class CityTrafficTests
{
    [Fact]
    public void A_car_on_the_city_graph_keeps_right_and_turns_at_a_junction_onto_another_street()
    {
        using var h = new Harness(seed: 3);
        h.LoadCity();
        h.Step();
        var map = h.Scene.Service<CityMap>();
        var graph = map.Graph!;
        // The node and junction objects carry the graph's links.
        var data = graph.Paths[0].Nodes[1];
        var node = map.Paths[0].GetChild(1).GameObject.GetComponent<Node>()!;
        Assert.Same(map.Node(data.Previous), node.previousNode);
        Assert.Equal((data.WidthDistance, data.Mode), (node.widthDistance, node.mode));
        var first = map.Paths[0].GetChild(0).GameObject.GetComponent<Node>()!;
        // The first node of a path has no node before it, so its previous link resolves to a
        // junction through the Junction index.
        Assert.Same(map.Junctions[graph.Paths[0].Nodes[0].Previous.Junction], first.previousNode);
        Assert.All(map.Junctions, j => Assert.True(j.GameObject.GetComponent<WaysControl>()!.ways >= 1));

        CreateAI.inst!.CreateObjects(false);
        var others = new List<AIVehicle>();
        h.Scene.FindObjectsOfType(others);
        // The car under test is placed after this loop, so the loop cannot switch it off.
        foreach (var v in others)
            if (v.vehicleStatus == VehicleStatus.AI) v.GameObject.SetActive(false);
        var driver = h.Runtime.Templates.Instantiate(AIPersonTemplate.Man, first.Transform.Position, Quaternion.Identity)!.GetComponent<AIManager>()!;
        driver.aiAgressive = AIAgressive.passive;
        var car = TrafficCarPlacer.Place(h.Scene, TrafficCars.Models[0].Name, first, forward: true, driver)!;
        var start = map.Paths[0];

        var rightOfLine = 0;
        var samples = 0;
        Transform? junction = null;
        for (var frame = 0; frame < 60 * 90; frame++)
        {
            h.Step();
            if (junction == null && car.waysCur) junction = car.currentNode;
            // A junction that leads back onto the starting path does not end the drive; the car
            // goes on, up to 5400 frames.
            if (junction != null && !car.waysCur && car.currentNode!.Parent != start) break;
            if (frame % 30 != 0 || car.waysCur || car.waysNext || car.lastNode == null || car.nextNode == null) continue;
            var a = car.lastNode.Position;
            var along = Vector3.Normalize(car.nextNode.Position - a);
            // Heading along +Z, (0, 0, 1), this gives (1, 0, 0), so a positive dot product below
            // means the car is right of the line.
            var right = new Vector3(along.Z, 0f, -along.X);
            samples++;
            if (Vector3.Dot(car.Transform.Position - a, right) > 0.5f) rightOfLine++;
        }
        Assert.NotNull(junction);
        Assert.NotNull(junction!.GameObject.GetComponent<WaysControl>());
        Assert.NotSame(start, car.currentNode!.Parent);
        // Requiring more than three samples keeps the check from passing on a drive that was
        // hardly measured.
        Assert.True(samples > 3 && rightOfLine == samples, $"{rightOfLine} of {samples} samples right of the node line");
        Assert.Same(car.Transform, driver.m_AIVehicle!.Transform);
    }
}
