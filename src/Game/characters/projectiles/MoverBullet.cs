using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The pooled tank shell: flies straight along its forward axis and explodes on contact or at the point its impact
/// ray predicted. The blast always counts as the hero's, so it never hurts his side.
/// </summary>
public sealed class MoverBullet : Component, IFixedUpdate, ICollisionHandler
{
    /// <summary>Squared distance to the predicted impact point at which it goes off.</summary>
    private const float ImpactRangeSqr = 1f;

    private const float BodyPush = 10000f;

    public int Lifetime;
    public float Speed = 80f;
    public float DamageRadius = 20f;
    public float ExplosionForce = 1000f;

    /// <summary>Damage at the centre; the launcher sets it per shot.</summary>
    public float bulDamage = 300f;
    public string Effect = "";

    /// <summary>The vehicle that fired it: its own blast spares it.</summary>
    public VehicleHit? vh;

    private RigidBody? rb;
    private Vector3 pos;
    private bool check;
    private bool expl;

    private readonly Collider[] found = new Collider[64];
    private readonly List<RigidBody> bodies = new();
    private readonly List<VehicleHit> vehicles = new();

    protected override void OnCreated() => rb = GetComponent<RigidBody>();

    protected override void OnEnabled()
    {
        check = false;
        expl = false;
        pos = Vector3.Zero;
    }

    /// <summary>The shell's heading is its flight: a spin left from its last impact would curve the next one.</summary>
    protected override void OnDisabled()
    {
        if (rb == null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }

    public void FixedUpdate()
    {
        if (rb != null) rb.Velocity = Transform.Forward * Speed;
        var here = Transform.Position;
        if (!check)
        {
            check = true;
            pos = Physics.Raycast(here, Transform.Forward, out var hit, 1000f, Blast.ImpactMask, TriggerRule.Ignore)
                ? hit.Point
                : Vector3.Zero;
        }
        if (pos != Vector3.Zero && Vector3.DistanceSquared(here, pos) < ImpactRangeSqr) Explode();
    }

    public void OnCollisionEnter(Collision collision) => Explode();

    private void Explode()
    {
        if (expl || !GameObject.ActiveInHierarchy) return;
        expl = true;
        var here = Transform.Position;
        Blast.Effect(here, Transform.Rotation);
        CameraShaker.Instance?.ShakeOnce(2.5f, 4f, 0.2f, 0.7f);

        var hero = Blast.Hero(Scene);
        vehicles.Clear();
        var count = Physics.OverlapSphere(here, DamageRadius, found, Blast.TargetMask);
        for (var i = 0; i < count; i++)
        {
            var collider = found[i];
            var target = collider.GetComponent<StatesManager>();
            if (target != null)
            {
                var d = Vector3.Distance(target.Transform.Position, here);
                target.ExplosionHit(Blast.Falloff(bulDamage, d, DamageRadius), Fraction.Friend, true);
                PushBody(target, here);
            }
            var vehicle = collider.Root.GameObject.GetComponent<VehicleHit>();
            if (vehicle != null && vehicle != vh && !vehicles.Contains(vehicle)) vehicles.Add(vehicle);
        }
        for (var i = 0; i < vehicles.Count; i++) vehicles[i].HitVehicle(bulDamage * 10f, hero, Fraction.Friend, false);
        GameObject.SetActive(false);
    }

    /// <summary>The first body under the character after its own one (a ragdoll bone) is thrown from the blast.</summary>
    private void PushBody(StatesManager target, Vector3 here)
    {
        bodies.Clear();
        target.GameObject.GetComponentsInChildren(bodies);
        if (bodies.Count < 2) return;
        var away = MathX.NormalizeSafe(target.Transform.Position + Vector3.UnitY - here);
        bodies[1].AddForceAtPosition(away * BodyPush, here);
    }
}
