using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The one layout every vehicle template is built on, whatever its kind. The root carries the rigid body, the damage
/// entry and the kind's components, tagged "Vehicle" on the vehicle layer; body colliders tagged "Vehicle" are direct
/// children of the root (the flame finds the damage entry on a collider's parent; hitscan, projectiles and the sea on
/// its root); handle triggers sit on the handles layer under their kind's tag; seats are empty transforms; wheel
/// colliders sit on the wheels layer.
/// </summary>
public static class VehicleLayout
{
    public const string LeftHandleTag = "LeftHandle";
    public const string RightHandleTag = "RightHandle";
    public const string HelicHandleTag = DriveVehicle.HelicHandleTag;
    public const string TankHandleTag = DriveVehicle.TankHandleTag;
    public const string BoatHandleTag = DriveVehicle.BoatHandleTag;

    /// <summary>Makes <paramref name="root"/> a vehicle: tag, layer, rigid body of <paramref name="mass"/> and the damage entry.</summary>
    public static RigidBody Root(GameObject root, float mass)
    {
        root.Tag = Tags.Vehicle;
        root.Layer = GameLayers.Vehicles;
        var body = root.Add<RigidBody>(b =>
        {
            b.Mass = mass;
            b.AngularDrag = 0.5f;
        });
        root.Add<VehicleHit>();
        return body;
    }

    public static BoxCollider BodyCollider(GameObject root, string name, Vector3 center, Vector3 size)
    {
        var part = new GameObject(name, root.Transform) { Layer = GameLayers.Vehicles, Tag = Tags.Vehicle };
        return part.Add<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
        });
    }

    /// <summary>A handle trigger under <paramref name="tag"/>; its pose is where the hero stands to get in and leaves to.</summary>
    public static Transform Handle(GameObject root, string tag, Vector3 at, Quaternion facing, Vector3 size, Vector3 center)
    {
        var handle = new GameObject(tag, root.Transform) { Tag = tag, Layer = GameLayers.Handles };
        handle.Transform.LocalPosition = at;
        handle.Transform.LocalRotation = facing;
        handle.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            c.Center = center;
        });
        return handle.Transform;
    }

    /// <summary>A seat: an empty transform whose child is its occupant.</summary>
    public static Transform Seat(Transform parent, string name, Vector3 at) => Node(parent, name, at);

    public static WheelCollider Wheel(GameObject root, string name, Vector3 at, float radius, float travel, SuspensionSpring spring)
    {
        var wheel = new GameObject(name, root.Transform) { Layer = GameLayers.Wheels };
        wheel.Transform.LocalPosition = at;
        return wheel.Add<WheelCollider>(w =>
        {
            w.Radius = radius;
            w.SuspensionDistance = travel;
            w.Suspension = spring;
        });
    }

    public static Transform Node(Transform parent, string name, Vector3 at)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        return node.Transform;
    }

    public static MeshRenderer Box(Transform parent, string name, Vector3 at, Vector3 size, Material material) =>
        Part(parent, name, Mesh.Box, at, size, material);

    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
