/*
 * Builds a harness whose frame lasts one 0.02 s step, and puts boxes, balls and a floor into it
 * for the physics tests. The builders name no scene, so a test makes the harness before it calls
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes; one frame of the harness is one fixed step.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    public static Harness NewHarness()
    {
        var h = new Harness(frameTime: Step);
        h.Runtime.GetSystem<PhysicsSystem>();
        return h;
    }

    public static PhysicsWorld World(this Harness h) => PhysicsWorld.Of(h.Scene);

    /// <summary>
    /// Without a mass above zero no RigidBody is added, and Body() then has nothing to return.
    /// </summary>
    public static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0, float mass = 0f, string name = "box")
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.Add<BoxCollider>(b => b.Size = size);
        if (mass > 0f) obj.Add<RigidBody>(b => b.Mass = mass);
        return box;
    }

    /// <summary>
    /// The centre sits half the 1 m thickness below top, so top 0 spans y -1 to 0.
    /// </summary>
    public static BoxCollider Floor(float top = 0f) => Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(200f, 1f, 200f), name: "floor");

    public static SphereCollider Ball(Vector3 position, float radius, float mass = 0f, int layer = 0)
    {
        var obj = new GameObject("ball") { Layer = layer };
        obj.Transform.Position = position;
        var s = obj.Add<SphereCollider>(c => c.Radius = radius);
        if (mass > 0f) obj.Add<RigidBody>(b => b.Mass = mass);
        return s;
    }

    public static RigidBody Body(this Collider c) => c.GetComponent<RigidBody>()!;
}
