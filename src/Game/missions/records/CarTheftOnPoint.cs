namespace Ostrel.Missions;

/// <summary>A parked-car theft: take the key from the guards and bring the car to the garage.</summary>
public sealed class CarTheftOnPoint : CarTheft
{
    /// <summary>Templates of the guards.</summary>
    public List<string> cartheft_bouncers = new();

    /// <summary>Where the car and its guards may stand; one layout is picked per run.</summary>
    public List<TargetPos> cartheft_target_pos = new();
}
