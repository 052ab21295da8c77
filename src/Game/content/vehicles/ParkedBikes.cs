using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// A few motorbikes standing by the kerb near the hero's car, behind the car parked behind it, and one across the
/// road. They stand switched off, upright on their hold brake, until the hero gets on. Seven metres apart, so the hero
/// at one bike's handle stands in no other bike's.
/// </summary>
public static class ParkedBikes
{
    /// <summary>From the hero's parking point: distance ahead along the kerb, and whether across the road.</summary>
    private static readonly (float Ahead, bool Across)[] Spots = [(-19f, false), (-26f, false), (38f, true)];

    public static void Place(Transform? ourCarPoint)
    {
        if (ourCarPoint == null) return;
        var models = BikeTemplates.Models;
        for (var i = 0; i < Spots.Length; i++)
        {
            var (ahead, across) = Spots[i];
            var at = ourCarPoint.Position + ourCarPoint.Forward * ahead - (across ? ourCarPoint.Right * ParkedCar.RoadAcross : default);
            var rotation = across ? ourCarPoint.Rotation * MathX.FromEuler(0f, 180f, 0f) : ourCarPoint.Rotation;
            World.Instantiate(models[i % models.Length].Name, at, rotation);
        }
    }
}
