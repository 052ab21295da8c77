namespace Ostrel.Missions;

/// <summary>A moving-car theft: catch the car in traffic and bring it to the garage.</summary>
public sealed class CarTheftUnderway : CarTheft
{
    /// <summary>Templates of the car's driver.</summary>
    public List<string> cartheft_drivers = new();
}
