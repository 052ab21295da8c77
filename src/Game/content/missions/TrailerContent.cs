/*
 * Prepares the trailer missions for play: registers their templates, then fills each record from
 * the city plan. Without such missions it does nothing.
 */
using Ostrel.Content.City;
using Engine.Core;

namespace Ostrel.Content.Missions;

/// <summary>The trailer deliveries in the city: their templates, and on each record its truck, place and drop-off places.</summary>
public static class TrailerContent
{
    public static void Build(Scene scene, CityPlan plan, CityMap map, RepeatMissionManager m)
    {
        if (m.missions_Trailer.Count == 0) return;
        Vehicles.CarTemplates.Register(scene.Runtime.Templates);
        TrailerTemplates.Register(scene.Runtime.Templates);
        foreach (var tr in m.missions_Trailer)
        {
            // Set before the site lookup, so a record with no matching site still gets its
            // template names.
            tr.trailer = TrailerTemplates.Place;
            tr.trailer_car = TrailerTemplates.Truck;
            var site = plan.Missions.Find(s => s.Kind == nameof(RepeatMissions.Trailer) && s.Id == tr.ID);
            if (site == null) continue;
            if (site.Single("trailer_pos_start") is { } start) tr.trailer_pos_start = map.Point(start);
            // Ids the map cannot resolve are dropped, so the list may be shorter than the plan's.
            foreach (var id in site.PointList("trailer_pos_end"))
                if (map.Point(id) is { } p) tr.trailer_pos_end.Add(p);
        }
    }
}
