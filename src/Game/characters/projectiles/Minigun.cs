using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>On the gunship's gun particle system: every bullet that reaches the hero hurts him a little.</summary>
public sealed class Minigun : Component, IParticleCollisionHandler
{
    public void OnParticleCollision(ParticleSystem system, in ParticleCollision collision)
    {
        var other = collision.Other;
        if (other == null || !other.CompareTag(Tags.Hero)) return;
        other.GetComponent<StatesManager>()?.ExplosionHit(1f, Fraction.Enemy, true);
    }
}
