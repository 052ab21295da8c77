using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Steps one physics world per loaded scene in every fixed step (after the fixed-update hooks) and dispatches the
/// trigger and collision events right after. Holds the runtime-wide settings: layer matrix, gravity, threading.
/// </summary>
public sealed class PhysicsSystem : EngineSystem, IDisposable
{
    private readonly Dictionary<Scene, PhysicsWorld> _worlds = new();

    /// <summary>Which layers collide; read live by every world.</summary>
    public PhysicsLayers Layers { get; set; } = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solver sub-steps per fixed step. Contact impulses are exact with one (the last sub-step is scaled up otherwise).</summary>
    public int Substeps { get; set; } = 1;

    /// <summary>Steps worlds on Jitter's worker threads. Off by default: at the city's load one thread is as fast and allocates nothing.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>The world of a scene, created on first use.</summary>
    public PhysicsWorld WorldFor(Scene scene)
    {
        if (!_worlds.TryGetValue(scene, out var world))
        {
            world = new PhysicsWorld(this, scene);
            _worlds[scene] = world;
            Runtime.GetSystem<Rendering.RenderSystem>().ParticleCollisionQuery ??= ParticlePhysics.Query;
        }
        return world;
    }

    public bool TryGetWorld(Scene scene, out PhysicsWorld world) => _worlds.TryGetValue(scene, out world!);

    protected internal override void FixedStep()
    {
        var dt = Runtime.Clock.FixedDelta;
        var scenes = Runtime.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
            if (_worlds.TryGetValue(scenes[i], out var world)) world.Step(dt);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        if (!_worlds.Remove(scene, out var world)) return;
        world.Dispose();
    }

    public void Dispose()
    {
        foreach (var w in _worlds.Values) w.Dispose();
        _worlds.Clear();
    }
}
