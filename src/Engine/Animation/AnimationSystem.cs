using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every enabled animator, panel animator and transform animator once per frame, then solves the animators' IK.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly HookList<Animator> _animators = new();
    private readonly HookList<PanelAnimator> _panels = new();
    private readonly HookList<TransformAnimator> _transforms = new();

    internal void Add(Animator animator) => _animators.Add(animator, animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(PanelAnimator panel) => _panels.Add(panel, panel);
    internal void Remove(PanelAnimator panel) => _panels.Remove(panel);
    internal void Add(TransformAnimator animator) => _transforms.Add(animator, animator);
    internal void Remove(TransformAnimator animator) => _transforms.Remove(animator);

    /// <summary>Readies the scene's animators, the pooled inactive ones included, before they first play.</summary>
    protected internal override void SceneActivated(Scene scene)
    {
        var animators = new List<Animator>();
        scene.FindObjectsOfType(animators, includeInactive: true);
        foreach (var a in animators)
            if (a.IsCreated) a.Prepare();
    }

    protected internal override void Animate()
    {
        _animators.Dispatch(static a => a.Animate());
        _panels.Dispatch(static p => p.Animate());
        _transforms.Dispatch(static t => t.Animate());
    }

    protected internal override void SolveIK() => _animators.Dispatch(static a => a.SolveIK());
}
