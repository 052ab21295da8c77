using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// The character's animation companion on its model object. After the animator has posed the body it turns the aim
/// pivot at the right shoulder towards the aim point, makes the head and upper body look there, puts the right hand
/// on a target under the pivot that carries the weapon's hand offset and recoil, and the left hand on the grip.
/// The character model adds and initialises it.
/// </summary>
public sealed class AnimatorHook : Component, IAfterAnimation, IAnimatorIK
{
    private const float PivotTurnRate = 15f;
    private const float LookRate = 3f;
    private const float HandRate = 9f;
    private const float LookMaxAngle = 76f;
    private const float HandMaxAngle = 60f;
    private const float RecoilRate = 3f;

    private Animator? anim;
    public StatesManager? states;
    private float m_h_weight;
    private float o_h_weight;
    private float l_weight;
    private float b_weight;
    private Transform? rh_target;
    public Transform? lh_target;

    /// <summary>The equipped weapon's model, which sits at the right hand's pose.</summary>
    private Transform? weaponModel;
    private Transform? shoulder;
    public Transform? aimPivot;
    private Vector3 lookDir;
    public bool OnIdleDisableOh;

    /// <summary>Never place the left hand.</summary>
    public bool disable_o_h;

    /// <summary>Never place the right hand.</summary>
    public bool disable_m_h;
    public bool meleeWeapon;
    public bool init;

    /// <summary>Recoil time, 0..1 over a third of a second.</summary>
    public float recoilT;
    private Vector3 offsetPosition;
    private Vector3 offsetRotation;
    private Vector3 basePosition;
    private Vector3 baseRotation;

    /// <summary>A recoil is running.</summary>
    public bool recoilIsInit;

    /// <summary>The right-hand target under the aim pivot.</summary>
    public Transform? RightHandTarget => rh_target;

    public void Init(StatesManager st)
    {
        states = st;
        anim = st.anim;
        shoulder = anim?.GetBone(HumanBone.RightShoulder);
        var pivot = new GameObject(Scene, "aim pivot", st.Transform);
        aimPivot = pivot.Transform;
        rh_target = new GameObject(Scene, "right hand target", aimPivot).Transform;
        st.inp.aimPosition = Transform.Position + Transform.Forward * 15f + Vector3.UnitY * 1.4f;
        init = true;
    }

    /// <summary>Takes the hand positions of a newly equipped weapon.</summary>
    public void EquipWeapon(RuntimeWeapon rw)
    {
        var w = rw.w_actual;
        lh_target = rw.w_hook?.leftHandIK;
        weaponModel = rw.w_hook?.Transform;
        basePosition = w.m_h_ik.Position;
        baseRotation = w.m_h_ik.Rotation;
        if (rh_target != null)
        {
            rh_target.LocalPosition = basePosition;
            rh_target.LocalEulerAngles = baseRotation;
        }
        OnIdleDisableOh = w.onIdleDisableOh;
        meleeWeapon = w.weaponType == WeaponType.melee;
    }

    /// <summary>Starts one recoil; ignored while one runs.</summary>
    public void RecoilAnim()
    {
        if (recoilIsInit) return;
        recoilT = 0f;
        recoilIsInit = true;
        offsetPosition = Vector3.Zero;
    }

    /// <summary>The recoil step, from the character's frame step.</summary>
    public void Tick()
    {
        if (!init || !recoilIsInit || states == null) return;
        recoilT += states.delta * RecoilRate;
        if (recoilT > 1f)
        {
            recoilT = 1f;
            recoilIsInit = false;
        }
        var w = states.curWeapon?.w_actual;
        if (w == null || rh_target == null) return;
        offsetPosition = new Vector3(0f, 0f, w.recoilZ.Evaluate(recoilT));
        offsetRotation = new Vector3(-90f * w.recoilY.Evaluate(recoilT), 0f, 0f);
        rh_target.LocalPosition = basePosition + offsetPosition;
        rh_target.LocalEulerAngles = baseRotation + offsetRotation;
    }

    public void AfterAnimation()
    {
        if (!init || states == null || aimPivot == null) return;
        lookDir = states.inp.aimPosition - aimPivot.Position;
        if (shoulder != null) aimPivot.Position = shoulder.Position;
        var look = MathX.LookRotation(lookDir == Vector3.Zero ? aimPivot.Forward : lookDir);
        aimPivot.Rotation = Quaternion.Slerp(aimPivot.Rotation, look, MathX.Clamp01(states.delta * PivotTurnRate));
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (!init || states == null || anim == null) return;
        anim.LookAt.Set(l_weight, b_weight, 1f, 1f, 1f);
        anim.LookAt.Position = states.inp.aimPosition;
        var placeRight = !meleeWeapon && rh_target != null;
        if (lh_target != null) SetLeftHand(lh_target, placeRight ? m_h_weight : 0f);
        if (placeRight) SetHand(IKHand.Right, rh_target!.Position, rh_target.Rotation, m_h_weight);
        UpdateWeights();
    }

    /// <summary>
    /// The grip moves with the right hand, which is solved after these goals are set: the left hand goes to where the
    /// grip will be once the right hand reaches its target, as far as the right hand is placed.
    /// </summary>
    private void SetLeftHand(Transform grip, float rightWeight)
    {
        var position = grip.Position;
        var rotation = grip.Rotation;
        if (rightWeight > 0f && weaponModel != null && rh_target != null)
        {
            var localPosition = weaponModel.InverseTransformPoint(position);
            var localRotation = Quaternion.Inverse(weaponModel.Rotation) * rotation;
            position = Vector3.Lerp(position, rh_target.TransformPoint(localPosition), rightWeight);
            rotation = Quaternion.Slerp(rotation, rh_target.Rotation * localRotation, rightWeight);
        }
        SetHand(IKHand.Left, position, rotation, o_h_weight);
    }

    private void SetHand(IKHand hand, Vector3 position, Quaternion rotation, float weight)
    {
        var h = anim!.Hand(hand);
        h.Position = position;
        h.Rotation = rotation;
        h.PositionWeight = weight;
        h.RotationWeight = weight;
    }

    /// <summary>The weights of the next pass: nothing while busy or dead; the look and the right hand fade by the angle to the aim point.</summary>
    private void UpdateWeights()
    {
        var s = states!;
        if (s.states.isInteracting || s.states.isDead)
        {
            m_h_weight = o_h_weight = l_weight = 0f;
            return;
        }
        var aiming = s.states.isAiming;
        b_weight = aiming ? 0.4f : 0.3f;
        o_h_weight = lh_target != null && !disable_o_h ? 1f : 0f;
        if (!aiming && OnIdleDisableOh) o_h_weight = 0f;

        var body = s.Transform;
        var angle = MathX.Angle(body.Forward, s.inp.aimPosition - body.Position);
        var dt = s.delta;
        l_weight = MathX.Lerp(l_weight, angle < LookMaxAngle ? 1f : 0f, dt * LookRate);
        var releaseHand = !aiming || disable_m_h || angle > HandMaxAngle;
        m_h_weight = MathX.Lerp(m_h_weight, releaseHand ? 0f : 1f, dt * HandRate);
    }
}
