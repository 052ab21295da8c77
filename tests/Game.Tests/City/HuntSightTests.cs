/*
 * Samples the target routes of two hunts and measures how much of each can be seen from the firing
 * spot in the generated city. The test turns point ids into positions with At and walks each route
 * in steps. Clear decides whether a sample is visible, using Nearest for the trees. The layout is
 * generated once and shared by both cases, which only read it.
 */
using System.Numerics;
using Ostrel.Content.City;

namespace Game.Tests.City;

/// <summary>The sniper's and the rocket hunt's firing spots look down each target route past the city's trees and buildings.</summary>
public class HuntSightTests
{
    private const float Eye = 1.6f;
    /// <summary>Height aimed at: a walker's chest, a car's roof.</summary>
    private const float Aim = 1.3f;
    private const float Step = 2f;
    private const float SeenStretch = 100f;

    private static readonly CityLayout Layout = CityGenerator.Generate(CityPlan.Load()!);

    [Theory]
    [InlineData("Sniper", "sniper_player_pos", "sniper_ways")]
    [InlineData("RPG", "rpg_player_pos", "rpg_ways")]
    public void EveryRouteHasALongStretchInSightOfTheFiringSpot(string kind, string spot, string ways)
    {
        var site = Layout.Plan.Missions.Single(m => m.Kind == kind);
        var eye = At(site.Single(spot)!) + new Vector3(0f, Eye, 0f);
        foreach (var way in site.Group(ways))
        {
            var points = way["points"].Select(At).ToList();
            // Adds up clear samples over the whole route, so the 100 m need not be unbroken: 50
            // samples of 2 m are enough. A 5 m leg is sampled at 0, 2 and 4 m, and a leg of no
            // length never reaches Normalize.
            var seen = 0f;
            for (var i = 1; i < points.Count; i++)
            {
                var leg = points[i] - points[i - 1];
                for (var s = 0f; s < leg.Length(); s += Step)
                    if (Clear(eye, points[i - 1] + Vector3.Normalize(leg) * s + new Vector3(0f, Aim, 0f))) seen += Step;
            }
            Assert.True(seen >= SeenStretch, $"only {seen} m of the route from {way["points"][0]} is in sight");
        }
    }

    private static bool Clear(Vector3 from, Vector3 to)
    {
        foreach (var prop in Layout.Props)
        {
            if (prop.Kind != PropKind.Tree) continue;
            var (t, off) = Nearest(from, to, prop.Position);
            // Height of the sight line beside the tree: falling from 1.6 to 1.2, it is 1.4 at t
            // 0.5. A tree whose top is lower doesn't block.
            var height = from.Y + (to.Y - from.Y) * t;
            if (t > 0f && t < 1f && off < prop.Size.X * 0.5f && height < prop.Position.Y + prop.Size.Y) return false;
        }
        // Buildings are tested by ground position alone, whatever their height, at fiftieths of
        // the line: 4 m apart on a 200 m line.
        for (var t = 0.02f; t < 1f; t += 0.02f)
        {
            var p = Vector3.Lerp(from, to, t);
            if (Layout.Buildings.Exists(b => b.Covers(p.X, p.Z))) return false;
        }
        return true;
    }

    /// <summary>Where along the sight line, flat on the ground, <paramref name="p"/> is nearest, and how far off it stands.</summary>
    private static (float T, float Off) Nearest(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var t = Vector2.Dot(ap, ab) / ab.LengthSquared();
        // T stays unclamped so that Clear can drop trees behind the eye or beyond the target. From
        // (0, 0) to (10, 0), a point at (5, 3) gives T 0.5 and Off 3.
        return (t, Vector2.Distance(ap, ab * Math.Clamp(t, 0f, 1f)));
    }

    private static Vector3 At(string id)
    {
        var p = Layout.Point(id);
        return new Vector3(p.At[0], p.At[1], p.At[2]);
    }
}
