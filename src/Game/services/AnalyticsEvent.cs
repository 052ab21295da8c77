/// <summary>The names of the analytics events; every event is sent by name alone.</summary>
public static class AnalyticsEvent
{
    // Weapons bought in either shop, in the order of shop items 0 to 12.
    public const string PISTOL = "pistol";
    public const string REVOLVER = "revolver";
    public const string UZI = "uzi";
    public const string SCORP = "scorp";
    public const string APC9 = "apc9";
    public const string SHOTGUN = "shotgun";
    public const string AK47 = "ak47";
    public const string M16 = "m16";
    public const string SNIPER = "sniper";
    public const string GRANEDE = "granede";
    public const string FLAME = "flame";
    public const string MINIGUN = "minigun";
    public const string RPG = "rpg";

    // Ammunition bought for a weapon.
    public const string PISTOL_AMMO = "pistol_ammo";
    public const string REVOLVER_AMMO = "revolver_ammo";
    public const string UZI_AMMO = "uzi_ammo";
    public const string SCORP_AMMO = "scorp_ammo";
    public const string APC9_AMMO = "apc9_ammo";
    public const string SHOTGUN_AMMO = "shotgun_ammo";
    public const string AK47_AMMO = "ak47_ammo";
    public const string M16_AMMO = "m16_ammo";
    public const string SNIPER_AMMO = "sniper_ammo";
    public const string GRANEDE_AMMO = "granede_ammo";
    public const string FLAME_AMMO = "flame_ammo";
    public const string MINIGUN_AMMO = "minigun_ammo";
    public const string RPG_AMMO = "rpg_ammo";

    // Healing, armour, more maximum health and more stamina bought.
    public const string HEAL = "heal";
    public const string ARMOR = "armor";
    public const string HEALTH_UP = "health_up";
    public const string STAMINA_UP = "stamina_up";

    // Outfits bought.
    public const string CLOTHES_1 = "clothes_1";
    public const string CLOTHES_2 = "clothes_2";
    public const string CLOTHES_3 = "clothes_3";

    // The tank bought in the city's shop.
    public const string BUYING_TANK = "buying_tank";

    // A mission routine's first step, on every run.
    public const string MIS_CarPoints_START = "mis_CarPoints_start";
    public const string MIS_CarTheftOnPoint_START = "mis_CarTheftOnPoint_start";
    public const string MIS_CarTheftUnderway_START = "mis_CarTheftUnderway_start";
    public const string MIS_ShootingRange_START = "mis_ShootingRange_start";
    public const string MIS_KillingBandits_START = "mis_KillingBandits_start";
    public const string MIS_RPG_START = "mis_RPG_start";
    public const string MIS_Sniper_START = "mis_Sniper_start";
    public const string MIS_HeliPoints_START = "mis_HeliPoints_start";
    public const string MIS_Trailer_START = "mis_Trailer_start";
    public const string MIS_Carmageddon_START = "mis_Carmageddon_start";
    public const string MIS_BattleHelic_START = "mis_BattleHelic_start";
    public const string MIS_Tanks_START = "mis_Tanks_start";
    public const string MIS_NightClub_START = "mis_NightClub_start";

    // A mission succeeded, before the reward is paid.
    public const string MIS_CarPoints_END = "mis_CarPoints_end";
    public const string MIS_CarTheftOnPoint_END = "mis_CarTheftOnPoint_end";
    public const string MIS_CarTheftUnderway_END = "mis_CarTheftUnderway_end";
    public const string MIS_ShootingRange_END = "mis_ShootingRange_end";
    public const string MIS_KillingBandits_END = "mis_KillingBandits_end";
    public const string MIS_RPG_END = "mis_RPG_end";
    public const string MIS_Sniper_END = "mis_Sniper_end";
    public const string MIS_HeliPoints_END = "mis_HeliPoints_end";
    public const string MIS_Trailer_END = "mis_Trailer_end";
    public const string MIS_Carmageddon_END = "mis_Carmageddon_end";
    public const string MIS_BattleHelic_END = "mis_BattleHelic_end";
    public const string MIS_Tanks_END = "mis_Tanks_end";
    public const string MIS_NightClub_END = "mis_NightClub_end";

    // Defined for the boat kind, which cannot be started.
    public const string MIS_Boat_START = "mis_Boat_start";
    public const string MIS_Boat_END = "mis_Boat_end";

    // Taxi and cargo jobs started and completed.
    public const string TAXI_START = "taxi_start";
    public const string TAXI_COMPLETE = "taxi_complete";
    public const string CARGO_START = "cargo_start";
    public const string CARGO_COMPLETE = "cargo_complete";

    // A rewarded video finished.
    public const string FREE_MONEY_GAME = "free_money_game";
    public const string FREE_MONEY_MENU = "free_money_menu";
    public const string DOUBLE_MONEY = "double_money";

    // The hero died while a mission of that kind ran (none for the night club).
    public const string MIS_CarPoints_DEATH = "mis_CarPoints_death";
    public const string MIS_CarTheftOnPoint_DEATH = "mis_CarTheftOnPoint_death";
    public const string MIS_CarTheftUnderway_DEATH = "mis_CarTheftUnderway_death";
    public const string MIS_ShootingRange_DEATH = "mis_ShootingRange_death";
    public const string MIS_KillingBandits_DEATH = "mis_KillingBandits_death";
    public const string MIS_RPG_DEATH = "mis_RPG_death";
    public const string MIS_Sniper_DEATH = "mis_Sniper_death";
    public const string MIS_HeliPoints_DEATH = "mis_HeliPoints_death";
    public const string MIS_Trailer_DEATH = "mis_Trailer_death";
    public const string MIS_Carmageddon_DEATH = "mis_Carmageddon_death";
    public const string MIS_BattleHelic_DEATH = "mis_BattleHelic_death";
    public const string MIS_Tanks_DEATH = "mis_Tanks_death";

    // How the hero died.
    public const string DEATH_FROM_WATER = "death_from_water";
    public const string DEATH_IN_CAR = "death_in_car";
    public const string DEATH_IN_HELICOPTER = "death_in_helicopter";
    public const string DEATH_WITHOUT_MIS = "death_without_mis";
    public const string DEATH_FROM_POLICE = "death_from_police";
    public const string DEATH_FROM_PEOPLE = "death_from_people";
    public const string DEATH_FROM_EXPLOSION = "death_from_explosion";

    // The weapon selector or the pause menu opened for the first time ever.
    public const string WEAPON_BUTTON = "weapon_button";
    public const string MAP_BUTTON = "map_button";

    // An AI character died: anybody else, a police officer, a mission opponent.
    public const string PEOPLE_DEATH = "people_death";
    public const string POLICE_DEATH = "police_death";
    public const string BANDITS_DEATH = "bandits_death";

    // The settings panel opened in the city.
    public const string SETTINGS_BTN = "settings_btn";

    // Reserved for buttons that send through Analytics.CustomEvent.
    public const string FACEBOOK_BTN = "facebook_btn";
    public const string VKONTAKTE_BTN = "vkontakte_btn";
    public const string RATEGAME_BTN = "rategame_btn";
    public const string MOREGAME_BTN = "moregame_btn";
}
