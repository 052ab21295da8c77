using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// One box of a trailer place: reports the truck the hero drives while any of its counting colliders is inside. With
/// <see cref="left"/> or <see cref="right"/> only that door-handle trigger counts; else any collider but the handles.
/// </summary>
public sealed class TriggerPlaceTrailer : Component, ITriggerHandler
{
    public const string LeftHandleTag = "LeftHandle";
    public const string RightHandleTag = "RightHandle";

    public bool triggered;
    public bool left;
    public bool right;

    private StopPlaceTrailer? spt;

    /// <summary>The counting colliders inside; the truck has several, and a hitched trailer's count too.</summary>
    private readonly List<Collider> inside = new();

    protected override void OnStarted() => spt = GetComponentInParent<StopPlaceTrailer>();

    public void OnTriggerEnter(Collider other)
    {
        if (!Counts(other) || inside.Contains(other)) return;
        inside.Add(other);
        if (inside.Count > 1) return;
        triggered = true;
        spt?.Triggered();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!inside.Remove(other) || inside.Count > 0) return;
        triggered = false;
        spt?.Triggered();
    }

    private bool Counts(Collider other)
    {
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(Tags.Vehicle) || root.GetComponent<CarComponents>() == null) return false;
        if (root.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.Player }) return false;
        var tag = other.GameObject.Tag;
        if (left) return tag == LeftHandleTag;
        if (right) return tag == RightHandleTag;
        return tag != LeftHandleTag && tag != RightHandleTag;
    }
}
