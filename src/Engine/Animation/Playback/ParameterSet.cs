/*
 * Keeps one float slot per controller parameter, in the order of the controller's own list. Find
 * turns a name hash into an index and checks the kind; Set, SetDamped, Test and the indexer then
 * use that index without checking the kind, so a caller must first rule out -1. Reset puts the
 * controller's defaults back and stops any smoothing under way.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>The live parameter values of one animator: floats, ints (held as floats), bools and triggers as 0/1.</summary>
public sealed class ParameterSet
{
    private readonly AnimatorController _controller;
    private readonly float[] _values;
    /// <summary>
    /// Smoothing speed per slot, carried from one SetDamped call to the next.
    /// </summary>
    private readonly float[] _velocities;
    /// <summary>
    /// Hashes already logged by Find; Reset leaves them, so a bad lookup stays quiet afterwards.
    /// </summary>
    private readonly HashSet<int> _reported = new();
    private readonly string _owner;

    internal ParameterSet(AnimatorController controller, string owner)
    {
        _controller = controller;
        _owner = owner;
        // Sized once, so the controller's parameter count and order must not change while this set
        // lives.
        _values = new float[controller.Parameters.Count];
        _velocities = new float[_values.Length];
        Reset();
    }

    public int Count => _values.Length;

    public void Reset()
    {
        for (var i = 0; i < _values.Length; i++) _values[i] = _controller.Parameters[i].DefaultValue;
        Array.Clear(_velocities);
    }

    internal float this[int index] => _values[index];

    /// <summary>A float (or int) by hash; 0 when the controller has no such parameter.</summary>
    public float GetFloatByHash(int hash)
    {
        // Unlike Find, this neither checks the kind nor logs.
        var i = _controller.ParameterIndex(hash);
        return i < 0 ? 0f : _values[i];
    }

    /// <summary>The index of a parameter of the expected kind; logs once per name and returns -1 otherwise.</summary>
    internal int Find(int hash, ParameterType expected, string? name)
    {
        var i = _controller.ParameterIndex(hash);
        if (i >= 0 && Compatible(_controller.Parameters[i].Type, expected)) return i;
        if (_reported.Add(hash))
        {
            var what = name != null ? $"'{name}'" : $"with hash {hash}";
            Log.Error(i < 0
                ? $"Animator on '{_owner}': controller '{_controller.Name}' has no parameter {what}."
                : $"Animator on '{_owner}': parameter {what} is a {_controller.Parameters[i].Type}, not a {expected}.");
        }
        return -1;
    }

    /// <summary>
    /// One-way: a trigger can be used as a bool, but not a bool as a trigger.
    /// </summary>
    private static bool Compatible(ParameterType actual, ParameterType expected) =>
        actual == expected || (actual == ParameterType.Trigger && expected == ParameterType.Bool);

    internal void Set(int index, float value)
    {
        _values[index] = value;
        // Drops leftover speed so a later damped change starts from rest.
        _velocities[index] = 0f;
    }

    internal void SetDamped(int index, float target, float dampTime, float deltaTime)
    {
        // Without damping or elapsed time the value jumps straight to the target.
        if (dampTime <= 0f || deltaTime <= 0f) { Set(index, target); return; }
        var v = _velocities[index];
        _values[index] = MathX.SmoothDamp(_values[index], target, ref v, dampTime, deltaTime);
        _velocities[index] = v;
    }

    internal bool Test(int index, ConditionMode mode, float threshold)
    {
        var v = _values[index];
        // Equality allows for float error: against threshold 2, 2.00005 is equal and 2.0002 is
        // not.
        return mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > threshold,
            ConditionMode.Less => v < threshold,
            ConditionMode.Equals => MathF.Abs(v - threshold) < 1e-4f,
            ConditionMode.NotEqual => MathF.Abs(v - threshold) >= 1e-4f,
            _ => false,
        };
    }

    internal ParameterType TypeAt(int index) => _controller.Parameters[index].Type;
}
