using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Fighting: the line of fire, the trigger with its range and rate, the AI's hitscan pellets, and punching.</summary>
public sealed partial class AIManager
{
    /// <summary>About 1.6 m, squared: close enough to punch.</summary>
    private const float PunchReachSqr = 2.6f;

    private const float LineOfFireLength = 50f;

    /// <summary>
    /// 5 m, squared: nearer than this an attacker whose fire a person blocks stands and waits. Closing in past one
    /// another, a crowd of officers would otherwise pen the hero in at arm's length.
    /// </summary>
    private const float CloseInLimitSqr = 25f;

    /// <summary>Range added while a target is engaged, so a target at the edge does not make the shooter flicker.</summary>
    private const float PoliceRangeHysteresis = 4f;
    private const float RangeHysteresis = 3f;

    /// <summary>Multiples of a weapon's fire rate between AI shots.</summary>
    private const float PartnerRateFactor = 2f;
    private const float RateFactor = 3f;

    private const float PreciseSpread = 0.1f;
    private const float LooseSpread = 0.2f;

    /// <summary>Police and people are shot by police (0) or by anyone else (1).</summary>
    private const int ShooterIsPolice = StatesManager.ByPolice;
    private const int ShooterIsOther = StatesManager.ByPeople;

    /// <summary>Everything but ragdolls, triggers and water.</summary>
    private static readonly uint EnemyLineMask =
        ~Physics.Mask(GameLayers.Ragdolls, GameLayers.Triggers, GameLayers.Water);

    /// <summary>The partner also sees through the hero's side and the hero's sight volumes.</summary>
    private static readonly uint PartnerLineMask =
        ~Physics.Mask(GameLayers.Friends, GameLayers.Ragdolls, GameLayers.Triggers, GameLayers.Water, GameLayers.HeroSight);

    private static readonly int PunchParam = Engine.Animation.Animator.Hash("punch");
    private static readonly int PunchRandomParam = Engine.Animation.Animator.Hash("punchRandom");

    /// <summary>Aims and fires at the target while the line is clear and it is in range; the partner has no range.</summary>
    public void AIShoot()
    {
        if (states!.fraction == Fraction.Friend) PartnerShoot();
        else EnemyShoot();
    }

    private void EnemyShoot()
    {
        var s = states!;
        if (!waitSit && !(pl != null && pl.states.inWater) && LineBlocked(EnemyLineMask, out var root) && BlocksEnemyFire(root))
        {
            StopAiming();
            obst = true;
            if (mag < CloseInLimitSqr && root.GameObject.CompareTag("Human")) Inp.moveAmount = 0f;
            return;
        }
        obst = false;
        if (target == null)
        {
            ShootTriggerOut();
            return;
        }
        if (s.curState != CharState.water)
        {
            var inRange = (s.states.inWater && target.states.inWater) || mag < shootDis * shootDis;
            if (inRange) ShootTriggerIn();
            else ShootTriggerOut();
            Inp.moveAmount = m_moveAmount;
            return;
        }
        if (target.states.inWater && mag < shootDis * shootDis)
        {
            Inp.moveAmount = 0f;
            return;
        }
        Inp.moveAmount = m_moveAmount;
        ShootTriggerOut();
    }

    /// <summary>
    /// Whatever stands in the way: the hero himself, the car he drives and a manned tank never stop the fire; any
    /// other vehicle does, and so does scenery.
    /// </summary>
    private static bool BlocksEnemyFire(Transform root)
    {
        var go = root.GameObject;
        if (go.CompareTag(Tags.Hero)) return false;
        var vehicle = go.GetComponent<AIVehicle>();
        if (vehicle != null) return vehicle.vehicleStatus != VehicleStatus.Player;
        var tank = go.GetComponent<Tank>();
        return tank == null || tank.sitPoint == null || tank.sitPoint.ChildCount == 0;
    }

    private void PartnerShoot()
    {
        var s = states!;
        if (target == null || target.states.isDead || s.curState == CharState.water)
        {
            ShootTriggerOut();
            return;
        }
        if (!LineBlocked(PartnerLineMask, out var root) || root.GameObject.CompareTag("Human")) ShootTriggerIn();
        else StopAiming();
    }

    /// <summary>A ray from the eyes toward the target; the own capsule is left out, as the ray starts inside it.</summary>
    private bool LineBlocked(uint mask, out Transform root)
    {
        root = Transform;
        if (!Physics.Raycast(Transform.Position + heightHead, dir, out var hit, LineOfFireLength, mask, states!.rigid, TriggerRule.Ignore))
            return false;
        root = hit.Root;
        return true;
    }

    private void StopAiming()
    {
        states!.states.isAiming = false;
        states.states.isCrouching = false;
    }

    /// <summary>Aims, widens the range, reloads an empty gun, and fires when the weapon and the character are ready.</summary>
    public void ShootTriggerIn()
    {
        var s = states!;
        if (policeAI && shootDis == policeShootDis) shootDis += PoliceRangeHysteresis;
        else if (!policeAI && shootDis == shootDistanceNormal) shootDis += RangeHysteresis;
        s.states.isAiming = true;
        var c = s.curWeapon;
        if (c == null) return;
        if (c.curAmmo <= 0)
        {
            s.Reload();
            return;
        }
        // The gate counts real time, so a stopped game (pause, dialogue, advert) must hold the trigger itself.
        if (Time.Scale == 0f || s.states.isInteracting) return;
        var now = Time.RealTime;
        var factor = s.fraction == Fraction.Friend ? PartnerRateFactor : RateFactor;
        if (now - c.lastFired <= c.w_actual.fireRate * factor) return;
        c.lastFired = now;
        c.ShootWeapon();
        s.a_hook?.RecoilAnim();
        AIHandleShootingLogic(c);
        if (Rng.Range(0, 10) == 9) s.states.isCrouching = !s.states.isCrouching;
    }

    /// <summary>Stops aiming and crouching, and narrows the range back to its base.</summary>
    public void ShootTriggerOut()
    {
        StopAiming();
        if (policeAI && shootDis != policeShootDis) shootDis -= PoliceRangeHysteresis;
        else if (!policeAI && shootDis != shootDistanceNormal) shootDis -= RangeHysteresis;
    }

    /// <summary>The pellets of one trigger pull, from a metre in front of the eyes toward the target's eyes.</summary>
    public void AIHandleShootingLogic(RuntimeWeapon c)
    {
        var s = states!;
        var w = c.w_actual;
        var precise = policeAI || s.fraction == Fraction.Friend;
        var spread = w.spread * (precise ? PreciseSpread : LooseSpread);
        var mask = s.fraction == Fraction.Enemy ? s.ignoreEnemiesLayers : s.ignorePlayerLayers;
        var idShooter = policeAI ? ShooterIsPolice : ShooterIsOther;
        for (var i = 0; i < w.bulletAmount; i++)
        {
            if (target == null || !target.IsAlive) return;
            var o = Transform.Position + heightHead + dir;
            var t = target.Transform.Position + heightHead;
            var d = t + SpreadOffset(spread, Vector3.Distance(t, o), w.range) - o;
            var hit = false;
            var h = Ballistics.RaycastShoot(o, MathX.NormalizeSafe(d), w.range, ref hit, mask);
            if (s.fraction == Fraction.Enemy) pl?.targetEvent.Invoke(s, false);
            if (hit) PelletHit(h, c, idShooter);
        }
    }

    /// <summary>A random offset of up to ±<paramref name="spread"/> per axis at the weapon's range, less when nearer.</summary>
    internal static Vector3 SpreadOffset(float spread, float distance, float range)
    {
        var offset = new Vector3(Rng.Range(-spread, spread), Rng.Range(-spread, spread), Rng.Range(-spread, spread));
        return offset * (distance / range);
    }

    private void PelletHit(RaycastHit h, RuntimeWeapon c, int idShooter)
    {
        var s = states!;
        var victim = h.GameObject.GetComponent<StatesManager>();
        if (victim != null && victim != s) victim.GetHit(c, s.fraction, idShooter, Vector3.Zero);
        var vehicle = h.Root.GameObject.GetComponent<VehicleHit>();
        if (vehicle == null) return;
        vehicle.HitVehicle(c.w_actual.damage, null, Fraction.Enemy, false);
        ObjectPooler.instance?.SpawnFromPool("Hit", h.Point, MathX.LookRotation(h.Normal));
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
