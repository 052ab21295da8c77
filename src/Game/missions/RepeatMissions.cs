/// <summary>The repeatable-mission kinds; 0 is none.</summary>
public enum RepeatMissions
{
    None = 0,
    CarPoints = 1,
    CarTheftOnPoint = 2,
    CarTheftUnderway = 3,
    ShootingRange = 4,
    KillingBandits = 5,
    RPG = 6,
    Sniper = 7,
    HeliPoints = 8,
    Trailer = 9,
    Carmageddon = 10,
    BattleHelic = 11,
    Tanks = 12,
    /// <summary>
    /// Begin refuses kinds numbered above this one: it logs an error and starts no routine for
    /// them.
    /// </summary>
    NightClub = 13,
    Boat = 14,
}
