using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Clears a pooled person or vehicle, or a wreck, that the hero has left behind: back to its pool with its counter
/// lowered, destroyed, or moved back near the hero. Dead people and people walking away leave as soon as nobody sees
/// them; chasing police cars only far beyond the normal distance.
/// </summary>
public sealed class DestroyGameObject : Component, IUpdate
{
    private const float ArmSeconds = 1f;
    private const string HeroTag = "GG";

    /// <summary>Despawn distance, m.</summary>
    public float clearDistance = 150f;

    /// <summary>Squared despawn distance of a police vehicle in a chase, m².</summary>
    public float anotherDist;

    /// <summary>The body's own mesh: what must be unseen.</summary>
    public Renderer? myBody;

    public bool human, vehicle, wreckage;

    /// <summary>Destroyed instead of pooled.</summary>
    public bool destroyObject;

    /// <summary>An arena pedestrian.</summary>
    public bool arena;

    /// <summary>Ignore forced clearing.</summary>
    public bool dontPooling;

    /// <summary>Squared despawn distance, m²; <see cref="clearDistance"/> squared on every enabling.</summary>
    public float dis;

    /// <summary>Armed: the per-frame check runs.</summary>
    public bool wait;

    /// <summary>
    /// The object is in the counter the spawner raised for it (people, police, traffic or police cars); cleared by
    /// <see cref="Uncount"/>, so every way out lowers a counter once and only if it was raised.
    /// </summary>
    public bool counted;

    private float armTimer;
    private CarComponents? car;
    private BikeComponents? bike;
    private StatesManager? states;
    private AIManager? ai;
    private AIVehicle? aiVehicle;
    private bool found;

    protected override void OnStarted()
    {
        FindParts();
        if (myBody == null) myBody = GetComponentInChildren<Renderer>();
    }

    protected override void OnEnabled()
    {
        dis = clearDistance * clearDistance;
        Arm();
    }

    /// <summary>
    /// Arms the check <see cref="ArmSeconds"/> of game time from now (a countdown, not a routine, so the spawn and return
    /// path allocates nothing); a recycled object stays armed meanwhile.
    /// </summary>
    public void Arm() => armTimer = ArmSeconds;

    public void Update()
    {
        if (armTimer > 0f)
        {
            armTimer -= Time.Delta;
            if (armTimer <= 0f) wait = true;
        }
        var hero = GameManager.instance?.player;
        if (!wait || hero == null) return;
        FindParts();
        var d2 = Vector3.DistanceSquared(Transform.Position, hero.Position);
        var seen = myBody != null && myBody.IsVisible;
        var stars = PoliceManager.inst?.stars ?? 0;

        if (!seen && states != null && (states.states.isDead || ai is { aiState: AIStates.walkAway }))
        {
            LeaveAsCharacter();
            return;
        }
        if (aiVehicle is { policeAI: true } && stars > 0)
        {
            if (d2 > anotherDist && !seen) ClearVehicle();
            else anotherDist += (dis - anotherDist) * MathF.Min(1f, Time.Delta * 0.5f);
            return;
        }
        if (arena || d2 <= dis || seen) return;

        if (wreckage) DestroyNow();
        else if (human)
        {
            if (destroyObject) DestroyNow();
            else if (ai is { policeAI: false, aiState: AIStates.walk } && stars == 0) CreateAI.inst?.ChangeHumanTransorm(Transform);
            else ReturnPerson();
        }
        else if (vehicle)
        {
            // Only a car an AI drives is set down again; an empty one would stand in a lane for ever.
            if (!destroyObject && aiVehicle is { react: false, vehicleStatus: VehicleStatus.AI } && stars == 0)
            {
                aiVehicle.mHealth = aiVehicle.health;
                CreateAI.inst?.ChangeVehicleTransform(Transform);
            }
            else ClearVehicle();
        }
    }

    /// <summary>Forced clearing: at once, without the distance and visibility tests; stops at the hero's seat.</summary>
    public void Pooling()
    {
        if (dontPooling) return;
        FindParts();
        if (arena)
        {
            DestroyNow();
            return;
        }
        if (states != null && (states.states.isDead || ai is { aiState: AIStates.walkAway }))
        {
            if (destroyObject) DestroyNow();
            else ReturnPerson();
            return;
        }
        if (wreckage)
        {
            DestroyNow();
            return;
        }
        if (human || (!vehicle && states != null))
        {
            if (destroyObject) DestroyNow();
            else ReturnPerson();
            return;
        }
        if (!vehicle)
        {
            // A motorbike: its rider goes first, and one carrying the hero stays, as a car does.
            if (!ReturnOccupants()) return;
            GameObject.SetActive(false);
            return;
        }
        if (ClearVehicle()) GameManager.instance?.getInVehicle?.SetActive(false);
    }

    /// <summary>Takes a counted object out of its counter, never below zero.</summary>
    public void Uncount()
    {
        if (!counted) return;
        counted = false;
        FindParts();
        var police = PoliceManager.inst;
        var game = GameManager.instance;
        if (aiVehicle != null)
        {
            if (aiVehicle.policeAI)
            {
                if (police is { curPoliceCars: > 0 }) police.curPoliceCars--;
            }
            else if (game is { currentVehicles: > 0 }) game.currentVehicles--;
        }
        else if (ai is { policeAI: true })
        {
            if (police is { curPolice: > 0 }) police.curPolice--;
        }
        else if (game is { currentHumans: > 0 }) game.currentHumans--;
    }

    private void LeaveAsCharacter()
    {
        if (arena)
        {
            Uncount();
            PoolerForAI.instance?.ReturnInPool(PoolObjs.arena, GameObject);
            RepeatMissionManager.inst?.GivePeopleToArena();
        }
        else if (destroyObject) DestroyNow();
        else ReturnPerson();
    }

    private void DestroyNow()
    {
        Uncount();
        GameObject.Destroy();
    }

    /// <summary>Back to the pool of its kind: police by <see cref="AIManager.hashPolice"/>, else the civilians.</summary>
    public void ReturnPerson()
    {
        FindParts();
        Uncount();
        PoolObjs? kind = ai is { policeAI: true }
            ? ai.hashPolice switch { 1 => PoolObjs.polices, 2 => PoolObjs.swats, 3 => PoolObjs.soldiers, _ => null }
            : PoolObjs.humans;
        Return(kind);
    }

    private void ReturnVehicle()
    {
        Uncount();
        PoolObjs? kind = aiVehicle is { policeAI: true }
            ? aiVehicle.hashPolVehicle switch { 1 => PoolObjs.polVeh, 2 => PoolObjs.swatVeh, 3 => PoolObjs.soldVeh, _ => null }
            : PoolObjs.vehicles;
        Return(kind);
    }

    /// <summary>Leaves the world into the pool of <paramref name="kind"/>; a police kind without a pool just leaves.</summary>
    private void Return(PoolObjs? kind)
    {
        if (kind is { } k && PoolerForAI.instance is { } pool) pool.ReturnInPool(k, GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>
    /// Destroys the vehicle or returns it after its occupants; false when it stays because it carries the hero (those
    /// seated before him are returned all the same).
    /// </summary>
    private bool ClearVehicle()
    {
        if (destroyObject)
        {
            if (GameManager.instance?.player is { } hero && hero.IsChildOf(Transform)) return false;
            DestroyNow();
            return true;
        }
        if (!ReturnOccupants()) return false;
        ReturnVehicle();
        return true;
    }

    /// <summary>
    /// Returns every seated person in seat order, but for the partner, who gets out; false when a seat holds the hero,
    /// who stops the clearing there.
    /// </summary>
    private bool ReturnOccupants()
    {
        if (car != null)
        {
            foreach (var seat in car.sitPoint)
                if (!ReturnSeated(seat)) return false;
            return true;
        }
        return bike?.sitPoint == null || ReturnSeated(bike.sitPoint);
    }

    private static bool ReturnSeated(Transform seat)
    {
        for (var c = seat.ChildCount - 1; c >= 0; c--)
        {
            var who = seat.GetChild(c).GameObject;
            if (who.CompareTag(HeroTag)) return false;
            if (who.GetComponent<AIManager>() is { IsPartner: true } partner) partner.FastOut();
            else who.GetComponent<DestroyGameObject>()?.ReturnPerson();
        }
        return true;
    }

    private void FindParts()
    {
        if (found) return;
        found = true;
        car = GetComponent<CarComponents>();
        bike = GetComponent<BikeComponents>();
        states = GetComponent<StatesManager>();
        ai = GetComponent<AIManager>();
        aiVehicle = GetComponent<AIVehicle>();
    }
}
