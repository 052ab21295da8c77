using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The shape, paint and tuning of one motorbike model; every bike template is built from one by <see cref="BikeLayout"/>.</summary>
public sealed class BikeModel
{
    public required string Name { get; init; }
    public required Material Paint { get; init; }

    /// <summary>A sports bike: a fairing round the front and low bars the rider leans over.</summary>
    public bool Fairing { get; init; }

    public float Mass { get; init; } = 220f;
    public float WheelRadius { get; init; } = 0.32f;

    /// <summary>Distance of the axles ahead of and behind the bike's centre.</summary>
    public float Axle { get; init; } = 0.72f;

    public float BikePower { get; init; } = 70f;
    public float ShiftPower { get; init; } = 90f;
    public float LimitForwardSpeed { get; init; } = 180f;

    /// <summary>Grip of the tyres: enough that the back wheel rolls rather than spins under full power in a full turn.</summary>
    public float Stiffness { get; init; } = 3f;

    /// <summary>The engine sound and its pitch; the sports engine revs higher.</summary>
    public string EngineClip { get; init; } = "engine_bike";
}
