/*
 * Connects the theft records to the cars, people and garage they use. Build needs the plan's
 * garage first, then registers the templates and builds the garage once, so the records of both
 * theft lists share its door and barrier. Common fills what the two lists have in common, after
 * which parked thefts get guards and layouts, and moving ones get drivers.
 */
using Engine.Core;
using Ostrel.Content.City;
using Ostrel.Missions;

namespace Ostrel.Content.Missions;

/// <summary>
/// The car thefts in the city: their templates, the delivery garage, and on every theft record the cars, guards and
/// drivers to use, the guards' layouts, the garage door and barrier and its own gate trigger.
/// </summary>
public static class TheftContent
{
    public static void Build(Scene scene, CityPlan plan, CityMap map, RepeatMissionManager m)
    {
        var garagePlan = plan.TheftGarage;
        // Without a garage or either of its points nothing is registered and the manager stays as
        // it was.
        if (garagePlan == null || map.Point(garagePlan.Door) is not { } door || map.Point(garagePlan.Inside) is not { } inside) return;
        TheftTemplates.Register(scene.Runtime.Templates);
        var garage = TheftGarage.Build(scene, door, inside);
        m.garage = garage.Garage;
        m.cartheft_key = TheftTemplates.Key;

        for (var i = 0; i < m.missions_CarTheft.Count; i++)
        {
            var ct = m.missions_CarTheft[i];
            // The gate trigger gets the list position, while the site lookup below goes by the
            // record's own ID.
            Common(ct, garage, i);
            ct.cartheft_bouncers.Add(TheftTemplates.Guard);
            var site = plan.Missions.Find(s => s.Kind == nameof(RepeatMissions.CarTheftOnPoint) && s.Id == ct.ID);
            if (site == null) continue;
            foreach (var group in site.Group("cartheft_target_pos"))
            {
                var layout = new TargetPos();
                if (group.TryGetValue("car_pos", out var car) && car.Count > 0) layout.car_pos = map.Point(car[0]);
                if (group.TryGetValue("bouncers_pos", out var guards))
                    foreach (var id in guards)
                        if (map.Point(id) is { } at) layout.bouncers_pos.Add(at);
                // A layout without a resolved car position is dropped, guards included, whereas an
                // unresolved guard position just leaves that guard out.
                if (layout.car_pos != null) ct.cartheft_target_pos.Add(layout);
            }
        }
        for (var i = 0; i < m.missions_CarTheft_Way.Count; i++)
        {
            var ct = m.missions_CarTheft_Way[i];
            Common(ct, garage, i);
            ct.cartheft_drivers.Add(TheftTemplates.Driver);
        }
    }

    private static void Common(CarTheft ct, TheftGarageParts garage, int position)
    {
        ct.cartheft_targets.AddRange(TheftTemplates.TargetNames);
        ct.cartheft_door = garage.Door;
        ct.cartheft_boxGate = garage.Barrier;
        // Gate adds components to the record's existing object and switches it off, so it should
        // run once per object.
        if (ct.cartheft_trig != null) TheftGarage.Gate(ct.cartheft_trig, position);
    }
}
