/*
 * Checks that the city fills with people and cars, then pictures the street and a traffic light.
 * Population ends by running JunctionLights; both are iterators, so nothing happens until the
 * caller walks them, and each nested wait must be yielded on or its time does not pass. A failed
 * check is logged, and only a missing spawner or light ends its routine early.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>The smoke run's population: the spawner fills the streets, the hero walks a block and the street is shot.</summary>
public sealed partial class SmokeRun
{
    private const float FillSeconds = 40f;
    private const int MinPeople = 8;
    private const int MinCars = 3;

    internal IEnumerable<int> Population()
    {
        var game = GameManager.instance;
        if (game == null || CreateAI.inst == null)
        {
            Log.Error("smoke: no population spawner in the city");
            yield break;
        }
        game.TeleportPlayer(0);
        // Both minimums must be met: 8 people with 2 cars still waits, until the scene clock
        // reaches this limit.
        var end = _runtime.Clock.SinceSceneLoad + FillSeconds;
        while ((game.currentHumans < MinPeople || game.currentVehicles < MinCars) && _runtime.Clock.SinceSceneLoad < end) yield return 10;
        if (game.currentHumans < MinPeople || game.currentVehicles < MinCars)
            Log.Error($"smoke: the population did not fill in ({game.currentHumans} people, {game.currentVehicles} cars)");
        _keys.Press(Key.W);
        foreach (var frames in GameSeconds(8f)) yield return frames;
        // W stays down across the yielded frames, so without this release the hero would still be
        // walking during the junction shot.
        _keys.Release(Key.W);
        foreach (var frames in GameSeconds(1f)) yield return frames;
        Log.Info($"smoke: population {game.currentHumans} people, {game.currentVehicles} cars");
        Shoot("city-population");
        yield return ShotFrames;
        foreach (var frames in JunctionLights(game)) yield return frames;
    }

    /// <summary>The hero stands back from the nearest light and looks at its lit lamp.</summary>
    private IEnumerable<int> JunctionLights(GameManager game)
    {
        TrafficLight? nearest = null;
        var best = float.MaxValue;
        foreach (var light in World.FindObjectsOfType<TrafficLight>())
        {
            // Squared distances order the lights the same way without a square root.
            var d = Vector3.DistanceSquared(light.Transform.Position, game.player!.Position);
            if (d < best)
            {
                best = d;
                nearest = light;
            }
        }
        if (nearest == null)
        {
            Log.Error("smoke: no traffic light in the city");
            yield break;
        }
        var lamp = nearest.Transform.Position;
        var away = game.player!.Position - lamp;
        away.Y = 0f;
        // With the hero straight above or below the light the flat offset is zero, and normalizing
        // it would give NaN.
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
        // Back along the street and a step aside, so neither the hero nor the pole hides the lamps.
        var stand = lamp + away * 12f + new Vector3(-away.Z, 0f, away.X) * 2.5f;
        game.player.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(stand, game.player.Rotation);
        // With away = (0, 0, 1) the stand is (-2.5, 0, 12) from the light, so look is (2.5, 0,
        // -12) and the yaw about 168 degrees.
        var look = lamp - stand;
        game.playerCamera!.LookAngle = MathF.Atan2(look.X, look.Z) * MathX.Rad2Deg;
        foreach (var frames in GameSeconds(1f)) yield return frames;
        // One active lamp is enough; a missing lamp counts as unlit.
        if (!(nearest.greenLight?.ActiveSelf ?? false) && !(nearest.yellowLight?.ActiveSelf ?? false) && !(nearest.redLight?.ActiveSelf ?? false))
            Log.Error("smoke: the junction's light shows no lamp");
        Shoot("city-junction-lights");
        yield return ShotFrames;
    }
}
