/*
 * Runs the sniper mission as a routine that shares its state with the rest of the class. After the
 * rifle is taken, each wave draws a route and a walker template, sends the walker off and waits
 * out a beat that Update counts down in timer. The routine then waits until counter reaches the
 * number of waves and pays by hits.
 */
using System.Collections;
using Engine.Routines;

namespace Ostrel;

/// <summary>The sniper hunt: a lent rifle, walkers sent along routes on a beat, 100 for each one stopped.</summary>
public sealed partial class RepeatMissionManager
{
    public const int SniperRifle = 15;
    public const int SniperMagazines = 10;
    public const int PayPerTarget = 100;

    /// <summary>Seconds of spawn timer between two walkers; a second's wait follows.</summary>
    public const float WalkerBeat = 2f;

    public IEnumerator Sniper(Missions.Sniper s)
    {
        const RepeatMissions kind = RepeatMissions.Sniper;
        yield return Opening(kind);
        hits = 0;
        counter = 0;
        ArmTap(weaponUI_sniper);
        if (s.sniper_player_pos != null) GameManager.instance?.TeleportPlayer(s.sniper_player_pos);
        // After the teleport, so the partner comes to the mission place.
        SetUp(kind);
        var player = PlayerManager.inst;
        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);

        player?.GiveWeaponForTime(SniperRifle, SniperMagazines);
        yield return new WaitSeconds(1f);
        Instruct(5f, "Take sniper rifle and get ready", a => a.Light());
        while (!takeWeapon) yield return null;

        trig = false;
        int way = -1, template = -1;
        for (var i = 0; i < s.waves; i++)
        {
            yield return DrawOther(s.sniper_ways.Count, way);
            // A routine returns no value, so the draw leaves its index in drawn; it is copied
            // before the next draw overwrites it.
            way = drawn;
            yield return DrawOther(s.sniper_targets.Count, template);
            template = drawn;
            SendWalker(s.sniper_targets[template], s.sniper_ways[way]);
            timer = WalkerBeat;
            // This flag makes Update run timer down; with the second's wait after the beat,
            // walkers leave about three seconds apart.
            timerOnSpawn = true;
            while (timer > 0f) yield return null;
            timerOnSpawn = false;
            trig = false;
            yield return new WaitSeconds(1f);
        }
        while (counter < s.waves) yield return null;
        yield return new WaitSeconds(1.5f);

        var stopped = hits;
        TakeWeaponBack();
        Succeed(PayPerTarget * stopped);
    }

    private void SendWalker(string template, Missions.Way way)
    {
        // An empty route is caught first, since the walker is made at the route's first point.
        if (way.points.Count == 0 || MakeMissionObject(template, way.points[0]) is not { } walker) return;
        walker.GetComponent<AIManager>()?.InitMission(false, null, 0, false, true);
        walker.GetComponent<AIMovepoint>()?.points.AddRange(way.points);
        Minimap.inst?.AddObject(walker.Transform, 0);
    }
}
