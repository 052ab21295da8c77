using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.Population;

/// <summary>Puts a traffic car with its driver on a node of the traffic graph and starts its AI driving.</summary>
public static class TrafficCarPlacer
{
    /// <summary>
    /// The car stands on <paramref name="node"/> in its lane, facing the node's next node when
    /// <paramref name="forward"/>, else its previous one; <paramref name="driver"/> (a person from the AI person
    /// template) is seated at the wheel as a civilian. Null when the node leads nowhere that way.
    /// </summary>
    public static AIVehicle? Place(Scene scene, string carTemplate, Node node, bool forward, AIManager driver)
    {
        var towards = forward ? node.nextNode : node.previousNode;
        if (towards == null) return null;
        var heading = towards.Position - node.Transform.Position;
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-6f) return null;
        heading = Vector3.Normalize(heading);
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var offset = node.mode == Node.OneWay ? 0f : node.widthDistance;
        var car = scene.Runtime.Templates.Instantiate(carTemplate, node.Transform.Position + right * offset, MathX.LookRotation(heading));
        var vehicle = car?.GetComponent<AIVehicle>();
        if (vehicle == null) return null;
        Drive(vehicle, node, forward, driver);
        return vehicle;
    }

    /// <summary>Seats <paramref name="driver"/> and sends <paramref name="vehicle"/> on from <paramref name="node"/>.</summary>
    public static void Drive(AIVehicle vehicle, Node node, bool forward, AIManager driver)
    {
        vehicle.currentNode = node.Transform;
        vehicle.lastNode = null;
        vehicle.nextNode = forward ? node.nextNode : node.previousNode;
        vehicle.wayMove = forward ? WayMove.Left : WayMove.Right;
        vehicle.oneWay = node.mode == Node.OneWay;
        vehicle.Init();
        var seat = vehicle.GetComponent<CarComponents>()?.sitPoint[0] ?? vehicle.GetComponent<BikeComponents>()?.sitPoint;
        if (seat == null) return;
        driver.GameObject.SetActive(true);
        driver.Init(vehicle.Transform);
        driver.Transform.SetParent(seat);
        driver.Transform.LocalPosition = Vector3.Zero;
        driver.Transform.LocalRotation = Quaternion.Identity;
    }
}
