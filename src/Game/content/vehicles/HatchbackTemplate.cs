/*
 * Describes a short car as data only; CarLayout builds it, and members not set here keep
 * CarModel's defaults, rear doors included.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A short hatchback: the cabin runs to the tail.</summary>
public static class HatchbackTemplate
{
    public const string Name = "Hatchback";

    /// <summary>
    /// The cabin ends at -0.75 - 1.05 = -1.8, just short of the tail at -1.85.
    /// </summary>
    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("hatchback paint", Color.FromHex("#e0b43a")),
        Body = new Vector3(1.7f, 0.6f, 3.7f),
        Cabin = new Vector3(1.55f, 0.6f, 2.1f),
        CabinAhead = -0.75f,
        FrontAxle = 1.15f,
        RearAxle = 1.15f,
        Mass = 1000f,
        DoorHinge = 0.7f,
        DoorLength = 1.05f,
        SeatAhead = -0.3f,
        WheelRadius = 0.32f,
    };
}
