using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A sports bike: a fairing, low bars, more power, grippier tyres and a higher top speed than the street bike.</summary>
public static class SportsBikeTemplate
{
    public const string Name = "SportsBike";

    public static readonly BikeModel Model = new()
    {
        Name = Name, Paint = new Material("sports bike paint", Color.FromHex("#2d6fc4")), Fairing = true, Mass = 200f,
        BikePower = 110f, ShiftPower = 140f, LimitForwardSpeed = 240f, Stiffness = 4f, EngineClip = "engine_sportbike",
    };
}
