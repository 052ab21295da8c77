using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Runs a controller whose states play <see cref="TransformClip"/>s on plain scene transforms: the animator's object
/// and its children, found by name when the controller is set or the object is enabled. Offsets apply to the rest pose
/// each transform had when it was bound; a property no state drives keeps what code wrote.
/// </summary>
public sealed class TransformAnimator : AnimatorBase
{
    private const int PropertyCount = (int)TransformProperty.RotationZ + 1;

    private readonly List<Slot> _slots = new();
    private readonly Dictionary<string, int> _slotIndex = new();
    private float[] _final = [];
    private float[] _layerSum = [];
    private float[] _layerWeight = [];

    /// <summary>Binds a transform to a slot that clips name, taking its current local pose as the rest pose.</summary>
    public void Bind(string slot, Transform target)
    {
        var s = new Slot(target, target.LocalPosition, target.LocalEulerAngles);
        if (_slotIndex.TryGetValue(slot, out var i)) { _slots[i] = s; return; }
        _slotIndex[slot] = _slots.Count;
        _slots.Add(s);
        var n = _slots.Count * PropertyCount;
        _final = new float[n];
        _layerSum = new float[n];
        _layerWeight = new float[n];
    }

    private protected override void ControllerChanged() => BindNamedSlots();

    protected internal override void OnEnabled()
    {
        BindNamedSlots();
        Runtime.Current.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Binds every slot the controller's clips name that is not bound yet.</summary>
    private void BindNamedSlots()
    {
        if (Controller == null || GameObject == null) return;
        foreach (var layer in Controller.Layers)
            foreach (var state in layer.States)
            {
                if (state.Motion is not TransformClip clip) continue;
                for (var t = 0; t < clip.TrackCount; t++)
                {
                    var slot = clip.TrackSlot(t);
                    if (_slotIndex.ContainsKey(slot)) continue;
                    var target = slot.Length == 0 ? Transform : Transform.FindDeep(slot);
                    if (target != null) Bind(slot, target);
                }
            }
    }

    internal void Animate()
    {
        var playback = Playback;
        if (playback == null) return;
        Advance();
        if (_slots.Count == 0) return;

        Array.Fill(_final, float.NaN);
        for (var li = 0; li < playback.Layers.Length; li++)
        {
            var live = playback.Layers[li];
            var weight = li == 0 ? 1f : live.Weight;
            if (weight <= 0f) continue;
            Array.Clear(_layerSum);
            Array.Clear(_layerWeight);
            var progress = live.Progress;
            Accumulate(playback.StateAt(li, live.Current.State).Motion as TransformClip, live.Current.Time, 1f - progress);
            if (live.InTransition) Accumulate(playback.StateAt(li, live.Next.State).Motion as TransformClip, live.Next.Time, progress);
            for (var k = 0; k < _final.Length; k++)
            {
                if (_layerWeight[k] <= 0f) continue;
                var v = _layerSum[k] / _layerWeight[k];
                _final[k] = float.IsNaN(_final[k]) ? v : MathX.LerpUnclamped(_final[k], v, weight);
            }
        }
        for (var i = 0; i < _slots.Count; i++) Write(i);
    }

    private void Accumulate(TransformClip? clip, float normalizedTime, float weight)
    {
        if (clip == null || weight <= 0f) return;
        for (var t = 0; t < clip.TrackCount; t++)
        {
            if (!_slotIndex.TryGetValue(clip.TrackSlot(t), out var slot)) continue;
            var k = slot * PropertyCount + (int)clip.TrackProperty(t);
            _layerSum[k] += clip.Sample(t, normalizedTime) * weight;
            _layerWeight[k] += weight;
        }
    }

    private void Write(int slot)
    {
        var s = _slots[slot];
        if (!s.Target.GameObject.IsAlive) return;
        var b = slot * PropertyCount;
        float Axis(TransformProperty p, float rest, float current) =>
            float.IsNaN(_final[b + (int)p]) ? current : rest + _final[b + (int)p];

        var pos = s.Target.LocalPosition;
        var moved = new Vector3(
            Axis(TransformProperty.PositionX, s.RestPosition.X, pos.X),
            Axis(TransformProperty.PositionY, s.RestPosition.Y, pos.Y),
            Axis(TransformProperty.PositionZ, s.RestPosition.Z, pos.Z));
        if (moved != pos) s.Target.LocalPosition = moved;

        var euler = s.Target.LocalEulerAngles;
        var turned = new Vector3(
            Axis(TransformProperty.RotationX, s.RestEuler.X, euler.X),
            Axis(TransformProperty.RotationY, s.RestEuler.Y, euler.Y),
            Axis(TransformProperty.RotationZ, s.RestEuler.Z, euler.Z));
        if (turned != euler) s.Target.LocalEulerAngles = turned;
    }

    private readonly record struct Slot(Transform Target, Vector3 RestPosition, Vector3 RestEuler);
}
