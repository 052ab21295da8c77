using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Emits camera-facing particles: a steady rate and timed bursts per cycle of <see cref="Duration"/>, each particle
/// with a lifetime, start speed, size and colour, tinted over its life, pulled by gravity, and optionally stopped by
/// what the physics layer's <see cref="RenderSystem.ParticleCollisionQuery"/> reports, which the object's
/// <see cref="IParticleCollisionHandler"/> components hear about.
/// </summary>
public sealed class ParticleSystem : Renderer, IUpdate
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private int _nextBurst;
    private bool _emitting;
    // Made with the component and seeded when it wakes, so that a pooled copy's first use allocates nothing.
    private readonly RandomSource _random = new(0);
    private Bounds _bounds;
    // Room for the handlers up front: the first hit must not allocate mid-play.
    private readonly List<IParticleCollisionHandler> _handlers = new(4);

    public ParticleSystem() => Material = ParticleMaterial;

    /// <summary>The material particle systems start with: unlit and transparent.</summary>
    public static Material ParticleMaterial { get; } = new("Particle") { Unlit = true, Transparent = true, DoubleSided = true };

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>In time order.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public float Lifetime { get; set; } = 5f;
    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Tint at the start and end of a particle's life, multiplied with its start colour.</summary>
    public Color LifeColorStart { get; set; } = Color.White;
    public Color LifeColorEnd { get; set; } = Color.White;

    /// <summary>Size at the end of life as a multiple of the start size (reached linearly).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Multiple of the world's gravity (9.81 m/s² down).</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 1f;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public bool Collision { get; set; }
    public int CollidesWith { get; set; } = -1;

    /// <summary>A colliding particle dies; otherwise it bounces with <see cref="Bounce"/>.</summary>
    public bool CollisionKills { get; set; } = true;
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Playing: emitting, or waiting for particles of a finished cycle to die.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;

    /// <summary>The live particles in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override Bounds Bounds => _bounds;

    protected internal override void OnCreated() => _random.Seed((int)(Sequence * 7919 % int.MaxValue));

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
        ReserveForOneCycle();
        if (PlayOnEnable) Play();
    }

    public void Play()
    {
        if (_emitting) return;
        _emitting = true;
        IsPlaying = true;
        ReserveForOneCycle();
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
    }

    /// <summary>Makes room for as many particles as the rate and bursts keep alive at once, so playing never grows the buffer.</summary>
    private void ReserveForOneCycle()
    {
        var alive = (int)MathF.Ceiling(MathF.Max(0f, EmissionRate) * Lifetime) + 1;
        foreach (var burst in Bursts) alive += burst.Count;
        var wanted = Math.Min(MaxParticles, alive);
        if (wanted > _particles.Length) Array.Resize(ref _particles, wanted);
    }

    /// <summary>Stops emitting; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
        if (_count == 0) IsPlaying = false;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) EmitOne();
    }

    /// <summary>Particle's world position.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;

    public Color ColorOf(in Particle p) => p.Color * Color.Lerp(LifeColorStart, LifeColorEnd, p.Life01);
    public float SizeOf(in Particle p) => p.Size * MathX.LerpUnclamped(1f, EndSizeFactor, p.Life01);

    public void Update() => Simulate(Time.Delta);

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (_emitting) Emit(dt);
        Move(dt);
        if (!_emitting && _count == 0) IsPlaying = false;
    }

    private void Emit(float dt)
    {
        _cycleTime += dt;
        var duration = MathF.Max(0.0001f, Duration);

        _rateCarry += EmissionRate * dt;
        var n = (int)_rateCarry;
        _rateCarry -= n;
        Emit(n);

        while (true)
        {
            var end = MathF.Min(_cycleTime, duration);
            for (; _nextBurst < Bursts.Count; _nextBurst++)
            {
                var b = Bursts[_nextBurst];
                if (b.Time > end) break;
                Emit(b.Count);
            }
            if (_cycleTime < duration) break;
            if (!Loop)
            {
                _emitting = false;
                break;
            }
            _cycleTime -= duration;
            _nextBurst = 0;
        }
    }

    private void EmitOne()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _count * 2));

        Vector3 pos, dir;
        if (Shape == ParticleShape.Sphere)
        {
            var p = _random.InsideUnitSphere;
            pos = p * Radius;
            dir = p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : _random.OnUnitSphere;
        }
        else
        {
            var disc = _random.InsideUnitCircle;
            pos = new Vector3(disc.X * Radius, disc.Y * Radius, 0f);
            var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathX.Deg2Rad);
            dir = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
        }
        var velocity = dir * StartSpeed;
        if (SimulationSpace == SimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            velocity = Transform.TransformDirection(velocity);
        }
        _particles[_count++] = new Particle
        {
            Position = pos, Velocity = velocity, Lifetime = Lifetime, Size = StartSize, Color = StartColor,
        };
    }

    private void Move(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        if (SimulationSpace == SimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        var query = Collision ? Runtime.Current.FindSystem<RenderSystem>()?.ParticleCollisionQuery : null;

        var hasBounds = false;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            var hit = query != null ? Collide(query, ref p, next) : Contact.None;
            if (hit == Contact.Died)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            if (hit == Contact.None) p.Position = next;

            var w = WorldPosition(p);
            var r = new Vector3(SizeOf(p) * 0.5f);
            if (!hasBounds) { min = w - r; max = w + r; hasBounds = true; }
            else { min = Vector3.Min(min, w - r); max = Vector3.Max(max, w + r); }
        }
        _bounds = hasBounds ? Bounds.FromMinMax(min, max) : new Bounds(Transform.Position, Vector3.Zero);
    }

    private enum Contact { None, Died, Bounced }

    /// <summary>Tests the particle's step against the physics layer; a bounce moves the particle itself.</summary>
    private Contact Collide(ParticleCollisionQuery query, ref Particle p, Vector3 next)
    {
        var from = SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;
        var to = SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(next) : next;
        if (!query(from, to, CollidesWith, out var hit)) return Contact.None;
        var worldVelocity = SimulationSpace == SimulationSpace.Local ? Transform.TransformDirection(p.Velocity) : p.Velocity;
        Notify(hit with { Velocity = worldVelocity });
        if (CollisionKills) return Contact.Died;

        var reflected = Vector3.Reflect(worldVelocity, hit.Normal) * Bounce;
        var at = hit.Point + hit.Normal * 0.01f;
        if (SimulationSpace == SimulationSpace.Local)
        {
            p.Velocity = Transform.InverseTransformDirection(reflected);
            p.Position = Transform.InverseTransformPoint(at);
        }
        else
        {
            p.Velocity = reflected;
            p.Position = at;
        }
        return Contact.Bounced;
    }

    private void Notify(in ParticleCollision collision)
    {
        _handlers.Clear();
        GameObject.GetComponents(_handlers);
        for (var i = 0; i < _handlers.Count; i++)
        {
            try { _handlers[i].OnParticleCollision(this, collision); }
            catch (Exception e) { Log.Exception(e, ToString()); }
        }
    }
}
