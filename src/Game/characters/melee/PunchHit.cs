using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// On the fist's trigger capsule: switched on for the striking part of a punch, it hurts the first opponent it
/// touches, once per strike.
/// </summary>
public sealed class PunchHit : Component, ITriggerHandler
{
    private bool hit;
    private StatesManager? states;
    private CapsuleCollider? cc;

    public bool Armed => hit;

    protected override void OnCreated()
    {
        cc = GetComponent<CapsuleCollider>();
        if (cc != null) cc.Enabled = false;
    }

    protected override void OnStarted() => states = GetComponentInParent<StatesManager>();

    public void HitTrue()
    {
        hit = true;
        if (cc != null) cc.Enabled = true;
    }

    public void HitFalse()
    {
        hit = false;
        if (cc != null) cc.Enabled = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!hit || states == null) return;
        var target = other.GetComponent<StatesManager>();
        if (!MeleeBlow.CanStrike(states, target)) return;
        MeleeBlow.Land(states, target!);
        target!.aiManager?.Reaction(states, null, false, true);
        hit = false;
    }
}
