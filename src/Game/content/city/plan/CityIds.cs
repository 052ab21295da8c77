/*
 * Holds the fixed ids and id formats by which code finds entries in the city plan, together with
 * the counts and required ids that CityPlanValidator enforces.
 */
namespace Ostrel.Content.City;

/// <summary>Ids of the plan's well-known points and areas.</summary>
public static class CityIds
{
    public const string OurCar = "ourCar";
    public const string Tank = "tank";
    public const string Helipad = "helipad";
    public const string Boat = "boat";
    public const string BoatExit = "boat.exit";
    public const string NavmeshPoint = "navmeshPoint";
    public const string PartnerSpawn = "partner.spawn";
    public const string PartnerBuyArea = "partner.buy";
    /// <summary>
    /// NavRectBuilder finds the building by this id to lay its walkable floor; without a match no
    /// floor is laid.
    /// </summary>
    public const string ClubBuilding = "club";

    /// <summary>
    /// The plan must list exactly this many, neither fewer nor more.
    /// </summary>
    public const int AtmCount = 3;
    public const int HiddenTargetCount = 15;

    public static readonly string[] RequiredPoints = [OurCar, Tank, Helipad, Boat, NavmeshPoint, PartnerSpawn];
    public static readonly string[] RequiredAreas = [PartnerBuyArea];

    public static string Save(int n) => $"save.{n}";
    public static string SavePoint(int n) => $"savePoint.{n}";
    public static string Atm(int n) => $"atm.{n}";
    public static string HiddenTarget(int n) => $"target.{n}";
    /// <summary>
    /// MissionStart("taxi", 2) gives "mission.taxi.2".
    /// </summary>
    public static string MissionStart(string kind, int id) => $"mission.{kind}.{id}";
}
