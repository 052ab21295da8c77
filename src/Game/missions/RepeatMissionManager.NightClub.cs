/*
 * Plays one night club record as a single routine. It builds the club and moves the hero before
 * SetUp, places dancers and bandits at the record's positions, and only then lifts the black
 * panel. From there it polls the shared field hits once a frame until it reaches the number of
 * bandit positions, then pays the record's money through Succeed.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The night club: dancers and watching bandits in the club, the club music on, paid once every bandit is dead.</summary>
public sealed partial class RepeatMissionManager
{
    public const string ClubMessage = "Kill bandits";

    public IEnumerator NightClub(Missions.NightClub r)
    {
        const RepeatMissions kind = RepeatMissions.NightClub;
        yield return Opening(kind);
        // Other kinds count in the same field, so a leftover count would end the wait below early.
        hits = 0;
        AudioManager.inst?.InClubMusic();
        MakeMissionObject(r.nightClub, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        if (r.player_pos != null) GameManager.instance?.TeleportPlayer(r.player_pos);
        SetUp(kind);

        // The first half of the templates are men, the second half women.
        var half = r.dancers.Count / 2;
        foreach (var at in r.dancers_pos)
        {
            var man = Rng.Value <= 0.5f;
            // With 5 templates half is 2: men draw from indexes 0 and 1, women from 2 to 4.
            var dancer = MakeMissionObject(man ? r.dancers[Rng.Range(0, half)] : r.dancers[Rng.Range(half, r.dancers.Count)], at);
            if (dancer == null) continue;
            dancer.GetComponent<AIManager>()?.InitDance(man);
            if (dancer.GetComponent<DestroyGameObject>() is { } despawner) despawner.destroyObject = true;
        }
        foreach (var at in r.bandits_pos)
        {
            var bandit = MakeMissionObject(r.bandits[Rng.Range(0, r.bandits.Count)], at);
            if (bandit == null) continue;
            Minimap.inst?.AddObject(bandit.Transform, 0);
            // Unlike FootBandit, this sets neither a target nor the shoot state.
            bandit.GetComponent<AIManager>()?.InitMission(false, null, 0, false, false);
        }

        yield return new WaitRealSeconds(0.5f);
        PlayerManager.inst?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        PlayerManager.inst?.TextMessage(5f, ClubMessage, true);
        while (hits < r.bandits_pos.Count) yield return null;
        yield return new WaitSeconds(1.5f);
        AudioManager.inst?.OutClubMusic();
        Succeed(r.money);
    }
}
