/*
 * Times whole frames of a settled physics scene, then batches of raycasts against the state those
 * frames leave behind. The blocks, loose bodies and cars must all be in place before the settling
 * frames. One generator with a fixed seed supplies first the block sizes and then the rays, so
 * changing the number of blocks also changes the rays.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Bench;

/// <summary>
/// 200 dynamic capsules and boxes and 4 cars on wheel colliders over 5,000 static boxes: one fixed step, 10,000 rays,
/// and allocations per step.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";

    public void Run()
    {
        using var h = new Harness(frameTime: 0.02f);
        var world = PhysicsWorld.Of(h.Scene);
        var rng = new Random(7);

        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(800f, 1f, 800f));
        for (var i = 0; i < 5000; i++)
        {
            var x = (i % 71 - 35) * 10f;
            var z = (i / 71 - 35) * 10f;
            // The 49 blocks with x and z both from -30 to 30 move to z 370 to 430, past the last
            // row at 350, which leaves the middle free for the bodies and cars.
            if (MathF.Abs(x) < 40f && MathF.Abs(z) < 40f) z += 400f;
            var size = new Vector3(2f + rng.NextSingle() * 6f, 3f + rng.NextSingle() * 20f, 2f + rng.NextSingle() * 6f);
            var block = new GameObject("block");
            // Half its height up, so the block's base rests on the ground's top face at y = 0.
            block.Transform.Position = new Vector3(x, size.Y * 0.5f, z);
            block.Add<BoxCollider>(b => b.Size = size);
        }
        for (var i = 0; i < 200; i++)
        {
            var obj = new GameObject(i % 2 == 0 ? "person" : "crate") { Layer = i % 2 == 0 ? 9 : 0 };
            // Rows of 15 fill eight z positions and then start over higher up: body 0 is at z -10
            // and y 1, body 120 at the same x and z but y 5.
            obj.Transform.Position = new Vector3((i % 15 - 7) * 3f, 1f + (i / 15) * 0.5f, (i / 15 % 8 - 4) * 3f + 2f);
            if (i % 2 == 0)
                obj.Add<CapsuleCollider>(c =>
                {
                    c.Center = new Vector3(0f, 0.9f, 0f);
                    c.Height = 1.8f;
                    c.Radius = 0.3f;
                });
            else obj.Add<BoxCollider>(b => b.Size = new Vector3(0.8f));
            obj.Add<RigidBody>(b =>
            {
                b.Mass = i % 2 == 0 ? 70f : 20f;
                if (i % 2 == 0) b.Freeze = FreezeFlags.Rotation;
            });
        }
        var wheels = new List<WheelCollider>();
        for (var c = 0; c < 4; c++)
        {
            var car = new GameObject("car") { Layer = 10 };
            car.Transform.Position = new Vector3(-30f + c * 20f, 1f, -30f);
            car.Add<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.6f, 4f));
            car.Add<RigidBody>(b => b.Mass = 1200f);
            foreach (var (x, z) in new[] { (0.8f, 1.4f), (-0.8f, 1.4f), (0.8f, -1.4f), (-0.8f, -1.4f) })
            {
                var w = new GameObject("wheel", car.Transform) { Layer = 8 };
                w.Transform.LocalPosition = new Vector3(x, 0f, z);
                wheels.Add(w.Add<WheelCollider>(wc =>
                {
                    wc.Radius = 0.4f;
                    wc.SuspensionDistance = 0.2f;
                    wc.Suspension = new SuspensionSpring(25000f, 1500f);
                    wc.MotorTorque = 150f;
                    wc.SteerAngle = z > 0f ? 15f : 0f;
                }));
            }
        }

        h.Step(200);
        Measure.Print("physics step (one frame with one fixed step), 200 bodies, 4 cars, 5,000 static boxes",
            Measure.Run(() => h.Step(), 1000, 1000));

        var origins = new Vector3[10000];
        var directions = new Vector3[10000];
        for (var i = 0; i < origins.Length; i++)
        {
            // Rays start 1 to 11 m up and drop about 5 m over their 100 m, so those starting
            // higher than that cannot reach the ground.
            origins[i] = new Vector3(rng.NextSingle() * 700f - 350f, 1f + rng.NextSingle() * 10f, rng.NextSingle() * 700f - 350f);
            var angle = rng.NextSingle() * MathF.Tau;
            directions[i] = new Vector3(MathF.Sin(angle), -0.05f, MathF.Cos(angle));
        }
        var hits = 0;
        Measure.Print("10,000 rays of 100 m", Measure.Run(() =>
        {
            for (var i = 0; i < origins.Length; i++)
                if (world.Raycast(origins[i], directions[i], out _, 100f, PhysicsWorld.AllLayers, TriggerRule.Ignore)) hits++;
        }, 3, 20));
        // The 23 is the 3 and 20 passed to Measure.Run above, because hits adds up across runs;
        // change them together.
        Console.WriteLine($"ray hits: {hits / 23} of 10,000 per run; awake bodies after the run: {CountAwake(world)}");
    }

    /// <summary>
    /// An object without a rigid body gives null, which fails the pattern and is not counted.
    /// </summary>
    private static int CountAwake(PhysicsWorld world)
    {
        var n = 0;
        foreach (var o in world.Scene.Objects)
            if (o.GetComponent<RigidBody>() is { IsSleeping: false }) n++;
        return n;
    }
}
