/*
 * Holds the fixed measurements, paint and name of one vehicle as plain data; nothing here builds
 * or registers it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A delivery van: a tall box body with the cab at its front.</summary>
public static class VanTemplate
{
    public const string Name = "Van";

    /// <summary>
    /// One instance is made when the class initialises and every reader shares it, so treat it as
    /// constant.
    /// </summary>
    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("van paint", Color.FromHex("#e8e6df")),
        Body = new Vector3(1.95f, 0.8f, 4.9f),
        Clearance = 0.38f,
        Cabin = new Vector3(1.9f, 0.95f, 3.9f),
        CabinAhead = -0.45f,
        FrontAxle = 1.6f,
        RearAxle = 1.55f,
        Mass = 1900f,
        DoorHinge = 1.35f,
        DoorLength = 1.0f,
        SeatHeight = 0.8f,
        SeatAhead = 0.45f,
        WheelRadius = 0.38f,
    };
}
