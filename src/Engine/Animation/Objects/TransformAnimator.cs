using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Runs a controller whose states play <see cref="TransformClip"/>s on plain scene transforms: the animator's object
/// and its children, found by name when the controller is set or the object is enabled. Offsets and scale factors apply
/// to the rest pose each transform had when it was bound; a property no state drives keeps what code wrote.
/// </summary>
public sealed class TransformAnimator : AnimatorBase
{
    private readonly List<Slot> _slots = new();
    private readonly KeyedPose<TransformClip> _pose = new((int)TransformProperty.ScaleZ + 1);

    /// <summary>Binds a transform to a slot that clips name, taking its current local pose as the rest pose.</summary>
    public void Bind(string slot, Transform target)
    {
        var s = new Slot(target, target.LocalPosition, target.LocalEulerAngles, target.LocalScale);
        var i = _pose.Add(slot);
        if (i < _slots.Count) _slots[i] = s;
        else _slots.Add(s);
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
                    if (_pose.TryGetSlot(slot, out _)) continue;
                    var target = slot.Length == 0 ? Transform : Transform.FindDeep(slot);
                    if (target != null) Bind(slot, target);
                }
            }
    }

    internal void Animate()
    {
        if (!AdvanceAndBlend(_pose)) return;
        for (var i = 0; i < _slots.Count; i++) Write(i);
    }

    private void Write(int slot)
    {
        var s = _slots[slot];
        if (!s.Target.GameObject.IsAlive) return;

        var pos = s.Target.LocalPosition;
        var moved = Axes(slot, TransformProperty.PositionX, s.RestPosition, pos, factor: false);
        if (moved != pos) s.Target.LocalPosition = moved;

        var euler = s.Target.LocalEulerAngles;
        var turned = Axes(slot, TransformProperty.RotationX, s.RestEuler, euler, factor: false);
        if (turned != euler) s.Target.LocalEulerAngles = turned;

        var scale = s.Target.LocalScale;
        var sized = Axes(slot, TransformProperty.ScaleX, s.RestScale, scale, factor: true);
        if (sized != scale) s.Target.LocalScale = sized;
    }

    /// <summary>
    /// The three axes from <paramref name="x"/> on: the rest value plus (or times, for a factor) the blended one, or the
    /// current value where no state drives the axis.
    /// </summary>
    private Vector3 Axes(int slot, TransformProperty x, Vector3 rest, Vector3 current, bool factor)
    {
        float Axis(int axis, float r, float c)
        {
            var channel = (int)x + axis;
            if (!_pose.Has(slot, channel)) return c;
            var v = _pose[slot, channel];
            return factor ? r * v : r + v;
        }
        return new Vector3(Axis(0, rest.X, current.X), Axis(1, rest.Y, current.Y), Axis(2, rest.Z, current.Z));
    }

    private readonly record struct Slot(Transform Target, Vector3 RestPosition, Vector3 RestEuler, Vector3 RestScale);
}
