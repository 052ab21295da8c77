using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The SWAT van: a dark van with the police roof lamps, four doors and four seats.</summary>
public static class SwatVanTemplate
{
    public const string Name = "SwatVan";

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("swat paint", Color.FromHex("#20262e")),
        Body = VanTemplate.Model.Body,
        Clearance = VanTemplate.Model.Clearance,
        Cabin = VanTemplate.Model.Cabin,
        CabinAhead = VanTemplate.Model.CabinAhead,
        FrontAxle = VanTemplate.Model.FrontAxle,
        RearAxle = VanTemplate.Model.RearAxle,
        Mass = 2200f,
        DoorHinge = VanTemplate.Model.DoorHinge,
        DoorLength = VanTemplate.Model.DoorLength,
        SeatHeight = VanTemplate.Model.SeatHeight,
        SeatAhead = VanTemplate.Model.SeatAhead,
        WheelRadius = VanTemplate.Model.WheelRadius,
        Extras = (root, parts) => PoliceCarTemplate.Equip(root, parts, 2, new Material("swat stripe", Color.FromHex("#b9bec6"))),
    };
}
