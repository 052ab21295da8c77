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

    /// <summary>Degrees the view turns off the line to the van, so the hero does not stand in front of it.</summary>
    private const float VanGlance = 14f;

    /// <summary>Roughly where the hero's camera stands: behind him and above.</summary>
    private const float CameraBack = 3.5f;
    private const float CameraHeight = 2.2f;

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
        // Stepped to where the camera behind him sees the van whole, with no tree or wall in between.
        var view = ViewOf(van, hero.Transform.Position);
        hero.GetComponent<Engine.Physics.RigidBody>()?.Teleport(view, hero.Transform.Rotation);
        foreach (var frames in GameSeconds(0.6f))
        {
            HoldLevel(police, hero);
            FaceYaw(hub, Yaw(van.Transform.Position - hero.Transform.Position) + VanGlance);
            yield return frames;
        }
        Log.Info($"smoke: {police.stars} stars, SWAT van at {Vector3.Distance(van.Transform.Position, hero.Transform.Position):0} m, crew out {crew != null}");
        Shoot("city-police-swat-van");
        yield return ShotFrames;
        hero.godMod = false;
    }

    /// <summary>
    /// A free spot <see cref="ShotDistance"/> from the van, on the hero's side first and then round it, from behind
    /// which (where the camera stands) a ray toward the van meets it or one of the people round it first.
    /// </summary>
    private static Vector3 ViewOf(AIVehicle van, Vector3 hero)
    {
        var at = van.Transform.Position;
        var first = Vector3.Normalize(Flat(hero - at, Vector3.UnitZ));
        for (var step = 0; step < 12; step++)
        {
            var direction = Vector3.Transform(first, Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 6f));
            var spot = at + direction * ShotDistance;
            var eye = spot + direction * CameraBack + Vector3.UnitY * CameraHeight;
            var toVan = at + Vector3.UnitY - eye;
            if (Engine.Physics.Physics.CheckSphere(spot + Vector3.UnitY, 0.5f, triggers: Engine.Physics.TriggerRule.Ignore)) continue;
            if (Engine.Physics.Physics.Raycast(eye, Vector3.Normalize(toVan), out var hit, toVan.Length() + 2f, triggers: Engine.Physics.TriggerRule.Ignore)
                && (hit.Root == van.Transform || hit.Root.GameObject.GetComponent<StatesManager>() != null))
                return spot;
        }
        return hero;
    }

    /// <summary>Keeps the hero alive and the level where it is, as crimes in sight would, while the step waits.</summary>
    private static void HoldLevel(PoliceManager police, StatesManager hero)
    {
        hero.curHealth = hero.maxHealth;
        if (police.stars < SwatLevel) police.PlusStar(SwatLevel - police.stars);
        police.Killing(0);
    }
}
