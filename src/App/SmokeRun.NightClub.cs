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
        for (var i = 0; i < 900 && (!player.MessageShowing || player.BlackAlpha > 0f); i++) yield return 1;
        if (AudioManager.inst is not { InClub: true }) Log.Error("Smoke run: the club music did not start.");
        hero.godMod = true;
        player.TakeWeapon(SmokePistol, 2, true);
        for (var i = 0; i < 8 && player.player.curWeapon?.w_actual.id != SmokePistol; i++)
        {
            _keys.Tap(Key.Tab);
            yield return 25;
        }
        Shoot("club-dance-floor");
        yield return ShotFrames;

        _keys.Press(Key.MouseLeft);
        yield return 4;
        _keys.Release(Key.MouseLeft);
        yield return 60;
        var fleeing = 0;
        foreach (var o in missions.missionObjects)
            if (o.IsAlive && o.GetComponent<Bandit>() == null && o.GetComponent<AIManager>() is { aiState: not AIStates.stay }) fleeing++;
        if (fleeing == 0) Log.Error("Smoke run: nobody in the club fled the shot.");
        Shoot("club-flight");
        yield return ShotFrames;
        hero.godMod = false;
        foreach (var wait in Refuse(player, missions)) yield return wait;
        if (AudioManager.inst is { InClub: true }) Log.Error("Smoke run: the club music played on after the refusal.");
    }
}
