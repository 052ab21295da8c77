/*
 * Passes the entry of a hero-tagged collider to ATMMessage on the assigned machine, or else one
 * GetComponentInParent finds at creation.
 */
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The walk-up trigger of a cash machine.</summary>
public sealed class ATMTrigger : Component, ITriggerHandler
{
    public ATM? atm;

    protected override void OnCreated() => atm ??= GetComponentInParent<ATM>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Hero)) atm?.ATMMessage();
    }
}
