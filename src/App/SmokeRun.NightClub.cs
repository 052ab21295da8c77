/*
 * Takes the night club mission, fires one shot on the dance floor and checks that somebody flees,
 * then refuses the mission. The club music is checked at both ends: on after the entry, off after
 * the refusal. The hero's godMod is on from the entry until just before the refusal.
 */
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>The smoke run's night club: taken at its start point, the dance floor after the fade-in, one shot, the flight.</summary>
public sealed partial class SmokeRun
{
    internal IEnumerable<int> NightClubVisit()
    {
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        var hero = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (missions == null || player == null || hero == null) yield break;
        foreach (var wait in TakeMission("mission.NightClub.0")) yield return wait;
        // Both are needed: the message shows the visit has begun, and the zero black alpha that
        // the picture will not be dark.
        foreach (var wait in Until(() => player.MessageShowing && player.BlackAlpha == 0f, 30f)) yield return wait;
        if (AudioManager.inst is not { InClub: true }) Log.Error("Smoke run: the club music did not start.");
        hero.godMod = true;
        player.TakeWeapon(SmokePistol, 2, true);
        foreach (var wait in TabTo(player, SmokePistol, 8)) yield return wait;
        Shoot("club-dance-floor");
        yield return ShotFrames;

        foreach (var wait in FireOnce(0f)) yield return wait;
        // Counts a living mission object that has an AIManager in a state other than stay and is
        // no Bandit, so a bandit reacting to the shot does not pass for a fleeing guest.
        bool Fleeing() => missions.missionObjects.Exists(o =>
            o.IsAlive && o.GetComponent<Bandit>() == null && o.GetComponent<AIManager>() is { aiState: not AIStates.stay });
        foreach (var wait in Until(Fleeing, 10f)) yield return wait;
        // Asked again because the wait ends the same way on success and on timeout.
        if (!Fleeing()) Log.Error("Smoke run: nobody in the club fled the shot.");
        // Well into their flight for the picture.
        foreach (var wait in GameSeconds(1f)) yield return wait;
        Shoot("club-flight");
        yield return ShotFrames;
        hero.godMod = false;
        foreach (var wait in Refuse(player, missions)) yield return wait;
        if (AudioManager.inst is { InClub: true }) Log.Error("Smoke run: the club music played on after the refusal.");
    }
}
