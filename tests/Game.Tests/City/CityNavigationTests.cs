/*
 * Checks the navigation mesh built from the generated city, in which walkers and road traffic use
 * separate area masks. Sampling shows that known points lie on the right surface, and long paths
 * show that each network is joined up across the city. The last test checks that the two networks
 * overlap at a crossing without leading into one another.
 */
using System.Numerics;
using Engine.Navigation;
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CityNavigationTests
{
    private static readonly CityLayout Layout = CityGenerator.Generate(CityPlan.Load()!);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Layout,
    /// which it reads.
    /// </summary>
    private static readonly NavigationMesh Mesh = NavRectBuilder.BuildMesh(NavRectBuilder.Build(Layout));

    [Fact]
    public void WalkingPointsLieOnTheWalkAreaAndJunctionsOnTheRoad()
    {
        foreach (var id in new[] { CityIds.NavmeshPoint, CityIds.PartnerSpawn, "mission.Carmageddon.0.point.12", "mission.NightClub.0.dancer.0" })
        {
            Assert.True(Mesh.SamplePosition(Layout.Point(id).Position, 0.2f, NavAreas.WalkMask, out var hit), id);
            Assert.Equal(NavAreas.Walkable, hit.Area);
        }
        foreach (var j in Layout.Junctions)
            Assert.True(Mesh.SamplePosition(j.Centre, 0.1f, NavAreas.RoadMask, out _), $"junction {j.Index}");
    }

    [Fact]
    public void SidewalksFarApartAreJoinedOverTheCrossings()
    {
        var (a, b) = FarthestApart(Layout.Sidewalks);
        var path = new NavPath();
        Assert.True(Mesh.CalculatePath(a, b, NavAreas.WalkMask, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // A route can't be shorter than the straight line between its ends, so a length under 0.9
        // of that would mean it does not really join a and b.
        Assert.True(path.Length > 0.9f * Vector3.Distance(a, b));
    }

    [Fact]
    public void RoadsFarApartAreJoinedUnderTheCrossings()
    {
        // Junctions are wrapped in boxes of zero width so that FarthestApart can read their
        // centres.
        var centres = Layout.Junctions.ConvertAll(j => LayoutBox.Flat(j.Centre.X, j.Centre.Z, j.Centre.X, j.Centre.Z, 0f, 0.02f, default));
        var (a, b) = FarthestApart(centres);
        var path = new NavPath();
        Assert.True(Mesh.CalculatePath(a, b, NavAreas.RoadMask, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void ACrossingIsWalkedOverTheRoadItLiesOnAndNeitherSetLeadsIntoTheOther()
    {
        var crossing = Layout.Crossings[0].Centre;
        Assert.True(Mesh.SamplePosition(crossing, 0.1f, NavAreas.WalkMask, out var walk));
        Assert.True(Mesh.SamplePosition(crossing, 0.1f, NavAreas.RoadMask, out var road));
        // The same spot gives two hits, and the walking surface must be the higher one.
        Assert.True(walk.Position.Y > road.Position.Y);

        var sidewalk = Layout.Sidewalks[0].Centre;
        var path = new NavPath();
        // With all areas allowed, the mask can't be what stops the path; the two networks
        // themselves must be unconnected.
        Mesh.CalculatePath(sidewalk, Layout.Junctions[0].Centre, NavMesh.AllAreas, path);
        Assert.NotEqual(NavPathStatus.Complete, path.Status);
    }

    /// <summary>
    /// Takes the centres with the smallest and largest X + Z, the two ends of one diagonal, in a
    /// single pass. The list must not be empty.
    /// </summary>
    private static (Vector3, Vector3) FarthestApart(List<LayoutBox> boxes)
    {
        var lo = boxes[0].Centre;
        var hi = lo;
        foreach (var b in boxes)
        {
            if (b.Centre.X + b.Centre.Z < lo.X + lo.Z) lo = b.Centre;
            if (b.Centre.X + b.Centre.Z > hi.X + hi.Z) hi = b.Centre;
        }
        return (lo, hi);
    }
}
