using System.Numerics;
using Engine.Core;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's bandit car: within the running bandit fight a car wave is sent down the last stretch of a route
/// that ends nearest the fight (a whole route is a long drive), and its crew is seen getting out.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>Where the hero watches from: this far from the route's end, off the road.</summary>
    private static readonly Vector3 CrewWatch = new(-14f, 0f, -12f);

    /// <summary>Metres from the stopped car to the hero for the picture of its crew.</summary>
    private const float CrewDistance = 13f;

    /// <summary>Degrees the hero looks aside of the car, which then stands off the middle of the picture.</summary>
    private const float CrewAside = 22f;

    private IEnumerable<int> BanditCarCrew(GameManager hub, RepeatMissionManager missions)
    {
        var fight = missions.missions_Bands.Count > 0 ? missions.missions_Bands[0] : null;
        var hero = hub.player?.GameObject.GetComponent<StatesManager>();
        var route = fight == null ? null : NearestRoute(fight);
        if (fight == null || hero == null || route == null || fight.bands_cars.Count == 0)
        {
            Log.Error("Smoke run: no bandit car route ends by the fight.");
            yield break;
        }
        var end = route[^1].Position;
        Place(hub, end + CrewWatch, end - (end + CrewWatch));
        hero.godMod = true;
        var before = missions.missionObjects.Count;
        var car = missions.CreateMissionCarWithBandits(fight.bands_cars[0], fight.bands_drivers, route, 1, 0f);
        var crew = new List<AIManager>();
        for (var i = before; i < missions.missionObjects.Count; i++)
            if (missions.missionObjects[i].GetComponent<AIManager>() is { } ai) crew.Add(ai);
        if (car == null || crew.Count == 0)
        {
            Log.Error("Smoke run: the bandit car came without its crew.");
            yield break;
        }
        foreach (var wait in Until(() => crew.Exists(c => c.carStat == AICarStatus.OutCar), 60f)) yield return wait;
        if (!crew.Exists(c => c.carStat == AICarStatus.OutCar))
        {
            Log.Error($"Smoke run: the bandit car's crew did not get out (car at {car.Transform.Position}, route end {end}).");
            yield break;
        }
        // Wherever it stopped (a knock on its last stretch lets the crew out early too), the hero watches it up close,
        // turned a little aside so he does not stand in front of it in the picture.
        var stop = car.Transform.Position;
        var back = Vector3.Normalize((hero.Transform.Position - stop) with { Y = 0f });
        Place(hub, stop + back * CrewDistance, Vector3.Transform(-back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, CrewAside * MathX.Deg2Rad)));
        foreach (var wait in GameSeconds(0.7f)) yield return wait;
        Shoot("city-bandit-car-crew");
        yield return ShotFrames;
        hero.godMod = false;
    }

    /// <summary>The last stretch of the route whose end lies nearest the hero's place in the fight.</summary>
    private static List<Transform>? NearestRoute(Ostrel.Missions.KillingBandits fight)
    {
        List<Transform>? best = null;
        var from = fight.bands_player_pos?.Position ?? Vector3.Zero;
        foreach (var way in fight.bands_ways)
        {
            if (way.points.Count < 2) continue;
            var stretch = way.points.GetRange(way.points.Count - 2, 2);
            if (best == null || Vector3.DistanceSquared(stretch[1].Position, from) < Vector3.DistanceSquared(best[1].Position, from))
                best = stretch;
        }
        return best;
    }
}
