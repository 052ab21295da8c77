using System.Numerics;
using Engine.Core;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's SWAT van: at two stars the van comes from out of view; the hero is set down in its way, it stops
/// short of him, its crew gets out, and the van with its flashing lights and the crew are taken in one screenshot.
/// </summary>
public sealed partial class SmokeRun
{
    private const int SwatLevel = 2;
    private const int SwatHash = 2;
    private const float VanSearch = 160f;
    private const float VanMeet = 15f;
    private const float CrewRange = 30f;

    private IEnumerable<int> SwatVanArrives(PoliceManager police, GameManager hub, StatesManager hero)
    {
        hero.godMod = true;
        AIVehicle? van = null;
        var end = _runtime.Clock.SinceSceneLoad + 60f;
        while (_runtime.Clock.SinceSceneLoad < end && (van = Van(hero.Transform.Position, PoolerForAI.instance?.swatVeh, VanSearch)) == null)
        {
            HoldLevel(police, hero);
            yield return 5;
        }
        if (van == null)
        {
            Log.Error($"smoke: no SWAT van came at {police.stars} stars within 60 s");
            hero.godMod = false;
            yield break;
        }

        // In its way, facing it, so it stops short of him and the crew gets out.
        var ahead = Flat(van.Transform.Forward, Vector3.UnitZ);
        var meet = OpenSpot(van.Transform.Position, Vector3.Normalize(ahead), VanMeet);
        hero.GetComponent<Engine.Physics.RigidBody>()?.Teleport(meet, hero.Transform.Rotation);
        AIManager? crew = null;
        end = _runtime.Clock.SinceSceneLoad + 30f;
        while (_runtime.Clock.SinceSceneLoad < end && van.GameObject.ActiveInHierarchy
               && (crew = Nearest(hero.Transform.Position, a => a.policeAI && a.hashPolice == SwatHash && a.aiState != AIStates.inCar)) == null)
        {
            HoldLevel(police, hero);
            Face(hub, van.Transform.Position - hero.Transform.Position);
            yield return 5;
        }
        if (crew == null || Vector3.Distance(crew.Transform.Position, van.Transform.Position) > CrewRange)
            Log.Info($"smoke: the SWAT van's crew did not get out (van at {Vector3.Distance(van.Transform.Position, hero.Transform.Position):0} m)");
        foreach (var frames in GameSeconds(0.6f))
        {
            HoldLevel(police, hero);
            Face(hub, van.Transform.Position - hero.Transform.Position);
            yield return frames;
        }
        Log.Info($"smoke: {police.stars} stars, SWAT van at {Vector3.Distance(van.Transform.Position, hero.Transform.Position):0} m, crew out {crew != null}");
        Shoot("city-police-swat-van");
        yield return ShotFrames;
        hero.godMod = false;
    }

    /// <summary>Keeps the hero alive and the level where it is, as crimes in sight would, while the step waits.</summary>
    private static void HoldLevel(PoliceManager police, StatesManager hero)
    {
        hero.curHealth = hero.maxHealth;
        if (police.stars < SwatLevel) police.PlusStar(SwatLevel - police.stars);
        police.Killing(0);
    }
}
