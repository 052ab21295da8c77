/*
 * Exercises the hub, GameManager, on a HubFixture: get-in requests and their cool-down, creation
 * and destruction, vehicle read-outs, teleports, HUD restore and highlight markers. The control
 * flags and the instance reference are static, while the cool-down and the HUD parts belong to one
 * hub. Several tests call the hub's methods directly and need no frame; those that depend on input
 * or per-frame read-outs step the harness before they assert.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// A request made during the cool-down is ignored: 0 starts driving with 3 s to run, so 1 after
    /// 1 s changes nothing and 2 s are left, but after 3.1 s it clears the flag and starts 3 s
    /// again. Helicopter, tank and boat requests start 1 s. The numbers 8 and -1 set no flag and
    /// start no cool-down, so in the last row 0 still works straight after 8.
    /// </summary>
    public static TheoryData<int[], float[], bool[], float> GetInSequences => new()
    {
        // presses, seconds advanced after each press, flags (driving, heli, tank, boat) at the end, cool-down left
        { [0], [0f], [true, false, false, false], 3f },
        { [0, 1], [1f, 0f], [true, false, false, false], 2f },
        { [0, 1], [3.1f, 0f], [false, false, false, false], 3f },
        { [2], [0f], [false, true, false, false], 1f },
        { [2, 3], [0.5f, 0f], [false, true, false, false], 0.5f },
        { [4, 6], [1.1f, 0f], [false, false, true, true], 1f },
        { [6, 7], [1.1f, 0f], [false, false, false, false], 1f },
        { [8], [0f], [false, false, false, false], 0f },
        { [-1], [0f], [false, false, false, false], 0f },
        { [8, 0], [0f, 0f], [true, false, false, false], 3f },
    };

    [Theory]
    [MemberData(nameof(GetInSequences))]
    public void Get_in_requests_store_the_flag_and_start_the_cool_down(int[] presses, float[] advance, bool[] flags, float coolDown)
    {
        using var f = new HubFixture();
        // Frames of 0.05 s divide the waits in the table into whole frames, for example 1.1 s into
        // 22, so the time left can be compared to three decimals.
        f.Harness.FrameTime = 0.05f;
        for (var i = 0; i < presses.Length; i++)
        {
            f.Hub.GetInOut(presses[i]);
            // A wait of zero runs no frame, so the cool-down is read exactly as the last request
            // left it.
            if (advance[i] > 0f) f.Harness.StepSeconds(advance[i]);
        }
        Assert.Equal(flags, new[] { GameManager.driving, GameManager.helicFlying, GameManager.tank, GameManager.boat });
        Assert.Equal(coolDown, f.Hub.DrivingTimer, 3);
    }

    [Fact]
    public void Creating_the_hub_clears_the_controls_of_an_earlier_visit()
    {
        // The flags are static and can outlast the hub that set them. The first fixture is
        // disposed before the second is created, and the asserts then read the state the new hub
        // starts with.
        using (var first = new HubFixture())
        {
            first.Hub.GetInOut(0);
            first.Hub.VehicleAccelForward(1f);
            first.Hub.VehicleHandBrake(true);
        }
        using var again = new HubFixture();
        Assert.False(GameManager.driving);
        Assert.False(GameManager.brake);
        Assert.Equal(0f, GameManager.accelFwd);
        Assert.Equal(0f, again.Hub.DrivingTimer);
    }

    [Fact]
    public void Creation_registers_the_hub_finds_the_hero_and_gives_the_police_the_settings_caps()
    {
        using var f = new HubFixture();
        Assert.Same(f.Hub, GameManager.instance);
        Assert.Same(f.Hero.Transform, f.Hub.player);
        Assert.Same(f.Police, PoliceManager.inst);
        // The fixture sets neither cap itself, so 20 and 7 have to come out of creating the hub's
        // components.
        Assert.Equal((20, 7), (f.Police.startMaxHum, f.Police.startMaxVeh));
        f.Hub.GameObject.Destroy();
        // One frame runs after Destroy before the static reference is expected to be empty, so a
        // later visit does not find a dead hub.
        f.Harness.Step();
        Assert.Null(GameManager.instance);
    }

    /// <summary>
    /// In automatic mode the speed matters: gear 2 at 0.5 shows N although the neutral flag is off,
    /// while gear 0 at 3 shows R. In manual mode the neutral flag wins over gear 2 at speed 40, and
    /// gear 4 shows as 4 even when the car stands still.
    /// </summary>
    public static TheoryData<bool, bool, int, float, string, string> Gears => new()
    {
        // automatic, neutral, gear, speed → text, colour
        { true, false, 2, 0.5f, "N", "white" },
        { true, false, 0, 3f, "R", "red" },
        { true, false, 3, 40f, "3", "green" },
        { false, true, 2, 40f, "N", "white" },
        { false, false, 0, 5f, "R", "red" },
        { false, false, 4, 0f, "4", "green" },
    };

    [Theory]
    [MemberData(nameof(Gears))]
    public void Tachometer_gear_read_out(bool automatic, bool neutral, int gear, float speed, string text, string colour)
    {
        using var f = new HubFixture();
        var car = new GameObject(f.Harness.Scene, "Car");
        car.Add<AIVehicle>(v => { v.automaticGear = automatic; v.neutralGear = neutral; v.currentGear = gear; v.vehicleSpeed = speed; });
        // The hub finds the car through the vehicle camera's target, so the camera must exist and
        // point at the car before TakeTargetVehicle is called.
        f.Hub.vehicleCamera = new GameObject(f.Harness.Scene, "VehicleCamera").Add<VehicleCamera>(c => c.target = car.Transform);
        f.Hub.TakeTargetVehicle();
        f.Hub.TachometerTick();
        var colours = new Dictionary<string, Color>
        {
            ["white"] = TachometerReadout.GearNeutral, ["red"] = TachometerReadout.GearReverse, ["green"] = TachometerReadout.GearForward,
        };
        Assert.Equal((text, colours[colour]), (f.Hub.gearText!.Content, f.Hub.gearText.Color));
        // The cast drops the fraction, so a speed of 0.5 is expected to read "0".
        Assert.Equal(((int)speed).ToString(), f.Hub.speedText!.Content);
    }

    /// <summary>
    /// From 0 to 3500 the needle turns 175 degrees, or 0.05 per unit of engine speed. At that rate
    /// -200 and 6000 would give -185 and 125, so the expected -180 and 90 fit a needle held at its
    /// two ends.
    /// </summary>
    [Theory]
    [InlineData(0f, -175f)]
    [InlineData(3500f, 0f)]
    [InlineData(6000f, 90f)]
    [InlineData(-200f, -180f)]
    public void Tachometer_needle_turns_clockwise_with_engine_speed(float rpm, float angle)
    {
        using var f = new HubFixture();
        var car = new GameObject(f.Harness.Scene, "Car");
        car.Add<AIVehicle>(v => v.motorRPM = rpm);
        f.Hub.vehicleCamera = new GameObject(f.Harness.Scene, "VehicleCamera").Add<VehicleCamera>(c => c.target = car.Transform);
        f.Hub.TakeTargetVehicle();
        f.Hub.TachometerTick();
        // The table gives clockwise angles while Rotation counts the other way, so the two add up
        // to zero. The remainder by 360 accepts equal turns: for -175 both 175 and -185 pass.
        Assert.Equal(0f, MathF.IEEERemainder(f.Hub.tachometerNeedle!.RectTransform.Rotation + angle, 360f), 2);
    }

    /// <summary>
    /// The slider does not go below zero, but the text keeps the sign of whole units: -2 gives a
    /// slider at 0 and the text "-2". Fractions are cut towards zero, so 0.9 and -0.5 both read
    /// "0".
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0")]
    [InlineData(0.9f, 0.9f, "0")]
    [InlineData(50.5f, 50.5f, "50")]
    [InlineData(-2f, 0f, "-2")]
    [InlineData(-0.5f, 0f, "0")]
    public void Helicopter_height_read_out_while_its_hud_shows(float y, float value, string text)
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        var heli = new GameObject(f.Harness.Scene, "Heli").Add<HelicopterController>();
        heli.Transform.Position = new Vector3(0f, y, 0f);
        f.Hub.TakeHeliCont(heli);
        // The helicopter group is switched on before the step, since the read-out is filled during
        // a frame in which that group shows.
        f.Hub.Heli_UI!.SetActive(true);
        f.Harness.Step();
        Assert.Equal(value, f.Hub.heightSlider!.Value, 3);
        Assert.Equal(text, f.Hub.heightText!.Content);
    }

    [Fact]
    public void Teleports_move_hero_and_rig_and_unknown_targets_log_an_error_and_move_nothing()
    {
        using var f = new HubFixture();
        f.Hub.TeleportPlayer(1);
        var point = f.SavePoints[1].Transform;
        Assert.Equal(point.Position, f.Hero.Transform.Position);
        Assert.Equal(point.Position, f.Rig.Transform.Position);
        // The fixture turns save point 1 by 90 * (1 + 1) = 180 degrees, and the camera rig has to
        // take over that heading as well as the position.
        Assert.Equal(180f, f.Rig.LookAngle, 2);

        f.Hub.TeleportPlayer("savePoint.0");
        Assert.Equal(f.SavePoints[0].Transform.Position, f.Hero.Transform.Position);

        // An index past the end, a negative index and an unknown name each log one error, three in
        // all, and the hero stays at point 0 from the last good teleport.
        f.Hub.TeleportPlayer(5);
        f.Hub.TeleportPlayer(-1);
        f.Hub.TeleportPlayer("nowhere");
        Assert.Equal(f.SavePoints[0].Transform.Position, f.Hero.Transform.Position);
        Assert.Equal(3, f.Harness.Errors.Count);
    }

    [Fact]
    public void Hud_restore_after_switch_off_leaves_vehicle_groups_and_get_in_buttons_hidden_and_lets_go_of_the_sticks()
    {
        using var f = new HubFixture(before: HubFixture.Returning).Started();
        var hub = f.Hub;
        // The car group and one get-in button are switched on first, so finding them hidden later
        // shows that the off and restore calls really hid them.
        hub.Car_UI!.SetActive(true);
        hub.getInVehicle!.SetActive(true);
        var stick = hub.jsk!;
        // Counts release events. The restore has to drop the hold without raising one, so that
        // listeners do not take it for a finger being lifted.
        var released = 0;
        stick.OnReleased.AddListener(() => released++);
        var centre = stick.RectTransform.ScreenRect.Center;
        f.Keys.MoveMouse(centre);
        f.Keys.Press(Engine.Input.Key.MouseLeft);
        f.Harness.Step();
        // Pressing the centre only takes hold of the stick; dragging 80 to the right is what
        // drives the horizontal axis above 0.5.
        f.Keys.MoveMouse(centre + new Vector2(80f, 0f));
        f.Harness.Step();
        Assert.True(stick.IsHeld);
        Assert.True(Engine.Input.Input.GetAxis("Horizontal") > 0.5f);

        hub.OffGUI();
        hub.ReInit();
        Assert.All(new[] { hub.TPS_UI, hub.BorderMap, hub.HealthBar, hub.Stars }, g => Assert.True(g!.ActiveSelf));
        Assert.All(new[] { hub.Car_UI, hub.Heli_UI, hub.Tank_UI, hub.Boat_UI, hub.getInVehicle, hub.getInHelic, hub.getInTank, hub.getInBoat },
            g => Assert.False(g!.ActiveSelf));
        Assert.False(stick.IsHeld);
        Assert.Equal(0, released);
        // The mouse button is still down when the stick lets go, so it is released and a frame run
        // before the axis is read as zero.
        f.Keys.Release(Engine.Input.Key.MouseLeft);
        f.Harness.Step();
        Assert.Equal(0f, Engine.Input.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Highlight_markers_jump_onto_the_given_button_and_fill_it()
    {
        using var f = new HubFixture(before: HubFixture.Returning).Started();
        var button = f.Hud.SettingsButton.RectTransform;
        // A leftover scale of 2 is planted on the marker; unless the jump deals with it, the
        // marker's box would be twice the button's size and the comparison below would fail.
        f.Hub.itemsTarget!.LocalScale = new Vector3(2f, 2f, 1f);
        // Passing false picks the items marker, so the tips marker has to stay hidden.
        f.Hub.CurrentIcon(false, button.Transform);
        f.Harness.Step();
        Assert.Same(button.Transform, f.Hub.itemsTarget.Transform.Parent);
        Assert.True(f.Hub.itemsTarget.GameObject.ActiveInHierarchy);
        var (want, got) = (button.ScreenRect, f.Hub.itemsTarget.ScreenRect);
        Assert.Equal((want.X, want.Y, want.Width, want.Height), (got.X, got.Y, got.Width, got.Height));
        Assert.False(f.Hub.tipsTarget!.GameObject.ActiveInHierarchy);
    }
}
