using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.City;

namespace App;

/// <summary>
/// Behind --at: once the city has settled, sets the hero down a few metres short of a named point of the plan,
/// facing it, so a tester reaches the helicopter or the boat without the walk. A door with an inside point (a sale
/// garage's) is approached from outside.
/// </summary>
public sealed class StartAt(Runtime runtime, string point)
{
    private const int SettleFrames = 30;
    private const float ShortOf = 6f;
    private const string DoorSuffix = ".door";

    private int _framesInCity;
    private bool _done;

    public void AfterFrame()
    {
        if (_done || runtime.ActiveScene.Name != "City" || GameManager.instance?.player == null) return;
        if (++_framesInCity < SettleFrames) return;
        _done = true;
        var map = runtime.ActiveScene.Service<CityMap>();
        var target = map.Point(point);
        if (target == null)
        {
            Log.Error($"--at: the city plan has no point '{point}'.");
            return;
        }
        var inside = point.EndsWith(DoorSuffix, StringComparison.Ordinal) ? map.Point(point[..^DoorSuffix.Length] + ".inside") : null;
        var (at, facing) = Spot(target.Position, inside?.Position);
        var spot = new GameObject(runtime.ActiveScene, "Start Spot");
        spot.Transform.SetPositionAndRotation(at, facing);
        GameManager.instance.TeleportPlayer(spot.Transform);
        spot.Destroy();
    }

    /// <summary>
    /// Where the hero stands and how he faces: <see cref="ShortOf"/> metres short of the point along -Z, or, for a door with
    /// an inside, that far out from the door on the side away from the inside, facing the point either way.
    /// </summary>
    public static (Vector3 At, Quaternion Facing) Spot(Vector3 point, Vector3? inside)
    {
        var away = -Vector3.UnitZ;
        if (inside is { } room)
        {
            var outward = (point - room) with { Y = 0f };
            if (outward.LengthSquared() > 1e-6f) away = Vector3.Normalize(outward);
        }
        return (point + away * ShortOf, MathX.LookRotation(-away));
    }
}
