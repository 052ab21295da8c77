using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Runs a controller whose states play <see cref="PanelClip"/>s on interface rectangles: named states that move,
/// scale, turn or fade panels over time. Plays in real time unless told otherwise, so menus animate while the game is
/// paused. Offsets and scale factors apply to the rest pose each target had when it was bound.
/// </summary>
public sealed class PanelAnimator : AnimatorBase
{
    private const int PropertyCount = (int)PanelProperty.Alpha + 1;

    private readonly List<Slot> _slots = new();
    private readonly Dictionary<string, int> _slotIndex = new();
    private float[] _final = [];
    private float[] _layerSum = [];
    private float[] _layerWeight = [];

    public PanelAnimator() => UnscaledTime = true;

    /// <summary>The animator's own rectangle, the slot named "".</summary>
    public IPanelTarget? Target
    {
        get => _slotIndex.TryGetValue("", out var i) ? _slots[i].Target : null;
        set { if (value != null) Bind("", value); }
    }

    /// <summary>Binds a target to a slot that clips name, taking its current pose as the rest pose.</summary>
    public void Bind(string slot, IPanelTarget target)
    {
        var s = new Slot(target, target.Position, target.Scale, target.RotationZ);
        if (_slotIndex.TryGetValue(slot, out var i)) { _slots[i] = s; return; }
        _slotIndex[slot] = _slots.Count;
        _slots.Add(s);
        var n = _slots.Count * PropertyCount;
        _final = new float[n];
        _layerSum = new float[n];
        _layerWeight = new float[n];
    }

    protected internal override void OnEnabled() => Runtime.Current.GetSystem<AnimationSystem>().Add(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<AnimationSystem>()?.Remove(this);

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
            Accumulate(playback.StateAt(li, live.Current.State).Motion as PanelClip, live.Current.Time, 1f - progress);
            if (live.InTransition) Accumulate(playback.StateAt(li, live.Next.State).Motion as PanelClip, live.Next.Time, progress);
            for (var k = 0; k < _final.Length; k++)
            {
                if (_layerWeight[k] <= 0f) continue;
                var v = _layerSum[k] / _layerWeight[k];
                _final[k] = float.IsNaN(_final[k]) ? v : MathX.LerpUnclamped(_final[k], v, weight);
            }
        }
        for (var i = 0; i < _slots.Count; i++) Write(i);
    }

    private void Accumulate(PanelClip? clip, float normalizedTime, float weight)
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
        var b = slot * PropertyCount;
        float At(PanelProperty p) => _final[b + (int)p];
        bool Has(PanelProperty p) => !float.IsNaN(_final[b + (int)p]);

        if (Has(PanelProperty.OffsetX) || Has(PanelProperty.OffsetY))
        {
            var p = s.Target.Position;
            s.Target.Position = new Vector2(
                Has(PanelProperty.OffsetX) ? s.RestPosition.X + At(PanelProperty.OffsetX) : p.X,
                Has(PanelProperty.OffsetY) ? s.RestPosition.Y + At(PanelProperty.OffsetY) : p.Y);
        }
        if (Has(PanelProperty.ScaleX) || Has(PanelProperty.ScaleY))
        {
            var c = s.Target.Scale;
            s.Target.Scale = new Vector2(
                Has(PanelProperty.ScaleX) ? s.RestScale.X * At(PanelProperty.ScaleX) : c.X,
                Has(PanelProperty.ScaleY) ? s.RestScale.Y * At(PanelProperty.ScaleY) : c.Y);
        }
        if (Has(PanelProperty.Rotation)) s.Target.RotationZ = s.RestRotation + At(PanelProperty.Rotation);
        if (Has(PanelProperty.Alpha)) s.Target.Alpha = MathX.Clamp01(At(PanelProperty.Alpha));
    }

    private readonly record struct Slot(IPanelTarget Target, Vector2 RestPosition, Vector2 RestScale, float RestRotation);
}
