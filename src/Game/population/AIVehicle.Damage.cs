/*
 * Takes damage for the vehicle and turns it into a wreck once its health runs out. Hits come in
 * through HitVehicle, which OnCollisionEnter also uses; it lowers mHealth and trips the alarm, the
 * smoke and the destruction, each guarded by a flag that Init sets anew. DestroyVehicle hurts the
 * surroundings, spawns the wreck, kills whoever is seated and then pools, disables or destroys the
 * object. The blast has to come before the occupants are detached, because it recognises them by
 * their parent.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Health: hits, collisions, smoke and the destruction into a wreck.</summary>
public sealed partial class AIVehicle
{
    public const float CollisionDamage = 5f;
    public const string ExplosionEffect = "BigExpl";

    /// <summary>
    /// Compared with squared lengths to spare a root: 100 stands for a closing speed of 10, and 625
    /// below for a distance of 25.
    /// </summary>
    private const float CollisionSpeedSqr = 100f;
    private const float ShakeRangeSqr = 625f;
    private const float BlastDamage = 60f;
    private const float PushFactor = 30f;
    private const float WreckLift = 15000f;

    /// <summary>
    /// Both queries in Blast fill this one buffer, so the first pass must be finished before the
    /// second starts.
    /// </summary>
    private static readonly Collider[] Nearby = new Collider[64];
    private static readonly uint CharacterMask = Physics.Mask(GameLayers.People, GameLayers.Friends);
    private static readonly uint RagdollMask = Physics.Mask(GameLayers.Ragdolls);

    public void HitVehicle(float damage, StatesManager? shooter, Fraction fr)
    {
        mHealth -= damage;
        // On the last route point a hit ends the route early: with nextNode null, RouteControl
        // starts its exit countdown. With 4 points this holds from currentPoint 3.
        if (missionMove && agression && car != null && missionPoints.Count > 0 && currentPoint >= missionPoints.Count - 1)
            nextNode = null;
        // Collisions pass no shooter, so they cost health without alarming the crew.
        if (vehicleStatus == VehicleStatus.AI && !react && shooter != null)
        {
            react = true;
            for (var i = 0; i < SeatCount; i++)
            {
                var seat = Seat(i)!;
                for (var c = 0; c < seat.ChildCount; c++)
                    seat.GetChild(c).GameObject.GetComponent<AIManager>()?.Reaction(shooter, null, true, true);
            }
        }
        if (mHealth < health / 3f && !smoke)
        {
            smoke = true;
            smokeParticle?.SetActive(true);
        }
        if (mHealth <= 0f && !dead)
        {
            DestroyVehicle(fr);
            dead = true;
        }
    }

    /// <summary>
    /// A closing speed of exactly 10 still does nothing; above it the damage is a flat 5. Only
    /// another vehicle driven by the player makes the hit count as Friend.
    /// </summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (!Enabled || collision.GameObject.Layer == GameLayers.Ragdolls) return;
        if (collision.RelativeVelocity.LengthSquared() <= CollisionSpeedSqr) return;
        var other = collision.RigidBody?.GameObject.GetComponent<AIVehicle>() ?? collision.GameObject.GetComponent<AIVehicle>();
        HitVehicle(CollisionDamage, null, other is { vehicleStatus: VehicleStatus.Player } ? Fraction.Friend : Fraction.Enemy);
    }

    /// <summary>Blast, wreck, occupants killed, and the vehicle pooled by kind (or destroyed).</summary>
    public void DestroyVehicle(Fraction fract)
    {
        var at = Transform.Position;
        Minimap.inst?.RemoveObject(Transform);
        if (player != null && Vector3.DistanceSquared(player.Position, at) < ShakeRangeSqr)
            CameraShaker.Instance?.ShakeOnce(4f, 6f, 0.2f, 1.2f);
        Blast(at, fract);

        var wreck = destrBody != null ? World.Instantiate(destrBody, at, Transform.Rotation) : null;
        ObjectPooler.instance?.SpawnFromPool(ExplosionEffect, at + Vector3.UnitY, Quaternion.Identity);
        // The wreck must exist by now, since a bike's rider is hung on it.
        KillOccupants(fract, wreck);
        wreck?.GetComponent<RigidBody>()?.AddForce(new Vector3(0f, WreckLift, 0f));
        GameManager.instance?.getInVehicle?.SetActive(false);
        smokeParticle?.SetActive(false);

        var despawner = GetComponent<DestroyGameObject>();
        despawner?.Uncount();
        if (destroyAfterCrash)
        {
            GameObject.Destroy();
            return;
        }
        var pool = PoolerForAI.instance;
        if (policeAI)
        {
            // The kind is cast straight to PoolObjs, so the numbers 1 to 3 must match the pools
            // there.
            if (hashPolVehicle is >= 1 and <= 3)
            {
                if (pool != null) pool.ReturnInPool(GameObject, (PoolObjs)hashPolVehicle);
                else GameObject.SetActive(false);
            }
        }
        else if (pool != null) pool.ReturnInPool(GameObject, PoolObjs.vehicles);
        else GameObject.SetActive(false);
    }

    private void Blast(Vector3 at, Fraction fract)
    {
        var r2 = explsRadius * explsRadius;
        var count = Physics.OverlapSphere(at, explsRadius, Nearby, CharacterMask, TriggerRule.Ignore);
        for (var i = 0; i < count; i++)
        {
            var who = Nearby[i].GameObject.GetComponent<StatesManager>() ?? Nearby[i].AttachedBody?.GameObject.GetComponent<StatesManager>();
            if (who == null || who.states.isDead || IsSeatedHere(who.Transform)) continue;
            var d2 = Vector3.DistanceSquared(who.Transform.Position, at);
            // Damage falls with the squared distance, from 60 at the centre towards 30 at the rim:
            // with a radius of 15, someone 7.5 away takes 60 × (1 − 56.25 / 450) = 52.5. A
            // collider may touch the sphere while its owner's position lies outside, which does no
            // damage.
            if (d2 < r2) who.ExplosionHit(BlastDamage * (1f - d2 / (2f * r2)), fract, true);
        }
        count = Physics.OverlapSphere(at, explsRadius, Nearby, RagdollMask, TriggerRule.Ignore);
        for (var i = 0; i < count; i++)
        {
            var body = Nearby[i].AttachedBody;
            if (body == null || body.IsKinematic) continue;
            body.AddForceAtPosition(PushFactor * (body.Transform.Position - at), at, ForceMode.Impulse);
        }
    }

    private bool IsSeatedHere(Transform who) => who.Parent != null && who.IsChildOf(Transform);

    private void KillOccupants(Fraction fract, GameObject? wreck)
    {
        for (var i = 0; i < SeatCount; i++)
        {
            var seat = Seat(i)!;
            // Counts down because SetParent takes the child out of the seat and shifts those after
            // it.
            for (var c = seat.ChildCount - 1; c >= 0; c--)
            {
                var who = seat.GetChild(c);
                var states = who.GameObject.GetComponent<StatesManager>();
                // Occupants are moved off the seat because the vehicle is about to be pooled or
                // destroyed. Those of a car lose their parent, while a bike's rider goes onto the
                // wreck if there is one.
                if (car != null || wreck == null) who.SetParent(null);
                else who.SetParent(wreck.Transform);
                if (states == null) continue;
                if (states.isAI) states.DeathInVehicle(fract);
                else
                {
                    states.DeathInVehicle(Fraction.Enemy);
                    HeroCameraBack();
                }
            }
        }
    }

    /// <summary>The hero died in the vehicle: the third-person camera takes over again.</summary>
    private static void HeroCameraBack()
    {
        var game = GameManager.instance;
        if (game?.playerCamera is { } rig)
        {
            rig.Enabled = true;
            if (rig.mainCamera is { } camera)
            {
                camera.Enabled = true;
                if (camera.GetComponent<AudioListener>() is { } listener) listener.Enabled = true;
            }
        }
        game?.TorvikCam(false, null);
        Torvik_CarControllerV3.SetActivePlayerVehicle(null);
    }
}
