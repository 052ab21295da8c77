using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.City;

namespace App;

/// <summary>The smoke run's props: the hero's car is put on a prop's street a little before it and driven into it.</summary>
public sealed partial class SmokeRun
{
    private const float RunUp = 14f;
    private const int PropAttempts = 3;

    internal IEnumerable<int> KnockProps()
    {
        if (Torvik_CarControllerV3.ActivePlayerVehicle == null) SmokeDrive.SeatHero(_runtime);
        var car = Torvik_CarControllerV3.ActivePlayerVehicle?.GetComponent<RigidBody>();
        if (car == null || _scene == null || !_scene.TryGetService<CityMap>(out var map) || map.Layout is not { } layout)
        {
            Log.Error("smoke: no car to drive into the props");
            yield break;
        }
        var missed = new List<GameObject>();
        foreach (var kind in new[] { "Lamp", "Bench", "Tree" })
            foreach (var wait in KnockOne(car, map, layout, kind, missed)) yield return wait;
        _keys.Tap(Key.F);
        var hud = GameManager.instance?.TPS_UI;
        foreach (var wait in Until(() => hud is not { ActiveSelf: false }, 20f)) yield return wait;
    }

    /// <summary>Drives at the nearest standing prop of <paramref name="kind"/>, and at the next ones while it still stands.</summary>
    private IEnumerable<int> KnockOne(RigidBody car, CityMap map, CityLayout layout, string kind, List<GameObject> missed)
    {
        for (var attempt = 0; attempt < PropAttempts; attempt++)
        {
            var prop = Target(map, kind, missed);
            if (prop == null)
            {
                Log.Error($"smoke: the city has no standing {kind}");
                yield break;
            }
            var along = StreetAt(layout, prop.Transform.Position);
            car.Teleport(prop.Transform.Position - along * RunUp + new Vector3(0f, 0.3f, 0f), MathX.LookRotation(along));
            car.Velocity = Vector3.Zero;
            car.AngularVelocity = Vector3.Zero;
            // The hero's area switches off, then on around the prop.
            foreach (var frames in GameSeconds(0.6f)) yield return frames;
            _keys.Press(Key.W);
            var end = _runtime.Clock.SinceSceneLoad + 4f;
            while (!Knocked(prop) && _runtime.Clock.SinceSceneLoad < end) yield return 1;
            // The pieces are shot still in front of the car.
            foreach (var frames in GameSeconds(0.15f)) yield return frames;
            _keys.Release(Key.W);
            Shoot($"car-{kind.ToLowerInvariant()}");
            yield return ShotFrames;
            var knocked = Knocked(prop);
            _keys.Press(Key.Space);
            foreach (var frames in GameSeconds(1f)) yield return frames;
            _keys.Release(Key.Space);
            if (knocked) yield break;
            // A run-up from the nearest street can miss a prop set back from it; the next one is tried.
            missed.Add(prop);
            var message = $"smoke: the car drove at a {kind} at {prop.Transform.Position} and it still stands (car at {car.Position})";
            if (attempt < PropAttempts - 1) Log.Info(message);
            else Log.Error(message);
        }
    }

    private static bool Knocked(GameObject prop) =>
        prop.GetComponent<DestrObj>() is { Broken: true } || prop.GetComponent<Trees>() is { Fallen: true };

    /// <summary>The standing prop of that kind nearest the hero's start, by the city's own list.</summary>
    private GameObject? Target(CityMap map, string kind, List<GameObject> missed)
    {
        var from = GameManager.instance?.player?.Position ?? Vector3.Zero;
        GameObject? best = null;
        foreach (var p in map.Props)
        {
            if (!p.IsAlive || p.Name != kind || Knocked(p) || missed.Contains(p)) continue;
            if (best == null || Vector3.DistanceSquared(p.Transform.Position, from) < Vector3.DistanceSquared(best.Transform.Position, from)) best = p;
        }
        return best;
    }

    /// <summary>The direction of the street nearest a point, flat.</summary>
    private static Vector3 StreetAt(CityLayout layout, Vector3 at)
    {
        var best = float.MaxValue;
        var along = Vector3.UnitZ;
        foreach (var road in layout.Roads)
        {
            var ab = road.B - road.A;
            var t = Math.Clamp(Vector3.Dot(at - road.A, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector3.DistanceSquared(road.A + ab * t, at);
            if (d >= best) continue;
            best = d;
            along = Vector3.Normalize(ab with { Y = 0f });
        }
        return along;
    }
}
