namespace Ostrel;

/// <summary>Who drives a vehicle.</summary>
public enum VehicleStatus
{
    /// <summary>No driver, engine silent; only set on scene data.</summary>
    EmptyOff = 0,

    /// <summary>Left by its driver.</summary>
    EmptyOn = 1,
    AI = 2,
    Player = 3,
}
