using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The pooled grenade: flies its ballistic arc and explodes on contact, near the point its impact ray predicted, or
/// when its time is up; the blast hurts people and vehicles with falloff and pushes ragdolls.
/// </summary>
public sealed class Bullet : Component, IFixedUpdate, IUpdate, ICollisionHandler
{
    /// <summary>Farthest the grenade moves in one physics step, m.</summary>
    private const float MaxStep = 10f;

    /// <summary>Squared distance to the predicted impact point at which it goes off.</summary>
    private const float ImpactRangeSqr = 3f;

    /// <summary>Squared distance from the hero within which the camera shakes.</summary>
    private const float ShakeRangeSqr = 400f;

    private const float RagdollPush = 40f;

    public BulletObject bullet = new();

    private bool _isFlying;
    private Vector3 _velocity;
    private float t;
    private Vector3 pos;
    private bool expl;
    private bool check;

    private readonly Collider[] found = new Collider[64];

    public bool IsFlying => _isFlying;

    /// <summary>Predicted impact point; zero when the ray found nothing.</summary>
    public Vector3 PredictedImpact => pos;

    public void Fly(Vector3 origin, Vector3 velocity)
    {
        _isFlying = true;
        t = 0f;
        _velocity = velocity;
    }

    public void FixedUpdate()
    {
        if (!_isFlying) return;
        var dt = Time.FixedDelta;
        var position = Transform.Position;
        if (!check)
        {
            check = true;
            pos = Physics.Raycast(position, Transform.Forward, out var hit, 1000f, Blast.ImpactMask, TriggerRule.Ignore)
                ? hit.Point
                : Vector3.Zero;
        }
        var next = position;
        GrenadePath.Step(ref next, ref _velocity, dt, bullet.gravity);
        Transform.Position = MathX.MoveTowards(position, next, MaxStep);
        t += dt;
        if (t > bullet.destroyTime) Explode();
    }

    public void Update()
    {
        if (pos != Vector3.Zero && Vector3.DistanceSquared(Transform.Position, pos) < ImpactRangeSqr) Explode();
    }

    public void OnCollisionEnter(Collision collision) => Explode();

    public void OnCollisionStay(Collision collision) => Explode();

    private void Explode()
    {
        if (expl || !GameObject.ActiveInHierarchy) return;
        expl = true;
        var here = Transform.Position;
        var hero = Blast.Hero(Scene);
        if (hero != null && Vector3.DistanceSquared(hero.Transform.Position, here) < ShakeRangeSqr)
            CameraShaker.Instance?.ShakeOnce(2.5f, 4f, 0.2f, 0.7f);
        _isFlying = false;
        Blast.Effect(here, Quaternion.Identity);

        var radius = bullet.explosionRadius;
        var count = Physics.OverlapSphere(here, radius, found, Blast.TargetMask);
        for (var i = 0; i < count; i++)
        {
            var collider = found[i];
            var target = collider.GetComponent<StatesManager>();
            if (target != null)
            {
                var d = Vector3.Distance(target.Transform.Position, here);
                if (d < radius) target.ExplosionHit(Blast.Falloff(bullet.centerDamage, d, radius), Fraction.Friend, true);
            }
            collider.Root.GameObject.GetComponent<VehicleHit>()?.HitVehicle(bullet.centerDamage * 10f, hero, Fraction.Friend, true);
        }

        count = Physics.OverlapSphere(here, radius, found, Blast.RagdollMask);
        for (var i = 0; i < count; i++)
        {
            var body = found[i].AttachedBody;
            if (body == null || body.IsKinematic) continue;
            body.AddForceAtPosition((body.Position - here) * RagdollPush, here, ForceMode.Impulse);
        }

        GameObject.SetActive(false);
        expl = false;
        check = false;
        pos = Vector3.Zero;
    }
}
