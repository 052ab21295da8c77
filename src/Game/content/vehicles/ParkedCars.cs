using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// Two parked cars of each model along the street of the hero's car: one on his kerb (clear of the stretch between the
/// start point and his car), one across the road.
/// </summary>
public static class ParkedCars
{
    /// <summary>From the hero's parking point: distance ahead along the kerb, and across the road (metres to the left).</summary>
    private static readonly (float Ahead, bool Across)[] Spots =
    [
        (-13f, false), (22f, false), (30f, false), (38f, false), (46f, false),
        (-10f, true), (0f, true), (10f, true), (20f, true), (30f, true),
    ];

    private const float RoadAcross = 11f;

    public static void Place(Transform? ourCarPoint)
    {
        if (ourCarPoint == null) return;
        var forward = ourCarPoint.Forward;
        var left = -ourCarPoint.Right;
        var models = CarTemplates.Models;
        for (var i = 0; i < Spots.Length; i++)
        {
            var (ahead, across) = Spots[i];
            var at = ourCarPoint.Position + forward * ahead + (across ? left * RoadAcross : Vector3.Zero);
            var rotation = across ? ourCarPoint.Rotation * MathX.FromEuler(0f, 180f, 0f) : ourCarPoint.Rotation;
            World.Instantiate(models[i % models.Length].Name, at, rotation);
        }
    }
}
