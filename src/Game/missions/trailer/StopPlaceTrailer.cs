using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// A trailer place: once every box reports the truck, its own trailer is hitched to it (the pick-up place) or the
/// hitched trailer is left here (the drop-off place), and the place removes itself.
/// </summary>
public sealed class StopPlaceTrailer : Component
{
    public const string TrailerName = "PointTrailer";
    public const string AttachName = "PointAttach";
    public const float TrailerMass = 400f;

    public TriggerPlaceTrailer[] boxCollider = [];

    /// <summary>The place's own trailer.</summary>
    public Transform? trailerPoint;

    /// <summary>The truck's hitch point, found when every box reports it.</summary>
    public Transform? pointAttach;

    /// <summary>The wheel follower of the place's trailer.</summary>
    public TrailerWheels? wheels;

    /// <summary>The coupling's clunk, at the hitch and at the release.</summary>
    public AudioClip? clip;

    private readonly List<TriggerPlaceTrailer> found = new();

    protected override void OnStarted()
    {
        found.Clear();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        boxCollider = found.ToArray();
    }

    /// <summary>A box changed state: with all of them reporting, the hitch or the release.</summary>
    public void Triggered()
    {
        foreach (var box in boxCollider)
            if (!box.triggered) return;
        var truck = GameManager.instance?.player?.Root;
        pointAttach = truck?.FindDeep(AttachName);
        if (pointAttach?.Parent is not { } body) return;

        if (body.Find(TrailerName) != null) Deattach();
        else if (trailerPoint != null && trailerPoint.GameObject.IsAlive) Attach();
        else return;
        if (wheels != null && wheels.IsAlive)
        {
            // The wheel models spin under fixed pivots, so the models are what the trailer's wheels copy.
            var control = body.GameObject.GetComponent<Torvik_CarControllerV3>();
            wheels.leftWheel = control?.rearLeftWheel;
            wheels.rightWheel = control?.rearRightWheel;
        }
        AudioManager.inst?.InstSource(clip, Transform.Position);
        Minimap.inst?.RemoveObject(Transform);
        NavigationArrow.inst?.RotateOnOff(null, false);
        if (RepeatMissionManager.inst is { } missions) missions.trig = true;
        GameObject.Destroy();
    }

    /// <summary>The place's trailer onto the truck's hitch, free to swing but not to part.</summary>
    public void Attach()
    {
        var trailer = trailerPoint!;
        var truck = pointAttach!.Parent!;
        trailer.SetParent(truck);
        trailer.Position = pointAttach.Position;
        trailer.GameObject.Add<TrailerDeath>();
        trailer.GameObject.Add<HitchJoint>(j =>
        {
            j.Axis = System.Numerics.Vector3.UnitY;
            j.LowAngularXLimit = -60f;
            j.HighAngularXLimit = 60f;
            j.AngularYLimit = 10f;
            j.AngularZLimit = 10f;
            j.ConnectedBody = truck.GameObject.GetComponent<RigidBody>();
        });
        if (trailer.GameObject.GetComponent<RigidBody>() is { } body)
        {
            // It waits in its place held still; hitched, it rolls on its own wheels behind the truck.
            body.Mass = TrailerMass;
            body.IsKinematic = false;
        }
    }

    /// <summary>The hitched trailer left where it stands, owned by the mission from now on.</summary>
    public void Deattach()
    {
        var t = pointAttach!.Parent!.Find(TrailerName)!;
        if (wheels != null && wheels.IsAlive) wheels.leftWheel = wheels.rightWheel = null;
        // The drop-off place's follower belonged to its own trailer; the released one must stop following too.
        if (t.GameObject.GetComponent<TrailerWheels>() is { } own) own.leftWheel = own.rightWheel = null;
        t.SetParent(null);
        RepeatMissionManager.inst?.missionObjects.Add(t.GameObject);
        if (t.GameObject.GetComponent<HitchJoint>() is { } joint) GameObject.Destroy(joint);
    }
}
