using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// Two parked cars of each model along the street of the hero's car: one on his kerb (clear of the stretch between the
/// start point and his car), one across the road. They stand inert until the hero reaches for one.
/// </summary>
public static class ParkedCars
{
    /// <summary>
    /// From the hero's parking point: distance ahead along the kerb, and whether across the road. Eleven metres apart, so
    /// the follow camera behind a parked car has room before the next one.
    /// </summary>
    private static readonly (float Ahead, bool Across)[] Spots =
    [
        (-13f, false), (22f, false), (33f, false), (44f, false), (55f, false),
        (-15f, true), (-4f, true), (7f, true), (18f, true), (29f, true),
    ];

    private static readonly CarModel[] Street =
        [SaloonTemplate.Model, HatchbackTemplate.Model, VanTemplate.Model, TruckCabTemplate.Model, PoliceCarTemplate.Model];

    public static void Place(Transform? ourCarPoint)
    {
        if (ourCarPoint == null) return;
        var forward = ourCarPoint.Forward;
        var left = -ourCarPoint.Right;
        var models = Street;
        for (var i = 0; i < Spots.Length; i++)
        {
            var (ahead, across) = Spots[i];
            var at = ourCarPoint.Position + forward * ahead + (across ? left * ParkedCar.RoadAcross : Vector3.Zero);
            var rotation = across ? ourCarPoint.Rotation * MathX.FromEuler(0f, 180f, 0f) : ourCarPoint.Rotation;
            var car = World.Instantiate(models[i % models.Length].Name, at, rotation);
            if (car != null) ParkedCar.MakeInert(car);
        }
    }
}
