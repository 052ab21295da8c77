using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The partner's buy area: the hero walking in opens the hire panel.</summary>
public sealed class PartnerTrigger : Component, ITriggerHandler
{
    public PartnerManager? pm;

    protected override void OnStarted() => pm ??= Scene.FindObjectOfType<PartnerManager>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Hero)) pm?.OpenPanel();
    }
}
