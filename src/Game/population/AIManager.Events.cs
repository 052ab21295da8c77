using Engine.Core;

namespace Ostrel;

/// <summary>
/// The brain's subscriptions to the hero's events and the police sight poll: added at every initialisation, removed
/// at death or when the object is disabled alive, so a pooled person is subscribed exactly while it lives in the world.
/// </summary>
public sealed partial class AIManager
{
    // Made with the component, so that a pooled character's first use allocates nothing.
    private readonly StatesManager.ShootDelegate onShoot;
    private readonly StatesManager.TargetDelegate onTarget;
    private readonly StatesManager.DeathDelegate onHeroDeath;
    private readonly PoliceManager.InSight onInSight;
    private readonly DriveVehicle.InOutCarDelegate onInOut;

    public AIManager()
    {
        onShoot = Reaction;
        onTarget = ReactionFriend;
        onHeroDeath = TargetDeath;
        onInSight = InSight;
        onInOut = TargetInOutCar;
    }

    private DriveVehicle? heroDoors;

    /// <summary>Subscribes to the hero's events by side; a second call replaces the first, never doubles it.</summary>
    public void InitDelegate()
    {
        if (pl == null || states == null) return;
        RemoveHeroDelegates();
        if (states.fraction == Fraction.Enemy) pl.shootEvent += onShoot;
        if (states.fraction == Fraction.Friend) pl.targetEvent += onTarget;
        pl.deathEvent += onHeroDeath;
        heroDoors ??= pl.GetComponent<DriveVehicle>();
        if (heroDoors != null) heroDoors.inOutEvent += onInOut;
    }

    private void RemoveHeroDelegates()
    {
        if (pl == null) return;
        pl.shootEvent -= onShoot;
        pl.targetEvent -= onTarget;
        pl.deathEvent -= onHeroDeath;
        if (heroDoors != null) heroDoors.inOutEvent -= onInOut;
    }

    /// <summary>Police report to the manager's sight poll; subscribed once however often it is asked.</summary>
    private void SubscribeInSight()
    {
        var police = PoliceManager.inst;
        if (police == null) return;
        police.inSightEvent -= onInSight;
        police.inSightEvent += onInSight;
    }

    private void UnsubscribeInSight()
    {
        var police = PoliceManager.inst;
        if (police != null) police.inSightEvent -= onInSight;
        if (!polFlash) return;
        Minimap.inst?.RemovePolice(Transform);
        polFlash = false;
    }

    protected override void OnDisabled()
    {
        if (dead || pl == null) return;
        RemoveHeroDelegates();
        UnsubscribeInSight();
    }
}
