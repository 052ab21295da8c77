using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> along the object's forward axis, spread by <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleSystem.Radius"/>, outward.</summary>
    Sphere,
}

public enum SimulationSpace
{
    /// <summary>Particles move with the object.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle; position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    public readonly float Life01 => Lifetime <= 0f ? 1f : Age / Lifetime;
}

/// <summary>A particle meeting something, in world space; <see cref="Other"/> is the object it hit.</summary>
public readonly record struct ParticleCollision(Vector3 Point, Vector3 Normal, Vector3 Velocity, GameObject? Other);

/// <summary>Components on a particle system's object that hear about its particles' collisions.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(ParticleSystem system, in ParticleCollision collision);
}

/// <summary>
/// The physics layer's segment test for particles: the first thing between two world points on the mask, with
/// the point, normal and object (velocity is filled by the particle system).
/// </summary>
public delegate bool ParticleCollisionQuery(Vector3 from, Vector3 to, int layerMask, out ParticleCollision hit);
