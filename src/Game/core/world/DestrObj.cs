using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A street prop of loose pieces that stand still until a vehicle drives into it, then fall apart.</summary>
public sealed class DestrObj : Component, ITriggerHandler
{
    /// <summary>Effect-pool tag spawned when knocked over; empty for none.</summary>
    public string obj = "";
    /// <summary>Spawn the effect one unit above the prop.</summary>
    public bool up;

    private bool broken;

    // Gathered once at start, so a knock adds no component and builds no list.
    private readonly List<Collider> pieceColliders = new();
    private readonly List<RigidBody> pieceBodies = new();

    public bool Broken => broken;

    /// <summary>Each piece keeps its body or gets a default one, switched off until the knock; other bodies in the prop go.</summary>
    protected override void OnStarted()
    {
        var bodies = GameObject.GetComponentsInChildren<RigidBody>(includeInactive: true);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var piece = Transform.GetChild(i).GameObject;
            piece.GetComponentsInChildren(pieceColliders, includeInactive: true);
            var body = piece.GetComponent<RigidBody>();
            if (body != null) bodies.Remove(body);
            else body = piece.Add<RigidBody>(b => b.Enabled = false);
            body.Enabled = false;
            pieceBodies.Add(body);
        }
        foreach (var body in bodies) GameObject.Destroy(body);
    }

    public void OnTriggerEnter(Collider other)
    {
        // Several colliders of one vehicle can touch in one step, and areas switch colliders back on: break once.
        if (broken || !IsVehicle(other)) return;
        broken = true;
        World.FindObjectOfType<CollidersOnMap>()?.Forget(GameObject);
        foreach (var c in pieceColliders)
            if (c.IsAlive) c.Enabled = true;
        foreach (var body in pieceBodies)
        {
            if (!body.IsAlive) continue;
            body.Enabled = true;
            var despawn = body.GetComponent<DestroyGameObject>();
            if (despawn != null) despawn.Enabled = true;
        }
        if (obj.Length > 0)
            ObjectPooler.instance?.SpawnFromPool(obj, Transform.Position + (up ? Vector3.UnitY : Vector3.Zero), Quaternion.Identity);
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.Enabled = false;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
    }

    /// <summary>A collider tagged as a vehicle, or one on a vehicle's body whose parts carry no tag of their own.</summary>
    internal static bool IsVehicle(Collider c) =>
        c.GameObject.CompareTag(Tags.Vehicle) || (c.AttachedBody != null && c.AttachedBody.GameObject.CompareTag(Tags.Vehicle));
}
