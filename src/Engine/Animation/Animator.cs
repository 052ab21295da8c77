/*
 * Turns the state of a playing controller into bone rotations and a hips position, then into clip
 * events and IK corrections. AnimationSystem drives it in two steps: Animate advances playback,
 * blends the layers into _pose and _hips, writes them to the skeleton and fires the events of the
 * time just played; SolveIK then bends the finished pose. Between enabling and disabling it is
 * registered with that system. The receiver and hook lists are shared by both steps and refreshed
 * at the start of Animate, so SolveIK works with what that call collected.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays a controller on the skeleton of its object: parameters, layers, states, cross-fades, clip events and IK
/// goals. Advanced by the <see cref="AnimationSystem"/> once per frame; while disabled it leaves the bones alone, so
/// something else (a ragdoll) can drive them.
/// </summary>
public sealed class Animator : AnimatorBase, IAnimationEventSink
{
    private Skeleton? _skeleton;
    private PoseAccumulator? _accumulator;
    /// <summary>
    /// Indexed by bone role and refilled from the bind pose on each ApplyPose, so nothing carries
    /// over between frames.
    /// </summary>
    private readonly Quaternion[] _pose = new Quaternion[BoneMask.BoneCount];
    private Vector3 _hips;
    private readonly AnimationEventTable _events = new();
    private readonly List<IAnimatorIK> _ikHooks = new();
    /// <summary>
    /// Runs parallel to _ikHooks: entry i is the component behind hook i, so both lists must be
    /// filled and cleared together.
    /// </summary>
    private readonly List<Component> _ikOwners = new();
    /// <summary>
    /// Function names already logged as unhandled; RefreshReceivers does not clear it, so a name is
    /// not logged again.
    /// </summary>
    private readonly HashSet<string> _unhandled = new();
    /// <summary>
    /// Starts at -1, which no component count equals, so the first refresh scans even without
    /// force.
    /// </summary>
    private int _componentsSeen = -1;
    private readonly HandGoal _leftHand = new();
    private readonly HandGoal _rightHand = new();

    /// <summary>The skeleton posed; taken from this object when not set.</summary>
    public Skeleton? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            // The accumulator holds a copy of the old skeleton's bind pose, so it must be made
            // anew for another skeleton.
            _accumulator = null;
        }
    }

    public LookAtGoal LookAt { get; } = new();
    public HandGoal Hand(IKHand hand) => hand == IKHand.Left ? _leftHand : _rightHand;

    public Transform? GetBone(HumanBone bone) => _skeleton?.GetBone(bone);

    /// <summary>
    /// A skeleton assigned before creation is kept.
    /// </summary>
    protected internal override void OnCreated() => _skeleton ??= GetComponent<Skeleton>();
    protected internal override void OnEnabled() => Runtime.Current.GetSystem<AnimationSystem>().Add(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Collects the receivers and makes the pose buffers ahead of play, so a pooled model's first frame allocates nothing.</summary>
    internal void Prepare()
    {
        RefreshReceivers();
        if (_skeleton != null) _accumulator ??= CreateAccumulator(_skeleton);
    }

    // Frame work, called by the animation system.

    internal void Animate()
    {
        if (Playback == null) return;
        RefreshReceivers();
        Advance();
        if (_skeleton != null) ApplyPose();
        // Fired after the pose is written, so handlers find the bones where this frame puts them.
        // Events fire without a skeleton too.
        FireEvents();
    }

    internal void SolveIK()
    {
        if (Playback == null || _skeleton == null || _ikHooks.Count == 0) return;
        // Goals last one frame: a hook has to set its weights on each call, or the look-at and the
        // arms fall back to the animated pose.
        LookAt.Weight = 0f;
        _leftHand.PositionWeight = _leftHand.RotationWeight = 0f;
        _rightHand.PositionWeight = _rightHand.RotationWeight = 0f;
        var layers = Playback.Controller.Layers;
        for (var layer = 0; layer < layers.Count; layer++)
        {
            if (!layers[layer].IKPass) continue;
            for (var i = 0; i < _ikHooks.Count; i++)
            {
                if (!_ikOwners[i].IsActiveAndEnabled) continue;
                // Caught per hook, so one that throws stops neither the other hooks nor the
                // solving below.
                try { _ikHooks[i].OnAnimatorIK(layer); }
                catch (Exception e) { Log.Exception(e, _ikOwners[i].ToString()); }
            }
        }
        IKSolver.LookAt(_skeleton, Transform.Forward, LookAt);
        SolveArm(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, _leftHand);
        SolveArm(HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, _rightHand);
    }

    private void SolveArm(HumanBone upper, HumanBone lower, HumanBone hand, HandGoal goal)
    {
        if (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f) return;
        var u = _skeleton!.GetBone(upper);
        var l = _skeleton.GetBone(lower);
        var h = _skeleton.GetBone(hand);
        if (u == null || l == null || h == null) return;
        // Elbows bend backward and out when the arm is straight.
        IKSolver.TwoBone(u, l, h, goal, -Transform.Forward);
    }

    private void ApplyPose()
    {
        var skeleton = _skeleton!;
        var playback = Playback!;
        _accumulator ??= CreateAccumulator(skeleton);
        for (var i = 0; i < _pose.Length; i++) _pose[i] = skeleton.BindRotationAt(i);
        _hips = skeleton.BindPositionAt((int)HumanBone.Hips);

        var layers = playback.Controller.Layers;
        for (var li = 0; li < layers.Count; li++)
        {
            var live = playback.Layers[li];
            // The base layer counts in full whatever its weight, as there is only the bind pose
            // beneath it.
            var weight = li == 0 ? 1f : live.Weight;
            if (weight <= 0f) continue;
            var acc = _accumulator;
            acc.Clear();
            var progress = live.Progress;
            if (playback.StateAt(li, live.Current.State).Motion is BoneMotion current)
                current.Accumulate(live.Current.Time, 1f - progress, playback.Parameters, acc);
            if (live.InTransition && playback.StateAt(li, live.Next.State).Motion is BoneMotion next)
                next.Accumulate(live.Next.Time, progress, playback.Parameters, acc);
            // A state without a bone motion adds no weight and lets the layers below show through.
            // With layer weight 1 and progress 0.25 into such a state, the total is 0.75, so the
            // layer fades out with the transition.
            var influence = weight * MathX.Clamp01(acc.TotalWeight);
            if (influence <= 1e-5f) continue;

            var def = layers[li];
            // Bit b stands for bone role b, and bit 0 also gates the hips position.
            var mask = def.Mask.Bits & skeleton.Present.Bits;
            if (def.Blending == LayerBlending.Override)
            {
                for (var b = 0; b < _pose.Length; b++)
                    if ((mask & (1u << b)) != 0) _pose[b] = Quaternion.Slerp(_pose[b], acc.Rotation(b), influence);
                if ((mask & 1u) != 0) _hips = Vector3.Lerp(_hips, acc.Hips, influence);
            }
            else
            {
                for (var b = 0; b < _pose.Length; b++)
                {
                    if ((mask & (1u << b)) == 0) continue;
                    // The rotation from bind to the layer's pose, in the bone's own frame. A bone
                    // the clip leaves at bind gives identity and changes nothing; at influence 1
                    // over an untouched bind pose the result is the layer's pose itself.
                    var delta = Quaternion.Inverse(skeleton.BindRotationAt(b)) * acc.Rotation(b);
                    _pose[b] = _pose[b] * Quaternion.Slerp(Quaternion.Identity, delta, influence);
                }
                // Only the offset from bind is added: 0.1 up at influence 0.5 lifts the hips by
                // 0.05.
                if ((mask & 1u) != 0) _hips += (acc.Hips - acc.BindHips) * influence;
            }
        }

        // Bones no layer touched are written too, at bind, which also clears the previous frame's
        // IK from them.
        for (var b = 0; b < _pose.Length; b++)
        {
            var bone = skeleton.BoneAt(b);
            if (bone == null) continue;
            if (b == (int)HumanBone.Hips) bone.SetLocalPose(_hips, _pose[b]);
            else bone.LocalRotation = _pose[b];
        }
    }

    private static PoseAccumulator CreateAccumulator(Skeleton skeleton)
    {
        var bind = new Quaternion[BoneMask.BoneCount];
        for (var i = 0; i < bind.Length; i++) bind[i] = skeleton.BindRotationAt(i);
        return new PoseAccumulator(bind, skeleton.BindPositionAt((int)HumanBone.Hips));
    }

    private void FireEvents()
    {
        var playback = Playback!;
        var count = playback.PlayedCount;
        for (var i = 0; i < count; i++)
        {
            var span = playback.Played[i];
            // A blend fires the events of its dominant clip alone, so two blended walks do not
            // double a footstep. Spans are half-open: an event at 0.5 is left out of 0.4 to 0.5
            // and fires in 0.5 to 0.6.
            if (playback.StateAt(span.Layer, span.State).Motion is BoneMotion motion)
                motion.DominantClip(playback.Parameters)?.FireEvents(span.From, span.To, this);
        }
    }

    void IAnimationEventSink.Fire(in AnimationEvent e)
    {
        // Models carry the receivers they need; an event nobody on this model handles is noted once, not an error.
        if (!_events.Dispatch(e) && _unhandled.Add(e.Function))
            Log.Info($"Animator on '{Name}': no receiver handles the animation event '{e.Function}'.");
    }

    /// <summary>Collects event receivers and IK hooks from this object again; done by itself when its components change.</summary>
    public void RefreshReceivers(bool force = false)
    {
        var components = GameObject.Components;
        // The component count is the sign of change, which keeps the per-frame call cheap; force
        // rescans whatever the count.
        if (!force && components.Count == _componentsSeen) return;
        _componentsSeen = components.Count;
        _events.Clear();
        _ikHooks.Clear();
        _ikOwners.Clear();
        foreach (var c in components)
        {
            if (!c.IsAlive) continue;
            if (c is IAnimationEventReceiver r) _events.Collect(c, r);
            if (c is IAnimatorIK ik)
            {
                _ikHooks.Add(ik);
                _ikOwners.Add(c);
            }
        }
    }
}
