/*
 * Plays the car race in a CityRace, once through to its pay and once into a time-out with a
 * repeat, and checks what may pass a gate or a ring. MoveInto puts a body into a gate, which sets
 * that gate's flag in the race record; the running mission reads the flag, hides the gate, shows
 * the next one and extends the clock. The tests set the manager's timer directly to reach a moment
 * quickly. Some results come from statics such as GameManager.driving and Time.Scale instead of
 * the fixture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Missions;

public class RaceTests
{
    [Fact]
    public void The_car_race_seats_the_hero_shows_one_gate_at_a_time_adds_ten_seconds_per_gate_and_pays_at_the_end()
    {
        using var c = new CityRace();
        // Made before the race starts, because the achievement won at its end is read back from
        // it.
        var social = new Services.SocialRig(c.H);
        var m = c.Missions;
        var gates = c.Race.carpoints_points;
        Assert.Equal(12, gates.Length);
        Assert.All(gates, g => Assert.False(g!.ActiveSelf));
        // The next gate stands 120 m off, beyond the lower quality levels' far-detail range.
        Assert.All(gates, g => Assert.All(g!.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: true), r => Assert.True(r.DrawnFar)));

        m.StartMission(RepeatMissions.CarPoints, 0);
        Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.RaceFirstText, 5f));
        var car = c.MissionVehicle!;
        Assert.StartsWith(RaceCarTemplate.Name, car.Name);
        Assert.True(GameManager.driving);
        Assert.Equal(VehicleStatus.Player, car.GetComponent<AIVehicle>()!.vehicleStatus);
        Assert.True(c.Player.player.Transform.IsChildOf(car.Transform));
        Assert.InRange(m.timer, 29.9f, 30f);
        Assert.True(gates[0]!.ActiveSelf);
        Assert.All(gates[1..], g => Assert.False(g!.ActiveSelf));
        Assert.Contains(gates[0]!.Transform, Minimap.inst!.objs);
        Assert.True(NavigationArrow.inst!.rotate);
        Assert.Same(gates[0]!.Transform, NavigationArrow.inst.target);

        // Four seconds off the opening 30 leave about 26, and the first gate lifts that to about
        // 36. The check allows 0.2 s less than ten, the longest the wait for the gate to vanish
        // may take.
        c.H.StepSeconds(4f);
        var left = m.timer;
        Assert.InRange(left, 25.9f, 26.1f);
        c.MoveInto(car, gates[0]!);
        Assert.True(c.StepSeconds(() => !gates[0]!.ActiveSelf, 0.2f));
        Assert.InRange(m.timer, left + 9.8f, left + 10f);
        Assert.DoesNotContain(gates[0]!.Transform, Minimap.inst.objs);
        Assert.True(gates[1]!.ActiveSelf);
        Assert.Same(gates[1]!.Transform, NavigationArrow.inst.target);

        // Passed at once, during the wait after it appeared: it counts when the wait ends.
        c.MoveInto(car, gates[1]!);
        // Passing sets the flag at once, while the gate itself stays up until its wait is over, as
        // the checks below show.
        Assert.True(c.Race.mis_carpoints_points[1]);
        // The message on screen slides away first.
        Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.NextPointText, 0.6f));
        c.H.StepSeconds(1.5f);
        Assert.True(gates[1]!.ActiveSelf);
        Assert.True(c.StepSeconds(() => !gates[1]!.ActiveSelf, 0.6f));

        Assert.True(c.StepSeconds(() => c.Banner.EndsWith("...", StringComparison.Ordinal), 3f));
        // The banner rounds up: 12.3 less one frame still shows 13, so it reads "1..." until the
        // time is really gone.
        m.timer = 12.3f;
        c.H.Step();
        Assert.Equal("13...", c.Banner);

        // Gates 2 to 11 are left. The 2.5 s let each gate's opening wait and message pass, and
        // setting the clock back to 30 keeps the long run from timing out.
        for (var i = 2; i < gates.Length; i++)
        {
            Assert.True(c.StepSeconds(() => gates[i]!.ActiveSelf, 3f), $"gate {i}");
            c.H.StepSeconds(2.5f);
            if (i == gates.Length - 1) Assert.Equal(RepeatMissionManager.LastPointText, c.Player.MessageText);
            m.timer = 30f;
            c.MoveInto(car, gates[i]!);
        }
        Assert.True(c.StepSeconds(() => !NavigationArrow.inst.rotate, 1f));
        Assert.True(c.StepSeconds(() => c.Player.massiveText!.ActiveSelf, 2f));
        // Another second with the race won shows that the clock no longer kills.
        c.H.StepSeconds(1f);
        Assert.False(c.Player.Dying);

        Assert.True(c.StepSeconds(() => !m.missionOn, 12f));
        // The hero must be paid, out of the car and without a parent before the mission counts as
        // properly ended.
        Assert.True(c.H.Runtime.Prefs.GetInt(SaveKeys.Money) >= 900);
        Assert.False(GameManager.driving);
        Assert.Null(c.Player.player.Transform.Parent);
        Assert.All(gates, g => Assert.False(g!.ActiveSelf));
        var timer = Array.Find(GameManager.instance!.missions, t => t.missionName == RepeatMissions.CarPoints)!;
        Assert.InRange(timer.TimeLeft, 100f, 120f);
        Assert.Equal(100.0, social.Service.AchievementState(SocialInstance.achievement_best_driver)?.progress);
        Assert.Empty(c.H.Errors);
    }

    [Fact]
    public void The_clock_running_out_fails_the_race_and_its_repeat_starts_at_once_in_traffic_with_every_gate_unpassed()
    {
        using var c = new CityRace();
        var m = c.Missions;
        // A function, not a stored array, since a new start may put another array in the record.
        var flags = () => c.Race.mis_carpoints_points;
        m.StartMission(RepeatMissions.CarPoints, 0);
        Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.RaceFirstText, 5f));
        c.H.StepSeconds(2.6f);
        // One gate is passed before the time-out so that the repeat has a set flag to clear.
        c.MoveInto(c.MissionVehicle!, c.Race.carpoints_points[0]!);
        Assert.True(flags()[0]);
        c.H.StepSeconds(2.6f);

        // From 0.2 s one frame still shows "1..." with the hero alive; his death must follow
        // within 0.3 s.
        m.timer = 0.2f;
        c.H.Step();
        Assert.Equal("1...", c.Banner);
        Assert.False(c.Player.Dying);
        Assert.True(c.StepSeconds(() => c.Player.Dying, 0.3f));
        Assert.True(c.StepSeconds(() => c.Player.repeatPanel!.ActiveSelf, 4f));
        Assert.False(NavigationArrow.inst!.rotate);
        Assert.All(c.Race.carpoints_points, g => Assert.False(g!.ActiveSelf));
        // The stopped clock's banner went with the race.
        Assert.False(c.Player.message!.ActiveSelf);

        c.Player.RepeatMis();
        // missionStop stays set until the repeat takes over, so its fall marks the moment from
        // which the car's 0.05 s are measured.
        Assert.True(c.StepSeconds(() => !m.missionStop, 3f));
        // No opening: the car is there within the frame, while a first run fades for a second first.
        Assert.True(c.StepSeconds(() => c.MissionVehicle != null, 0.05f));
        Assert.All(flags(), f => Assert.False(f));
        Assert.True(m.second);
        Assert.True(GameManager.instance!.GetComponent<CreateAI>()!.createVehicles);
        Assert.True(c.StepSeconds(() => c.Race.carpoints_points[0]!.ActiveSelf, 3f));
        Assert.InRange(m.timer, 29.9f, 30f);
        Assert.True(c.StepSeconds(() => c.Player.MessageText == RepeatMissionManager.RaceFirstText, 0.6f));
        Assert.Equal(RepeatMissionManager.RaceFirstText, c.Banner);
        Assert.Empty(c.H.Errors);
    }

    [Fact]
    public void Only_a_car_the_hero_drives_passes_a_gate_any_vehicle_passes_a_ring_and_a_one_gate_race_opens_with_time_is_limited()
    {
        using var c = new CityRace();
        var gate = c.Race.carpoints_points[0]!;
        var ring = c.Flight.helic_points[0]!;
        // No mission runs in this first half. The flags are reset and the objects shown by hand,
        // so the checks concern the triggers alone.
        c.Race.ResetForStart();
        c.Flight.ResetForStart();
        gate.SetActive(true);
        ring.SetActive(true);
        var hero = c.Player.player.GameObject;
        var traffic = c.H.Scene.Runtime.Templates.Instantiate(TrafficCars.Models[0].Name, new Vector3(0f, 0.5f, 0f), Quaternion.Identity)!;
        // The same vehicle is used twice and just its status changes, from AI here to Player
        // below, which pins the gate's refusal on the status and not on the model.
        traffic.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.AI;

        // Neither the hero on foot nor a car driven by the AI sets the gate's flag. The ring also
        // ignores the hero on foot but accepts the AI's car.
        c.MoveInto(hero, gate, lift: 0.1f);
        c.MoveInto(traffic, gate);
        Assert.False(c.Race.mis_carpoints_points[0]);
        c.MoveInto(hero, ring, lift: 0f);
        Assert.False(c.Flight.mis_helic_points[0]);
        c.MoveInto(traffic, ring, lift: 0f);
        Assert.True(c.Flight.mis_helic_points[0]);
        traffic.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.Player;
        // Moves the car clear of both first, so that the next move is a fresh entry into the gate
        // under its new status.
        c.MoveInto(traffic, new GameObject(c.H.Scene, "aside") { Transform = { Position = new Vector3(0f, 0f, 0f) } });
        c.MoveInto(traffic, gate);
        Assert.True(c.Race.mis_carpoints_points[0]);
        gate.SetActive(false);
        ring.SetActive(false);

        // With a single gate the first is also the last, and the opening text must win over the
        // last-point text. The flag set above must be gone again, in an array cut to one entry.
        c.Race.carpoints_points = [gate];
        c.Missions.StartMission(RepeatMissions.CarPoints, 0);
        Assert.True(c.StepSeconds(() => gate.ActiveSelf, 5f));
        Assert.Equal(RepeatMissionManager.RaceFirstText, c.Player.MessageText);
        Assert.Single(c.Race.mis_carpoints_points);
        Assert.False(c.Race.mis_carpoints_points[0]);
        Assert.Empty(c.H.Errors);
    }

    [Fact]
    public void The_video_offer_after_a_won_race_takes_its_click_while_the_hero_still_sits_in_the_car()
    {
        using var c = new CityRace();
        var keys = Engine.Input.InputDriver.Attach(c.H.Runtime);
        c.Missions.StartMission(RepeatMissions.CarPoints, 0);
        Assert.True(c.StepSeconds(() => GameManager.driving && c.Race.carpoints_points[0]!.ActiveSelf, 5f));
        var offer = c.Player.panelAD!;
        // The offer is opened by hand with time at zero, as a paused game would show it. Two
        // frames pass before the button's place on screen is read and two after the click, so the
        // panel has to work while time stands still.
        offer.SetActive(true);
        Time.Scale = 0f;
        c.H.Step(2);

        var no = offer.Transform.FindDeep("No thanks")!.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        keys.Click(no.ScreenRect.Center);
        c.H.Step(2);

        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }
}
