using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>AI cars put into a mission: a driver in the traffic, or bandits on a route.</summary>
public sealed partial class RepeatMissionManager
{
    private readonly List<Node> candidates = new();

    /// <summary>
    /// A random traffic node whose squared distance to the hero lies strictly between <paramref name="minD"/> and
    /// <paramref name="maxD"/>; any node when none does; none when there are no nodes.
    /// </summary>
    public Node? NodeDis(float minD, float maxD)
    {
        var spawner = Spawner();
        var hero = GameManager.instance?.player;
        candidates.Clear();
        if (spawner == null || spawner.nodes.Count == 0) return null;
        var at = hero?.Position ?? Vector3.Zero;
        foreach (var node in spawner.nodes)
        {
            var d = Vector3.DistanceSquared(node.Transform.Position, at);
            if (d > minD && d < maxD) candidates.Add(node);
        }
        var pool = candidates.Count > 0 ? candidates : spawner.nodes;
        var picked = pool[Rng.Range(0, pool.Count)];
        candidates.Clear();
        return picked;
    }

    /// <summary>A car from <paramref name="car"/> with a driver from <paramref name="driver"/>, in the traffic 200 to 500 m away.</summary>
    public GameObject? CreateMissionCarWithDriver(string car, string driver)
    {
        var node = NodeDis(40000f, 250000f);
        if (node == null)
        {
            Log.Error("No traffic node for a mission car; none is made.");
            return null;
        }
        var carObj = MakeMissionObject(car, node.Transform.Position, Quaternion.Identity);
        var driverObj = MakeMissionObject(driver, node.Transform.Position, Quaternion.Identity);
        if (carObj != null) MissionCar(carObj);
        if (carObj == null || driverObj == null) return carObj;
        StripEnemy(driverObj);
        var parts = carObj.GetComponent<CarComponents>();
        if (parts != null)
        {
            if (parts.sitPoint.Count > 0) driverObj.Transform.SetParent(parts.sitPoint[0]);
            ShowExits(parts);
        }
        driverObj.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        var vehicle = carObj.GetComponent<AIVehicle>();
        if (vehicle != null)
        {
            var left = node.mode != Node.TwoWay || Rng.Range(1, 3) == 1;
            var towards = left ? node.nextNode : node.previousNode;
            vehicle.wayMove = left ? WayMove.Left : WayMove.Right;
            vehicle.nextNode = towards;
            if (towards != null) carObj.Transform.LookAt(towards.Position);
            var offset = node.mode == Node.TwoWay
                ? node.widthDistance
                : Rng.Range(-node.widthDistance, node.widthDistance) * 0.5f;
            vehicle.currentNode = vehicle.lastNode = node.Transform;
            carObj.Transform.Position = carObj.Transform.TransformPoint(new Vector3(offset, 0f, 0f));
            vehicle.Init();
        }
        driverObj.GetComponent<AIManager>()?.InitMission(false, carObj.Transform, 0, false, true);
        return carObj;
    }

    /// <summary>
    /// A car from <paramref name="car"/> on the route <paramref name="pos"/>, a bandit from <paramref name="driver"/>
    /// in every seat. <paramref name="agr"/> 1 drives at the hero and shows on the map as an enemy.
    /// </summary>
    public GameObject? CreateMissionCarWithBandits(string car, List<string> driver, List<Transform> pos, int agr, float speed)
    {
        if (pos.Count < 2 || driver.Count == 0) return null;
        var carObj = Scene.Runtime.Templates.Instantiate(car, pos[0].Position + Vector3.UnitY, Quaternion.Identity);
        if (carObj == null) return null;
        MissionCar(carObj);
        var t = carObj.Transform;
        t.LookAt(pos[1].Position);
        t.EulerAngles = new Vector3(0f, t.EulerAngles.Y, 0f);

        var vehicle = carObj.GetComponent<AIVehicle>();
        if (vehicle != null)
        {
            vehicle.Init();
            vehicle.currentPoint = 1;
            vehicle.missionMove = true;
            vehicle.nextNode = pos[1];
            vehicle.missionPoints.AddRange(pos);
            if (agr == 1) Minimap.inst?.AddObject(t, 0);
            vehicle.agression = agr == 1;
        }
        go = carObj;
        missionObjects.Add(carObj);

        var parts = carObj.GetComponent<CarComponents>();
        if (parts == null) return carObj;
        for (var s = 0; s < parts.sitPoint.Count; s++)
        {
            var bandit = Scene.Runtime.Templates.Instantiate(driver[Rng.Range(0, driver.Count)], Vector3.Zero, Quaternion.Identity, parts.sitPoint[s]);
            if (bandit == null) continue;
            bandit.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            bandit.GetComponent<AIManager>()?.InitMission(false, t, s, false, true);
            missionObjects.Add(bandit);
            StripEnemy(bandit);
        }
        ShowExits(parts);
        return carObj;
    }

    /// <summary>
    /// A mission car never reaches the traffic pools: wrecked it is destroyed, and its despawner stays off and would
    /// destroy it; relocated or pooled, a target far off would leave a run that never ends.
    /// </summary>
    public static void MissionCar(GameObject car)
    {
        if (car.GetComponent<AIVehicle>() is { } vehicle) vehicle.destroyAfterCrash = true;
        if (car.GetComponent<DestroyGameObject>() is { } despawner)
        {
            despawner.destroyObject = true;
            despawner.Enabled = false;
        }
    }

    private static void StripEnemy(GameObject person)
    {
        if (person.GetComponent<MissionEnemy>() is { } enemy) GameObject.Destroy(enemy);
    }

    private static void ShowExits(CarComponents parts)
    {
        foreach (var door in parts.doors) door.exit?.GameObject.SetActive(true);
    }
}
