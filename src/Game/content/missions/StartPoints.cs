/*
 * Turns the data file's start points into scene objects. For each entry Build parses the kind,
 * finds the plan site and its map point, then makes a trigger object with its Mission and marker,
 * and a separate timer object that refers to it. Entries that fail a lookup are logged and
 * skipped, so the returned array can be shorter than the data and its indexes need not match.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Ostrel.Content.City;

namespace Ostrel.Content.Missions;

/// <summary>
/// Builds the repeatable-mission start points from the missions data file: each a trigger volume on the triggers
/// layer at its plan point with a marker, and beside it a cool-down timer with a countdown shown over the point.
/// </summary>
public static class StartPoints
{
    private static readonly Vector3 FootBox = new(3f, 3f, 3f);
    private static readonly Vector3 CarBox = new(10f, 4f, 10f);

    /// <summary>The timers of the points, in the data file's order.</summary>
    public static MissionTimer[] Build(Scene scene, MissionsFile data, DialoguesFile talks, CityPlan plan, CityMap map)
    {
        var root = new GameObject(scene, "Mission points").Transform;
        var countdowns = UIBuilder.Canvas(scene, "Mission countdowns", 1);
        var timers = new List<MissionTimer>();
        foreach (var point in data.Points)
        {
            if (!Enum.TryParse<RepeatMissions>(point.Kind, out var kind))
            {
                Log.Error($"Start point of unknown kind '{point.Kind}'.");
                continue;
            }
            // Kind and id must both match, and the kind is compared as the data file's text, not
            // as the parsed enum value.
            var site = plan.Missions.Find(s => s.Kind == point.Kind && s.Id == point.Id);
            var at = site == null ? null : map.Point(site.Start);
            if (at == null)
            {
                Log.Error($"No mission site for the start point {point.Kind} {point.Id}.");
                continue;
            }
            var obj = Point(scene, root, at, kind, point, data, talks);
            timers.Add(Timer(scene, countdowns, obj, kind, point));
        }
        return timers.ToArray();
    }

    private static GameObject Point(Scene scene, Transform root, Transform at, RepeatMissions kind, StartPointData point,
        MissionsFile data, DialoguesFile talks)
    {
        var obj = new GameObject(scene, CityIds.MissionStart(point.Kind, point.Id), root) { Layer = GameLayers.Triggers };
        // The lift is added along world up, whatever the point's rotation, and raises the trigger
        // and marker together.
        obj.Transform.SetPositionAndRotation(at.Position + new Vector3(0f, point.Lift, 0f), at.Rotation);
        // A size from the data wins if it has exactly three numbers. Null or any other length
        // falls back to the box for arriving by car or on foot.
        var size = point.Size is { Length: 3 } s ? new Vector3(s[0], s[1], s[2]) : point.InCar ? CarBox : FootBox;
        obj.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            // Half the height puts the bottom of the box at the object's origin: the 4 m high car
            // box is centred at 2 and spans 0 to 4.
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        });
        // Built once and used twice: as the dialogue's ending, and as the point's own end event
        // unless PointEvent supplies another. A PointEvent replaces just the latter.
        var end = point.Event.Build(kind, point.Id);
        obj.Add<Mission>(m =>
        {
            m.withStars = point.WithStars;
            m.inCar = point.InCar;
            m.inHeli = point.InHeli;
            m.outCar = point.OutCar;
            m.fastOut = point.FastOut;
            m.save = point.Save;
            m.textMes = data.WantedText;
            m.timeMes = data.WantedSeconds;
            m.endDial = point.PointEvent?.Build(kind, point.Id) ?? end;
            m.dialoge = point.Dialogue == null ? null : Dialogues.Build(talks, point.Dialogue, end);
        });
        // The shorter horizontal side is used so the round disc suits an oblong box: a 6 by 4 box
        // gives a width of 4 and a disc scale of 2.4.
        StartPointMarker.Build(obj.Transform, kind, MathF.Min(size.X, size.Z));
        return obj;
    }

    private static MissionTimer Timer(Scene scene, Canvas countdowns, GameObject point, RepeatMissions kind, StartPointData data)
    {
        var node = UIBuilder.Node(countdowns, $"Countdown {data.Kind} {data.Id}");
        node.SizeDelta = new Vector2(112f, 44f);
        var back = UIBuilder.Image(node, "Back", new Color(0.05f, 0.06f, 0.08f, 0.8f), Sprites.RoundedRect);
        back.RaycastTarget = false;
        back.RectTransform.Fill();
        var text = UIBuilder.Label(node, "", 30f, color: StartPointMarker.Of(kind), font: Font.Bold);
        node.GameObject.Add<WorldAnchor>(a =>
        {
            a.Target = point.Transform;
            a.Offset = new Vector3(0f, 3.4f, 0f);
        });
        // The countdown starts hidden, and the timer below receives it as its canvas.
        node.GameObject.SetActive(false);

        // The timer is not a child of the point, so switching the point off leaves the timer
        // active.
        var timer = new GameObject(scene, $"Timer {data.Kind} {data.Id}");
        return timer.Add<MissionTimer>(t =>
        {
            t.missionName = kind;
            t.mis_ID = data.Id;
            t.mission = point;
            t.canvas = node.GameObject;
            t.textTimer = text;
            t.timeToRepeat = data.TimeToRepeat;
        });
    }
}
