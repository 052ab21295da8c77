using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Vehicles;

public class BikeDialTests
{
    private static readonly Vector3 Away = new(-30f, 0f, 20f);

    /// <summary>A dial with its widgets, and the overlay's vehicle camera on a vehicle.</summary>
    private sealed class Dial : IDisposable
    {
        public Dial()
        {
            var canvas = UIBuilder.Canvas(H.Scene, "Canvas").RectTransform;
            Vehicle = new GameObject(H.Scene, "Bike").Add<AIVehicle>();
            var camera = new GameObject(H.Scene, "Camera").Add<VehicleCamera>(c =>
            {
                c.target = Vehicle.Transform;
                c.Enabled = false;
            });
            new GameObject(H.Scene, "Overlay").Add<AIContoller>(a => a.vehicleCamera = camera);
            UI = new GameObject(H.Scene, "Dial").Add<GameUI>(ui =>
            {
                ui.vehicleUI.speedText = UIBuilder.Text(canvas, "Speed", "-");
                ui.vehicleUI.gearText = UIBuilder.Text(canvas, "Gear", "-", color: Color.Blue);
                ui.vehicleUI.tachometerNeedle = UIBuilder.Image(canvas, "Needle", Color.White);
            });
        }

        public Harness H { get; } = new();
        public AIVehicle Vehicle { get; }
        public GameUI UI { get; }
        public Text Speed => UI.vehicleUI.speedText!;
        public Text Gear => UI.vehicleUI.gearText!;
        public float Needle => UI.vehicleUI.tachometerNeedle!.RectTransform.Rotation;

        public void Dispose() => H.Dispose();
    }

    public static readonly TheoryData<bool, bool, int, float, string, string> Gears = new()
    {
        // automatic, neutral, gear, speed → text, colour
        { true, false, 2, 0.5f, "N", "white" },
        { true, false, 2, 5f, "2", "green" },
        { true, false, 0, 5f, "R", "red" },
        { false, true, 3, 30f, "N", "white" },
        { false, false, 0, 0f, "R", "red" },
        { false, false, 0, 60.9f, "R", "red" },
        { false, false, 4, 0f, "4", "green" },
    };

    [Theory]
    [MemberData(nameof(Gears))]
    public void Gear_and_truncated_speed_read_out(bool automatic, bool neutral, int gear, float speed, string text, string colour)
    {
        using var d = new Dial();
        (d.Vehicle.automaticGear, d.Vehicle.neutralGear, d.Vehicle.currentGear, d.Vehicle.vehicleSpeed) = (automatic, neutral, gear, speed);
        d.UI.TakeTargetVehicle();
        d.H.Step();
        var colours = new Dictionary<string, Color> { ["white"] = Color.White, ["red"] = Color.Red, ["green"] = Color.Green };
        Assert.Equal((text, colours[colour]), (d.Gear.Content, d.Gear.Color));
        Assert.Equal(((int)speed).ToString(), d.Speed.Content);
        Assert.Equal(gear, d.UI.Gear);
    }

    [Theory]
    [InlineData(0f, -175f)]
    [InlineData(5300f, 90f)]
    [InlineData(9000f, 90f)]
    public void The_needle_follows_engine_speed_up_to_its_stop(float rpm, float angle)
    {
        using var d = new Dial();
        d.Vehicle.motorRPM = rpm;
        d.UI.TakeTargetVehicle();
        d.H.Step();
        Assert.Equal(angle, d.UI.NeedleAngle, 3);
        Assert.Equal(-angle, d.Needle, 3);
    }

    [Fact]
    public void Without_a_target_the_dial_shows_and_changes_nothing()
    {
        using var d = new Dial();
        d.Vehicle.vehicleSpeed = 40f;
        d.H.Step(3);
        d.UI.ShowVehicleUI();
        Assert.Equal(("-", "-", Color.Blue, 0f, -150f), (d.Speed.Content, d.Gear.Content, d.Gear.Color, d.Needle, d.UI.NeedleAngle));
    }

    [Fact]
    public void A_text_is_written_only_when_its_value_changes()
    {
        using var d = new Dial();
        d.Vehicle.vehicleSpeed = 12.3f;
        d.UI.TakeTargetVehicle();
        d.H.Step();
        var shown = d.Speed.Content;
        d.Vehicle.vehicleSpeed = 12.9f;
        d.H.Step();
        Assert.Same(shown, d.Speed.Content);
    }

    [Fact]
    public void The_dial_takes_its_motorbike_on_a_walk_up_and_follows_it_and_a_car_shows_the_hub_s_dial_instead()
    {
        using var f = new VehicleFixture();
        var bike = VehicleKinds.Bike(f.Harness.Scene, Away);
        f.StandBy(bike.leftHandleTrigger!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => f.Drive.BikeStep == PlayerBikeStatus.Sit, 240));
        AssertRides(f, bike);
        f.Drive.FastOut();
        f.Harness.Step(2);

        f.FastIntoOwnCar();
        f.Harness.Step(2);
        Assert.True(f.Hub.carDial!.ActiveInHierarchy);
        Assert.False(f.Hub.bikeDial!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_dial_takes_its_motorbike_on_a_fast_in()
    {
        using var f = new VehicleFixture();
        var bike = VehicleKinds.Bike(f.Harness.Scene, Away);
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, bike.GameObject);
        f.Harness.Step(2);
        AssertRides(f, bike);
    }

    /// <summary>Only the bike's dial shows, and it follows the bike as its model speeds up through the gears.</summary>
    private static void AssertRides(VehicleFixture f, BikeComponents bike)
    {
        var dial = f.Hub.bikeDial!;
        var v = bike.GetComponent<AIVehicle>()!;
        Assert.Same(v, dial.Target);
        Assert.True(dial.GameObject.ActiveInHierarchy);
        Assert.False(f.Hub.carDial!.ActiveInHierarchy);
        v.automaticGear = true;
        var speed = dial.vehicleUI.speedText!;
        var gear = dial.vehicleUI.gearText!;
        var seen = new List<(string, string)>();
        for (var frame = 0; frame < 120; frame++)
        {
            v.vehicleSpeed = frame * 0.5f;
            v.currentGear = 1 + frame / 40;
            v.motorRPM = 800f + frame * 40f;
            f.Harness.Step();
            if (seen.Count == 0 || seen[^1].Item2 != gear.Content) seen.Add((speed.Content, gear.Content));
        }
        Assert.Equal([("0", "N"), ("1", "1"), ("20", "2"), ("40", "3")], seen);
        Assert.Equal("59", speed.Content);
        Assert.Equal(TachometerReadout.NeedleAngle(v.motorRPM), dial.NeedleAngle, 3);
    }
}
