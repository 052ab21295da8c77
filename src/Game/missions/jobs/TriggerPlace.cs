using Engine.Core;
using Engine.Physics;
using Ostrel;

/// <summary>
/// One box of a parking box: holds the hero's car when a collider of it is inside. A side box counts only the car's
/// matching handle trigger; a middle box counts any collider of the car but the handle triggers. The box stays held
/// while any counted collider is inside, so one of several leaving does not clear it.
/// </summary>
public sealed class TriggerPlace : Component, ITriggerHandler
{
    public const string LeftHandle = "LeftHandle";
    public const string RightHandle = "RightHandle";

    public bool triggered;
    public bool left;
    public bool right;
    public Transform? playerCar;

    private StopPlace? parent;
    private int inside;

    private StopPlace? Parent => parent ??= GetComponentInParent<StopPlace>();

    protected override void OnEnabled() => playerCar = GameManager.instance?.player?.Root;

    /// <summary>Forgets what was inside (the parking box was moved or shown again).</summary>
    public void Clear()
    {
        triggered = false;
        inside = 0;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        inside++;
        if (triggered) return;
        triggered = true;
        Parent?.Triggered(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Counts(other) || inside == 0) return;
        inside--;
        if (!triggered || inside > 0) return;
        triggered = false;
        Parent?.Triggered(false);
    }

    /// <summary>The collider belongs to the hero's car and is the kind this box looks for.</summary>
    public bool Counts(Collider other)
    {
        if (playerCar == null || other.Root != playerCar) return false;
        var tag = other.GameObject.Tag;
        if (left) return tag == LeftHandle;
        if (right) return tag == RightHandle;
        return tag != LeftHandle && tag != RightHandle;
    }
}
