using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A tree a vehicle knocks down: the trunk falls, the canopy drops off and is gone after two seconds.</summary>
public sealed class Trees : Component, ITriggerHandler
{
    public const float FoliageLifetime = 2f;

    /// <summary>The body of the foliage, kinematic while the tree stands.</summary>
    public RigidBody? rbGreen;

    private bool fallen;

    public bool Fallen => fallen;

    protected override void OnStarted()
    {
        var body = GetComponent<RigidBody>();
        if (body != null) GameObject.Destroy(body);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (fallen || !DestrObj.IsVehicle(other)) return;
        fallen = true;
        AudioManager.inst?.InstSource(AudioManager.inst.leafs, Transform.Position);
        World.FindObjectOfType<CollidersOnMap>()?.Forget(GameObject);
        // A tree outside every area still has its trunk and canopy switched off.
        for (var i = 0; i < Transform.ChildCount; i++)
            foreach (var c in Transform.GetChild(i).GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = true;
        if (rbGreen != null)
        {
            rbGreen.IsKinematic = false;
            rbGreen.Enabled = true;
            rbGreen.GameObject.Destroy(FoliageLifetime);
        }
        GameObject.Add<RigidBody>(b => b.Mass = 200f);
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        var despawn = GetComponent<DestroyGameObject>();
        if (despawn != null) despawn.Enabled = true;
    }
}
