using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's wanted level: the hero shoots a pedestrian, a star lights and an officer comes running; the HUD
/// star and the officer are taken in one screenshot, then the stars are cleared as the clearing flows do.
/// </summary>
public sealed partial class SmokeRun
{
    private const float VictimRange = 40f;
    private const float ShotDistance = 11f;

    private IEnumerable<int> WantedStars()
    {
        var police = PoliceManager.inst;
        var hub = GameManager.instance;
        var hero = hub?.player?.GameObject.GetComponent<StatesManager>();
        if (police == null || hub == null || hero == null || hub.playerCamera == null)
        {
            Log.Error("smoke: no police manager in the city");
            yield break;
        }
        ClearStars();
        hero.curHealth = hero.maxHealth;
        AIManager? victim = null;
        var end = _runtime.Clock.SinceSceneLoad + 30f;
        while ((victim = Pedestrian(hero.Transform.Position)) == null && _runtime.Clock.SinceSceneLoad < end) yield return 10;
        if (victim == null)
        {
            Log.Error("smoke: no pedestrian to shoot");
            yield break;
        }
        // Set down a few metres from the pedestrian, facing him, and fire.
        var at = victim.Transform.Position;
        var from = at - Vector3.Normalize(Flat(at - hero.Transform.Position, Vector3.UnitZ)) * 5f;
        hero.GetComponent<Engine.Physics.RigidBody>()?.Teleport(from, hero.Transform.Rotation);
        Face(hub, at - from);
        yield return 20;
        for (var shot = 0; shot < 12 && police.stars == 0; shot++)
        {
            if (!victim.GameObject.ActiveInHierarchy || victim.states is not { states.isDead: false }) break;
            Face(hub, victim.Transform.Position - hero.Transform.Position);
            foreach (var wait in FireOnce(0.27f)) yield return wait;
        }
        foreach (var wait in Until(() => police.stars > 0, 3f)) yield return wait;
        if (police.stars == 0)
        {
            // The shots may miss a pedestrian who ran; the crime itself is what this step shows.
            Log.Info("smoke: the shots missed; the pedestrian is struck down instead");
            victim.states?.ExplosionHit(500f, Fraction.Friend, true);
            foreach (var wait in Until(() => police.stars > 0, 3f)) yield return wait;
        }
        if (police.stars != 1) Log.Error($"smoke: the crime gave {police.stars} stars, not one");

        AIManager? officer = null;
        end = _runtime.Clock.SinceSceneLoad + 40f;
        while (_runtime.Clock.SinceSceneLoad < end)
        {
            // Held as a crime in sight would: an officer still on his way when the star fades unseen turns back.
            hero.curHealth = hero.maxHealth;
            if (police.stars > 0) police.Killing(0);
            officer = Officer(hero.Transform.Position);
            if (officer != null && Vector3.Distance(officer.Transform.Position, hero.Transform.Position) < 22f) break;
            yield return 5;
        }
        if (officer == null) Log.Error($"smoke: no officer came ({police.stars} stars)");
        else
        {
            Face(hub, officer.Transform.Position - hero.Transform.Position);
            foreach (var frames in GameSeconds(0.5f)) yield return frames;
            Log.Info($"smoke: {police.stars} star, officer at {Vector3.Distance(officer.Transform.Position, hero.Transform.Position):0} m, siren {AudioManager.inst?.policeSiren?.IsPlaying}");
        }
        Shoot("city-police-star");
        yield return ShotFrames;

        foreach (var wait in HigherLevels(police, hub, hero)) yield return wait;

        police.MinusStar(police.stars, false);
        hero.curHealth = hero.maxHealth;
        foreach (var frames in GameSeconds(1f)) yield return frames;
        if (police.stars != 0 || (AudioManager.inst?.policeSiren?.IsPlaying ?? false)) Log.Error("smoke: the stars did not clear");
    }

    /// <summary>
    /// Two stars and the SWAT van that comes, four and the soldiers, one star dimming: a picture each. What the level
    /// brings comes through the spawner's timing, so a late arrival is noted rather than failed.
    /// </summary>
    private IEnumerable<int> HigherLevels(PoliceManager police, GameManager hub, StatesManager hero)
    {
        police.PlusStar(1);
        foreach (var wait in SwatVanArrives(police, hub, hero)) yield return wait;

        police.PlusStar(PoliceManager.MaxStars - police.stars);
        foreach (var wait in Await(hub, hero, () => Nearest(hero.Transform.Position, a => a.policeAI && a.hashPolice == 3 && a.aiState != AIStates.inCar), "soldier"))
            yield return wait;
        Shoot("city-police-four-stars");
        yield return ShotFrames;

        police.MinusStar(1, false);
        yield return 6;
        Shoot("city-police-star-dimming");
        yield return ShotFrames;
    }

    /// <summary>Waits up to 40 game seconds for <paramref name="find"/> to give a thing within 25 m, keeping the hero alive and facing it.</summary>
    private IEnumerable<int> Await(GameManager hub, StatesManager hero, Func<Component?> find, string what)
    {
        var end = _runtime.Clock.SinceSceneLoad + 40f;
        Component? found = null;
        while (_runtime.Clock.SinceSceneLoad < end)
        {
            hero.curHealth = hero.maxHealth;
            found = find();
            if (found != null && Vector3.Distance(found.Transform.Position, hero.Transform.Position) < 25f) break;
            found = null;
            yield return 5;
        }
        if (found == null)
        {
            Log.Info($"smoke: no {what} came near within 40 s");
            yield break;
        }
        // Stepped back toward where he came from, so the whole of it is in the picture.
        var target = found.Transform.Position;
        var back = Vector3.Normalize(Flat(hero.Transform.Position - target, Vector3.UnitZ));
        hero.GetComponent<Engine.Physics.RigidBody>()?.Teleport(target + back * ShotDistance, hero.Transform.Rotation);
        Face(hub, -back);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        Face(hub, found.Transform.Position - hero.Transform.Position);
        yield return 2;
        hero.curHealth = hero.maxHealth;
        Log.Info($"smoke: {PoliceManager.inst?.stars} stars, {what} at {Vector3.Distance(found.Transform.Position, hero.Transform.Position):0} m");
    }

    private static AIVehicle? Van(Vector3 near, string[]? names, float range)
    {
        if (names == null) return null;
        AIVehicle? best = null;
        var bestD = range * range;
        foreach (var v in World.FindObjectsOfType<AIVehicle>())
        {
            if (!v.GameObject.ActiveInHierarchy || !v.policeAI || Array.IndexOf(names, v.GameObject.Name) < 0) continue;
            var d = Vector3.DistanceSquared(v.Transform.Position, near);
            if (d < bestD)
            {
                bestD = d;
                best = v;
            }
        }
        return best;
    }

    /// <summary>Clears a level that earlier steps' kills raised, as the clearing flows do, so a mission may start.</summary>
    private static void ClearStars()
    {
        if (PoliceManager.inst is { } police) police.MinusStar(police.stars, false);
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-4f ? v : fallback;
    }

    private static void Face(GameManager hub, Vector3 direction)
    {
        var d = Flat(direction, Vector3.UnitZ);
        FaceYaw(hub, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg);
    }

    /// <summary>
    /// Turns the view and the hero to <paramref name="yaw"/> at once: a camera left idle swings back behind the hero,
    /// so he is turned too, and the rig itself, which the swing starts from.
    /// </summary>
    private static void FaceYaw(GameManager hub, float yaw)
    {
        var facing = MathX.FromEuler(0f, yaw, 0f);
        hub.playerCamera!.Transform.Rotation = facing;
        hub.playerCamera.LookAngle = yaw;
        if (hub.player != null) hub.player.Rotation = facing;
    }

    private static AIManager? Pedestrian(Vector3 near) =>
        Nearest(near, a => !a.policeAI && !a.mission && a.aiState is AIStates.walk or AIStates.run);

    private static AIManager? Officer(Vector3 near) => Nearest(near, a => a.policeAI && a.aiState != AIStates.inCar);

    private static AIManager? Nearest(Vector3 near, Func<AIManager, bool> which)
    {
        AIManager? best = null;
        var bestD = VictimRange * VictimRange;
        foreach (var ai in World.FindObjectsOfType<AIManager>())
        {
            if (!ai.GameObject.ActiveInHierarchy || ai.states is not { states.isDead: false } || !which(ai)) continue;
            var d = Vector3.DistanceSquared(ai.Transform.Position, near);
            if (d < bestD)
            {
                bestD = d;
                best = ai;
            }
        }
        return best;
    }
}
