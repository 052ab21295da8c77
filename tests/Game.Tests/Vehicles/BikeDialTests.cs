/*
 * Tests the vehicle dial first on its own and then on a motorbike being ridden. The Dial rig
 * supplies the widgets, a vehicle and an overlay whose camera points at that vehicle. Tests set
 * the vehicle's fields, call TakeTargetVehicle so that the dial picks it up, and step a frame
 * before reading the widgets. The riding tests use the full vehicle fixture, board a parked bike
 * on foot or by the fast route, and share AssertRides to compare dial and bike frame by frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Input;
using Engine.UI;
using Ostrel;
using Ostrel.Content.Vehicles;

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
            // TakeTargetVehicle has no argument: the dial reaches the vehicle through the
            // overlay's vehicleCamera and that camera's target. The camera is disabled because it
            // only has to hold the target.
            var camera = new GameObject(H.Scene, "Camera").Add<VehicleCamera>(c =>
            {
                c.target = Vehicle.Transform;
                c.Enabled = false;
            });
            new GameObject(H.Scene, "Overlay").Add<AIContoller>(a => a.vehicleCamera = camera);
            UI = new GameObject(H.Scene, "Dial").Add<GameUI>(ui =>
            {
                ui.vehicleUI.speedText = UIBuilder.Text(canvas, "Speed", "-");
                // The dash and the blue are values that no expected readout uses, so a widget the
                // dial has not touched can be told from one it has written.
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

    /// <summary>
    /// Gear 0 reads as R. In automatic, a vehicle at 0.5 shows N although its gear is 2, while at 5
    /// it shows the gear. In manual, only the neutral flag gives N, so gear 4 at a standstill still
    /// shows 4.
    /// </summary>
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
        // The fraction is cut off, not rounded: 60.9 reads 60 and 0.5 reads 0.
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
        // The widget turns the opposite way to NeedleAngle, so an angle of 90 is a rotation of
        // -90.
        Assert.Equal(-angle, d.Needle, 3);
    }

    [Fact]
    public void Without_a_target_the_dial_shows_and_changes_nothing()
    {
        using var d = new Dial();
        d.Vehicle.vehicleSpeed = 40f;
        d.H.Step(3);
        d.UI.ShowVehicleUI();
        // TakeTargetVehicle was not called, so the speed of 40 must not appear. The needle angle
        // of -150 is its starting value; a reading at zero engine speed would have given -175.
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
        // 12.3 and 12.9 both truncate to 12. Assert.Same asks for the very same string object, not
        // merely equal text.
        Assert.Same(shown, d.Speed.Content);
    }

    [Fact]
    public void The_dial_takes_its_motorbike_on_a_walk_up_and_follows_it_and_a_car_shows_the_hub_s_dial_instead()
    {
        using var f = new VehicleFixture();
        var bike = ParkedBike(f);
        f.StandBy(bike.leftHandleTrigger!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => f.Drive.BikeStep == PlayerBikeStatus.Sit, 240));
        AssertRides(f, bike);
        // AssertRides returns with W still held down, so it is released before the hero gets off.
        f.Keys.Release(Key.W);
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
        var bike = ParkedBike(f);
        // The fast route needs no wait for the Sit step; two frames later the dial must already
        // have its target.
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, bike.GameObject);
        f.Harness.Step(2);
        AssertRides(f, bike);
    }

    /// <summary>A street bike standing settled on its wheels.</summary>
    private static BikeComponents ParkedBike(VehicleFixture f)
    {
        var bike = f.Spawn(StreetBikeTemplate.Name, Away, 180f).GetComponent<BikeComponents>()!;
        f.Harness.StepSeconds(1f);
        return bike;
    }

    /// <summary>Only the bike's dial shows, and it reads the bike's own speed, gear and engine as the hero rides off.</summary>
    private static void AssertRides(VehicleFixture f, BikeComponents bike)
    {
        var dial = f.Hub.bikeDial!;
        var v = bike.GetComponent<AIVehicle>()!;
        Assert.Same(v, dial.Target);
        Assert.True(dial.GameObject.ActiveInHierarchy);
        Assert.False(f.Hub.carDial!.ActiveInHierarchy);
        var speed = dial.vehicleUI.speedText!;
        var gear = dial.vehicleUI.gearText!;
        var gears = new List<string>();
        f.Keys.Press(Key.W);
        for (var frame = 0; frame < 360; frame++)
        {
            var before = v.motorRPM;
            f.Harness.Step();
            Assert.Equal(TachometerReadout.Truncated(v.vehicleSpeed), speed.Content);
            // The bike hands its engine speed on in its own frame, so the dial shows this frame's or the one before.
            Assert.Contains(dial.NeedleAngle, new[] { TachometerReadout.NeedleAngle(before), TachometerReadout.NeedleAngle(v.motorRPM) });
            // Only changes are kept, so N, N, 1, 1, 2 is stored as N, 1, 2.
            if (gears.Count == 0 || gears[^1] != gear.Content) gears.Add(gear.Content);
        }
        // Take(4) leaves room for higher gears reached within the 360 frames.
        Assert.Equal(["N", "1", "2", "3"], gears.Take(4));
        Assert.True(v.vehicleSpeed > 30f, $"{v.vehicleSpeed}");
    }
}
