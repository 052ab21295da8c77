/*
 * Describes, as plain data, which point lists a repeatable-mission site has to supply for its
 * kind. A MissionKindRule ties a kind's name and number to the FieldRules for its flat point lists
 * and to GroupRules for its nested lists, where a GroupRule sets the least number of entries and
 * the FieldRules that hold inside each one. Find turns a kind name into its rule; counting a
 * site's ids against Min and Max is left to the caller.
 */
namespace Ostrel.Content.City;

/// <summary>How many point ids a mission-site field must hold.</summary>
public readonly record struct FieldRule(string Name, int Min, int Max = int.MaxValue)
{
    /// <summary>
    /// Min and Max are both 1, so an empty list breaks the rule just as a second id does.
    /// </summary>
    public static FieldRule One(string name) => new(name, 1, 1);
    /// <summary>
    /// Max stays at int.MaxValue, so only the lower bound limits the list: Many("points", 2) needs
    /// two ids or more, Many("points") needs one.
    /// </summary>
    public static FieldRule Many(string name, int min = 1) => new(name, min);
}

/// <summary>A nested list of a mission site (routes, layouts): its least length and the rules of each entry.</summary>
public sealed record GroupRule(string Name, int Min, FieldRule[] Fields);

/// <summary>What the sites of one repeatable-mission kind must hold.</summary>
public sealed record MissionKindRule(string Kind, int Number, bool HasMoney, FieldRule[] Points, GroupRule[] Groups);

/// <summary>The repeatable-mission kinds that run (1 to 13) and the places each kind's records need.</summary>
public static class MissionKinds
{
    /// <summary>
    /// Points and Groups name the keys a MissionSite uses in its own Points and Groups, so a
    /// renamed field must change in both places. Minimums multiply through groups: "KillingBandits"
    /// needs at least 2 entries in "bands_ways", each with at least 2 "pos_enemies", so no fewer
    /// than 4 enemy ids. The array is shared and readonly guards only the reference, so callers
    /// must not write to its elements.
    /// </summary>
    public static readonly MissionKindRule[] All =
    [
        new("CarPoints", 1, true,
            [FieldRule.One("carpoints_car_pos"), FieldRule.One("carpoints_player_pos"), FieldRule.One("carpoints_our_car_pos"),
             FieldRule.Many("carpoints_points")], []),
        new("CarTheftOnPoint", 2, true,
            [FieldRule.One("cartheft_player_pos"), FieldRule.One("cartheft_our_car_pos"), FieldRule.One("cartheft_trig")],
            [new("cartheft_target_pos", 1, [FieldRule.One("car_pos"), FieldRule.Many("bouncers_pos")])]),
        new("CarTheftUnderway", 3, true,
            [FieldRule.One("cartheft_player_pos"), FieldRule.One("cartheft_our_car_pos"), FieldRule.One("cartheft_trig")], []),
        new("ShootingRange", 4, true,
            [FieldRule.One("range_player_pos"), FieldRule.One("end_range_player_pos"), FieldRule.One("end_range_car_pos"),
             FieldRule.Many("tireSpawns")], []),
        new("KillingBandits", 5, true,
            [FieldRule.One("bands_player_pos"), FieldRule.One("bands_end_player_pos"), FieldRule.One("bands_end_car_pos")],
            [new("bands_ways", 2, [FieldRule.Many("points", 2), FieldRule.Many("pos_enemies", 2)])]),
        new("RPG", 6, false,
            [FieldRule.One("rpg_player_pos"), FieldRule.One("rpg_end_player_pos"), FieldRule.One("rpg_end_car_pos")],
            [new("rpg_ways", 2, [FieldRule.Many("points", 2)])]),
        new("Sniper", 7, false,
            [FieldRule.One("sniper_player_pos"), FieldRule.One("sniper_end_player_pos"), FieldRule.One("sniper_end_car_pos")],
            [new("sniper_ways", 2, [FieldRule.Many("points", 2)])]),
        new("HeliPoints", 8, true,
            [FieldRule.One("helic_pos"), FieldRule.One("helic_player_pos"), FieldRule.One("helic_our_car_pos"),
             FieldRule.Many("helic_points")], []),
        new("Trailer", 9, true,
            [FieldRule.One("trailer_player_pos"), FieldRule.One("trailer_our_car_pos"), FieldRule.One("trailer_pos_start"),
             FieldRule.Many("trailer_pos_end")], []),
        new("Carmageddon", 10, false,
            [FieldRule.Many("points"), FieldRule.Many("startPoints"), FieldRule.One("end_player_pos"), FieldRule.One("end_car_pos")], []),
        // Gunship route: entry 0 spawn, 1 to 3 approach, 4 on the combat route.
        new("BattleHelic", 11, true,
            [FieldRule.Many("points", 5), FieldRule.One("player_pos"), FieldRule.One("end_player_pos"), FieldRule.One("end_car_pos")], []),
        new("Tanks", 12, true,
            [FieldRule.One("end_player_pos"), FieldRule.One("end_car_pos")],
            [new("tanks_pos", 1, [FieldRule.One("plTank"), FieldRule.Many("enemy_pos")])]),
        new("NightClub", 13, true,
            [FieldRule.Many("dancers_pos"), FieldRule.Many("bandits_pos"), FieldRule.One("player_pos"), FieldRule.One("end_player_pos"),
             FieldRule.One("end_car_pos")], []),
    ];

    /// <summary>
    /// Compares the text exactly, so "Tanks" gives the rule with number 12 while "tanks" gives
    /// null; callers must handle null for an unknown kind.
    /// </summary>
    public static MissionKindRule? Find(string kind)
    {
        foreach (var rule in All)
            if (rule.Kind == kind) return rule;
        return null;
    }
}
