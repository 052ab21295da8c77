using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A street bike: upright bars, a round tank, a long flat seat.</summary>
public static class StreetBikeTemplate
{
    public const string Name = "StreetBike";

    public static readonly BikeModel Model = new()
    {
        Name = Name, Paint = new Material("street bike paint", Color.FromHex("#b0392e")),
    };
}
