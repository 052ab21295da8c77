/*
 * Learns of a death by event and polls for the run state; whichever comes first detaches the
 * watcher, then fails the job.
 */
using Engine.Core;
using Ostrel;

/// <summary>Watches the taxi passenger: his death or panic fails the job.</summary>
public sealed class Passenger : Component, IUpdate
{
    public const float FailCoolDown = 30f;

    private AIManager? aim;
    /// <summary>
    /// Kept so that Leave unsubscribes from the same object even if aim.states changes.
    /// </summary>
    private StatesManager? subscribed;
    private bool done;

    protected override void OnEnabled()
    {
        aim = GetComponent<AIManager>();
        subscribed = aim?.states;
        if (subscribed != null) subscribed.deathEvent += OnDeath;
    }

    protected override void OnDisabled() => Leave();

    public void Update()
    {
        if (!done && aim is { aiState: AIStates.run }) Fail();
    }

    private void OnDeath(Fraction fract)
    {
        if (!done) Fail();
    }

    private void Fail()
    {
        // Sets done before MissionFailed runs, so this watcher cannot fail the job twice.
        Leave();
        MissionController.inst?.MissionFailed(FailCoolDown);
    }

    private void Leave()
    {
        done = true;
        // Skipped on a repeat call, as when OnDisabled follows Fail.
        if (subscribed != null) subscribed.deathEvent -= OnDeath;
        subscribed = null;
        if (IsAlive) GameObject.Destroy(this);
    }
}
