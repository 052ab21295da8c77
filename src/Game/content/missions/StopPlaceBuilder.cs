using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The parking box of the side jobs: a bay painted on the road, a middle box that any part of the car fills and a box
/// on the driver's side that only the car's left door-handle trigger fills, so the car must stand in it facing ahead.
/// There is no right-hand box: a car's right handle trigger is switched off while anyone drives, so it could never fill.
/// Its origin is <see cref="MissionCargo.PlaceHeight"/> over the road, where the jobs put it.
/// </summary>
public static class StopPlaceBuilder
{
    public static readonly Vector2 BaySize = new(3.2f, 7f);
    private const float BoxHeight = 3f;
    private const float Ground = -MissionCargo.PlaceHeight;
    private const float BoxCentre = Ground + 0.9f;
    private static readonly Material Paint = new("bay paint", Color.FromHex("#ffd24a")) { Emission = 0.7f };
    private static readonly Material Arrow = new("bay arrow", Color.FromHex("#ffffff")) { Emission = 0.5f };

    public static StopPlace Build(Scene scene)
    {
        var place = new GameObject(scene, "StopPlace") { Layer = GameLayers.Handles };
        var (w, l) = (BaySize.X, BaySize.Y);
        foreach (var side in new[] { -1f, 1f })
        {
            VehicleLayout.Box(place.Transform, "Bay Side", new Vector3(side * w / 2f, Ground + 0.03f, 0f), new Vector3(0.15f, 0.04f, l), Paint);
            VehicleLayout.Box(place.Transform, "Bay End", new Vector3(0f, Ground + 0.03f, side * l / 2f), new Vector3(w, 0.04f, 0.15f), Paint);
        }
        VehicleLayout.Box(place.Transform, "Bay Arrow", new Vector3(0f, Ground + 0.03f, 1.8f), new Vector3(0.25f, 0.04f, 1.6f), Arrow);
        Part(place, "Centre", Vector3.Zero, new Vector3(1f, BoxHeight, 2f), left: false, right: false);
        Part(place, "Left", new Vector3(-1.45f, 0f, 0f), new Vector3(1f, BoxHeight, 4f), left: true, right: false);
        var stop = place.Add<StopPlace>();
        place.SetActive(false);
        return stop;
    }

    private static void Part(GameObject place, string name, Vector3 at, Vector3 size, bool left, bool right)
    {
        var box = new GameObject(place.Scene, name) { Layer = GameLayers.Handles };
        box.Transform.SetParent(place.Transform, false);
        box.Transform.LocalPosition = at;
        box.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            c.Center = new Vector3(0f, BoxCentre, 0f);
        });
        box.Add<TriggerPlace>(t =>
        {
            t.left = left;
            t.right = right;
        });
    }
}
