using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// On the gunship's rocket particle system: the first hit explodes where it lands, clears the gunship's target marker, hurts the hero within 6 m and
/// ends the rocket. A rocket that meets nothing ends with its particle.
/// </summary>
public sealed class Rocket : Component, IParticleCollisionHandler, IUpdate
{
    private const float HeroRangeSqr = 36f;
    private const float Damage = 25f;

    /// <summary>Template of the explosion.</summary>
    public string explosion = "";

    private Transform? player;
    private ParticleSystem? flight;
    private bool landed;

    protected override void OnStarted()
    {
        player = Scene.FindWithTag(Tags.Hero)?.Transform;
        flight = GetComponent<ParticleSystem>();
    }

    public void Update()
    {
        if (!landed && flight is { IsPlaying: false }) GameObject.Destroy();
    }

    public void OnParticleCollision(ParticleSystem system, in ParticleCollision collision)
    {
        if (landed) return;
        landed = true;
        var at = collision.Point;
        if (explosion.Length > 0) World.Instantiate(explosion, at, Quaternion.Identity)?.Destroy(3f);
        Scene.FindObjectOfType<Helicopter>()?.DestroyExplosionPrefab();
        if (player != null && player.GameObject.IsAlive && Vector3.DistanceSquared(player.Position, at) < HeroRangeSqr)
            player.GameObject.GetComponent<StatesManager>()?.ExplosionHit(Damage, Fraction.Enemy, true);
        GameObject.Destroy();
    }
}
