using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A scene being built in the background. Progress rises to 0.9 while it builds and while the components that may
/// wake early wake in slices; its held work then runs in slices, and progress stays there while activation is held,
/// then reaches 1 when the scene is live.
/// </summary>
public sealed class SceneLoad : IPendingOperation
{
    /// <summary>Share of the progress given to the build; the early wake takes the rest up to 0.9.</summary>
    private const float BuildShare = 0.8f;
    private const double WakeSliceMs = 8.0;

    private readonly IEnumerator<float> _builder;
    private readonly Clock _clock;
    private bool _builderDone;

    internal SceneLoad(Scene scene, IEnumerator<float> builder, LoadSceneMode mode, Clock clock)
    {
        Scene = scene;
        _builder = builder;
        Mode = mode;
        _clock = clock;
    }

    public Scene Scene { get; }
    public LoadSceneMode Mode { get; }

    /// <summary>While false, the built scene waits at progress 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    internal bool Built { get; private set; }

    internal void Step()
    {
        if (!_builderDone) BuildStep();
        if (!_builderDone) return;
        var until = _clock.WorkSeconds + WakeSliceMs / 1000.0;
        if (!Scene.Lifecycle.WakeHeld(_clock, until))
        {
            Progress = MathF.Max(Progress, 0.9f * (BuildShare + (1f - BuildShare) * Scene.Lifecycle.HeldWakeShare));
            return;
        }
        if (!Scene.Lifecycle.RunHeldWork(_clock, until)) return;
        Built = true;
        Progress = 0.9f;
    }

    private void BuildStep()
    {
        bool more;
        try { more = _builder.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{Scene.Name}'");
            more = false;
        }
        if (more) Progress = MathF.Max(Progress, Math.Clamp(_builder.Current, 0f, 1f) * 0.9f * BuildShare);
        else _builderDone = true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
