/*
 * Holds the parameters and layers, and turns the names used in transitions into indices. While it
 * is open, the Add methods fill two lists, and _parameterByHash maps a name's hash to its position
 * in the parameter list. Compile then walks every layer and writes state and parameter indices
 * into the layers and transitions, so names need no lookup afterwards. Setting IsCompiled closes
 * AddParameter and AddLayer, because those indices rely on list positions that must not move.
 */
namespace Engine.Animation;

/// <summary>
/// The data an animator runs: parameters and layers of state machines. Built in code, then shared by every animator
/// that uses it; names are resolved the first time an animator takes it, and it must not change after that.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();
    private readonly Dictionary<int, int> _parameterByHash = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public bool IsCompiled { get; private set; }

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(new AnimatorParameter(name, ParameterType.Float, value));
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(new AnimatorParameter(name, ParameterType.Int, value));
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new AnimatorParameter(name, ParameterType.Bool, value ? 1f : 0f));
    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorParameter(name, ParameterType.Trigger));

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        EnsureOpen();
        // The count before the append is the index the parameter is about to get, so the first
        // maps to 0 and the second to 1. A duplicate hash throws here, before the list changes,
        // which keeps map and list in step.
        if (!_parameterByHash.TryAdd(parameter.Hash, _parameters.Count))
            throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{parameter.Name}'.");
        _parameters.Add(parameter);
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        EnsureOpen();
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Index of a parameter by its hash, or -1.</summary>
    public int ParameterIndex(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;

    public int LayerIndex(string name)
    {
        for (var i = 0; i < _layers.Count; i++) if (_layers[i].Name == name) return i;
        return -1;
    }

    /// <summary>Resolves state and parameter names; throws on a name that does not exist.</summary>
    public void Compile()
    {
        // A repeated call returns at once. The flag is set only after every layer resolves, so a
        // call that threw leaves the controller open and a later call starts over.
        if (IsCompiled) return;
        if (_layers.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no layer.");
        foreach (var layer in _layers)
        {
            if (layer.States.Count == 0) throw new InvalidOperationException($"Layer '{layer.Name}' has no state.");
            // Without a named default, index 0 is the first state added, which exists because
            // empty layers were rejected above.
            layer.DefaultStateIndex = layer.DefaultState == null ? 0 : IndexOf(layer, layer.DefaultState);
            foreach (var state in layer.States)
                foreach (var t in state.Transitions) Resolve(layer, t);
            foreach (var t in layer.AnyStateTransitions) Resolve(layer, t);
        }
        IsCompiled = true;
    }

    private void Resolve(AnimatorLayer layer, StateTransition t)
    {
        t.DestinationIndex = IndexOf(layer, t.Destination);
        // Entry i belongs to condition i, so both lists must keep the same order and length. A
        // transition without conditions gets an empty array.
        var indices = new int[t.Conditions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var c = t.Conditions[i];
            indices[i] = ParameterIndex(Animator.Hash(c.Parameter));
            if (indices[i] < 0)
                throw new InvalidOperationException($"Controller '{Name}': a transition to '{t.Destination}' tests unknown parameter '{c.Parameter}'.");
        }
        t.ConditionParameters = indices;
    }

    private static int IndexOf(AnimatorLayer layer, string state)
    {
        // State names are matched by hash, and the first state with that hash wins.
        var i = layer.IndexOfHash(Animator.Hash(state));
        if (i < 0) throw new InvalidOperationException($"Layer '{layer.Name}' has no state '{state}'.");
        return i;
    }

    private void EnsureOpen()
    {
        if (IsCompiled) throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
    }
}
