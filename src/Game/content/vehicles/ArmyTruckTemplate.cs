/*
 * Describes the army truck as plain data in one CarModel, and passes its Extras callback on to
 * PoliceCarTemplate.Equip with this truck's own stripe material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The army truck: an olive, high-riding crew truck with the roof lamps, four doors and four seats.</summary>
public static class ArmyTruckTemplate
{
    public const string Name = "ArmyTruck";

    /// <summary>
    /// In CarEquipment.Fit the 5.0 body outreaches 1.65 + 1.6 + 1 = 4.25, so the camera distance
    /// becomes 7.
    /// </summary>
    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("army paint", Color.FromHex("#4b5a32")),
        Body = new Vector3(2.1f, 0.9f, 5.0f),
        Clearance = 0.5f,
        Cabin = new Vector3(2.0f, 0.95f, 3.2f),
        CabinAhead = -0.6f,
        FrontAxle = 1.65f,
        RearAxle = 1.6f,
        Mass = 2600f,
        DoorHinge = 1.2f,
        DoorLength = 1.0f,
        SeatHeight = 0.9f,
        SeatAhead = 0.3f,
        WheelRadius = 0.45f,
        Extras = (root, parts) => PoliceCarTemplate.Equip(root, parts, 3, new Material("army stripe", Color.FromHex("#2f3a1f"))),
    };
}
