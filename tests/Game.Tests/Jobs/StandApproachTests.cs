using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Missions;

namespace Game.Tests.Jobs;

/// <summary>
/// The job stands of the real city against every static collider in it, props included: from the street a van must
/// find a lane to a run-up behind each stand and roll along it into the bay.
/// </summary>
public sealed class StandApproachTests : IDisposable
{
    private static readonly uint Solid = Physics.Mask(GameLayers.Default, GameLayers.Props);
    /// <summary>A lane a van turns in without threading a gap: three times its width.</summary>
    private const float LaneWidth = 6f;
    private const float Cell = 2f;
    private const float Reach = 120f;
    /// <summary>Above a kerb, up to a van's roof.</summary>
    private const float Bottom = 0.3f, Top = 2.8f;

    private readonly Harness _harness = new();
    private readonly CityMap _map;
    private readonly Collider[] _hits = new Collider[16];

    public StandApproachTests()
    {
        _harness.LoadCity();
        _harness.Step();
        _map = _harness.Scene.Service<CityMap>();
        // Props are solid only around the hero in play; here all of them are, at once.
        var areas = World.FindObjectOfType<CollidersOnMap>()!;
        areas.Enabled = false;
        foreach (var a in areas.areas)
            foreach (var c in a.colliders) c.Enabled = true;
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void EveryJobStandCanBeDrivenIntoFromTheStreet()
    {
        var plan = _map.Layout!.Plan;
        var stands = plan.TaxiStands.Concat(plan.CargoGetStands).Concat(plan.CargoSetStands).Select(s => s.Stand).ToList();
        Assert.Equal(16, stands.Count);
        var blocked = new List<string>();
        foreach (var id in stands)
        {
            var stand = _map.Point(id)!;
            if (!Reachable(stand.Position, stand.Forward)) blocked.Add($"{id} at {stand.Position}");
        }
        Assert.True(blocked.Count == 0, "no van-wide way in from the street to " + string.Join(", ", blocked));
    }

    /// <summary>
    /// A flood over lane-wide free cells around the stand, from those on a road surface, to one beside the stand's
    /// line 10 to 25 m behind it from where the bay-wide run-up into the bay is free.
    /// </summary>
    private bool Reachable(Vector3 stand, Vector3 forward)
    {
        var n = (int)(2f * Reach / Cell);
        var origin = stand - new Vector3(Reach, 0f, Reach);
        var seen = new bool[n, n];
        var open = new Queue<(int I, int J)>();
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                if (OnRoad(At(origin, i, j)) && Free(At(origin, i, j), At(origin, i, j), LaneWidth))
                {
                    seen[i, j] = true;
                    open.Enqueue((i, j));
                }
        var bayEnd = stand + forward * (StopPlaceBuilder.BaySize.Y / 2f);
        while (open.TryDequeue(out var c))
        {
            var p = At(origin, c.I, c.J);
            var back = Vector3.Dot(stand - p, forward);
            var runUp = stand - forward * back;
            if (back is >= 10f and <= 25f && Vector3.Distance(p, runUp) <= LaneWidth / 2f &&
                Free(p, runUp, StopPlaceBuilder.BaySize.X) && Free(runUp, bayEnd, StopPlaceBuilder.BaySize.X))
                return true;
            foreach (var (di, dj) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var (i, j) = (c.I + di, c.J + dj);
                if (i < 0 || j < 0 || i >= n || j >= n || seen[i, j]) continue;
                seen[i, j] = true;
                var q = At(origin, i, j);
                if (Free(q, q, LaneWidth)) open.Enqueue((i, j));
            }
        }
        return false;
    }

    private static Vector3 At(Vector3 origin, int i, int j) => origin + new Vector3(i * Cell, 0f, j * Cell);

    private bool OnRoad(Vector3 p)
    {
        foreach (var r in _map.Layout!.RoadSurfaces)
            if (p.X >= r.MinX && p.X <= r.MaxX && p.Z >= r.MinZ && p.Z <= r.MaxZ) return true;
        return false;
    }

    /// <summary>No static collider in the <paramref name="width"/>-wide strip from one point to the other.</summary>
    private bool Free(Vector3 from, Vector3 to, float width)
    {
        var along = (to - from) with { Y = 0f };
        var length = along.Length();
        var rotation = length > 0.01f ? MathX.LookRotation(along / length, Vector3.UnitY) : Quaternion.Identity;
        var centre = ((from + to) / 2f) with { Y = from.Y + (Bottom + Top) / 2f };
        var half = new Vector3(width / 2f, (Top - Bottom) / 2f, (length + width) / 2f);
        var n = Physics.OverlapBox(centre, half, rotation, _hits, Solid, TriggerRule.Ignore);
        for (var i = 0; i < n; i++)
            if (_hits[i].AttachedBody is not { IsKinematic: false }) return false;
        return true;
    }
}
