/*
 * Picks where an AI vehicle drives next. TargetPoint calls GraphControl for traffic or
 * RouteControl for a mission, unless it aims a police vehicle at the hero, and then steers at
 * nextNode. GraphControl detects arrival and chooses one successor, through ChooseWay at a
 * junction or the links of a Node; waysActive then blocks further choices until the next arrival.
 * RouteControl walks missionPoints by currentPoint, and once nextNode is null it waits and sends
 * the crew out.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>Choosing the next node on the traffic graph, lane offsets, and driving a mission route.</summary>
public sealed partial class AIVehicle
{
    /// <summary>Near a route point the car slows to this top speed; between points it may reach <see cref="RouteSpeed"/>.</summary>
    public const float RouteSpeed = 100f;
    public const float RouteNearSpeed = 70f;

    private const string FirstNodeName = "1";
    private const float RoutePointBrake = 0.5f;

    private void GraphControl()
    {
        var n = nextNodeDistance;
        if (nextNode != null && nextNode != currentNode)
        {
            var dist = Vector3.Distance(FrontPoint, nextNode.Position);
            // A junction counts as reached 1 m earlier than a plain node, at 11 instead of 10 with
            // the default radius. Here lastNode becomes the node the vehicle came from, which
            // ChooseWay needs to avoid turning back.
            if (waysNext && dist < n + 1f)
            {
                lastNode = currentNode;
                currentNode = nextNode;
                waysCur = true;
                waysActive = false;
            }
            else if (!waysNext && dist < n)
            {
                currentNode = nextNode;
                waysCur = false;
                waysActive = false;
            }
        }
        if (currentNode == null || waysActive) return;
        if (waysCur)
        {
            var junction = currentNode.GameObject.GetComponent<WaysControl>();
            if (junction != null) nextNode = ChooseWay(junction);
        }
        else if (currentNode.GameObject.GetComponent<Node>() is { } node)
        {
            LaneOffset(node);
            // Right follows the path backwards and Left forwards; Center leaves nextNode as it is.
            if (wayMove == WayMove.Right)
            {
                lastNode = currentNode;
                nextNode = node.previousNode;
            }
            else if (wayMove == WayMove.Left)
            {
                lastNode = currentNode;
                nextNode = node.nextNode;
            }
        }
        waysNext = nextNode != null && nextNode.GameObject.GetComponent<WaysControl>() != null;
        waysActive = true;
    }

    /// <summary>A way out of <paramref name="junction"/> other than the one the car came from; a single way is always taken.</summary>
    private Transform? ChooseWay(WaysControl junction)
    {
        var count = junction.ways;
        var i = 1;
        if (count > 1)
        {
            // A junction whose every way is the one the car came from would never let it go.
            var other = false;
            for (var s = 1; s <= count; s++) other |= junction.Way(s) != lastNode;
            do i = Rng.Range(1, count + 1);
            while (other && junction.Way(i) == lastNode);
        }
        var way = junction.Way(i);
        oneWay = junction.WayMode(i) == 0;
        // A way that starts at the node named 1, or is one-way, is followed forwards; otherwise it
        // is entered from its other end and followed backwards.
        wayMove = way != null && (way.GameObject.Name == FirstNodeName || oneWay) ? WayMove.Left : WayMove.Right;
        // Makes the stored width differ from the node's, so that LaneOffset draws a new offset on
        // a one-way path even if the width is unchanged: 4 becomes 3.9, which no longer equals 4.
        maxWidthDistance -= 0.1f;
        if (lastNode?.GameObject.GetComponent<Node>() is { } from) LaneOffset(from);
        return way;
    }

    /// <summary>Two-way paths keep the node's width to the right; one-way paths spread cars over the road.</summary>
    private void LaneOffset(Node node)
    {
        var w = node.widthDistance;
        if (!oneWay) widthDistance = w;
        else if (w != maxWidthDistance)
        {
            maxWidthDistance = w;
            widthDistance = Rng.Range(-w, w);
        }
    }

    private void RouteControl()
    {
        var n = nextNodeDistance;
        if (nextNode != null)
        {
            AIBrake = false;
            maxSpeed = RouteSpeed;
            var dist = Vector3.Distance(FrontPoint, nextNode.Position);
            // With a radius of 10 the slow zone begins about 22.4 m out. Pedals has already run in
            // this physics step, so the new maxSpeed reaches the throttle in the next one.
            if (dist < MathF.Sqrt(5f) * n)
            {
                maxSpeed = RouteNearSpeed;
                if (ts > 0f)
                {
                    AIBrake = true;
                    ts -= Time.FixedDelta;
                }
            }
            if (dist < n && nextNode != currentNode)
            {
                ts = RoutePointBrake;
                currentPoint++;
                if (currentPoint >= missionPoints.Count) RouteEnd();
                else nextNode = missionPoints[currentPoint];
            }
            return;
        }
        // Reached without a next point, after RouteEnd or after HitVehicle cut the route short.
        // Once tss has run out, onExit lets the crew's orders go out a single time.
        if (tss > 0f)
        {
            tss -= Time.FixedDelta;
            return;
        }
        if (onExit) return;
        onExit = true;
        Minimap.inst?.RemoveObject(Transform);
        for (var i = 0; i < SeatCount; i++)
        {
            var seat = Seat(i)!;
            for (var c = 0; c < seat.ChildCount; c++)
            {
                if (seat.GetChild(c).GameObject.GetComponent<AIManager>() is not { } crew) continue;
                crew.shortDistance = crew.outShooting = true;
                if (player != null) crew.target = player.GameObject.GetComponent<StatesManager>();
                Minimap.inst?.AddObject(crew.Transform, 0);
            }
        }
    }

    /// <summary>
    /// An arena car gets its points refilled and starts over at index 0. Otherwise the null
    /// nextNode starts RouteControl's countdown and stop keeps the brakes on; the engine is killed
    /// only if there is no CarRPGMove.
    /// </summary>
    private void RouteEnd()
    {
        if (GetComponent<ArenaCar>() != null && RepeatMissionManager.inst is { } missions)
        {
            currentPoint = 0;
            missions.FillArenaPoints(missionPoints);
            nextNode = missionPoints.Count > 0 ? missionPoints[0] : null;
        }
        else if (GetComponent<CarRPGMove>() is { } rpg)
        {
            rpg.OnPoint();
            nextNode = null;
            stop = true;
        }
        else
        {
            nextNode = null;
            stop = true;
            carCon?.KillEngine();
        }
    }
}
