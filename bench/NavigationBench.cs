/*
 * Measures the navigation mesh at city scale. City lays out overlapping rectangles for roads,
 * sidewalks, crossings and parks, and Run times turning them into a mesh. Paths then times the
 * same point pairs twice, once restricted to walkable areas and once over all areas. Agents
 * registers the mesh and steps a scene of Walker components, which move themselves along their
 * agent's velocity and keep asking for new goals. RandomPoint supplies the path ends, the spawn
 * positions and the goals, and fixed random seeds make the choice of path pairs repeatable.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Testing;

namespace Bench;

/// <summary>
/// A 1.5 km street grid (roads, kerb-high sidewalks, crossings, parks with plazas and paths): mesh build time,
/// 1,000 paths between random walkable points, and a frame of 100 agents walking to random goals.
/// </summary>
public sealed class NavigationBench : IBenchmark
{
    public string Name => "navigation";

    private const int Streets = 16;
    private const float Pitch = 100f;
    private const float RoadHalf = 6f;
    private const float WalkWidth = 4f;
    private const float Kerb = 0.15f;
    /// <summary>
    /// Area numbers put on each rectangle; NavMesh.AreaMask turns them into the masks that queries
    /// filter by.
    /// </summary>
    private const int Road = 2, Walk = 0;

    public void Run()
    {
        var rects = City();
        // Started after City has returned, so only the mesh build is timed.
        var clock = Stopwatch.StartNew();
        var mesh = NavMeshBuilder.FromRects(rects);
        Console.WriteLine($"city: {rects.Count} rectangles, {mesh.PolygonCount} polygons, {mesh.Vertices.Length} vertices, " +
                          $"{mesh.BoundsMax.X - mesh.BoundsMin.X:F0} × {mesh.BoundsMax.Z - mesh.BoundsMin.Z:F0} m, built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        Paths(mesh, NavMesh.AreaMask(Walk), "walkways");
        Paths(mesh, NavMesh.AllAreas, "all areas");
        Agents(mesh);
    }

    private static void Paths(NavigationMesh mesh, int mask, string label)
    {
        // The same seed on every call gives both masks the same pairs, so their figures can be
        // compared.
        var random = new Random(7);
        const int count = 1000;
        var from = new Vector3[count];
        var to = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Both ends lie on walkable ground even when the query may use every area.
            from[i] = RandomPoint(mesh, random, NavMesh.AreaMask(Walk));
            to[i] = RandomPoint(mesh, random, NavMesh.AreaMask(Walk));
        }
        var path = new NavPath();
        // An untimed pass over the same pairs, with the same path object, takes first-use costs
        // out of the timed pass.
        for (var i = 0; i < count; i++) mesh.CalculatePath(from[i], to[i], mask, path);

        // Both lists are sized for every path up front, so adding to them allocates nothing inside
        // the counted stretch.
        var all = new List<double>(count);
        var far = new List<double>(count);
        var complete = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var t = Stopwatch.GetTimestamp();
            mesh.CalculatePath(from[i], to[i], mask, path);
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            all.Add(ms);
            // Uses straight-line distance, not path length. The printout reads the middle and last
            // entries of far, so at least one pair must qualify.
            if (Vector3.Distance(from[i], to[i]) > 1000f) far.Add(ms);
            if (path.Status == NavPathStatus.Complete) complete++;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        all.Sort();
        far.Sort();
        Console.WriteLine($"paths ({label}): {count} paths, {complete} complete, median {all[count / 2]:F4} ms, " +
                          $"95th {all[count * 95 / 100]:F4} ms, max {all[^1]:F4} ms; over 1 km ({far.Count}): median {far[far.Count / 2]:F4} ms, " +
                          $"max {far[^1]:F4} ms; {(double)bytes / count:F1} bytes allocated per path");
    }

    private static void Agents(NavigationMesh mesh)
    {
        using var h = new Harness();
        // Walkers read NavMesh.Current when choosing goals, so the mesh has to be registered
        // before the first step.
        NavMesh.Register(mesh);
        var random = new Random(11);
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject("walker");
            go.Transform.Position = RandomPoint(mesh, random, NavMesh.AreaMask(Walk));
            go.Add<NavAgent>(a => a.AreaMask = NavMesh.AreaMask(Walk));
            go.Add<Walker>(w => w.Random = new Random(i));
        }
        // Every walker starts with its timer at zero and wants a goal on its first update; these
        // steps carry the crowd past that common start.
        h.Step(3000);
        var system = h.Runtime.GetSystem<NavigationSystem>();
        Measure.Print("frame, 100 agents walking, each re-planning across the city every 2 to 8 s", Measure.Run(() => h.Step(), 6000, 3000));
        // Goals count from the first step, so the total covers the 3,000 settling, 6,000 warm-up
        // and 3,000 timed frames.
        var arrivals = 0;
        foreach (var o in h.Scene.Objects) arrivals += o.GetComponent<Walker>()?.Goals ?? 0;
        Console.WriteLine($"agents: {system.Agents.Count} served, {arrivals} goals set over the run");
    }

    /// <summary>
    /// Moves its body along the agent's desired velocity, as a character model does, and picks a new goal anywhere
    /// in the city on arrival or every few seconds.
    /// </summary>
    private sealed class Walker : Component, IUpdate
    {
        public Random Random = null!;
        public int Goals;
        private NavAgent _agent = null!;
        private float _retarget;

        /// <summary>
        /// Needs a NavAgent on the same object, which Agents adds before the walker.
        /// </summary>
        protected override void OnStarted() => _agent = GetComponent<NavAgent>()!;

        public void Update()
        {
            _retarget -= Time.Delta;
            // A pending path is left to finish even if the timer runs out. Otherwise a new goal is
            // due when the timer ends or the desired speed falls below 0.3 m/s, since 0.09 is its
            // square.
            if (!_agent.PathPending && (_retarget <= 0f || _agent.DesiredVelocity.LengthSquared() < 0.09f))
            {
                var mesh = NavMesh.Current!;
                _agent.SetDestination(RandomPoint(mesh, Random, NavMesh.AreaMask(Walk)));
                // Gives from 2 up to just under 8 seconds, which spreads the re-planning over
                // different frames.
                _retarget = 2f + 6f * Random.NextSingle();
                Goals++;
            }
            // The velocity drives the horizontal move, while the height comes from the agent's own
            // position.
            var next = Transform.Position + _agent.DesiredVelocity * Time.Delta;
            Transform.Position = next with { Y = _agent.Position.Y };
        }
    }

    /// <summary>
    /// Draws points inside the mesh bounds until one has ground of the given mask within 30 m, and
    /// returns the snapped position. The middle of a block without a park is 40 m from its
    /// sidewalks, so such a draw is repeated. A mesh with no matching area would keep this looping.
    /// </summary>
    private static Vector3 RandomPoint(NavigationMesh mesh, Random random, int mask)
    {
        while (true)
        {
            var p = new Vector3(
                mesh.BoundsMin.X + random.NextSingle() * (mesh.BoundsMax.X - mesh.BoundsMin.X), 0f,
                mesh.BoundsMin.Z + random.NextSingle() * (mesh.BoundsMax.Z - mesh.BoundsMin.Z));
            if (mesh.SamplePosition(p, 30f, mask, out var hit)) return hit.Position;
        }
    }

    private static List<NavRect> City()
    {
        var roads = new List<NavRect>();
        var walks = new List<NavRect>();
        var crossings = new List<NavRect>();
        var parks = new List<NavRect>();
        // The road between two junctions is 100 - 12 = 88 m long. Sidewalk centres lie 8 m from
        // the road's centre line, so they cover 6 to 10 m from it.
        const float segment = Pitch - 2 * RoadHalf;
        const float walkOffset = RoadHalf + WalkWidth / 2;
        for (var i = 0; i < Streets; i++)
        for (var j = 0; j < Streets; j++)
        {
            float x = i * Pitch, z = j * Pitch;
            roads.Add(new NavRect(new Vector3(x, 0, z), new Vector2(2 * RoadHalf, 2 * RoadHalf), Road));
            if (i + 1 < Streets)
            {
                var c = new Vector3(x + Pitch / 2, 0, z);
                roads.Add(new NavRect(c, new Vector2(segment, 2 * RoadHalf), Road));
                // Sidewalks run 4 m past the segment at both ends, from x + 2 to x + 98, which
                // makes them overlap the crossings of the adjoining street.
                walks.Add(new NavRect(c + new Vector3(0, Kerb, walkOffset), new Vector2(segment + 2 * WalkWidth, WalkWidth), Walk));
                walks.Add(new NavRect(c + new Vector3(0, Kerb, -walkOffset), new Vector2(segment + 2 * WalkWidth, WalkWidth), Walk));
                // Crossings carry the walking area over the road, just above its surface, so
                // walk-only paths can get from block to block. Each sits beside a junction, in
                // line with the sidewalks of the other street.
                crossings.Add(new NavRect(new Vector3(x + RoadHalf + 2, 0.02f, z), new Vector2(WalkWidth, 2 * RoadHalf), Walk));
                crossings.Add(new NavRect(new Vector3(x + Pitch - RoadHalf - 2, 0.02f, z), new Vector2(WalkWidth, 2 * RoadHalf), Walk));
            }
            if (j + 1 < Streets)
            {
                var c = new Vector3(x, 0, z + Pitch / 2);
                roads.Add(new NavRect(c, new Vector2(2 * RoadHalf, segment), Road));
                walks.Add(new NavRect(c + new Vector3(walkOffset, Kerb, 0), new Vector2(WalkWidth, segment + 2 * WalkWidth), Walk));
                walks.Add(new NavRect(c + new Vector3(-walkOffset, Kerb, 0), new Vector2(WalkWidth, segment + 2 * WalkWidth), Walk));
                crossings.Add(new NavRect(new Vector3(x, 0.02f, z + RoadHalf + 2), new Vector2(2 * RoadHalf, WalkWidth), Walk));
                crossings.Add(new NavRect(new Vector3(x, 0.02f, z + Pitch - RoadHalf - 2), new Vector2(2 * RoadHalf, WalkWidth), Walk));
            }
            // The test holds when i and j differ by a multiple of 5, as at (6, 1) where 42 + 3 =
            // 45. That makes 45 of the 225 blocks parks.
            if (i + 1 < Streets && j + 1 < Streets && (i * 7 + j * 3) % 5 == 0) Park(new Vector3(x + Pitch / 2, Kerb, z + Pitch / 2), parks);
        }
        return [.. roads, .. walks, .. crossings, .. parks];
    }

    /// <summary>A plaza in the middle of a block, paths out to the four sidewalks and a diagonal one to a corner.</summary>
    private static void Park(Vector3 centre, List<NavRect> into)
    {
        // From the block's centre to the inner edge of its sidewalks is 50 - 6 - 4 = 40 m.
        const float plaza = 30f, reach = Pitch / 2 - RoadHalf - WalkWidth;
        into.Add(new NavRect(centre, new Vector2(plaza, plaza), Walk));
        // The path is 40 - 15 + 1 = 26 m long and centred 27.5 m out, so it spans 14.5 to 40.5 m
        // and overlaps both plaza and sidewalk by half a metre.
        var along = reach - plaza / 2 + 1f;
        var mid = plaza / 2 + along / 2 - 0.5f;
        into.Add(new NavRect(centre + new Vector3(0, 0, mid), new Vector2(3, along), Walk));
        into.Add(new NavRect(centre + new Vector3(0, 0, -mid), new Vector2(3, along), Walk));
        into.Add(new NavRect(centre + new Vector3(mid, 0, 0), new Vector2(along, 3), Walk));
        into.Add(new NavRect(centre + new Vector3(-mid, 0, 0), new Vector2(along, 3), Walk));
        // The distance from centre to inner sidewalk corner is about 56.6 m; the extra metre gives
        // half a metre of overlap at each end.
        var diagonal = reach * MathF.Sqrt(2f) + 1f;
        into.Add(new NavRect(centre + new Vector3(reach / 2, 0, reach / 2), new Vector2(2.5f, diagonal), 45f, Walk));
    }
}
