using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.City;

namespace App;

/// <summary>
/// Behind --at: once the city has settled, sets the hero down a few metres short of a named point of the plan,
/// facing it, so a tester reaches the helicopter or the boat without the walk.
/// </summary>
public sealed class StartAt(Runtime runtime, string point)
{
    private const int SettleFrames = 30;
    private const float ShortOf = 6f;

    private int _framesInCity;
    private bool _done;

    public void AfterFrame()
    {
        if (_done || runtime.ActiveScene.Name != "City" || GameManager.instance?.player == null) return;
        if (++_framesInCity < SettleFrames) return;
        _done = true;
        var target = runtime.ActiveScene.Service<CityMap>().Point(point);
        if (target == null)
        {
            Log.Error($"--at: the city plan has no point '{point}'.");
            return;
        }
        var spot = new GameObject(runtime.ActiveScene, "Start Spot");
        spot.Transform.SetPositionAndRotation(target.Position - Vector3.UnitZ * ShortOf, Quaternion.Identity);
        GameManager.instance.TeleportPlayer(spot.Transform);
        spot.Destroy();
    }
}
