/*
 * Turns four countdowns into street population: when one elapses, Update finds a place through
 * HiddenPoint (people) or PickNode (vehicles), takes objects from PoolerForAI, counts them and
 * starts their AI. The caps work through counters on GameManager and PoliceManager, which Count
 * raises here and DestroyGameObject.Uncount lowers, so both must sort an object the same way.
 * DestroyGameObject also calls the two Change methods through inst, to reuse far civilians and
 * calm cars instead of pooling them. OnCreated collects the nodes and OnStarted finds the hero;
 * without a hero Update does nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Keeps the streets round the hero populated: on timers, below the caps, it takes pedestrians, foot police,
/// traffic cars with drivers and police cars with crews from the pools, mostly out of the camera's view; and it moves
/// far civilians and calm traffic cars back near the hero when the despawner asks.
/// </summary>
public sealed class CreateAI : Component, IUpdate
{
    public static CreateAI? inst;

    /// <summary>
    /// Length limit of the random offset, before snapping to the mesh; SnapRadius can add up to 30
    /// m, so a civilian may appear up to 60 m from the hero.
    /// </summary>
    private const float CivilianRadius = 30f;
    private const float PoliceRadius = 35f;
    private const float RelocateRadius = 60f;
    private const float SnapRadius = 30f;
    private const float ChaseKeepOutSqr = 30f * 30f;
    /// <summary>
    /// Squared metres (160 m), given to a new police car as its chase despawn distance. It exceeds
    /// the 150 m at which PickNode may place one, so a fresh car is not cleared at once.
    /// </summary>
    private const float ChaseAllowance = 25600f;
    private const int WalkArea = 1;

    public float humanTime = 2f, policeTime = 4f, vehTime = 3f, vehPolTime = 10f;

    /// <summary>The camera whose view must not see spawns when the player looks through none of his own.</summary>
    public Camera? cam;

    /// <summary>
    /// Seconds left. Each runs only while its switch is on and its population has room, and keeps
    /// its value otherwise. The first car may come after 1 s, later ones after vehTime.
    /// </summary>
    public float vehicleTimer = 1f, humanTimer = 1f, policeTimer = 4f, policeVehTimer = 10f;

    /// <summary>Spawn switches, set together by <see cref="CreateObjects"/>.</summary>
    public bool createVehicles = true;
    public bool createHumans = true;
    /// <summary>
    /// Both police switches start off, so no police spawn until CreateObjects(true) or a direct
    /// write turns them on.
    /// </summary>
    public bool createPolice;
    public bool createPoliceVeh;

    /// <summary>Clearance radius round a spawn node, m.</summary>
    public float offsetDistance = 5f;

    /// <summary>The probe volume of the people's view test.</summary>
    public Collider? checkBound;

    /// <summary>Parent of every path object of the traffic graph.</summary>
    public Transform? paths;

    /// <summary>Every traffic node under <see cref="paths"/>.</summary>
    public readonly List<Node> nodes = new();

    /// <summary>Cool-down between car relocations, s.</summary>
    public float tvt;

    /// <summary>
    /// Parallel to nodes: nodeBounds[i] is the collider of nodes[i], so the two lists must grow and
    /// shrink together.
    /// </summary>
    private readonly List<Collider> nodeBounds = new();
    private readonly List<int> candidates = new();
    /// <summary>
    /// Shared buffer for overlap queries; its 16 entries bound what one query can report. Users
    /// clear it after reading, so it keeps no references to pooled objects.
    /// </summary>
    private readonly Collider[] nearby = new Collider[16];
    private GameManager? gm;
    private PoliceManager? police;
    private StatesManager? pl;
    private GameObject? lastDriver, lastVehicle;
    private int sitCounter;

    protected override void OnCreated()
    {
        // Both managers are looked up on this same object. Without the GameManager Update stays
        // idle; without the PoliceManager only the police branches do.
        gm = GetComponent<GameManager>();
        police = GetComponent<PoliceManager>();
        if (paths != null)
            foreach (var node in paths.GameObject.GetComponentsInChildren<Node>(includeInactive: true))
            {
                nodes.Add(node);
                // Every node needs a collider on its own object, because PickNode reads its bounds
                // without a null test.
                nodeBounds.Add(node.GameObject.GetComponent<Collider>()!);
            }
        // Reserves room for the case where every node is in range, so PickNode never has to grow
        // the list during play.
        candidates.Capacity = nodes.Count;
        inst = this;
    }

    /// <summary>
    /// The hero's state is looked up only here; if it is missing at this moment, Update keeps
    /// returning early.
    /// </summary>
    protected override void OnStarted() => pl = gm?.player?.GameObject.GetComponent<StatesManager>();

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this one, so a late destruction cannot wipe out
        // a newer instance.
        if (inst == this) inst = null;
    }

    /// <summary>False stops all new spawning; true resumes it.</summary>
    public void CreateObjects(bool value) => createVehicles = createHumans = createPolice = createPoliceVeh = value;

    public void Update()
    {
        if (gm == null || pl == null) return;
        var d = Time.Delta;
        var stars = police?.stars ?? 0;
        if (createHumans && gm.currentHumans < gm.maxHumans)
        {
            // The timer is reset only by a successful spawn. After a failure it stays at or below
            // zero, so the next frame tries again with a new random point.
            if (humanTimer > 0f) humanTimer -= d;
            else if (SpawnPerson(cit: true)) humanTimer = humanTime;
        }
        if (createPolice && police != null && police.curPolice < police.maxPolice)
        {
            if (policeTimer > 0f) policeTimer -= d;
            else if (SpawnPerson(cit: false)) policeTimer = policeTime;
        }
        if (createVehicles && gm.currentVehicles < gm.maxVehicles)
        {
            if (vehicleTimer <= 0f && PickNode(40f * 40f, 80f * 80f, inView: false) is { } node && SpawnVehicle(node)) vehicleTimer = vehTime;
            else vehicleTimer -= d;
        }
        // Crews count as police, yet a car may still come when curPolice equals maxPolice;
        // SpawnPoliceVehicle then seats one officer and stops, leaving the count at most one above
        // the cap.
        if (createPoliceVeh && stars > 0 && police != null && police.curPoliceCars < police.maxPoliceCars && police.curPolice <= police.maxPolice)
        {
            // On foot the car must start unseen, 40 to 80 m away. While the hero drives it must
            // start in view, 90 to 150 m away, and a node outside the view is refused.
            var driving = pl.curState == CharState.car;
            var node = policeVehTimer > 0f ? null
                : driving ? PickNode(90f * 90f, 150f * 150f, inView: true) : PickNode(40f * 40f, 80f * 80f, inView: false);
            if (node != null && SpawnPoliceVehicle(node.Transform)) policeVehTimer = vehPolTime;
            else policeVehTimer -= d;
        }
    }

    /// <summary>The camera the player looks through: the vehicle's while he drives, else his own; never a disabled one.</summary>
    public Camera? ViewCamera
    {
        get
        {
            if (gm?.vehicleCamera?.cam is { IsActiveAndEnabled: true } vehicle) return vehicle;
            if (gm?.playerCamera?.mainCamera is { IsActiveAndEnabled: true } own) return own;
            return cam is { IsActiveAndEnabled: true } ? cam : Camera.Main;
        }
    }

    /// <summary>
    /// Without a usable camera nothing counts as seen: hidden spawns all pass, while a request for
    /// a node in view finds none.
    /// </summary>
    private bool InView(in Bounds bounds) => ViewCamera is { } camera && camera.InView(bounds);

    /// <summary>A random node between the two squared distances from the hero, in or out of the view as asked; null when none.</summary>
    private Node? PickNode(float minSqr, float maxSqr, bool inView)
    {
        var hero = pl!.Transform.Position;
        candidates.Clear();
        for (var i = 0; i < nodes.Count; i++)
        {
            var d2 = Vector3.DistanceSquared(nodes[i].Transform.Position, hero);
            // Both limits are exclusive, and distances stay squared to spare a square root for
            // each node.
            if (d2 > minSqr && d2 < maxSqr) candidates.Add(i);
        }
        while (candidates.Count > 0)
        {
            // Draws without replacement: a node that fails the view test is overwritten by the
            // last candidate and the list shortened, so each is tested at most once and the loop
            // ends. With [4, 7, 9] and k = 0 failing, [9, 7] remains.
            var k = Rng.Range(0, candidates.Count);
            var i = candidates[k];
            if (InView(nodeBounds[i].Bounds) == inView) return nodes[i];
            candidates[k] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
        }
        return null;
    }

    /// <summary>A walkable point near the hero that the camera does not see; the probe stays where a seen point left it.</summary>
    private bool HiddenPoint(Vector3 offset, bool refuseNearInChase, bool anyViewWhileDriving, out Vector3 point)
    {
        point = default;
        var hero = pl!.Transform.Position;
        // Fails when no walkable mesh lies within SnapRadius of the offset point; callers simply
        // try again on a later frame.
        if (!NavMesh.SamplePosition(hero + offset, SnapRadius, WalkArea, out var hit)) return false;
        point = hit.Position;
        // Measured after snapping, since the snap can bring the point closer to the hero than the
        // offset was.
        if (refuseNearInChase && (police?.stars ?? 0) > 0 && Vector3.DistanceSquared(point, hero) < ChaseKeepOutSqr) return false;
        if (checkBound == null) return true;
        checkBound.GameObject.SetActive(true);
        // The probe must stand at the candidate point before its bounds are tested against the
        // view.
        checkBound.Transform.Position = point;
        if (!(anyViewWhileDriving && pl.curState == CharState.car) && InView(checkBound.Bounds)) return false;
        checkBound.GameObject.SetActive(false);
        return true;
    }

    private bool SpawnPerson(bool cit)
    {
        // Civilians fall anywhere inside a 30 m sphere, police on the surface of a 35 m one. That
        // direction may be nearly vertical, so police can still land close to the hero; the chase
        // test in HiddenPoint rejects such points.
        var offset = cit ? Rng.InsideUnitSphere * CivilianRadius : Rng.OnUnitSphere * PoliceRadius;
        if (!HiddenPoint(offset, refuseNearInChase: true, anyViewWhileDriving: false, out var point)) return false;
        var pool = PoolerForAI.instance;
        if (pool == null) return false;
        if (cit)
        {
            var go = pool.TakeFromPool(PoolObjs.humans, point, Quaternion.Identity);
            if (go == null) return false;
            Count(go);
            go.GetComponent<AIManager>()?.Init(null);
            return true;
        }
        var (kind, hash) = FootPolice(police!.stars);
        var officer = pool.TakeFromPool(kind, point, Quaternion.Identity);
        if (officer == null) return false;
        Count(officer);
        // A null vehicle and seat -1 mark an officer on foot; crews get their car and a seat index
        // from 0.
        officer.GetComponent<AIManager>()?.InitPolice(null, hash, -1);
        return true;
    }

    /// <summary>
    /// Differs from the car crews at two stars: foot patrols are still polices, while
    /// SpawnPoliceVehicle already sends swats.
    /// </summary>
    private static (PoolObjs Kind, int Hash) FootPolice(int stars) => stars switch
    {
        >= 4 => (PoolObjs.soldiers, 3),
        3 => (PoolObjs.swats, 2),
        _ => (PoolObjs.polices, 1),
    };

    private bool VehicleNear(Vector3 at)
    {
        // Queries all layers without triggers and then filters by tag, so people or walls near the
        // node do not block a spawn.
        var count = Physics.OverlapSphere(at, offsetDistance, nearby, Physics.AllLayers, TriggerRule.Ignore);
        var found = false;
        for (var i = 0; i < count; i++) found |= nearby[i].GameObject.CompareTag(Tags.Vehicle);
        Array.Clear(nearby, 0, count);
        return found;
    }

    private bool SpawnVehicle(Node node)
    {
        var at = node.Transform.Position;
        if (VehicleNear(at) || PoolerForAI.instance is not { } pool) return false;
        var driver = pool.TakeFromPool(PoolObjs.humans, at, Quaternion.Identity);
        var vehicle = pool.TakeFromPool(PoolObjs.vehicles, at, Quaternion.Identity);
        // Driver and car come as a pair. If either pool is empty the other object goes back before
        // Count has run, so no counter needs undoing.
        if (driver == null || vehicle == null)
        {
            if (driver != null) pool.ReturnInPool(PoolObjs.humans, driver);
            if (vehicle != null) pool.ReturnInPool(PoolObjs.vehicles, vehicle);
            return false;
        }
        Count(vehicle);
        // The driver counts as a human although only currentVehicles is tested for traffic, so
        // drivers use up room that pedestrians would otherwise have.
        Count(driver);
        lastDriver = driver;
        lastVehicle = vehicle;
        var seat = vehicle.GetComponent<CarComponents>()?.sitPoint[0] ?? vehicle.GetComponent<BikeComponents>()?.sitPoint;
        // Seated before the car is placed, so the driver, now a child of the seat, moves along to
        // the lane.
        if (seat != null) Seat(driver.Transform, seat);
        var ai = vehicle.GetComponent<AIVehicle>();
        if (ai == null) return true;
        // Lane and nodes are set before Init, so the AI starts with its route known.
        PlaceOnLane(ai, node);
        ai.Init();
        driver.GetComponent<AIManager>()?.Init(vehicle.Transform);
        return true;
    }

    /// <summary>Direction and lane on the node as for a fresh spawn: facing the next node, moved sideways by the lane offset.</summary>
    private static void PlaceOnLane(AIVehicle ai, Node node)
    {
        float offset;
        Transform? next;
        if (node.mode == Node.TwoWay)
        {
            // The upper bound is exclusive, so this draws 1 or 2: an even chance for each
            // direction.
            var left = Rng.Range(1, 3) == 1;
            ai.wayMove = left ? WayMove.Left : WayMove.Right;
            next = left ? node.nextNode : node.previousNode;
            // The offset is always to the car's own right, so cars heading opposite ways take
            // opposite sides: with a width of 5, about 10 m apart on a straight road.
            offset = node.widthDistance;
        }
        else
        {
            ai.wayMove = WayMove.Left;
            next = node.nextNode;
            // One-way cars spread over half the width to either side: within 2.5 m of the node for
            // a width of 5.
            offset = Rng.Range(-node.widthDistance, node.widthDistance) * 0.5f;
        }
        ai.nextNode = next;
        ai.currentNode = ai.lastNode = node.Transform;
        var at = node.Transform.Position;
        var heading = next != null ? next.Position - at : node.Transform.Forward;
        // Flattened so the car stands level on slopes. A heading shorter than about 1 mm cannot be
        // normalised, so the node's own rotation is used instead.
        heading.Y = 0f;
        var rotation = heading.LengthSquared() > 1e-6f ? MathX.LookRotation(Vector3.Normalize(heading)) : node.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        Move(ai.GameObject, at + right * offset, rotation);
    }

    private static void Move(GameObject go, Vector3 at, Quaternion rotation)
    {
        if (go.GetComponent<RigidBody>() is { } body)
        {
            body.Teleport(at, rotation);
            // A reused car may still be moving; its old speed must not carry over to the new
            // place.
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        else go.Transform.SetPositionAndRotation(at, rotation);
    }

    private static void Seat(Transform who, Transform seat)
    {
        who.SetParent(seat);
        who.LocalPosition = Vector3.Zero;
        who.LocalRotation = Quaternion.Identity;
    }

    private bool SpawnPoliceVehicle(Transform node)
    {
        var at = node.Position;
        // Besides a free node it needs something solid within 100 m below, or the car would have
        // nothing to land on.
        if (VehicleNear(at) || !Physics.Raycast(at, -Vector3.UnitY, 100f) || PoolerForAI.instance is not { } pool) return false;
        var stars = police!.stars;
        var (vehicleKind, crewKind, hash) = stars switch
        {
            >= 4 => (PoolObjs.soldVeh, PoolObjs.soldiers, 3),
            2 or 3 => (PoolObjs.swatVeh, PoolObjs.swats, 2),
            _ => (PoolObjs.polVeh, PoolObjs.polices, 1),
        };
        var toHero = pl!.Transform.Position - at;
        toHero.Y = 0f;
        var facing = toHero.LengthSquared() > 1e-6f ? MathX.LookRotation(Vector3.Normalize(toHero)) : Quaternion.Identity;
        var vehicle = pool.TakeFromPool(vehicleKind, at, facing);
        if (vehicle == null) return false;
        sitCounter = 0;
        Count(vehicle);
        lastVehicle = vehicle;
        var ai = vehicle.GetComponent<AIVehicle>();
        ai?.Init();
        // Set at every spawn because DestroyGameObject eases this value towards the normal
        // distance during a chase, so a pooled car returns with a lowered one.
        if (vehicle.GetComponent<DestroyGameObject>() is { } despawner) despawner.anotherDist = ChaseAllowance;
        var seats = vehicle.GetComponent<CarComponents>()?.sitPoint;
        if (seats == null) return true;
        for (; sitCounter < seats.Count; sitCounter++)
        {
            var member = pool.TakeFromPool(crewKind, at, Quaternion.Identity);
            // An empty crew pool ends the seating but not the spawn: the car stays, with whoever
            // is already aboard.
            if (member == null) break;
            Count(member);
            Seat(member.Transform, seats[sitCounter]);
            member.GetComponent<AIManager>()?.InitPolice(vehicle.Transform, hash, sitCounter);
            // Tested after seating, so a car whose crew pool is not empty gets at least one
            // officer even at the cap.
            if (police.curPolice >= police.maxPolice) break;
        }
        return true;
    }

    /// <summary>Switches the object's despawner on, and raises the counter the object belongs to and marks it counted, once.</summary>
    private void Count(GameObject go)
    {
        if (go.GetComponent<DestroyGameObject>() is not { } despawner) return;
        despawner.Enabled = true;
        // An object already counted must not raise its counter again, since Uncount lowers it only
        // once.
        if (despawner.counted) return;
        despawner.counted = true;
        // Same order as in Uncount: vehicle first, then policeAI. Count runs before Init and
        // InitPolice, so policeAI must already be right when the object leaves the pool.
        var vehicle = go.GetComponent<AIVehicle>();
        var brain = go.GetComponent<AIManager>();
        if (vehicle != null)
        {
            if (vehicle.policeAI) police!.curPoliceCars++;
            else gm!.currentVehicles++;
        }
        else if (brain is { policeAI: true }) police!.curPolice++;
        else gm!.currentHumans++;
    }

    /// <summary>Moves a far civilian to a walkable point near the hero, out of view unless he drives.</summary>
    public void ChangeHumanTransorm(Transform tr)
    {
        // The chase distance is not tested, as DestroyGameObject asks for this only at zero stars.
        // A failure leaves the person in place until the next request.
        if (!HiddenPoint(Rng.InsideUnitSphere * RelocateRadius, refuseNearInChase: false, anyViewWhileDriving: true, out var point))
            return;
        var agent = tr.GameObject.GetComponent<NavAgent>();
        var on = agent is { Enabled: true };
        // The agent is off during the jump and comes back on only if it was on before.
        if (agent != null) agent.Enabled = false;
        Move(tr.GameObject, point, Quaternion.Identity);
        if (agent != null && on) agent.Enabled = true;
    }

    /// <summary>Moves a far traffic car to a node 70 to 100 m from the hero, out of view, in a lane as a fresh spawn.</summary>
    public void ChangeVehicleTransform(Transform tr)
    {
        if (tvt > 0f)
        {
            // One cool-down shared by all cars. It falls once per call, so it runs only while some
            // far car is asking.
            tvt -= Time.Delta;
            return;
        }
        if (pl == null) return;
        var node = PickNode(70f * 70f, 100f * 100f, inView: false);
        if (node == null)
        {
            // No suitable node: wait a second before scanning them all again. An occupied node
            // sets no wait, so the next call may draw another.
            tvt = 1f;
            return;
        }
        var count = Physics.OverlapSphere(node.Transform.Position, offsetDistance, nearby, Physics.Mask(GameLayers.Vehicles), TriggerRule.Ignore);
        Array.Clear(nearby, 0, count);
        if (count > 0) return;
        var ai = tr.GameObject.GetComponent<AIVehicle>();
        if (ai == null || ai.policeAI) return;
        tvt = 2f;
        PlaceOnLane(ai, node);
        // The car keeps its driver and running AI, so its route is checked again from the new
        // nodes instead of calling Init.
        ai.CheckWays();
    }
}
