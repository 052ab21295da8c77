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

    private IEnumerable<int> Population()
    {
        var game = GameManager.instance;
        if (game == null || CreateAI.inst == null)
        {
            Log.Error("smoke: no population spawner in the city");
            yield break;
        }
        game.TeleportPlayer(0);
        var end = _runtime.Clock.SinceSceneLoad + FillSeconds;
        while ((game.currentHumans < MinPeople || game.currentVehicles < MinCars) && _runtime.Clock.SinceSceneLoad < end) yield return 10;
        if (game.currentHumans < MinPeople || game.currentVehicles < MinCars)
            Log.Error($"smoke: the population did not fill in ({game.currentHumans} people, {game.currentVehicles} cars)");
        _keys.Press(Key.W);
        foreach (var frames in GameSeconds(8f)) yield return frames;
        _keys.Release(Key.W);
        foreach (var frames in GameSeconds(1f)) yield return frames;
        Log.Info($"smoke: population {game.currentHumans} people, {game.currentVehicles} cars");
        Shoot("city-population");
        yield return ShotFrames;
    }
}
