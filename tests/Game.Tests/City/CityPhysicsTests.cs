/*
 * Checks the physics of the loaded city: ground heights, free streets, solid buildings, trigger
 * volumes, tree canopies and a falling crate. The test framework creates a new instance for each
 * test, so the constructor loads the city and steps it once every time, and Dispose releases the
 * harness. The tests take expected positions from the map's layout and compare them with ray,
 * sphere and body results in the running scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Game.Tests.City;

public sealed class CityPhysicsTests : IDisposable
{
    private static readonly uint Solid = Physics.Mask(GameLayers.Default, GameLayers.Props);
    private static readonly uint Water = Physics.Mask(GameLayers.Water);

    private readonly Harness _harness = new();
    private readonly CityMap _map;

    public CityPhysicsTests()
    {
        _harness.LoadCity();
        _harness.Step();
        _map = _harness.Scene.Service<CityMap>();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void ARayDownAtEveryNamedGroundPointHitsTheGroundAtItsHeight()
    {
        foreach (var p in _map.Layout!.Plan.Points)
        {
            if (p.Surface != PointSurface.Ground) continue;
            // The ray starts 2 m above the point, so ground slightly higher than planned is still
            // hit from above. Triggers are ignored, because a volume there would otherwise be
            // reported in place of the ground.
            Assert.True(Physics.Raycast(p.Position + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 10f, Solid, TriggerRule.Ignore), p.Id);
            Assert.True(MathF.Abs(hit.Point.Y - p.Position.Y) < 0.1f, $"{p.Id} at {p.Position.Y}, ground hit at {hit.Point.Y} on {hit.Collider.GameObject.Name}");
        }
    }

    [Fact]
    public void ARayAlongEveryStreetRunsFreeFromJunctionToJunction()
    {
        // The ray runs 1 m up, clear of the road surface and level with things that would block
        // the way.
        var lift = new Vector3(0f, 1f, 0f);
        foreach (var road in _map.Layout!.Roads)
        {
            var blocked = Physics.Raycast(road.A + lift, road.Direction, out var hit, road.Length, Solid, TriggerRule.Ignore);
            Assert.False(blocked, blocked ? $"road {road.Index} blocked by {hit.Collider.GameObject.Name} at {hit.Point}" : "");
        }
    }

    [Fact]
    public void BuildingsBlockAndVolumesAreTriggersOnTheirLayers()
    {
        var b = _map.Layout!.Buildings.Find(x => x.Use == BuildingUse.Generated)!;
        var part = b.Parts[0];
        // Starting 5 m outside the MinX face and heading along +X makes that face the first one
        // met, so the hit point's X should equal MinX.
        var from = new Vector3(part.MinX - 5f, 1f, part.Centre.Z);
        Assert.True(Physics.Raycast(from, Vector3.UnitX, out var hit, 10f, Solid, TriggerRule.Ignore));
        Assert.Equal(b.Id, hit.Collider.GameObject.Name);
        Assert.Equal(part.MinX, hit.Point.X, 2);

        Assert.All(_map.SeaVolumes, v => AssertTrigger(v, GameLayers.Water));
        // Unlike the sea and the border walls, these areas must carry no collider at all.
        Assert.All(_map.ColliderAreas, v => Assert.Null(v.GameObject.GetComponent<Collider>()));
        Assert.All(_map.BorderWalls, w => AssertTrigger(w.Wall, GameLayers.Triggers));
        var sea = _map.SeaVolumes[0].Position;
        // The same sphere is tested twice with only the trigger rule changed, which shows that the
        // water is there and that nothing solid shares its layer at that spot.
        Assert.True(Physics.CheckSphere(sea, 1f, Water, TriggerRule.Hit));
        Assert.False(Physics.CheckSphere(sea, 1f, Water, TriggerRule.Ignore));
    }

    [Fact]
    public void TreeCanopiesStopTheCameraProbeButLeaveTheSpaceUnderThemOpen()
    {
        var tree = _map.Layout!.Props.Find(p => p.Kind == PropKind.Tree);
        var s = tree.Size;
        // Tree pieces are solid only in the hero's area.
        World.FindObjectOfType<DriveVehicle>()!.Transform.Position = tree.Position + new Vector3(-s.X, 0f, -2f * s.Z);
        var map = World.FindObjectOfType<CollidersOnMap>()!;
        // The area becomes active only as steps run after the vehicle has moved, so the test waits
        // for the one containing the tree before casting.
        Assert.True(_harness.StepUntil(() => map.areas.Exists(a => a.areaEnable && a.planeCoord.Contains(tree.Position.X, tree.Position.Z))));
        var outside = tree.Position + new Vector3(-s.X, 0f, 0f);
        // The casts start beside the tree and reach its centre in X. For a tree 6 m high this one
        // runs at 3.9 m, while the lower one runs at 1.9 m and off the centre line in Z.
        var canopy = outside + new Vector3(0f, s.Y * 0.65f, 0f);
        Assert.True(Physics.SphereCast(canopy, 0.1f, Vector3.UnitX, out var hit, s.X, CameraHandler.ObstacleMask, TriggerRule.Ignore));
        Assert.Equal("Canopy", hit.Collider.GameObject.Name);
        var under = outside + new Vector3(0f, s.Y * 0.35f - 0.2f, s.Z * 0.3f);
        Assert.False(Physics.SphereCast(under, 0.1f, Vector3.UnitX, out _, s.X, CameraHandler.ObstacleMask, TriggerRule.Ignore));
    }

    [Fact]
    public void ABoxDroppedOnAStreetComesToRestOnTheRoad()
    {
        var road = _map.Layout!.Roads[0];
        var go = new Engine.Core.GameObject(_harness.Scene, "Crate", null);
        go.Transform.Position = (road.A + road.B) * 0.5f + new Vector3(0f, 3f, 0f);
        go.Add<BoxCollider>();
        var body = go.Add<RigidBody>();
        _harness.StepSeconds(3f);
        // The result fits a 1 m box whose centre rests 0.5 m above a road surface 0.02 m thick;
        // the comparison is made to one decimal.
        Assert.Equal(0.52f, body.Position.Y, 1);
    }

    private static void AssertTrigger(Engine.Core.Transform t, int layer)
    {
        Assert.Equal(layer, t.GameObject.Layer);
        Assert.True(t.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }
}
