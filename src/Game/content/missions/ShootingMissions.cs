/*
 * Fills the mission manager with what the shooting missions need. Build loads the shooting data,
 * registers the templates, stores their names on the manager, rebuilds the range's room list from
 * the data, and then walks the plan's sites to complete the sniper and rocket records that are
 * already there. Templates are passed on by name, while positions are resolved from plan ids
 * through the map.
 */
using Engine.Core;
using Ostrel.Content.City;
using Ostrel.Missions;

namespace Ostrel.Content.Missions;

/// <summary>
/// The shooting kinds in the city: the range's rooms from the shooting data with the target and the scenery, the
/// sniper's walkers and the rocket mission's cars on the routes of their mission sites, and the lent weapons' buttons.
/// </summary>
public static class ShootingMissions
{
    public static void Build(Scene scene, CityPlan plan, CityMap map, RepeatMissionManager m)
    {
        var data = ShootingFile.Load();
        if (data == null) return;
        var templates = scene.Runtime.Templates;
        RangeTarget.Register(templates);
        RangeScenery.Register(templates);
        SniperWalkers.Register(templates);
        RocketCars.Register(templates);
        m.targetTire = RangeTarget.Name;
        m.tireObj = RangeScenery.Name;

        var slots = scene.FindObjectOfType<PlayerManager>()?.weapons;
        // Gives null when the scene has no PlayerManager or no weapon slot carries the id, so a
        // button reference may be missing.
        GameObject? Button(int id) => slots?.Find(s => s.ID == id)?.weapUI;
        m.weaponUI_sniper = Button(RepeatMissionManager.SniperRifle);
        m.weaponUI_rpg = Button(RepeatMissionManager.RocketLauncher);

        // Emptied first because the room ids below are taken from the list's count, so they start
        // at 0 again on a repeated call.
        m.missions_Range.Clear();
        foreach (var room in data.Rooms)
        {
            // Count is read before the record is added, so ID equals the record's index: the first
            // room gets 0, the second 1.
            var record = new ShootingRange { ID = m.missions_Range.Count, weaponID = room.WeaponID, weaponUI = Button(room.WeaponID), money = room.Money };
            foreach (var t in room.Targets)
                record.targets.Add(new TargetCreate { ID = t.Spawn, speedMove = t.Speed, direction = t.Direction, lifeTime = t.Life, timeToNext = t.Next });
            m.missions_Range.Add(record);
        }

        foreach (var site in plan.Missions)
        {
            Transform? P(string field) => site.Single(field) is { } id ? map.Point(id) : null;
            // The site's id is used as an index into the existing records. With two sniper
            // records, ids 0 and 1 are filled and a site with id 2 is passed over.
            if (site.Kind == nameof(RepeatMissions.Sniper) && site.Id < m.missions_Sniper.Count)
            {
                var s = m.missions_Sniper[site.Id];
                s.waves = data.SniperWaves;
                s.sniper_player_pos = P("sniper_player_pos");
                s.sniper_targets.AddRange(SniperWalkers.Names);
                s.sniper_ways.AddRange(Ways(site, "sniper_ways", map));
            }
            else if (site.Kind == nameof(RepeatMissions.RPG) && site.Id < m.missions_RPG.Count)
            {
                var r = m.missions_RPG[site.Id];
                r.waves = data.RocketWaves;
                r.rpg_player_pos = P("rpg_player_pos");
                r.rpg_targets.AddRange(RocketCars.Names);
                r.rpg_drivers.Add(RocketCars.Driver);
                r.rpg_ways.AddRange(Ways(site, "rpg_ways", map));
            }
        }
    }

    /// <summary>
    /// Makes one way per group in the site's order. Ids the map can't resolve are left out, but a
    /// way is added even with no points, so a way's index still matches its group.
    /// </summary>
    private static List<Way> Ways(MissionSite site, string field, CityMap map)
    {
        var ways = new List<Way>();
        foreach (var group in site.Group(field))
        {
            var way = new Way();
            if (group.TryGetValue("points", out var ids))
                foreach (var id in ids)
                    if (map.Point(id) is { } t) way.points.Add(t);
            ways.Add(way);
        }
        return ways;
    }
}
