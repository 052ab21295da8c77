/// <summary>The achievements the repeatable missions unlock; their values are the service's configuration.</summary>
public sealed partial class SocialInstance
{
    /// <summary>
    /// Each constant's value repeats its own name, unlike a field filled from a catalogue lookup,
    /// and being const it is copied into the code that uses it. Renaming a constant leaves its
    /// string unchanged, so the two must be kept in step by hand.
    /// </summary>
    public const string achievement_best_driver = "achievement_best_driver";
    public const string achievement_mission_auto_theft_1 = "achievement_mission_auto_theft_1";
    public const string achievement_mission_auto_theft_2 = "achievement_mission_auto_theft_2";
    public const string achievement_mission_shooter = "achievement_mission_shooter";
    public const string achievement_mission_rembo = "achievement_mission_rembo";
    public const string achievement_mission_rocket = "achievement_mission_rocket";
    public const string achievement_mission_sniper = "achievement_mission_sniper";
    public const string achievement_transporter_truck = "achievement_transporter_truck";
    public const string achievement_karmageddon = "achievement_karmageddon";
    public const string achievement_mission_helicopter_gunship = "achievement_mission_helicopter_gunship";
    public const string achievement_mission_tank_gunship = "achievement_mission_tank_gunship";
    public const string achievement_bloody_party = "achievement_bloody_party";

    /// <summary>
    /// Ids are compared exactly, case included, and adding one twice changes nothing. The set lives
    /// in memory with this object, so a new instance starts with none unlocked.
    /// </summary>
    private readonly HashSet<string> unlocked = new();

    /// <summary>Marks <paramref name="id"/> as unlocked; the local service keeps it for the session.</summary>
    public void UnlockAchievement(string id) => unlocked.Add(id);

    /// <summary>
    /// An id that was never added simply gives false, whether or not it is among the constants
    /// above.
    /// </summary>
    public bool IsUnlocked(string id) => unlocked.Contains(id);
}
