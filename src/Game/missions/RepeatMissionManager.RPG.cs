using System.Collections;
using Engine.Routines;

namespace Ostrel;

/// <summary>The rocket-launcher hunt: a lent launcher, bandit cars sent along routes, 100 for each one stopped.</summary>
public sealed partial class RepeatMissionManager
{
    public const int RocketLauncher = 18;
    public const int RocketMagazines = 999;

    /// <summary>Seconds of spawn timer before the next car, unless every car so far is wrecked.</summary>
    public const float CarBeat = 10f;

    public IEnumerator RPG(Missions.RPG r)
    {
        const RepeatMissions kind = RepeatMissions.RPG;
        yield return Opening(kind);
        hits = 0;
        counter = 0;
        ArmTap(weaponUI_rpg);
        if (r.rpg_player_pos != null) GameManager.instance?.TeleportPlayer(r.rpg_player_pos);
        SetUp(kind);
        var player = PlayerManager.inst;
        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);

        player?.GiveWeaponForTime(RocketLauncher, RocketMagazines);
        yield return new WaitSeconds(1f);
        Instruct(5f, "Take RPG and get ready", a => a.Heavy());
        while (!takeWeapon) yield return null;

        trig = false;
        int way = -1, template = -1;
        for (var i = 0; i < r.waves; i++)
        {
            yield return DrawOther(r.rpg_ways.Count, way);
            way = drawn;
            yield return DrawOther(r.rpg_targets.Count, template);
            template = drawn;
            CreateMissionCarWithBandits(r.rpg_targets[template], r.rpg_drivers, r.rpg_ways[way].points, 0, 0f);
            timer = CarBeat;
            timerOnSpawn = true;
            while (timer > 0f)
            {
                // Every car so far wrecked: the next one comes after a second.
                if (i < hits && trig) timer = 0f;
                yield return null;
            }
            trig = false;
            timerOnSpawn = false;
            yield return new WaitSeconds(1f);
        }
        while (counter < r.waves) yield return null;
        yield return new WaitSeconds(1.5f);

        var stopped = hits;
        TakeWeaponBack();
        Succeed(PayPerTarget * stopped);
    }
}
