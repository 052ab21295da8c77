/*
 * Checks that the mission data fits together. The first test loads the real city scene and
 * compares the plan's sites, the record lists, the timers and the start points with one another.
 * The second needs no scene: it reads the mission and dialogue files and builds every event and
 * talk that a point names.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Missions;
using Ostrel.Events;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>The mission records, start points and talks of the city as built from the plan and the data files.</summary>
public sealed class MissionDataTests
{
    [Fact]
    public void The_city_has_one_armed_start_point_per_mission_site_whose_event_names_an_existing_record()
    {
        using var harness = new Harness();
        harness.Runtime.Scenes.Register(2, "City", CityScene.Build);
        harness.Runtime.Scenes.LoadNow(2);
        // The managers are read only after the scene has loaded and run one step without errors.
        harness.Step();
        Assert.Empty(harness.Errors);
        var m = RepeatMissionManager.inst!;
        var map = harness.Scene.Service<CityMap>();
        var plan = map.Layout!.Plan;

        // The order matters: the list for a mission kind is found below at the enum's value minus
        // one, so a list out of place would be searched for the wrong kind.
        IReadOnlyList<MissionRecord>[] lists =
        [
            m.missions_CarPoints, m.missions_CarTheft, m.missions_CarTheft_Way, m.missions_Range, m.missions_Bands,
            m.missions_RPG, m.missions_Sniper, m.missions_HeliPoints, m.missions_Trailer, m.missions_Carmageddon,
            m.missions_BattleHelic, m.missions_Tanks, m.missions_Club,
        ];
        // Counts records over all the lists. The range's single site is replaced by its rooms in
        // the sum: 20 sites and 3 rooms would give 20 - 1 + 3 = 22 records.
        var total = 0;
        foreach (var list in lists)
        {
            Assert.NotEmpty(list);
            // A record's ID must equal its index in its list.
            for (var i = 0; i < list.Count; i++) Assert.Equal(i, list[i].ID);
            total += list.Count;
        }
        // The range's one site holds a record per room.
        Assert.Equal(plan.Missions.Count - 1 + m.missions_Range.Count, total);
        Assert.All(m.missions_CarPoints, r => Assert.NotEmpty(r.carpoints_points));
        var templates = harness.Runtime.Templates;
        // Helicopter and prop are held as template names, so a misspelt name would show up here
        // and not when the mission is played.
        Assert.All(m.missions_BattleHelic, r =>
            Assert.True(r.points.Count >= 5 && r.player_pos != null && templates.Contains(r.helic) && templates.Contains(r.props)));
        Assert.All(m.missions_Tanks, r =>
        {
            Assert.True(templates.Contains(r.tank));
            Assert.Equal(3, r.tanks_pos.Count);
            Assert.All(r.tanks_pos, l =>
            {
                Assert.NotNull(l.plTank);
                Assert.Equal(3, l.enemyTanks.Count);
                Assert.All(l.enemyTanks, e => Assert.True(e.enemy_pos != null && e.vision > 0f));
            });
        });

        var timers = GameManager.instance!.missions;
        Assert.Equal(plan.Missions.Count, timers.Length);
        var kinds = new HashSet<RepeatMissions>();
        foreach (var timer in timers)
        {
            kinds.Add(timer.missionName);
            var point = timer.mission!;
            var mission = point.GetComponent<Mission>()!;
            Assert.Equal(GameLayers.Triggers, point.Layer);
            Assert.True(point.ActiveInHierarchy);
            Assert.Contains(point.Transform, Minimap.inst!.objs);
            // The event may sit on the start point itself or at the end of its talk, so both are
            // looked at; either may be null.
            var events = new List<EventSystem?> { mission.endDial, mission.dialoge?.endDial };
            foreach (var e in events)
            {
                // Other events name no record here and are passed over. One that does must agree
                // with its timer on kind and ID, and the record must exist.
                if (e is not EndDialoge_2 start) continue;
                Assert.Equal((timer.missionName, timer.mis_ID), (start.mis, start.ID));
                var list = lists[(int)start.mis - 1];
                Assert.Contains(list, r => r.ID == start.ID);
            }
            Assert.True(mission.dialoge != null || mission.endDial != null);
            // Sites hold their kind as text, so the enum is compared by name. Only X and Z are
            // checked against the plan; the height may differ.
            var site = plan.Missions.Find(s => s.Kind == timer.missionName.ToString() && s.Id == timer.mis_ID)!;
            var at = map.Point(site.Start)!.Position;
            Assert.Equal(at.X, point.Transform.Position.X, 0.01f);
            Assert.Equal(at.Z, point.Transform.Position.Z, 0.01f);
            // A refusal sets the hero and a fresh car down at the end points: inside the volume, the point fires at once again.
            var record = lists[(int)timer.missionName - 1].First(r => r.ID == timer.mis_ID);
            foreach (var end in new[] { record.PlayerEnd, record.CarEnd })
                if (end != null) Assert.False(Inside(point.GetComponent<BoxCollider>()!, end.Position), $"{timer.missionName} ends in its start point");
        }
        // Thirteen kinds, one for each list above, so no kind goes without a start point.
        Assert.Equal(13, kinds.Count);
        Assert.Contains(timers, t => t.missionName == RepeatMissions.CarPoints && t.mission!.GetComponent<Mission>()!.inCar);
        Assert.Contains(timers, t => t.mission!.GetComponent<Mission>()!.inHeli && t.mission.Transform.Position.Y > 10f);
        Assert.Contains(timers, t => t.mission!.GetComponent<Mission>()!.withStars);
    }

    /// <summary>
    /// Tells whether a point lies within the box, seen from above and widened by 1.5 on each side.
    /// Height is ignored. With a box 4 wide, a local X of 3.4 still counts as inside, since 2 + 1.5
    /// = 3.5.
    /// </summary>
    private static bool Inside(BoxCollider box, Vector3 at)
    {
        const float Reach = 1.5f;
        var local = box.Transform.InverseTransformPoint(at);
        return MathF.Abs(local.X) < box.Size.X * 0.5f + Reach && MathF.Abs(local.Z) < box.Size.Z * 0.5f + Reach;
    }

    [Fact]
    public void Every_talk_a_point_names_exists_with_speakers_and_portraits()
    {
        var data = MissionsFile.Load()!;
        var talks = DialoguesFile.Load()!;
        Assert.NotEmpty(data.WantedText);
        foreach (var point in data.Points)
        {
            Assert.True(Enum.TryParse<RepeatMissions>(point.Kind, out var kind));
            Assert.NotNull(point.Event.Build(kind, point.Id));
            // A point may start its mission without a talk; its event has been checked already.
            if (point.Dialogue == null) continue;
            var dial = Dialogues.Build(talks, point.Dialogue, null);
            Assert.NotNull(dial);
            // idSprite is an index into the portraits, so with two of them only 0 and 1 pass, and
            // a talk with pages but no portraits fails.
            Assert.All(dial.pages, p => Assert.InRange(p.idSprite, 0, dial.portraits.Count - 1));
            Assert.All(dial.pages, p => Assert.NotEmpty(p.nameNPS));
        }
        // These last checks make sure that the data uses the rarer features at all: the range,
        // both forms of warning, and a talk that opens with a ring.
        Assert.Contains(data.Points, p => p.Event.Type == nameof(ShootRange) || p.PointEvent?.Type == nameof(ShootRange));
        Assert.Contains(data.Points, p => p.PointEvent?.Type == nameof(WarningMis));
        Assert.Contains(data.Points, p => p.Event.Warning);
        Assert.Contains(talks.Dialogues, d => d.Pages[0].Ring);
    }
}
