using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>An enemy tank's brain: once it sees the hero it turns its turret and gun on him and fires on a random beat.</summary>
public sealed class AITank : Component, IUpdate
{
    private Tank? mTank;
    public float turretSpeed = 0.7f;
    public float visionRadius = 20f;
    public float damage = 50f;

    /// <summary>It has noticed the hero (by sight or by a hit) and then ignores the distance.</summary>
    public bool alert;

    private float t;
    private bool dead;

    protected override void OnCreated() => mTank = GetComponent<Tank>();

    public void Init(float vision)
    {
        visionRadius = vision;
        turretSpeed = 0.7f;
        damage = 50f;
    }

    /// <summary>Whether the tank sees the hero: inside its vision or alerted, and with a free view.</summary>
    public bool CheckTarget()
    {
        var hero = GameManager.instance?.player;
        if (hero == null || mTank == null) return false;
        var d = Vector3.Distance(Transform.Position, hero.Position);
        if (d >= visionRadius && !alert) return false;
        var from = (mTank.Turret ?? Transform).Position;
        var to = hero.Position + Vector3.UnitY - from;
        if (Physics.Raycast(from, MathX.NormalizeSafe(to), d, 1u, TriggerRule.Ignore)) return false;
        alert = true;
        return true;
    }

    public void Update()
    {
        var hero = GameManager.instance?.player;
        if (mTank == null || hero == null || !CheckTarget() || !mTank.AimTarget(hero, turretSpeed)) return;
        if (t <= 1f)
        {
            t += Time.Delta;
            return;
        }
        if (Rng.Range(0, 2) == 0) mTank.FireWeapon(damage);
        t = 0f;
    }

    protected override void OnDestroyed()
    {
        if (dead) return;
        dead = true;
        Minimap.inst?.RemoveObject(Transform);
        if (RepeatMissionManager.inst != null) RepeatMissionManager.inst.counter++;
    }
}
