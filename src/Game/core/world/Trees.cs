using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A tree a vehicle knocks down: the trunk falls, the canopy drops off and is gone after two seconds.</summary>
public sealed class Trees : Component, ITriggerHandler
{
    public const float FoliageLifetime = 2f;

    /// <summary>The body of the foliage, kinematic while the tree stands.</summary>
    public RigidBody? rbGreen;

    private const float TrunkMass = 200f;

    private bool fallen;

    // Made once at start, so a knock adds no component and builds no list.
    private RigidBody? trunk;
    private readonly List<Collider> pieceColliders = new();

    public bool Fallen => fallen;

    /// <summary>The trunk's body is made now and kept off until the tree is knocked down.</summary>
    protected override void OnStarted()
    {
        trunk = GetComponent<RigidBody>() ?? GameObject.Add<RigidBody>(b => b.Enabled = false);
        trunk.Enabled = false;
        trunk.Mass = TrunkMass;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(pieceColliders, includeInactive: true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (fallen || !DestrObj.IsVehicle(other)) return;
        fallen = true;
        AudioManager.inst?.InstSource(AudioManager.inst.leafs, Transform.Position);
        World.FindObjectOfType<CollidersOnMap>()?.Forget(GameObject);
        // A tree outside every area still has its trunk and canopy switched off.
        foreach (var c in pieceColliders)
            if (c.IsAlive) c.Enabled = true;
        if (rbGreen != null)
        {
            rbGreen.IsKinematic = false;
            rbGreen.Enabled = true;
            rbGreen.GameObject.Destroy(FoliageLifetime);
        }
        if (trunk is { IsAlive: true }) trunk.Enabled = true;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        var despawn = GetComponent<DestroyGameObject>();
        if (despawn != null) despawn.Enabled = true;
    }
}
