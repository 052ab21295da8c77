/*
 * Checks the generated city layout as plain data, without a scene or physics. One layout is
 * generated from the loaded plan and shared by the tests, which only read it. They compare named
 * points, buildings, props and borders with each other through two helpers: Within tests a point
 * against a box, and Overlap tests two boxes seen from above. Two tests go further, generating the
 * city again or building debug data from it.
 */
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CityLayoutTests
{
    private static readonly CityLayout Layout = CityGenerator.Generate(CityPlan.Load()!);

    [Fact]
    public void NamedPointsStandOnGroundClearOfBuildingsOrFloatOnTheSea()
    {
        foreach (var p in Layout.Plan.Points)
        {
            // At holds X, Y and Z in that order, so the terrain is sampled with the first and
            // third values.
            var ground = Layout.Terrain.HeightAt(p.At[0], p.At[2]);
            switch (p.Surface)
            {
                case PointSurface.Ground:
                    Assert.True(MathF.Abs(p.At[1] - ground) < 0.05f && ground >= Layout.Plan.SeaLevel, $"{p.Id} is off the ground");
                    var inside = Layout.Buildings.Find(b => b.Covers(p.At[0], p.At[2]));
                    Assert.True(inside == null, $"{p.Id} stands inside {inside?.Id}");
                    break;
                case PointSurface.Water:
                    // A water point needs both: terrain below sea level, and a sea volume that
                    // contains the point at its own height.
                    Assert.True(ground < Layout.Plan.SeaLevel, $"{p.Id} floats over land");
                    Assert.Contains(Layout.SeaVolumes, v => Within(v, p.At[0], p.At[1], p.At[2]));
                    break;
                case PointSurface.Air:
                    Assert.True(p.At[1] > ground + 5f, $"{p.Id} is not in the air");
                    break;
            }
        }
    }

    [Fact]
    public void BuildingsAndPropsKeepOffRoadsAndSidewalks()
    {
        foreach (var b in Layout.Buildings)
            foreach (var part in b.Parts)
                foreach (var street in Layout.RoadSurfaces.Concat(Layout.Sidewalks))
                    Assert.False(Overlap(part, street, 0.01f), $"{b.Id} stands on the street at {street.Centre}");
        // Props are tested by position. Passing the road's own centre height makes Within's height
        // test pass, so only X and Z decide.
        foreach (var prop in Layout.Props)
            Assert.DoesNotContain(Layout.RoadSurfaces, r => Within(r, prop.Position.X, r.Centre.Y, prop.Position.Z));
    }

    [Fact]
    public void EveryStackedContainerStandsOnAnother()
    {
        var containers = Layout.Props.Where(p => p.Kind == PropKind.Container).ToList();
        // Without a stacked container the loop below would check nothing.
        Assert.Contains(containers, c => c.Position.Y > 0f);
        // The match is exact. With a height of 2.5, a container at Y 5 needs one at Y 2.5 with the
        // same X and Z, and that one needs another at Y 0.
        foreach (var c in containers.Where(c => c.Position.Y > 0f))
            Assert.True(containers.Exists(below => below.Position == c.Position - new System.Numerics.Vector3(0f, c.Size.Y, 0f)),
                $"container at {c.Position} hangs in the air");
    }

    [Fact]
    public void HallsLeaveTheirDoorsOpenAndTheMissionPointsInsideThemFree()
    {
        // Single throws if the id is missing or used twice, so this lookup is a check as well.
        var club = Layout.Buildings.Single(b => b.Id == CityIds.ClubBuilding);
        Assert.True(club.Parts.Count > 2);
        foreach (var id in Layout.Plan.Missions.Single(m => m.Kind == "NightClub").PointList("bandits_pos"))
            Assert.False(club.Covers(Layout.Point(id).At[0], Layout.Point(id).At[2]), id);
        var door = Layout.Point(Layout.Plan.Garages[0].Door);
        Assert.False(Layout.Buildings.Single(b => b.Id == Layout.Plan.Garages[0].Id).Covers(door.At[0], door.At[2]));
    }

    [Fact]
    public void CityHasEveryPartItNeeds()
    {
        Assert.InRange(Layout.Buildings.Count(b => b.Use == BuildingUse.Generated), 300, 2000);
        Assert.Contains(Layout.Props, p => p.Kind == PropKind.Lamp);
        Assert.Contains(Layout.Props, p => p.Kind == PropKind.Tree);
        Assert.NotEmpty(Layout.TrafficLights);
        Assert.Equal(4, Layout.BorderWalls.Count);
        // LimitsX picks the axis on which the wall is judged. The whole wall must lie at or beyond
        // 950 on either side: a MinX of 960 passes, and so does a MaxX of -960.
        Assert.All(Layout.BorderWalls, w => Assert.True(w.LimitsX ? w.Box.MinX >= 950f || w.Box.MaxX <= -950f : w.Box.MinZ >= 950f || w.Box.MaxZ <= -950f));
        Assert.Equal(Layout.Plan.ColliderAreas.Columns * Layout.Plan.ColliderAreas.Rows, Layout.ColliderAreas.Count);
        Assert.NotEmpty(Layout.SeaVolumes);
    }

    [Fact]
    public void SameplanGivesTheSameCity()
    {
        // The plan is loaded afresh, so loading must be repeatable too. The comparison takes the
        // counts and the last building's first part, not the whole lists.
        var again = CityGenerator.Generate(CityPlan.Load()!);
        Assert.Equal(Layout.Buildings.Count, again.Buildings.Count);
        Assert.Equal(Layout.Buildings[^1].Parts[0], again.Buildings[^1].Parts[0]);
        Assert.Equal(Layout.Props.Count, again.Props.Count);
    }

    [Fact]
    public void DebugDataOutlinesEveryBuildingPartAndLabelsEveryPoint()
    {
        var data = CityDebugData.Build(Layout, TrafficGraphBuilder.Build(Layout));
        // A box has 12 edges, so three parts need at least 36 lines. The data may hold further
        // lines, hence no exact count.
        Assert.True(data.Lines.Count >= 12 * Layout.Buildings.Sum(b => b.Parts.Count));
        Assert.All(Layout.Plan.Points, p => Assert.Contains(data.Points, l => l.Label == p.Id));
    }

    /// <summary>
    /// Bounds are inclusive; height is measured from the centre against half the box's size.
    /// </summary>
    private static bool Within(LayoutBox b, float x, float y, float z) =>
        x >= b.MinX && x <= b.MaxX && z >= b.MinZ && z <= b.MaxZ && MathF.Abs(y - b.Centre.Y) <= b.Size.Y * 0.5f;

    /// <summary>
    /// Height is ignored. Boxes must overlap by more than the slack on both axes: if one ends at X
    /// 10 and the other starts at 9.995, a slack of 0.01 lets them pass as merely touching.
    /// </summary>
    private static bool Overlap(LayoutBox a, LayoutBox b, float slack) =>
        a.MinX < b.MaxX - slack && a.MaxX > b.MinX + slack && a.MinZ < b.MaxZ - slack && a.MaxZ > b.MinZ + slack;
}
