using Engine.Core;

namespace Ostrel;

/// <summary>Fighting: aiming at a target in range, and punching one in reach.</summary>
public sealed partial class AIManager
{
    /// <summary>About 1.6 m, squared: close enough to punch.</summary>
    private const float PunchReachSqr = 2.6f;

    private static readonly int PunchParam = Engine.Animation.Animator.Hash("punch");
    private static readonly int PunchRandomParam = Engine.Animation.Animator.Hash("punchRandom");

    /// <summary>Aims while a living target is within the shooting distance, closes in otherwise.</summary>
    public void AIShoot()
    {
        var s = states!;
        if (target != null && !target.states.isDead && mag < shootDis * shootDis)
        {
            s.states.isAiming = true;
            return;
        }
        s.states.isAiming = false;
        s.states.isCrouching = false;
        Inp.moveAmount = m_moveAmount;
    }

    /// <summary>In reach: a punch of a random kind every 2.5 to 3.5 s, the first after 1 s.</summary>
    public void AIPunch()
    {
        var s = states!;
        if (target == null || mag >= PunchReachSqr)
        {
            s.states.isAiming = false;
            s.anim?.SetBool(PunchParam, false);
            return;
        }
        s.states.isAiming = true;
        if (p > rr)
        {
            s.anim?.SetFloat(PunchRandomParam, Rng.Range(0, 5));
            s.anim?.SetBool(PunchParam, true);
            rr = Rng.Range(2.5f, 3.5f);
            p = 0f;
        }
        else
        {
            s.anim?.SetBool(PunchParam, false);
            p += delta;
        }
    }
}
