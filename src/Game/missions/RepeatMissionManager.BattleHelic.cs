/*
 * Runs the gunship battle as one routine: opening and set-up, then props and gunship, then the
 * hero's teleport while the screen is still black. It then polls trig each frame and pays out
 * through Succeed two seconds after trig turns true. Way cuts the point list into the two routes
 * the gunship receives.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>The gunship battle: the hero on foot against the gunship until it crashes.</summary>
public sealed partial class RepeatMissionManager
{
    public const string DefeatHelicopter = "Defeat helicopter!";

    /// <summary>The approach route takes the points after the first up to this index.</summary>
    private const int LastApproachPoint = 3;

    private IEnumerator BattleHelic(Missions.BattleHelic r)
    {
        const RepeatMissions kind = RepeatMissions.BattleHelic;
        yield return Opening(kind);
        SetUp(kind);
        if (r.props.Length > 0 && World.Instantiate(r.props) is { } props) missionObjects.Add(props);
        // Needs at least five points: index 0 places the gunship, 1 to 3 form the approach, and
        // the rest must hold one or more. With fewer, no gunship is made.
        if (r.points.Count > LastApproachPoint + 1 && MakeMissionObject(r.helic, r.points[0].Transform) is { } made)
        {
            Minimap.inst?.AddObject(made.Transform, 0);
            if (made.GetComponent<Helicopter>() is { } heli)
            {
                // The end index is exclusive, so with six points this route takes 1, 2 and 3 and
                // the next takes 4 and 5.
                heli.ways.Add(Way(r.points, 1, LastApproachPoint + 1, true));
                heli.ways.Add(Way(r.points, LastApproachPoint + 1, r.points.Count, false));
            }
        }
        if (r.player_pos != null) GameManager.instance?.TeleportPlayer(r.player_pos);
        yield return new WaitRealSeconds(0.5f);
        PlayerManager.inst?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        PlayerManager.inst?.TextMessage(5f, DefeatHelicopter, true);
        // Cleared just before the wait, so a value left true earlier cannot end the battle at
        // once.
        trig = false;
        while (!trig) yield return null;
        yield return new WaitSeconds(2f);
        Succeed(r.money);
    }

    private static Helicopter.HeliWay Way(List<GameObject> points, int from, int to, bool nose)
    {
        var way = new Helicopter.HeliWay { nose = nose };
        for (var i = from; i < to; i++) way.points.Add(points[i].Transform);
        return way;
    }
}
