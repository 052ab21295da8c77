/*
 * Checks that the city's border walls keep bodies within 950 m of the centre on X and Z. The
 * constructor builds four trigger walls in a fresh scene; each test then adds a rigid body, steps
 * the harness and reads the position back. Triggers do not stop a body by contact, so MapBlock has
 * to put it back, and that may come a physics step late.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Props;

public sealed class MapBlockTests : IDisposable
{
    private readonly Harness _h = new();

    public MapBlockTests()
    {
        // The city's four border walls: 20 m thick, just outside ±950, from under the sea to high in the sky.
        Wall("MapBlockX", new Vector3(960f, 185f, 0f), new Vector3(20f, 430f, 1940f), true);
        Wall("MapBlockX", new Vector3(-960f, 185f, 0f), new Vector3(20f, 430f, 1940f), true);
        Wall("MapBlockZ", new Vector3(0f, 185f, 960f), new Vector3(1940f, 430f, 20f), false);
        Wall("MapBlockZ", new Vector3(0f, 185f, -960f), new Vector3(1940f, 430f, 20f), false);
    }

    public void Dispose() => _h.Dispose();

    private void Wall(string name, Vector3 centre, Vector3 size, bool x)
    {
        var go = new GameObject(_h.Scene, name) { Layer = GameLayers.Triggers };
        go.Transform.Position = centre;
        // The collider keeps its default unit size, so the scale alone sets the extent: a centre
        // at 960 with 20 m of thickness covers 950 to 970.
        go.Transform.LocalScale = size;
        go.Add<BoxCollider>(c => c.IsTrigger = true);
        go.Add<MapBlock>(m => m.X = x);
    }

    /// <summary>A vehicle-like body with a child collider, driven at a steady speed every physics step.</summary>
    private RigidBody Body(Vector3 at, Vector3 size)
    {
        var root = new GameObject(_h.Scene, "Vehicle") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        root.Transform.Position = at;
        var body = root.Add<RigidBody>(b => { b.UseGravity = false; b.Mass = 1500f; });
        var part = new GameObject(_h.Scene, "Body", root.Transform) { Layer = GameLayers.Vehicles };
        part.Add<BoxCollider>(c => c.Size = size);
        return body;
    }

    public static TheoryData<string, float, Vector3> Runs => new()
    {
        { "swimmer", 1f, new Vector3(1f, 0f, 0f) },
        { "boat", 0.5f, new Vector3(0f, 0f, 1f) },
        { "boat", 0.5f, new Vector3(-1f, 0f, 0f) },
        { "helicopter", 300f, new Vector3(0f, 0f, -1f) },
        { "helicopter", 40f, Vector3.Normalize(new Vector3(1f, 0f, 1f)) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Full_speed_toward_a_side_stays_within_the_border(string kind, float height, Vector3 heading)
    {
        var speed = kind switch { "swimmer" => 3f, "boat" => 30f, _ => 70f };
        var size = kind == "swimmer" ? new Vector3(0.6f, 1.8f, 0.6f) : new Vector3(2.5f, 2f, 6f);
        // Dividing by the larger component starts the body 930 m out on its leading axis, 20 m
        // short of the border. The diagonal heading has 0.707 on both axes, so it starts at X = Z
        // = 930.
        var body = Body(new Vector3(0f, height, 0f) + heading * (930f / MathF.Max(MathF.Abs(heading.X), MathF.Abs(heading.Z))), size);
        var farthest = 0f;
        for (var i = 0; i < 240; i++)
        {
            // Set again before each step, so a body that was put back keeps pushing at the border.
            body.Velocity = heading * speed;
            _h.Step();
            var p = body.Transform.Position;
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
        }
        // The lower bound proves the body travelled at least 10 m; the upper one allows a single
        // physics step of overshoot.
        Assert.InRange(farthest, 940f, 950f + speed * Time.FixedDelta);
        var end = body.Transform.Position;
        Assert.InRange(MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Z)), 940f, 950.01f);
        Assert.Equal(height, end.Y, 1);
    }

    [Fact]
    public void A_car_past_the_border_goes_back_to_it_with_height_and_side_kept()
    {
        var car = Body(new Vector3(960f, 1.2f, 37f), new Vector3(2f, 1.5f, 4.5f));
        _h.Step(2);
        Assert.Equal(new Vector3(950f, 1.2f, 37f), car.Transform.Position);
    }
}
