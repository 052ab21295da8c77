using Engine.Core;

namespace Ostrel;

/// <summary>
/// The brain's subscriptions to the hero's events and the police sight poll: added at every initialisation, removed
/// at death or when the object is disabled alive, so a pooled person is subscribed exactly while it lives in the world.
/// </summary>
public sealed partial class AIManager
{
    private StatesManager.ShootDelegate? onShoot;
    private StatesManager.TargetDelegate? onTarget;
    private StatesManager.DeathDelegate? onHeroDeath;
    private PoliceManager.InSight? onInSight;
    private DriveVehicle.InOutCarDelegate? onInOut;
    private DriveVehicle? heroDoors;

    /// <summary>Subscribes to the hero's events by side; a second call replaces the first, never doubles it.</summary>
    public void InitDelegate()
    {
        if (pl == null || states == null) return;
        RemoveHeroDelegates();
        if (states.fraction == Fraction.Enemy) pl.shootEvent += onShoot ??= Reaction;
        if (states.fraction == Fraction.Friend) pl.targetEvent += onTarget ??= ReactionFriend;
        pl.deathEvent += onHeroDeath ??= TargetDeath;
        heroDoors ??= pl.GetComponent<DriveVehicle>();
        if (heroDoors != null) heroDoors.inOutEvent += onInOut ??= TargetInOutCar;
    }

    private void RemoveHeroDelegates()
    {
        if (pl == null) return;
        if (onShoot != null) pl.shootEvent -= onShoot;
        if (onTarget != null) pl.targetEvent -= onTarget;
        if (onHeroDeath != null) pl.deathEvent -= onHeroDeath;
        if (heroDoors != null && onInOut != null) heroDoors.inOutEvent -= onInOut;
    }

    /// <summary>Police report to the manager's sight poll; subscribed once however often it is asked.</summary>
    private void SubscribeInSight()
    {
        var police = PoliceManager.inst;
        if (police == null) return;
        onInSight ??= InSight;
        police.inSightEvent -= onInSight;
        police.inSightEvent += onInSight;
    }

    private void UnsubscribeInSight()
    {
        var police = PoliceManager.inst;
        if (police != null && onInSight != null) police.inSightEvent -= onInSight;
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
