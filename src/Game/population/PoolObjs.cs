namespace Ostrel;

/// <summary>The population pool kinds.</summary>
public enum PoolObjs
{
    humans = 0,
    polices = 1,
    swats = 2,
    soldiers = 3,
    vehicles = 4,
    polVeh = 5,
    swatVeh = 6,
    soldVeh = 7,
    arena = 8,
}
