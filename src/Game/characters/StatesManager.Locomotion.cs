using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>Walking, running, crouching, aiming movement, turning, swimming, falls and the step sounds.</summary>
public sealed partial class StatesManager
{
    private const float MoveThreshold = 0.05f;

    /// <summary>Heights of an AI body above its navigation agent's point, on land and in water.</summary>
    private const float AgentOffsetOnLand = -0.04f;
    private const float AgentOffsetInWater = -0.16f;

    /// <summary>Rotations this close (a few hundredths of a degree) count as the same heading.</summary>
    private const float UnturnedDot = 0.9999999f;

    /// <summary>Standing movement: the body walks where it faces; turning is <see cref="RotationNormal"/>'s job.</summary>
    public void MovementNormal()
    {
        if (rigid == null) return;
        if (!rigid.UseGravity) rigid.UseGravity = true;
        MoveDrag();
        var speed = states.isRunning ? stats.sprintSpeed : stats.moveSpeed;
        if (states.isCrouching) speed = stats.crounhSpeed;
        var v = mTransform.Forward * (speed * inp.moveAmount);
        v.Y = rigid.Velocity.Y;
        rigid.Velocity = AlongObstacles(v);
    }

    /// <summary>Aiming movement: strafes along the input direction at the aiming speed, whatever the deflection.</summary>
    public void MovementAiming()
    {
        if (rigid == null) return;
        MoveDrag();
        var v = inp.moveDirection * stats.aimSpeed;
        v.Y = rigid.Velocity.Y;
        rigid.Velocity = AlongObstacles(v);
    }

    /// <summary>The hero slides along what he walks into; AI people follow their paths round it.</summary>
    private Vector3 AlongObstacles(Vector3 v) =>
        isAI || inp.moveAmount <= MoveThreshold ? v : ObstacleSlide.Slide(mTransform.Position, cc?.Radius ?? 0.3f, v, delta);

    private void MoveDrag()
    {
        var moving = inp.moveAmount > MoveThreshold;
        var drag = moving ? 0f : 1f;
        if (rigid!.Drag != drag) rigid.Drag = drag;
        if (moving && !isAI) Footstep();
    }

    /// <summary>Turns the body towards the flat rotate direction (the move direction unless aiming).</summary>
    public void RotationNormal()
    {
        if (!states.isAiming) inp.rotateDirection = inp.moveDirection;
        var goal = inp.rotateDirection;
        goal.Y = 0f;
        if (goal.LengthSquared() < 1e-12f) goal = mTransform.Forward;
        var current = rigid?.Rotation ?? mTransform.Rotation;
        var turned = Quaternion.Slerp(current, MathX.LookRotation(goal, Vector3.UnitY), MathX.Clamp01(stats.rotateSpeed * delta));
        // Placing a body re-poses its whole figure; a character that keeps its heading skips it.
        if (MathF.Abs(Quaternion.Dot(current, turned)) > UnturnedDot) return;
        if (rigid != null) rigid.Rotation = turned;
        else mTransform.Rotation = turned;
    }

    /// <summary>Swimming at the surface: no gravity, and a swimmer never sinks.</summary>
    public void Swimming()
    {
        isFalling = false;
        if (rigid == null) return;
        if (rigid.Drag != 0f) rigid.Drag = 0f;
        if (rigid.UseGravity) rigid.UseGravity = false;
        var speed = states.isRunning ? stats.sprintSpeed : stats.moveSpeed;
        if (inp.moveAmount > MoveThreshold) Swimstep();
        var v = mTransform.Forward * (speed * inp.moveAmount);
        v.Y = MathF.Max(rigid.Velocity.Y, 0f);
        rigid.Velocity = v;
    }

    /// <summary>Enters the water below the surface of a water volume, and leaves it otherwise.</summary>
    public void CheckWater()
    {
        if (isAI && aiManager?.navAgent is { Enabled: true } agent) agent.BaseOffset = states.inWater ? AgentOffsetInWater : AgentOffsetOnLand;
        if (!states.inWater)
        {
            if (curState == CharState.water || states.isSwiming) LeaveWater();
            return;
        }
        var position = mTransform.Position;
        if (position.Y < Water.waterLevel)
        {
            PlaceAt(new Vector3(position.X, Water.waterLevel - 0.05f, position.Z));
            states.isSwiming = true;
            curState = CharState.water;
            waterSplash?.SetActive(true);
        }
        else LeaveWater();
    }

    private void LeaveWater()
    {
        curState = CharState.normal;
        states.isSwiming = false;
        waterSplash?.SetActive(false);
        curWeapon?.m_instance?.SetActive(true);
        if (cc != null)
        {
            cc.Center = m_center;
            cc.Height = m_height;
        }
        // Swimming switched gravity off; an aiming step would never switch it back on.
        if (rigid != null && !rigid.UseGravity) rigid.UseGravity = true;
    }

    private void PlaceAt(Vector3 position)
    {
        if (rigid != null) rigid.Position = position;
        else mTransform.Position = position;
    }

    /// <summary>Measures the hero's falls between ground contacts and hurts him for drops above 2 m.</summary>
    public void CheckGround()
    {
        if (isFalling)
        {
            if (GroundStay.ground)
            {
                isFalling = false;
                var damage = FallDamage(fallPos - mTransform.Position.Y);
                if (damage > 0f) ExplosionHit(damage, Fraction.Enemy, false);
            }
        }
        else if (!GroundStay.ground && rigid != null && rigid.Velocity.Y < -4f)
        {
            isFalling = true;
            fallPos = mTransform.Position.Y;
        }
        GroundStay.ground = false;
    }

    /// <summary>Damage of a fall of <paramref name="h"/> metres: none up to 2 m, then 10 per metre, at most 300.</summary>
    public static float FallDamage(float h) => h > 2f ? MathF.Min(10f * h - 20f, 300f) : 0f;

    /// <summary>The locomotion parameters of the animator.</summary>
    public void HandleAnimationsAll()
    {
        if (anim == null) return;
        anim.SetBool(hashAnim.sprint, states.isRunning);
        anim.SetBool(hashAnim.aiming, states.isAiming);
        anim.SetBool(hashAnim.crouch, states.isCrouching);
        anim.SetBool(hashAnim.falling, isFalling);
        anim.SetBool(hashAnim.swim, states.isSwiming);
        if (states.isAiming) HandleAnimationsAiming();
        else HandleAnimationsNormal();
    }

    public void HandleAnimationsAiming()
    {
        anim!.SetFloat(hashAnim.horizontal, inp.horizontal, 0.2f, delta);
        anim.SetFloat(hashAnim.vertical, inp.vertical, 0.2f, delta);
    }

    public void HandleAnimationsNormal()
    {
        anim!.SetFloat(hashAnim.vertical, inp.moveAmount, 0.15f, delta);
        anim.SetBool(hashAnim.punch, false);
    }

    /// <summary>Fractional normalised time of the base layer's current state: the phase of the gait cycle.</summary>
    private float CyclePhase()
    {
        if (anim == null) return 0f;
        var t = anim.CurrentState(0).NormalizedTime;
        return t - MathF.Floor(t);
    }

    /// <summary>Two steps per gait cycle.</summary>
    public void Footstep()
    {
        var phase = CyclePhase();
        if (phase > 0.6f)
        {
            if (lastFoot == 1f) return;
            lastFoot = 1f;
            PlayAudioShot(footstepAudio);
        }
        else if (phase > 0.1f)
        {
            if (lastFoot == 0f) return;
            lastFoot = 0f;
            PlayAudioShot(footstepAudio);
        }
    }

    /// <summary>One stroke per swimming cycle.</summary>
    public void Swimstep()
    {
        var phase = CyclePhase();
        if (phase > 0.4f)
        {
            if (lastFoot == 1f) return;
            lastFoot = 1f;
            if (source == null || swimmAudio == null) return;
            source.Pitch = 1.4f;
            source.PlayOneShot(swimmAudio);
        }
        else if (phase > 0.1f) lastFoot = 0f;
    }
}
