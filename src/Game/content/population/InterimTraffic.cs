/*
 * Keeps a small group of driven vehicles moving around the first save point. OnStarted gathers the
 * traffic nodes near that point, seats a driver in a vehicle on a randomly drawn node for each
 * slot, and then starts Watch. From then on Watch looks at each pair every two seconds and passes
 * those that are due to BringBack, which reuses the same objects instead of creating new ones. The
 * hub, the hero and a save point must exist when OnStarted runs, otherwise no vehicle is placed
 * and Watch never starts.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Population;

/// <summary>
/// A few traffic cars with drivers and two motorbikes with riders on the streets round the first save point until the
/// traffic spawner fills the city. A car that was destroyed, left by its driver or has driven far off comes back, driven, on a node the camera
/// does not see.
/// </summary>
public sealed class InterimTraffic : Component
{
    public const int Count = 10;
    private const float SpreadRadius = 140f;
    private const float MinHeroDistance = 15f;
    private const float DrivenOff = 220f;
    private const int PlaceTries = 16;

    /// <summary>
    /// Filled once in OnStarted. TryNode draws from it by index, so it must not be empty, which is
    /// why OnStarted stops early when no node was near enough.
    /// </summary>
    private readonly List<Node> _nodes = new();
    /// <summary>
    /// Runs parallel to _drivers: the same index is one vehicle and its driver. Both lists are only
    /// added to, and always together.
    /// </summary>
    private readonly List<AIVehicle> _cars = new();
    private readonly List<AIManager> _drivers = new();
    private Vector3 _centre;
    private StatesManager? _hero;

    public static InterimTraffic Build(Scene scene)
    {
        AIPersonTemplate.Register(scene.Runtime.Templates);
        return new GameObject(scene, "Interim Traffic").Add<InterimTraffic>();
    }

    protected override void OnStarted()
    {
        var hub = GameManager.instance;
        _hero = hub?.player?.GameObject.GetComponent<StatesManager>();
        if (hub == null || _hero == null || hub.savePoints.Length == 0) return;
        _centre = hub.savePoints[0].Transform.Position;
        foreach (var path in Scene.Service<CityMap>().Paths)
            for (var i = 0; i < path.ChildCount; i++)
                if (path.GetChild(i).GameObject.GetComponent<Node>() is { } node
                    && Vector3.DistanceSquared(node.Transform.Position, _centre) < SpreadRadius * SpreadRadius)
                    _nodes.Add(node);
        if (_nodes.Count == 0) return;
        var models = TrafficCars.Models;
        for (var i = 0; i < Count; i++)
        {
            if (!TryNode(requireHidden: false, out var node, out var forward)) continue;
            var driver = Scene.Runtime.Templates.Instantiate(AIPersonTemplate.Man, node.Transform.Position, Quaternion.Identity)?.GetComponent<AIManager>();
            if (driver == null) continue;
            Prepare(driver);
            var bikes = BikeTemplates.Models;
            // The first slots take one bike model each, and later slots index the car models by
            // the same i. With two bikes, slot 2 starts at models[2 % models.Length], not at
            // models[0]. A slot that fails is skipped, not tried again.
            var template = i < bikes.Length ? bikes[i].Name : models[i % models.Length].Name;
            var car = TrafficCarPlacer.Place(Scene, template, node, forward, driver);
            if (car == null)
            {
                // Without a vehicle this person would be left standing on the node, and no later
                // code would look after him.
                driver.GameObject.Destroy();
                continue;
            }
            MarkCounted(car);
            _cars.Add(car);
            _drivers.Add(driver);
        }
        StartRoutine(Watch());
    }

    private void Prepare(AIManager driver)
    {
        driver.pl = _hero;
        driver.randomAI = true;
    }

    /// <summary>
    /// The counted flag keeps a vehicle from being added to currentVehicles twice, since BringBack
    /// calls this again for vehicles that may still be counted.
    /// </summary>
    private static void MarkCounted(AIVehicle car)
    {
        if (car.GetComponent<DestroyGameObject>() is not { } despawner || despawner.counted) return;
        despawner.counted = true;
        if (GameManager.instance is { } game) game.currentVehicles++;
    }

    private IEnumerator Watch()
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            for (var i = 0; i < _cars.Count; i++)
            {
                var car = _cars[i];
                var driver = _drivers[i];
                // A pair with a destroyed half is passed over for good, so the number of vehicles
                // can shrink.
                if (!car.IsAlive || !driver.IsAlive) continue;
                var active = car.GameObject.ActiveSelf;
                var far = Vector3.DistanceSquared(car.Transform.Position, _centre) > DrivenOff * DrivenOff;
                // Distance is measured from the save point, not the hero. DrivenOff (220) exceeds
                // SpreadRadius (140), so a vehicle just placed is not due for distance.
                var due = !active || far || car.vehicleStatus != VehicleStatus.AI || driver.m_AIVehicle != car;
                // An inactive car skips its own view test, but the driver's position is tested
                // either way, as he may be somewhere else.
                if (!due || (active && Seen(car.Transform.Position)) || Seen(driver.Transform.Position)) continue;
                // The hero may be riding this vehicle as its child, and moving it would carry him
                // along.
                if (GameManager.instance?.player is { } hero && hero.IsChildOf(car.Transform)) continue;
                if (!TryNode(requireHidden: true, out var node, out var forward)) continue;
                BringBack(car, driver, node, forward);
            }
        }
    }

    /// <summary>
    /// Expects a node and direction from TryNode, which has checked that the neighbour exists. A
    /// heading of (0, 0, 1) gives right = (1, 0, 0), the side the lane offset goes to.
    /// </summary>
    private void BringBack(AIVehicle car, AIManager driver, Node node, bool forward)
    {
        var towards = forward ? node.nextNode! : node.previousNode!;
        var heading = Vector3.Normalize(towards.Position - node.Transform.Position);
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var body = car.GetComponent<Engine.Physics.RigidBody>();
        car.GameObject.SetActive(true);
        if (body != null)
        {
            body.Teleport(node.Transform.Position + right * node.widthDistance, MathX.LookRotation(heading));
            // Clears leftover motion, so the vehicle does not carry its old speed or spin to the
            // new node.
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        if (driver.states!.states.isDead || !driver.GameObject.ActiveSelf) driver.GameObject.SetActive(true);
        Prepare(driver);
        TrafficCarPlacer.Drive(car, node, forward, driver);
        MarkCounted(car);
    }

    private static bool Seen(Vector3 at) =>
        Camera.Main is { } camera && camera.InView(new Bounds(at + Vector3.UnitY, new Vector3(5f, 2.5f, 5f)));

    /// <summary>A node round the save point with a way on, away from the hero, and out of view when asked.</summary>
    private bool TryNode(bool requireHidden, out Node node, out bool forward)
    {
        // Random draws rather than a search, so this can fail although a fitting node exists.
        // Watch then leaves the pair alone until its next pass.
        for (var i = 0; i < PlaceTries; i++)
        {
            node = _nodes[Rng.Range(0, _nodes.Count)];
            forward = Rng.Range(0, 2) == 0;
            if ((forward ? node.nextNode : node.previousNode) == null) continue;
            var at = node.Transform.Position;
            if (_hero != null && Vector3.DistanceSquared(at, _hero.Transform.Position) < MinHeroDistance * MinHeroDistance) continue;
            if (Occupied(at)) continue;
            if (requireHidden && Seen(at)) continue;
            return true;
        }
        node = null!;
        forward = false;
        return false;
    }

    /// <summary>
    /// The limit is a squared distance: 100 means 10 units. Inactive cars do not block a node, but
    /// a car about to be moved blocks the nodes around itself while it is active.
    /// </summary>
    private bool Occupied(Vector3 at)
    {
        foreach (var car in _cars)
            if (car.IsAlive && car.GameObject.ActiveSelf && Vector3.DistanceSquared(car.Transform.Position, at) < 100f) return true;
        return false;
    }
}
