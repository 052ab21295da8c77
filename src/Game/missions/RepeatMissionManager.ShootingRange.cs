/*
 * Runs one shooting-range mission as a routine: it sets the scene, lends the weapon, waits for the
 * tap that sets takeWeapon, then sends up the record's targets one by one. Each target then moves
 * on its own as a TargetAI, which adds to the shared hits field when shot. The routine reads hits
 * after the last target's wait and three seconds more, and RangeReward turns the share into the
 * payment handed to Succeed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Routines;

namespace Ostrel;

/// <summary>The shooting range: a lent weapon, a countdown, pop-up targets in order, a reward by the share hit.</summary>
public sealed partial class RepeatMissionManager
{
    public const int RangeMagazines = 10;
    public const string RangeResult = " hits in the target from ";

    public IEnumerator ShootingRange(Missions.ShootingRange sr)
    {
        const RepeatMissions kind = RepeatMissions.ShootingRange;
        yield return Opening(kind);
        hits = 0;
        ArmTap(sr.weaponUI);
        if (range_player_pos != null) MakeMissionObject(tireObj, range_player_pos);
        else MakeMissionObject(tireObj, Vector3.Zero, Quaternion.Identity);
        // Comes after Opening, which skips its fade and clearing once second is true, and SetUp
        // sets it.
        SetUp(kind);
        if (range_player_pos != null) GameManager.instance?.TeleportPlayer(range_player_pos);
        var player = PlayerManager.inst;
        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);

        player?.GiveWeaponForTime(sr.weaponID, RangeMagazines);
        yield return new WaitSeconds(1f);
        switch (sr.weaponID)
        {
            case 15: Instruct(6f, "Take sniper rifle and get ready", s => s.Light()); break;
            case 11: Instruct(6f, "Take AK-47 and get ready", s => s.Light()); break;
            case 1: Instruct(6f, "Take pistol and get ready", s => s.Pistols()); break;
        }
        while (!takeWeapon) yield return null;
        yield return new WaitSeconds(0.5f);
        player?.StopMes(0f, null);
        yield return new WaitSeconds(0.6f);

        player?.TextMessage(5f, "3...", true);
        yield return new WaitSeconds(1.5f);
        BannerText("2...");
        yield return new WaitSeconds(1f);
        BannerText("1...");
        yield return new WaitSeconds(1f);
        BannerText("Start!");

        foreach (var t in sr.targets)
        {
            if (t.ID >= 0 && t.ID < tireSpawns.Count)
            {
                var spawn = tireSpawns[t.ID];
                // Init adds this vector to the target's position to get the end of the slide, so a
                // direction of 3 slides it three units forward and a negative one slides it back.
                MakeMissionObject(targetTire, spawn)?.GetComponent<TargetAI>()?.Init(t.speedMove, spawn.Forward * t.direction, t.lifeTime);
            }
            else Engine.Core.Log.Error($"Range target at spawn {t.ID}, of {tireSpawns.Count}; none is made.");
            // Waits after a skipped target too, so the later ones keep their beat; it still counts
            // in n below.
            yield return new WaitSeconds(t.timeToNext);
        }
        yield return new WaitSeconds(3f);
        var n = sr.targets.Count;
        player?.TextMessage(3f, hits.ToString(CultureInfo.InvariantCulture) + RangeResult + n.ToString(CultureInfo.InvariantCulture), true);
        yield return new WaitSeconds(4f);

        TakeWeaponBack();
        Succeed(RangeReward(hits, n, sr.money));
    }

    /// <summary>The full reward from five sixths of <paramref name="n"/> targets hit, two thirds of it from half, a third below.</summary>
    public static int RangeReward(int hits, int n, int money)
    {
        // Both bounds are cut to whole hits: with 7 targets 5.83 becomes 5 and 3.5 becomes 3, so 5
        // hits pay in full and 3 or 4 pay two thirds.
        if (hits >= (int)(n * 0.8333333f)) return money;
        if (hits >= (int)(n * 0.5f)) return (int)(money * 0.6666667f);
        return (int)(money * 0.33333334f);
    }
}
