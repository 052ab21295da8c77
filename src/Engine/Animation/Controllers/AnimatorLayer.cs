namespace Engine.Animation;

public enum LayerBlending
{
    /// <summary>The layer's pose replaces what the layers below gave, by the layer weight.</summary>
    Override,
    /// <summary>The layer's difference from the bind pose is added on top, scaled by the layer weight.</summary>
    Additive,
}

/// <summary>A layer: a state machine, its default weight, the bones it touches and how it blends.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<StateTransition> _anyState = new();

    internal AnimatorLayer(string name) => Name = name;

    public string Name { get; }
    public float DefaultWeight { get; set; } = 1f;
    public BoneMask Mask { get; set; } = BoneMask.All;
    public LayerBlending Blending { get; set; } = LayerBlending.Override;

    /// <summary>The animator's IK hooks are called for this layer after the pose is set.</summary>
    public bool IKPass { get; set; }

    /// <summary>The state the layer starts in; the first added when not set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<StateTransition> AnyStateTransitions => _anyState;

    internal int DefaultStateIndex { get; set; }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        foreach (var s in _states)
            if (s.Name == name) throw new InvalidOperationException($"Layer '{Name}' already has a state '{name}'.");
        var state = new AnimatorState(name, motion);
        _states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    internal int IndexOfHash(int hash)
    {
        for (var i = 0; i < _states.Count; i++) if (_states[i].Hash == hash) return i;
        return -1;
    }

    public StateTransition AddAnyStateTransition(string destination, float duration = 0.25f)
    {
        var t = new StateTransition(destination, duration);
        _anyState.Add(t);
        return t;
    }
}
