using Engine.Core;

namespace Ostrel;

/// <summary>Counts its bandit's death once in <see cref="RepeatMissionManager.hits"/>; a fall out of the world counts too.</summary>
public sealed class Bandit : Component, IUpdate
{
    /// <summary>A bandit below this height has fallen out of the world.</summary>
    public const float FallHeight = -6f;

    private StatesManager? states;
    private StatesManager.DeathDelegate? onDead;

    /// <summary>Its death was counted.</summary>
    private bool dead;

    /// <summary>Subscribed as it is made, so a bandit killed before its first frame counts too.</summary>
    protected override void OnCreated()
    {
        states = GetComponent<StatesManager>();
        if (states != null) states.deathEvent += onDead ??= OnDead;
    }

    public void Update()
    {
        if (Transform.Position.Y < FallHeight) OnDead(Fraction.Enemy);
    }

    public void OnDead(Fraction f)
    {
        if (dead) return;
        dead = true;
        if (states != null && onDead != null) states.deathEvent -= onDead;
        if (RepeatMissionManager.inst is { } missions)
        {
            missions.trig = true;
            missions.hits++;
        }
        Minimap.inst?.RemoveObject(Transform);
        GameObject.Destroy(this);
    }

    protected override void OnDestroyed() => Minimap.inst?.RemoveObject(Transform);
}
