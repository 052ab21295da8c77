/*
 * Drives the hero's car with simulated keys and the on-screen pedals. Results are read from the
 * car's movement and from the static GameManager flags, which outlive a single fixture; the last
 * test checks that unloading the city clears them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Vehicles;

public class DrivingKeysTests
{
    [Fact]
    public void F_presses_only_the_get_in_or_get_out_button_that_shows()
    {
        using var f = new VehicleFixture();
        f.PressUse();
        Assert.False(GameManager.driving);

        f.EnterCar(left: false);
        // With the get-in button hidden, the next press has to act as getting out.
        Assert.False(f.Hub.getInVehicle!.ActiveSelf);
        f.PressUse();
        Assert.False(GameManager.driving);
        // Driving ends at once, but the exit itself takes more frames to finish.
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnCar, 300));
    }

    [Fact]
    public void The_keys_drive_steer_brake_and_boost_the_hero_s_car()
    {
        using var f = new VehicleFixture();
        f.EnterCar(left: true);
        var car = f.Car.Transform;
        var start = car.Position;

        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(3f);
        // Projecting the way travelled onto the car's forward direction keeps backward or sideways
        // motion from passing as driving ahead.
        var ahead = Vector3.Dot(car.Position - start, car.Forward);
        Assert.True(ahead > 5f, $"{ahead} m");
        f.Keys.Press(Key.A);
        var yaw = car.EulerAngles.Y;
        f.Harness.StepSeconds(1f);
        // Yaw wraps at a full turn, so a plain subtraction could misread the turn. Steering left
        // gives a negative change.
        Assert.True(MathX.DeltaAngle(yaw, car.EulerAngles.Y) < -3f, $"{yaw} -> {car.EulerAngles.Y}");
        f.Keys.Release(Key.A);
        f.Keys.Release(Key.W);

        f.Keys.Press(Key.Space);
        f.Keys.Press(Key.LeftShift);
        f.Harness.Step(2);
        Assert.True(GameManager.brake && GameManager.shift);
        f.Keys.Release(Key.LeftShift);
        // Space is still down here, so the car brakes for the whole wait.
        f.Harness.StepSeconds(4f);
        Assert.False(GameManager.shift);
        Assert.True(f.Car.GetComponent<Engine.Physics.RigidBody>()!.Velocity.Length() < 0.5f);
        f.Keys.Release(Key.Space);
        f.Harness.Step(2);
        Assert.False(GameManager.brake);
    }

    [Fact]
    public void The_touch_pedals_hide_with_keyboard_and_mouse_and_the_touch_brake_pedal_brakes()
    {
        using (var desktop = new VehicleFixture())
            Assert.False(desktop.Hub.Car_UI!.Transform.Find("Touch Controls")!.GameObject.ActiveSelf);

        using var f = new VehicleFixture(touch: true);
        var pedals = f.Hub.Car_UI!.Transform.Find("Touch Controls")!;
        Assert.True(pedals.GameObject.ActiveSelf);
        var brake = pedals.Find("Brake")!.GameObject.GetComponent<OnScreenButton>()!;
        brake.OnDown.Invoke();
        Assert.Equal(-1f, GameManager.accelBack);
        brake.OnUp.Invoke();
        Assert.Equal(0f, GameManager.accelBack);
    }

    [Fact]
    public void Unloading_the_city_while_driving_releases_the_shared_controls()
    {
        // The block must close before the last assert, because disposing the fixture is what
        // unloads the city.
        using (var f = new VehicleFixture())
        {
            f.Hub.GetInOut(0);
            f.Hub.VehicleShift(true);
            Assert.True(GameManager.driving);
        }
        Assert.False(GameManager.driving || GameManager.shift);
    }
}
