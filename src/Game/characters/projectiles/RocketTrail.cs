using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Keeps a smoke emitter on the rocket particle of its object's particle system.</summary>
public sealed class RocketTrail : Component, ILateUpdate
{
    public Transform? trail;
    private ParticleSystem? rocket;

    protected override void OnCreated() => rocket = GetComponent<ParticleSystem>();

    public void LateUpdate()
    {
        if (trail == null || rocket == null || rocket.ParticleCount == 0) return;
        trail.Position = rocket.WorldPosition(rocket.Particles[0]);
    }
}
