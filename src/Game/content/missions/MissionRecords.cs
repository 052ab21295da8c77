/*
 * Turns the city plan's mission sites into the records that the mission manager keeps in one list
 * per mission kind. Fill sorts a copy of the sites, then picks the list by the site's kind and
 * looks up the site's named points in the city map. The small helpers below it differ in how they
 * treat a point the map lacks: some leave a null in its place, others drop it. RaceCourse later
 * builds on the car and helicopter records, so it has to run after Fill.
 */
using Engine.Core;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;
using Ostrel.Missions;

namespace Ostrel.Content.Missions;

/// <summary>Fills the mission manager's record lists from the city plan's mission sites, in the order of their ids.</summary>
public static class MissionRecords
{
    /// <summary>Waves of a bandit fight: foot, foot, car, foot.</summary>
    public const int BanditWaves = 4;

    /// <summary>
    /// Adds to the manager's lists without clearing them, so a second call on the same manager
    /// would append every record again.
    /// </summary>
    public static void Fill(RepeatMissionManager m, CityPlan plan, CityMap map)
    {
        // The sort works in place, so it runs on a copy and leaves the plan's own order alone.
        var sites = new List<MissionSite>(plan.Missions);
        sites.Sort((a, b) => a.Id.CompareTo(b.Id));
        foreach (var site in sites)
        {
            // Looks up a single point by its field name in the site's data. The result is null
            // both when the site doesn't name the point and when the map has no point of that id,
            // so the record fields set from it can be null.
            Transform? P(string field) => site.Single(field) is { } id ? map.Point(id) : null;
            // A site without a sum pays 0. The RPG, Sniper and Carmageddon records below don't
            // take the value.
            var money = site.Money ?? 0;
            switch (site.Kind)
            {
                // The site's kind must match the member name exactly, including case. List names
                // don't always follow the kind: CarTheftUnderway, for instance, goes to
                // missions_CarTheft_Way.
                case nameof(RepeatMissions.CarPoints):
                    m.missions_CarPoints.Add(new CarPoints
                    {
                        ID = site.Id, money = money, carpoints_car = Vehicles.RaceCarTemplate.Name, carpoints_car_pos = P("carpoints_car_pos"),
                        carpoints_player_pos = P("carpoints_player_pos"),
                        carpoints_our_car_pos = P("carpoints_our_car_pos"), carpoints_points = Objects(site, "carpoints_points", map),
                    });
                    break;
                case nameof(RepeatMissions.CarTheftOnPoint):
                    m.missions_CarTheft.Add(new CarTheftOnPoint
                    {
                        ID = site.Id, money = money, cartheft_player_pos = P("cartheft_player_pos"),
                        cartheft_our_car_pos = P("cartheft_our_car_pos"), cartheft_trig = P("cartheft_trig")?.GameObject,
                    });
                    break;
                case nameof(RepeatMissions.CarTheftUnderway):
                    m.missions_CarTheft_Way.Add(new CarTheftUnderway
                    {
                        ID = site.Id, money = money, cartheft_player_pos = P("cartheft_player_pos"),
                        cartheft_our_car_pos = P("cartheft_our_car_pos"), cartheft_trig = P("cartheft_trig")?.GameObject,
                    });
                    break;
                case nameof(RepeatMissions.ShootingRange):
                    m.missions_Range.Add(new ShootingRange { ID = site.Id, money = money });
                    // These places belong to the manager, not to the record, so all ranges share
                    // them. The first site in id order that yields a point sets each one, and a
                    // value already there is kept.
                    m.range_player_pos ??= P("range_player_pos");
                    m.end_range_player_pos ??= P("end_range_player_pos");
                    m.end_range_car_pos ??= P("end_range_car_pos");
                    // Filled while still empty, so a second range doesn't append its own spawns to
                    // those of the first.
                    if (m.tireSpawns.Count == 0) m.tireSpawns.AddRange(Transforms(site, "tireSpawns", map));
                    break;
                case nameof(RepeatMissions.KillingBandits):
                    m.missions_Bands.Add(new KillingBandits
                    {
                        ID = site.Id, money = money, bands_player_pos = P("bands_player_pos"), bands_end_player_pos = P("bands_end_player_pos"),
                        bands_end_car_pos = P("bands_end_car_pos"), bands_ways = Ways(site, "bands_ways", map), waves = BanditWaves,
                        bands_cars = new(BanditTemplates.Cars), bands_drivers = new(BanditTemplates.People),
                    });
                    break;
                case nameof(RepeatMissions.RPG):
                    m.missions_RPG.Add(new RPG { ID = site.Id, rpg_end_player_pos = P("rpg_end_player_pos"), rpg_end_car_pos = P("rpg_end_car_pos") });
                    break;
                case nameof(RepeatMissions.Sniper):
                    m.missions_Sniper.Add(new Sniper
                    {
                        ID = site.Id, sniper_end_player_pos = P("sniper_end_player_pos"), sniper_end_car_pos = P("sniper_end_car_pos"),
                    });
                    break;
                case nameof(RepeatMissions.HeliPoints):
                    // helic_points keeps nulls for points not found, because RaceCourse uses the
                    // position in the array as the ring's number.
                    m.missions_HeliPoints.Add(new HeliPoints
                    {
                        ID = site.Id, money = money, helic = Vehicles.HelicopterTemplate.Name, helic_pos = P("helic_pos"),
                        helic_player_pos = P("helic_player_pos"), helic_our_car_pos = P("helic_our_car_pos"),
                        helic_points = Objects(site, "helic_points", map),
                    });
                    break;
                case nameof(RepeatMissions.Trailer):
                    m.missions_Trailer.Add(new Trailer
                    {
                        ID = site.Id, money = money, trailer_player_pos = P("trailer_player_pos"), trailer_our_car_pos = P("trailer_our_car_pos"),
                    });
                    break;
                case nameof(RepeatMissions.Carmageddon):
                    m.missions_Carmageddon.Add(new Carmageddon { ID = site.Id, end_player_pos = P("end_player_pos"), end_car_pos = P("end_car_pos") });
                    break;
                case nameof(RepeatMissions.BattleHelic):
                    // Unlike the race records, this one takes a list without gaps, so Present
                    // strips the nulls that Objects leaves.
                    m.missions_BattleHelic.Add(new BattleHelic
                    {
                        ID = site.Id, money = money, helic = GunshipTemplate.Name, props = BeachProps.Name,
                        points = Present(Objects(site, "points", map)), player_pos = P("player_pos"),
                        end_player_pos = P("end_player_pos"), end_car_pos = P("end_car_pos"),
                    });
                    break;
                case nameof(RepeatMissions.Tanks):
                    m.missions_Tanks.Add(new TankVsTanks
                    {
                        ID = site.Id, money = money, tank = TankTemplate.Name, tanks_pos = Layouts(site, map),
                        end_player_pos = P("end_player_pos"), end_car_pos = P("end_car_pos"),
                    });
                    break;
                case nameof(RepeatMissions.NightClub):
                    m.missions_Club.Add(new NightClub
                    {
                        ID = site.Id, money = money, player_pos = P("player_pos"), end_player_pos = P("end_player_pos"), end_car_pos = P("end_car_pos"),
                        nightClub = NightClubInterior.Name, dancers = new(DancerTemplates.Names), dancers_pos = Transforms(site, "dancers_pos", map),
                        bandits = new(BanditTemplates.People), bandits_pos = Transforms(site, "bandits_pos", map),
                    });
                    break;
                default:
                    // A site of unknown kind is logged and skipped; the sites after it are still
                    // read.
                    Log.Error($"Mission site of unknown kind '{site.Kind}'.");
                    break;
            }
        }
    }

    /// <summary>
    /// Makes one Way per group, even if none of its points is found, so the ways keep the groups'
    /// numbering. A missing key counts as an empty list, and ids unknown to the map are left out.
    /// </summary>
    private static List<Way> Ways(MissionSite site, string field, CityMap map)
    {
        var ways = new List<Way>();
        foreach (var group in site.Group(field))
        {
            var way = new Way();
            foreach (var id in group.GetValueOrDefault("points") ?? []) if (map.Point(id) is { } p) way.points.Add(p);
            foreach (var id in group.GetValueOrDefault("pos_enemies") ?? []) if (map.Point(id) is { } p) way.pos_enemies.Add(p);
            ways.Add(way);
        }
        return ways;
    }

    /// <summary>
    /// Drops the nulls and keeps the order, so later objects move down: [a, null, b] becomes [a,
    /// b].
    /// </summary>
    private static List<GameObject> Present(GameObject?[] objects)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (o != null) list.Add(o);
        return list;
    }

    /// <summary>The duel's layouts; the site's "vision" values go to the enemies in order, layout after layout.</summary>
    private static List<TanksPos> Layouts(MissionSite site, CityMap map)
    {
        var layouts = new List<TanksPos>();
        // A site without vision values gets an empty list, and all its enemies then fall back to
        // DefaultVision.
        var vision = site.Values.TryGetValue("vision", out var v) ? v : [];
        // Counts enemies across all layouts, so it must stay outside the loop. With vision [30,
        // 50] and layouts of two enemies and one, the first layout gets 30 and 50 and the second
        // gets 40, the default.
        var next = 0;
        foreach (var group in site.Group("tanks_pos"))
        {
            var layout = new TanksPos { plTank = First(group, "plTank", map) };
            if (group.TryGetValue("enemy_pos", out var enemies))
                foreach (var id in enemies)
                {
                    var seen = next < vision.Count ? vision[next] : DefaultVision;
                    // Moves on before the point is looked up, so an enemy whose point is missing
                    // still uses up its value and those after it keep theirs.
                    next++;
                    if (map.Point(id) is { } t) layout.enemyTanks.Add(new TanksPos.EnemyTank { enemy_pos = t.GameObject, vision = seen });
                }
            layouts.Add(layout);
        }
        return layouts;
    }

    /// <summary>
    /// Used for enemies beyond the end of the site's vision list.
    /// </summary>
    private const float DefaultVision = 40f;

    /// <summary>
    /// Takes the first id of the field and ignores the rest. A missing field, an empty list or an
    /// unknown point gives null.
    /// </summary>
    private static GameObject? First(Dictionary<string, List<string>> group, string field, CityMap map) =>
        group.TryGetValue(field, out var ids) && ids.Count > 0 ? map.Point(ids[0])?.GameObject : null;

    /// <summary>
    /// Keeps the order of the ids but leaves out those the map doesn't know, so an index here need
    /// not match the index in the site's data.
    /// </summary>
    private static List<Transform> Transforms(MissionSite site, string field, CityMap map)
    {
        var list = new List<Transform>();
        foreach (var id in site.PointList(field))
            if (map.Point(id) is { } t) list.Add(t);
        return list;
    }

    /// <summary>
    /// Returns an array exactly as long as the id list, with null where the map has no point, so
    /// that index i still means the site's i-th point.
    /// </summary>
    private static GameObject?[] Objects(MissionSite site, string field, CityMap map)
    {
        var ids = site.PointList(field);
        var objects = new GameObject?[ids.Count];
        for (var i = 0; i < ids.Count; i++) objects[i] = map.Point(ids[i])?.GameObject;
        return objects;
    }
}
