/*
 * Prepares the car arena once the repeat missions are known. Build works out where the ramps go
 * from the city plan, registers the arena templates with them, builds the timer panel, and then
 * fills each Carmageddon record with template names and map points. It appends to the records'
 * lists, so a second run on the same manager would double their entries.
 */
using System.Numerics;
using Engine.Core;
using Ostrel.Content.City;
using Ostrel.Content.Population;

namespace Ostrel.Content.Missions;

/// <summary>The car arena in the city: its templates and panel, and on each arena record its cars, bandits, people and ramps.</summary>
public static class ArenaContent
{
    public const int MaxPeople = 16;

    public static void Build(Scene scene, CityPlan plan, CityMap map, RepeatMissionManager m)
    {
        if (m.missions_Carmageddon.Count == 0) return;
        // A plan without an arena district leaves the ramp list empty; the rest is still set up.
        var area = plan.Areas.Find(a => a.Kind == DistrictKinds.Arena);
        var ramps = new List<(Vector3, float)>();
        if (area != null)
        {
            var (x0, z0, x1, z1) = (area.Min[0], area.Min[1], area.Max[0], area.Max[1]);
            var (cx, cz) = ((x0 + x1) / 2f, (z0 + z1) / 2f);
            // Each yaw turns the ramp's high end towards the arena's centre: the one at cx - 50
            // has yaw 90 and climbs towards +x.
            ramps.Add((new Vector3(cx - 50f, 0f, cz), 90f));
            ramps.Add((new Vector3(cx + 50f, 0f, cz), 270f));
            ramps.Add((new Vector3(cx, 0f, cz + 60f), 180f));
            ramps.Add((new Vector3(cx, 0f, cz - 60f), 0f));
        }
        ArenaTemplates.Register(scene.Runtime.Templates, ramps);
        m.CarHeal = ArenaTemplates.Heal;
        m.arenaTimer = ArenaPanel.Build(scene);
        foreach (var c in m.missions_Carmageddon)
        {
            c.props = ArenaTemplates.Props;
            c.maxPeople = MaxPeople;
            c.cars.Add(ArenaTemplates.HeroCar);
            c.cars.AddRange(ArenaTemplates.BanditCars);
            c.drivers.Add(ArenaTemplates.Bandit);
            c.people.Add(AIPersonTemplate.Man);
            c.people.Add(AIPersonTemplate.Woman);
            var site = plan.Missions.Find(s => s.Kind == nameof(RepeatMissions.Carmageddon) && s.Id == c.ID);
            // A record without a site in the plan keeps its cars and people but gets no points.
            if (site == null) continue;
            // Ids the map does not know are skipped, so the list can be shorter than the plan's,
            // in the same order.
            foreach (var id in site.PointList("points"))
                if (map.Point(id) is { } p) c.points.Add(p);
            foreach (var id in site.PointList("startPoints"))
                if (map.Point(id) is { } p) c.startPoints.Add(p);
        }
    }
}
