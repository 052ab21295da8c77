using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.City;

namespace App;

/// <summary>
/// The smoke run's race segment: the hero drives his car into the race's start point and talks; seated in the race
/// car he drives through the first gate under the arrow; the clock is run out for the repeat panel; the repeat is
/// taken through its gates to the reward and the point's cool-down; the arrow and the ribbon to a far point, on foot
/// and driving; a ring of the helicopter flight.
/// </summary>
public sealed partial class SmokeRun
{
    private const string RacePoint = "mission.CarPoints.0";

    internal IEnumerable<int> CarRace()
    {
        var hub = GameManager.instance;
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (hub == null || missions == null || player == null || missions.missions_CarPoints.Count == 0)
        {
            Log.Error("Smoke run: no race to start.");
            yield break;
        }
        var race = missions.missions_CarPoints[0];
        foreach (var w in IntoRacePoint(hub)) yield return w;
        foreach (var w in TalkThrough()) yield return w;
        foreach (var w in Until(() => race.carpoints_points[0] is { ActiveSelf: true } && player.MessageText == RepeatMissionManager.RaceFirstText, 20f))
            yield return w;
        var car = Torvik_CarControllerV3.ActivePlayerVehicle;
        if (car == null || race.carpoints_points[0] is not { ActiveSelf: true })
        {
            Log.Error("Smoke run: the race did not start from its point.");
            yield break;
        }
        yield return 20;
        Shoot("race-start");
        yield return ShotFrames;

        foreach (var w in DriveThroughGate(race, car, 0)) yield return w;
        foreach (var w in Until(() => player.MessageText == RepeatMissionManager.NextPointText, 5f)) yield return w;
        Shoot("race-next-point");
        yield return ShotFrames;

        // The clock runs out: the death flow's repeat panel.
        missions.timer = 2f;
        foreach (var w in UntilReal(() => player.repeatPanel is not { ActiveSelf: false }, 30f, CloseAd)) yield return w;
        if (player.repeatPanel is not { ActiveSelf: true })
        {
            Log.Error("Smoke run: the race's clock ran out without the repeat panel.");
            yield break;
        }
        yield return 30;
        Shoot("race-repeat-panel");
        yield return ShotFrames;
        if (player.repeatPanel.Transform.FindDeep("Repeat")?.GameObject.GetComponent<Engine.UI.RectTransform>() is { } repeat)
            _keys.Click(repeat.ScreenRect.Center);

        foreach (var w in RepeatToTheReward(race, player, missions)) yield return w;
        foreach (var w in Approach(RacePoint, "race-cooldown")) yield return w;
        foreach (var w in RibbonToFarPoint(hub)) yield return w;
        foreach (var w in FlightRing(missions, player)) yield return w;
    }

    /// <summary>The hero's own car put on the road short of the race's point; he drives in and stops.</summary>
    private IEnumerable<int> IntoRacePoint(GameManager hub)
    {
        var point = Array.Find(hub.missions, t => t.missionName == RepeatMissions.CarPoints)?.mission;
        SmokeDrive.SeatHero(_runtime);
        yield return 30;
        var car = Torvik_CarControllerV3.ActivePlayerVehicle;
        var body = car?.GetComponent<RigidBody>();
        if (point == null || body == null)
        {
            Log.Error("Smoke run: no car to drive into the race's point.");
            yield break;
        }
        body.Teleport(point.Transform.Position - point.Transform.Forward * 14f + new Vector3(0f, 0.3f, 0f), point.Transform.Rotation);
        body.Velocity = Vector3.Zero;
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Press(Key.W);
        foreach (var w in GameSeconds(1.2f)) yield return w;
        _keys.Release(Key.W);
        _keys.Press(Key.Space);
        foreach (var w in Until(() => DialogeSystem.inst is not { Showing: false }, 20f)) yield return w;
        _keys.Release(Key.Space);
        if (DialogeSystem.inst is not { Showing: true })
            Log.Error($"Smoke run: stopping in the race's point opened no talk (car at {body.Position}, point at {point.Transform.Position}, " +
                $"mission on {RepeatMissionManager.inst?.missionOn}, stars {PoliceManager.inst?.stars}, message {PlayerManager.inst?.MessageShowing}).");
    }

    private IEnumerable<int> TalkThrough()
    {
        var talk = DialogeSystem.inst;
        for (var taps = 0; taps < 12 && talk is { Showing: true }; taps++)
        {
            foreach (var w in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return w;
            yield return 6;
            _keys.Tap(Key.Space);
            yield return 10;
        }
    }

    /// <summary>Full throttle at gate <paramref name="index"/>, steering at it, until it counts.</summary>
    private IEnumerable<int> DriveThroughGate(Ostrel.Missions.CarPoints race, Torvik_CarControllerV3 car, int index)
    {
        var gate = race.carpoints_points[index]!.Transform;
        _keys.Press(Key.W);
        var shot = false;
        var start = _runtime.Clock.SinceSceneLoad;
        while (!race.mis_carpoints_points[index] && _runtime.Clock.SinceSceneLoad - start < 25f)
        {
            // A short tap of the steering now and then when the car points clearly off the gate.
            var to = Vector3.Normalize(gate.Position - car.Transform.Position);
            var forward = car.Transform.Forward;
            var turn = forward.Z * to.X - forward.X * to.Z;
            var tap = _runtime.Clock.FrameCount % 8 == 0;
            Hold(Key.D, tap && turn > 0.05f);
            Hold(Key.A, tap && turn < -0.05f);
            if (!shot && _runtime.Clock.SinceSceneLoad - start > 2f)
            {
                shot = true;
                Shoot("race-checkpoint-ahead");
            }
            yield return 1;
        }
        _keys.Release(Key.W);
        _keys.Release(Key.A);
        _keys.Release(Key.D);
        if (!race.mis_carpoints_points[index]) Log.Error($"Smoke run: the race car did not pass gate {index}.");
    }

    private void Hold(Key key, bool down)
    {
        if (down) _keys.Press(key);
        else _keys.Release(key);
    }

    /// <summary>The repeat taken gate by gate, each passed as it shows, then the reward banners and the city back.</summary>
    private IEnumerable<int> RepeatToTheReward(Ostrel.Missions.CarPoints race, PlayerManager player, RepeatMissionManager missions)
    {
        foreach (var w in UntilReal(() => race.carpoints_points[0] is not { ActiveSelf: false }, 30f, CloseAd)) yield return w;
        // The repeat opens on its own message, not on the clock the failed run left.
        foreach (var w in UntilReal(() => player.MessageText == RepeatMissionManager.RaceFirstText, 5f)) yield return w;
        yield return 20;
        Shoot("race-repeat-start");
        yield return ShotFrames;
        for (var g = 0; g < race.carpoints_points.Length; g++)
        {
            var gate = race.carpoints_points[g]!;
            foreach (var w in Until(() => gate.ActiveSelf, 15f)) yield return w;
            if (Torvik_CarControllerV3.ActivePlayerVehicle?.GetComponent<RigidBody>() is { } body)
            {
                body.Teleport(gate.Transform.Position + new Vector3(0f, 0.4f, 0f), gate.Transform.Rotation);
                body.Velocity = Vector3.Zero;
            }
            foreach (var w in Until(() => race.mis_carpoints_points[g], 2f)) yield return w;
            if (!race.mis_carpoints_points[g]) Log.Error($"Smoke run: gate {g} of the repeat did not count.");
        }
        Log.Info("smoke: every gate of the repeat passed");
        var declined = false;
        // The success pauses the game: the banner and the offer come in real time.
        foreach (var w in UntilReal(() => player.rewardText is not { ActiveSelf: false }, 30f, () =>
                 {
                     // The pause menu's offer has a button of the same name.
                     if (declined || player.panelAD is not { ActiveSelf: true } ||
                         player.panelAD.Transform.FindDeep("No thanks")?.GameObject.GetComponent<Engine.UI.RectTransform>() is not { } no) return;
                     Log.Info("smoke: no thanks to the video offer");
                     _keys.Click(no.ScreenRect.Center);
                     declined = true;
                 }))
            yield return w;
        Shoot("race-success");
        yield return ShotFrames;
        foreach (var w in UntilReal(() => !missions.missionOn && Time.Scale != 0f && player.BlackAlpha == 0f, 30f)) yield return w;
        if (missions.missionOn) Log.Error("Smoke run: the race did not end in success.");
    }

    /// <summary>The arrow and the ribbon led to the theft garage across the city, seen on foot and from the car.</summary>
    private IEnumerable<int> RibbonToFarPoint(GameManager hub)
    {
        var line = RepeatMissionManager.inst?.carLine;
        var map = World.FindObjectOfType<RepeatMissionManager>()?.Scene.Service<CityMap>();
        var door = map?.Point("garage.theft.door");
        var roads = door == null ? null : Engine.Navigation.NavMesh.For(door.GameObject.Scene);
        if (line?.point == null || door == null || roads == null || hub.player == null ||
            !roads.SamplePosition(door.Position, 40f, NavAreas.RoadMask, out var road))
        {
            Log.Error("Smoke run: no ribbon to lead across the city.");
            yield break;
        }
        // The ribbon plans over the roads only: its end is the road in front of the garage.
        var far = new GameObject(door.GameObject.Scene, "smoke ribbon goal").Transform;
        far.Position = road.Position;
        line.target = far;
        line.point.car = hub.player;
        NavigationArrow.inst?.RotateOnOff(far, true);
        foreach (var w in GameSeconds(1f)) yield return w;
        Shoot("guidance-on-foot");
        yield return ShotFrames;
        SmokeDrive.SeatHero(_runtime);
        foreach (var w in GameSeconds(1.5f)) yield return w;
        Shoot("guidance-ribbon-driving");
        yield return ShotFrames;
        if (line.point.setDest) Log.Error("Smoke run: no road path to the far point.");
        line.Clear();
        NavigationArrow.inst?.RotateOnOff(null, false);
        far.GameObject.Destroy();
        if (Torvik_CarControllerV3.ActivePlayerVehicle != null) foreach (var w in GetOut(hub)) yield return w;
    }

    /// <summary>The helicopter flight started, its first ring seen from the helicopter, then refused.</summary>
    private IEnumerable<int> FlightRing(RepeatMissionManager missions, PlayerManager player)
    {
        if (missions.missions_HeliPoints.Count == 0) yield break;
        var flight = missions.missions_HeliPoints[0];
        missions.StartMission(RepeatMissions.HeliPoints, 0);
        foreach (var w in Until(() => flight.helic_points[0] is not { ActiveSelf: false }, 20f)) yield return w;
        var ring = flight.helic_points[0];
        var heli = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<HelicopterController>() != null);
        if (ring is not { ActiveSelf: true } || heli?.GetComponent<RigidBody>() is not { } body)
        {
            Log.Error("Smoke run: the helicopter flight showed no ring.");
            yield break;
        }
        // Forty metres short of the ring at its height, facing it: the way to a ring is clear air, while a little
        // below it a roof can stand, and a helicopter set down into one is wrecked.
        var at = ring.Transform.Position + new Vector3(-40f, 0f, -12f);
        body.Teleport(at, MathX.LookRotation(new Vector3(ring.Transform.Position.X - at.X, 0f, ring.Transform.Position.Z - at.Z)));
        body.Velocity = Vector3.Zero;
        foreach (var w in GameSeconds(1.2f)) yield return w;
        Shoot("flight-ring");
        yield return ShotFrames;
        player.RefuseMission();
        foreach (var w in UntilReal(() => !missions.missionOn && Time.Scale != 0f && player.BlackAlpha == 0f, 30f, CloseAd)) yield return w;
        if (missions.missionOn) Log.Error("Smoke run: the refused flight still runs.");
        yield return 30;
    }

    private void CloseAd()
    {
        if (AdVideo.Current is { } ad) _keys.Click(ad.CloseButton!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
    }
}
