using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The flamethrower's fire, on its particle system: the flames burn while the holder is firing the flamethrower with
/// rounds in it, and each particle that lands sets a character alight or damages a vehicle, and sets a motorbike's
/// rider alight too.
/// </summary>
public sealed class FlameDamage : Component, IUpdate, IParticleCollisionHandler
{
    /// <summary>Seconds after the last round that the flame still counts as fired (the rate gate spaces the rounds).</summary>
    private const float FiringHold = 0.15f;
    private const float VehicleDamage = 8f;

    private ParticleSystem? ps;
    private StatesManager? sm;

    protected override void OnCreated() => ps = GetComponent<ParticleSystem>();

    public void Update()
    {
        sm ??= GetComponentInParent<StatesManager>();
        if (ps == null || sm == null) return;
        var firing = IsFiring();
        if (firing && !ps.IsEmitting)
        {
            ps.CollidesWith = (int)sm.ignoreLayers;
            ps.Play();
        }
        else if (!firing && ps.IsEmitting) ps.Stop();
    }

    /// <summary>The holder is alive, holds this model, has rounds and fired it a moment ago.</summary>
    private bool IsFiring()
    {
        if (sm == null || sm.states.isDead) return false;
        var c = sm.curWeapon;
        if (c?.m_instance == null || !Transform.IsChildOf(c.m_instance.Transform)) return false;
        return c.curAmmo > 0 && Time.RealTime - c.lastFired <= FiringHold;
    }

    public void OnParticleCollision(ParticleSystem system, in ParticleCollision collision)
    {
        var other = collision.Other;
        if (other == null || !IsFiring()) return;
        other.GetComponent<StatesManager>()?.FlameHit();
        if (other.Tag != Tags.Vehicle) return;
        var vehicle = other.Transform.Parent?.GameObject;
        vehicle?.GetComponent<VehicleHit>()?.HitVehicle(VehicleDamage, sm, Fraction.Friend, false);
        var seat = vehicle?.GetComponent<BikeComponents>()?.sitPoint;
        if (seat != null && seat.ChildCount > 0) seat.GetChild(0).GameObject.GetComponent<StatesManager>()?.FlameHit();
    }
}
