using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A component that runs a controller's state machines: parameters by name or id, play and cross-fade by state name,
/// state info per layer, layer weights and speed. <see cref="Animator"/> poses a skeleton with it and
/// <see cref="PanelAnimator"/> an interface rectangle.
/// </summary>
public abstract class AnimatorBase : Component
{
    private AnimatorController? _controller;
    private ControllerPlayback? _playback;
    private readonly HashSet<string> _reported = new();

    /// <summary>Stable id of a parameter or state name, usable in place of the name.</summary>
    public static int Hash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback = value == null ? null : new ControllerPlayback(value, GameObject?.Name ?? "?");
            ControllerChanged();
        }
    }

    internal ControllerPlayback? Playback => _playback;

    private protected virtual void ControllerChanged() { }

    /// <summary>Multiplies the frame time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with real (unscaled) frame time, so the states keep playing while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public int LayerCount => _playback?.Layers.Length ?? 0;
    public ParameterSet? Parameters => _playback?.Parameters;

    // Parameters.

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves a float toward a value with a smoothing time, as a critically damped follow over <paramref name="deltaTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(Hash(name), value, dampTime, deltaTime, name);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloat(id, value, dampTime, deltaTime, null);

    public float GetFloat(string name) => Get(Hash(name), ParameterType.Float, name);
    public float GetFloat(int id) => Get(id, ParameterType.Float, null);

    public void SetInt(string name, int value) => Set(Hash(name), ParameterType.Int, value, name);
    public void SetInt(int id, int value) => Set(id, ParameterType.Int, value, null);
    public int GetInt(string name) => (int)Get(Hash(name), ParameterType.Int, name);
    public int GetInt(int id) => (int)Get(id, ParameterType.Int, null);

    public void SetBool(string name, bool value) => Set(Hash(name), ParameterType.Bool, value ? 1f : 0f, name);
    public void SetBool(int id, bool value) => Set(id, ParameterType.Bool, value ? 1f : 0f, null);
    public bool GetBool(string name) => Get(Hash(name), ParameterType.Bool, name) != 0f;
    public bool GetBool(int id) => Get(id, ParameterType.Bool, null) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or until reset.</summary>
    public void SetTrigger(string name) => Set(Hash(name), ParameterType.Trigger, 1f, name);
    public void SetTrigger(int id) => Set(id, ParameterType.Trigger, 1f, null);
    public void ResetTrigger(string name) => Set(Hash(name), ParameterType.Trigger, 0f, name);
    public void ResetTrigger(int id) => Set(id, ParameterType.Trigger, 0f, null);

    private void SetFloat(int id, float value, string? name) => Set(id, ParameterType.Float, value, name);

    private void SetFloat(int id, float value, float dampTime, float deltaTime, string? name)
    {
        if (_playback == null) return;
        var i = _playback.Parameters.Find(id, ParameterType.Float, name);
        if (i >= 0) _playback.Parameters.SetDamped(i, value, dampTime, deltaTime);
    }

    private void Set(int id, ParameterType type, float value, string? name)
    {
        if (_playback == null) return;
        var i = _playback.Parameters.Find(id, type, name);
        if (i >= 0) _playback.Parameters.Set(i, value);
    }

    private float Get(int id, ParameterType type, string? name)
    {
        if (_playback == null) return 0f;
        var i = _playback.Parameters.Find(id, type, name);
        return i < 0 ? 0f : _playback.Parameters[i];
    }

    // States.

    /// <summary>Jumps to a state at a normalised time; <paramref name="layer"/> -1 means the first layer that has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f) => Play(Hash(state), layer, normalizedTime, state);
    public void Play(int stateId, int layer = -1, float normalizedTime = 0f) => Play(stateId, layer, normalizedTime, null);

    /// <summary>Fades to a state over <paramref name="seconds"/> (0 switches at once), starting it at a normalised time.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(Hash(state), seconds, layer, normalizedTime, state);
    public void CrossFade(int stateId, float seconds, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(stateId, seconds, layer, normalizedTime, null);

    private void Play(int id, int layer, float normalizedTime, string? name)
    {
        if (_playback == null) return;
        if (_playback.TryFind(id, layer, out var l, out var s)) _playback.Play(l, s, normalizedTime);
        else ReportMissingState(id, layer, name);
    }

    private void CrossFade(int id, float seconds, int layer, float normalizedTime, string? name)
    {
        if (_playback == null) return;
        if (_playback.TryFind(id, layer, out var l, out var s)) _playback.Begin(_playback.Layers[l], s, seconds, normalizedTime);
        else ReportMissingState(id, layer, name);
    }

    private void ReportMissingState(int id, int layer, string? name)
    {
        if (_reported.Add("state:" + id + ":" + layer))
            Log.Error($"Animator on '{Name}': no state {(name != null ? $"'{name}'" : $"with hash {id}")}{(layer >= 0 ? $" on layer {layer}" : "")}.");
    }

    public AnimatorStateInfo CurrentState(int layer)
    {
        if (_playback == null || layer < 0 || layer >= _playback.Layers.Length) return default;
        return _playback.Info(layer, _playback.Layers[layer].Current);
    }

    /// <summary>The state being faded to; not valid when the layer is not in a transition.</summary>
    public AnimatorStateInfo NextState(int layer)
    {
        if (_playback == null || layer < 0 || layer >= _playback.Layers.Length || !_playback.Layers[layer].InTransition) return default;
        return _playback.Info(layer, _playback.Layers[layer].Next);
    }

    public bool IsInTransition(int layer) =>
        _playback != null && layer >= 0 && layer < _playback.Layers.Length && _playback.Layers[layer].InTransition;

    public float GetLayerWeight(int layer) =>
        _playback != null && layer >= 0 && layer < _playback.Layers.Length ? _playback.Layers[layer].Weight : 0f;

    /// <summary>The weight of a layer above the base one (layer 0 always counts fully).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (_playback != null && layer >= 0 && layer < _playback.Layers.Length)
            _playback.Layers[layer].Weight = MathX.Clamp01(weight);
    }

    public int GetLayerIndex(string name) => _controller?.LayerIndex(name) ?? -1;

    /// <summary>Back to the default states and parameter values.</summary>
    public void Rebind() => _playback?.Reset();

    /// <summary>Advances the state machines, then blends what their keyed states give the pose's slots; false when it has none.</summary>
    private protected bool AdvanceAndBlend<TClip>(KeyedPose<TClip> pose) where TClip : KeyedClip
    {
        if (_playback == null) return false;
        Advance();
        if (pose.SlotCount == 0) return false;
        pose.Blend(_playback);
        return true;
    }

    /// <summary>Advances the state machines by this frame's time; spans played are left in the playback.</summary>
    private protected void Advance()
    {
        if (_playback == null) return;
        var clock = Runtime.Current.Clock;
        _playback.Advance((UnscaledTime ? clock.UnscaledDelta : clock.Delta) * Speed);
    }
}
