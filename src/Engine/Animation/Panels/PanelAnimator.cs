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
    private readonly List<Slot> _slots = new();
    private readonly KeyedPose<PanelClip> _pose = new((int)PanelProperty.Alpha + 1);

    public PanelAnimator() => UnscaledTime = true;

    /// <summary>The animator's own rectangle, the slot named "".</summary>
    public IPanelTarget? Target
    {
        get => _pose.TryGetSlot("", out var i) ? _slots[i].Target : null;
        set { if (value != null) Bind("", value); }
    }

    /// <summary>Binds a target to a slot that clips name, taking its current pose as the rest pose.</summary>
    public void Bind(string slot, IPanelTarget target)
    {
        var s = new Slot(target, target.Position, target.Scale, target.RotationZ);
        var i = _pose.Add(slot);
        if (i < _slots.Count) _slots[i] = s;
        else _slots.Add(s);
    }

    /// <summary>Takes the current states' pose at once, so a panel drawn before its first animation step is already in it.</summary>
    protected internal override void OnEnabled()
    {
        Runtime.Current.GetSystem<AnimationSystem>().Add(this);
        if (Playback == null || _pose.SlotCount == 0) return;
        _pose.Blend(Playback);
        for (var i = 0; i < _slots.Count; i++) Write(i);
    }
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<AnimationSystem>()?.Remove(this);

    internal void Animate()
    {
        if (!AdvanceAndBlend(_pose)) return;
        for (var i = 0; i < _slots.Count; i++) Write(i);
    }

    private void Write(int slot)
    {
        var s = _slots[slot];
        float At(PanelProperty p) => _pose[slot, (int)p];
        bool Has(PanelProperty p) => _pose.Has(slot, (int)p);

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
