using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;

namespace Ostrel;

/// <summary>
/// A mission bandit's watch: every <see cref="delayFOV"/> seconds it looks for the hero in its view cone and attacks
/// once it sees him with nothing in between; when hurt, by anyone, it alarms the people around as the hero's shot
/// would. Seating a bandit in a mission car removes it.
/// </summary>
public sealed class MissionEnemy : Component
{
    /// <summary>The hero's sight collider is the only thing on this layer.</summary>
    public const int HeroLayer = 20;

    /// <summary>The bandit's eyes above its feet, m.</summary>
    public const float EyeHeight = 1.5f;

    private StatesManager? sm;
    private AIManager? aim;

    /// <summary>Run the field-of-view watch.</summary>
    public bool FOV = true;

    /// <summary>How far it sees, m.</summary>
    public float viewRadius;

    /// <summary>Full width of its view cone, degrees.</summary>
    public float viewAngle;

    /// <summary>Seconds between two looks.</summary>
    public float delayFOV = 1f;

    /// <summary>A radius drawn around it in the debug overlay only.</summary>
    public float react;

    private readonly Collider[] seen = new Collider[4];
    private StatesManager.DeathDelegate? onDead;
    private StatesManager.HitDelegate? onHit;

    protected override void OnStarted()
    {
        sm = GetComponent<StatesManager>();
        aim = GetComponent<AIManager>();
        if (aim != null) aim.fear = false;
        if (sm != null)
        {
            sm.deathEvent += onDead ??= OnDead;
            sm.hitEvent += onHit ??= Hit;
        }
        if (FOV) StartRoutine(nameof(FOVDelay), FOVDelay(delayFOV));
    }

    /// <summary>The watch: a look every <paramref name="delay"/> seconds while alive and not yet fearful.</summary>
    public IEnumerator FOVDelay(float delay)
    {
        var wait = new WaitSeconds(delay);
        while (sm != null && !sm.states.isDead && aim != null && !aim.fear)
        {
            yield return wait;
            FindVisibleTargets();
        }
    }

    /// <summary>One look: the hero inside the cone with a free line of sight makes it attack.</summary>
    public void FindVisibleTargets()
    {
        if (aim == null) return;
        var at = Transform.Position;
        var count = Physics.OverlapSphere(at, viewRadius, seen, 1u << HeroLayer);
        for (var i = 0; i < count; i++)
        {
            var to = seen[i].Transform.Position - at;
            var distance = to.Length();
            seen[i] = null!;
            if (distance < 1e-4f) continue;
            var dir = to / distance;
            if (MathX.Angle(Transform.Forward, dir) >= viewAngle / 2f) continue;
            if (Physics.Raycast(at + new Vector3(0f, EyeHeight, 0f), dir, distance, 1u, TriggerRule.Ignore)) continue;
            aim.fear = true;
            aim.target = PlayerManager.inst?.player;
            aim.ChangeAIState(AIStates.shoot);
        }
    }

    /// <summary>It took damage: every AI that listens reacts as to a shot of the hero from where it stands.</summary>
    public void Hit(int weapID)
    {
        if (PlayerManager.inst?.player is { } hero) hero.shootEvent.Invoke(hero, Transform, true, false);
    }

    public void OnDead(Fraction f) => Minimap.inst?.RemoveObject(Transform);

    /// <summary>The flat unit vector <paramref name="angleInDegrees"/> off its heading, for drawing the view cone.</summary>
    public Vector3 DirFromAngle(float angleInDegrees)
    {
        var a = (Transform.EulerAngles.Y + angleInDegrees) * MathX.Deg2Rad;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    protected override void OnDestroyed()
    {
        if (sm != null)
        {
            if (onDead != null) sm.deathEvent -= onDead;
            if (onHit != null) sm.hitEvent -= onHit;
        }
        Minimap.inst?.RemoveObject(Transform);
    }
}
