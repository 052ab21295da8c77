namespace Engine.Core;

/// <summary>
/// A runtime-wide part of the engine (input, interface, physics, animation, audio, drawing) that the frame calls at
/// fixed points. Systems with a lower <see cref="Order"/> run first within a point.
/// </summary>
public abstract class EngineSystem
{
    public Runtime Runtime { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>Start of the frame: sample devices, dispatch pointer events.</summary>
    protected internal virtual void FrameStart() { }

    /// <summary>Inside each fixed step, after the fixed-update hooks.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After updates and routines: advance animators.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After the after-animation hooks: inverse kinematics.</summary>
    protected internal virtual void SolveIK() { }

    /// <summary>After the end of the frame: draw and mix.</summary>
    protected internal virtual void Present() { }

    /// <summary>A scene came alive (replacing the others, or beside them); its objects exist and their created hooks have run.</summary>
    protected internal virtual void SceneActivated(Scene scene) { }

    /// <summary>A scene was unloaded; drop what belongs to it.</summary>
    protected internal virtual void SceneUnloaded(Scene scene) { }
}
