/*
 * Checks what the mission flows restore in the city, using a nested City that extends FlowFixture
 * with a mission start point, a cash machine and map icons. Tests that need a mission call
 * MissionUnderWay first, which strips the start points, icons and tank, so that whatever is
 * present afterwards was put back by the flow. Refusal and success are then stepped until their
 * effects show, and the settings test compares recorded analytics events.
 */
using Engine.Core;
using Game.Tests.Damage;
using Ostrel;

namespace Game.Tests.Flows;

/// <summary>What the start, refusal and success flows leave behind: start points, cash machines, the tank, the flags.</summary>
public class FlowEffectTests
{
    private sealed class City : IDisposable
    {
        public City()
        {
            // FlowFixture runs this callback before it starts the hub, so start-up already finds
            // the start point and the cash machine. Flow is not assigned until the constructor
            // returns, which is why the callback works through f.
            Flow = new FlowFixture(money: 100, adFill: false, setup: f =>
            {
                var scene = f.Harness.Scene;
                f.Hub.Map.atmIcon = "map icon";
                f.Hub.Map.repMisPref = "map icon";
                StartPoint = new GameObject(scene, "start point");
                f.Hub.Hub.missions = [new GameObject(scene, "timer").Add<MissionTimer>(t =>
                {
                    t.missionName = RepeatMissions.KillingBandits;
                    t.mission = StartPoint;
                })];
                Atm = new GameObject(scene, "atm").Add<ATM>();
                f.Hero.GameObject.Add<DriveVehicle>();
            });
        }

        public FlowFixture Flow { get; }
        public GameObject StartPoint { get; private set; } = null!;
        public ATM Atm { get; private set; } = null!;

        /// <summary>
        /// IconOf gives null for a transform that has no icon on the map.
        /// </summary>
        public bool AtmOnMap => Flow.Hub.Map.IconOf(Atm.Transform) != null;

        /// <summary>A mission under way: start points hidden, the map cleared, the tank taken away.</summary>
        public void MissionUnderWay()
        {
            // The mission starts first and the city is stripped afterwards, so nothing done by the
            // start can bring the icons or the tank back.
            Flow.StartMission(backupMoney: 100);
            Flow.Hub.Hub.OffMissions();
            Flow.Hub.Map.RemoveAll();
            foreach (var o in Flow.Harness.Scene.Roots)
                if (o.Name == FlowFixture.TankTemplate) o.Destroy();
            Flow.Harness.Step();
        }

        public void Dispose() => Flow.Dispose();
    }

    [Fact]
    public void Start_up_shows_the_start_points_and_the_cash_machines_and_every_load_clears_a_running_mission()
    {
        using var c = new City();
        Assert.True(c.StartPoint.ActiveSelf);
        Assert.NotNull(c.Flow.Hub.Map.IconOf(c.StartPoint.Transform));
        Assert.True(c.AtmOnMap);
        Assert.Equal(1, c.Flow.Count(FlowFixture.TankTemplate));

        // The flag is set by hand with no mission started, so it is Init that has to clear it.
        c.Flow.Missions.missionOn = true;
        c.Flow.Player.Init(false, true);
        Assert.False(c.Flow.Missions.missionOn);
    }

    [Fact]
    public void Refusing_brings_back_the_start_points_the_cash_machines_and_the_tank()
    {
        using var c = new City();
        c.MissionUnderWay();
        // Confirms that the city really is stripped; otherwise the checks after the refusal would
        // pass without anything being restored.
        Assert.False(c.StartPoint.ActiveSelf);
        Assert.Equal(0, c.Flow.Count(FlowFixture.TankTemplate));

        c.Flow.Player.RefuseMission();
        // The start point must be active while the screen is fully black, so the city is restored
        // out of the player's sight.
        Assert.True(c.Flow.Step(() => c.Flow.Player.BlackAlpha >= 1f && c.StartPoint.ActiveSelf, 3f));
        c.Flow.Harness.Step();
        Assert.True(c.AtmOnMap);
        Assert.Equal(1, c.Flow.Count(FlowFixture.TankTemplate));
        Assert.False(c.Flow.Missions.missionOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Success_rearms_the_city_and_takes_the_hero_out_of_his_car_only_when_asked(bool outCar)
    {
        using var c = new City();
        c.MissionUnderWay();
        var car = new GameObject(c.Flow.Harness.Scene, "mission car body");
        // The hero counts as driving through two separate things, his parent transform and
        // curState; both are checked at the end.
        c.Flow.Hero.Transform.SetParent(car.Transform);
        c.Flow.Hero.curState = CharState.car;

        c.Flow.Player.MissionSuccess(200, RepeatMissions.KillingBandits, 2, null, c.Flow.MissionCar, outCar);
        // The starting 100 plus the reward of 200 gives 300; its arrival in the store marks the
        // point where the effects can be read.
        Assert.True(c.Flow.Step(() => c.Flow.Prefs.GetInt("money") == 300, 8f));
        Assert.True(c.StartPoint.ActiveSelf);
        Assert.True(c.AtmOnMap);
        Assert.Equal(1, c.Flow.Count(FlowFixture.TankTemplate));
        // With outCar true the hero is detached and back to normal; with false he stays a child of
        // the car in the car state.
        Assert.Equal(!outCar, c.Flow.Hero.Transform.IsChildOf(car.Transform));
        Assert.Equal(outCar ? CharState.normal : CharState.car, c.Flow.Hero.curState);
    }

    [Fact]
    public void Opening_the_settings_in_the_city_is_reported()
    {
        using var analytics = new RecordingAnalytics();
        using var c = new City();
        c.Flow.Hub.Settings.OpenSettings();
        // The recorder was in place before the city started, so this also shows that start-up
        // sends no event.
        Assert.Equal([AnalyticsEvent.SETTINGS_BTN], analytics.Events);
    }
}
