using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>
/// The smoke run's world border on the sea side: the boat driven at it at full throttle, the hero swimming on from
/// there, and a helicopter flown at it; each is held on the border.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>How far short of the border the boat and the helicopter are set down, facing it.</summary>
    private const float BorderRunUp = 30f;

    /// <summary>The border's Z, and the overshoot a step may show before the border puts it back.</summary>
    private const float BorderZ = -950f;
    private const float BorderSlack = 1.5f;

    internal IEnumerable<int> BorderHolds()
    {
        var hub = GameManager.instance;
        if (hub?.player == null || _scene == null || !_scene.TryGetService<CityMap>(out var map))
        {
            Log.Error("smoke: no hero or city plan for the border");
            yield break;
        }
        CreateAI.inst?.CreateObjects(false);
        foreach (var w in BoatAtBorder(hub)) yield return w;
        foreach (var w in SwimAtBorder(hub)) yield return w;
        hub.TeleportPlayer(0);
        yield return 10;
        foreach (var w in HelicopterAtBorder(hub, map)) yield return w;
        CreateAI.inst?.CreateObjects(true);
        foreach (var w in GameSeconds(1f)) yield return w;
    }

    private IEnumerable<int> BoatAtBorder(GameManager hub)
    {
        var boat = World.FindObjectOfType<BoatController>();
        var handle = boat?.Transform.Find(DriveVehicle.BoatHandleTag);
        if (boat == null || handle == null)
        {
            Log.Error("smoke: no boat for the border");
            yield break;
        }
        foreach (var w in TakeHandle(hub, handle, hub.getInBoat, "boat")) yield return w;
        foreach (var w in WaitShown(hub.Boat_UI, hub.getInBoat, "boat")) yield return w;
        var body = boat.GetComponent<RigidBody>();
        var at = boat.Transform.Position;
        body?.Teleport(new Vector3(at.X, at.Y, BorderZ + BorderRunUp), MathX.FromEuler(0f, 180f, 0f));
        hub.playerCamera!.LookAngle = 180f;
        foreach (var w in HeadForBorder(boat.Transform, "boat", Key.W)) yield return w;
        // The boat stops on the border and the camera comes up behind it.
        foreach (var w in GameSeconds(2f)) yield return w;
        Shoot("boat-border");
        yield return ShotFrames;
        foreach (var w in GetOut(hub)) yield return w;
    }

    /// <summary>The hero is put in the sea a little short of the border, beside the boat, and swims at it.</summary>
    private IEnumerable<int> SwimAtBorder(GameManager hub)
    {
        var at = hub.player!.Position;
        hub.player.GameObject.GetComponent<RigidBody>()?.Teleport(new Vector3(at.X + 6f, Water.waterLevel, BorderZ + 8f), MathX.FromEuler(0f, 180f, 0f));
        foreach (var w in GameSeconds(1.5f)) yield return w;
        hub.playerCamera!.LookAngle = 180f;
        foreach (var w in HeadForBorder(hub.player!, "swimming hero", Key.W)) yield return w;
        Shoot("swim-border");
        yield return ShotFrames;
    }

    /// <summary>A spare helicopter set down on the beach is taken up, put near the border at its height and flown at it.</summary>
    private IEnumerable<int> HelicopterAtBorder(GameManager hub, CityMap map)
    {
        var beach = map.Point("boat.exit");
        var made = beach == null ? null : World.Instantiate(HelicopterTemplate.Name, beach.Position + new Vector3(20f, 0.5f, 0f), MathX.FromEuler(0f, 180f, 0f));
        var heli = made?.GetComponent<HelicopterController>();
        if (heli?.exitPoint == null)
        {
            Log.Error("smoke: no helicopter for the border");
            yield break;
        }
        foreach (var w in GameSeconds(1f)) yield return w;
        foreach (var w in TakeHandle(hub, heli.exitPoint, hub.getInHelic, "helicopter")) yield return w;
        foreach (var w in WaitShown(hub.Heli_UI, hub.getInHelic, "helicopter")) yield return w;
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Press(Key.Space);
        foreach (var w in GameSeconds(4f)) yield return w;
        _keys.Release(Key.Space);
        var at = heli.Transform.Position;
        heli.GetComponent<RigidBody>()?.Teleport(new Vector3(at.X, at.Y, BorderZ + BorderRunUp), MathX.FromEuler(0f, 180f, 0f));
        hub.playerCamera!.LookAngle = 180f;
        // The engine is held up so the run at the border keeps its height.
        _keys.Press(Key.Space);
        foreach (var w in HeadForBorder(heli.Transform, "helicopter", Key.W)) yield return w;
        _keys.Release(Key.Space);
        Shoot("heli-border");
        yield return ShotFrames;
        // The hero is taken out at once and the spare helicopter goes: a landing set up over the sea is no part of this.
        hub.player!.GameObject.GetComponent<DriveVehicle>()?.FastOut();
        hub.TeleportPlayer(0);
        made!.Destroy();
        foreach (var w in GameSeconds(1f)) yield return w;
        if (hub.TPS_UI is { ActiveSelf: false }) Log.Error("smoke: the hero taken out of the helicopter has no on-foot controls");
    }

    /// <summary>Holds <paramref name="key"/> for four seconds and checks the thing never got past the border.</summary>
    private IEnumerable<int> HeadForBorder(Transform thing, string what, Key key)
    {
        var farthest = thing.Position.Z;
        _keys.Press(key);
        var end = _runtime.Clock.SinceSceneLoad + 4f;
        while (_runtime.Clock.SinceSceneLoad < end)
        {
            farthest = MathF.Min(farthest, thing.Position.Z);
            yield return 1;
        }
        _keys.Release(key);
        if (farthest < BorderZ - BorderSlack) Log.Error($"smoke: the {what} got past the border to z = {farthest}");
        if (thing.Position.Z > BorderZ + BorderRunUp - 5f) Log.Error($"smoke: the {what} did not head for the border (at {thing.Position})");
    }
}
