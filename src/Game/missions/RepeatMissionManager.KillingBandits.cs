using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The bandit fight: waves on foot and in cars along the record's routes, paid once the waves' bandits are dead.</summary>
public sealed partial class RepeatMissionManager
{
    public const string BanditsMessage = "Get ready, there is a large group of enemies.";

    /// <summary>Seconds a wave waits for the next unless a kill cuts it short.</summary>
    public const float WaveWait = 10f;

    /// <summary>Seconds between the end of a wave's wait and the next wave.</summary>
    public const float WaveGap = 2f;

    /// <summary>Bandits a car wave counts, whatever its seats.</summary>
    public const int CarWaveCount = 2;

    public IEnumerator KillingBandits(Missions.KillingBandits r)
    {
        const RepeatMissions kind = RepeatMissions.KillingBandits;
        yield return Opening(kind);
        counter = 0;
        hits = 0;
        if (r.bands_player_pos != null) GameManager.instance?.TeleportPlayer(r.bands_player_pos);
        SetUp(kind);
        yield return new WaitRealSeconds(0.5f);
        PlayerManager.inst?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        PlayerManager.inst?.TextMessage(5f, BanditsMessage, true);

        int lastWay = -1, way = -1, lastT = -1, t = -1, type = 0;
        trig = false;
        for (var i = 0; i < r.waves; i++)
        {
            // Each wave takes a route and a template other than the last wave's, one draw a frame.
            do
            {
                way = Rng.Range(0, r.bands_ways.Count);
                yield return null;
            } while (way == lastWay && r.bands_ways.Count > 1);
            lastWay = way;
            do
            {
                t = Rng.Range(0, r.bands_cars.Count);
                yield return null;
            } while (t == lastT && r.bands_cars.Count > 1);
            lastT = t;

            var route = r.bands_ways[way];
            if (type == 2)
            {
                CreateMissionCarWithBandits(r.bands_cars[t], r.bands_drivers, route.points, 1, 0f);
                counter += CarWaveCount;
                type = 0;
            }
            else
            {
                var two = type == 1 && i == 1 || !(type == 0 && i == 0) && Rng.Range(0, 4) != 0;
                var last = FootBandit(r.bands_drivers[t], route.pos_enemies[0]);
                if (two)
                {
                    if (last != null) Minimap.inst?.AddObject(last.Transform, 0);
                    t = t + 1 >= r.bands_cars.Count ? 0 : t + 1;
                    lastT = t;
                    last = FootBandit(r.bands_drivers[t], route.pos_enemies[1]);
                }
                if (last != null) Minimap.inst?.AddObject(last.Transform, 0);
                counter += two ? 2 : 1;
                type++;
            }

            timer = WaveWait;
            timerOnSpawn = true;
            while (timer > 0f)
            {
                if (hits > i && trig) timer = 0f;
                else yield return null;
            }
            trig = false;
            timerOnSpawn = false;
            yield return new WaitSeconds(WaveGap);
        }

        while (hits < counter) yield return null;
        yield return new WaitSeconds(1.5f);
        Succeed(r.money);
    }

    /// <summary>A bandit on foot at <paramref name="at"/>, going for the hero at once.</summary>
    private GameObject? FootBandit(string template, Transform at)
    {
        var bandit = MakeMissionObject(template, at);
        var ai = bandit?.GetComponent<AIManager>();
        if (ai == null) return bandit;
        ai.InitMission(false, null, 0, false, true);
        ai.target = PlayerManager.inst?.player;
        ai.ChangeAIState(AIStates.shoot);
        return bandit;
    }
}
