/*
 * Tests the two cameras used in vehicles, the car's follow camera and the general vehicle camera,
 * together with the tachometer that reads the followed car. CameraFixture loads a small city with
 * the real hub, cameras and parked car, and exposes them to the tests. A test switches a camera
 * on, through TorvikCam or by setting target and Enabled, lets frames run, and compares its
 * position, angles or lens with the car. Time.Scale is shared by the whole process, so the fixture
 * restores it when disposed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>The city hub with its cameras on a flat ground, the hero's car parked facing -Z.</summary>
public sealed class CameraFixture : IDisposable
{
    /// <summary>
    /// The order matters: City is assigned inside the scene callback, which runs during LoadNow,
    /// and the car is looked up after the first frame. Until then both are unset.
    /// </summary>
    public CameraFixture()
    {
        Harness = new Harness();
        Keys = InputDriver.Attach(Harness.Runtime);
        Harness.Runtime.Scenes.Register(2, "City", scene =>
        {
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));
            City = CityHub.Build(scene, new HubPlaces
            {
                Saves = [Point(scene, "save", 40f, 40f)],
                SavePoints = [Point(scene, "savePoint", 5f, 2f)],
                OurCar = Point(scene, "ourCar", 9f, 6f, 180f),
                Tank = Point(scene, "tank", -40f, 10f),
            });
            // Built after the hub because it takes the hub's objects as its input.
            VehicleCameras.Build(scene, City, null);
        });
        Harness.Runtime.Scenes.LoadNow(2);
        Harness.Step();
        Car = Harness.Scene.Find(OurCarTemplate.Name)!.Transform;
    }

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public CityHubObjects City { get; private set; } = null!;
    public Transform Car { get; }
    public GameManager Hub => City.Hub;
    public CarFollowCamera CarCamera => Hub.cam!;
    public VehicleCamera VehicleCamera => Hub.vehicleCamera!;

    /// <summary>Yaw of a rig away from the car's heading, degrees.</summary>
    public float YawOff(Transform rig) => MathF.Abs(MathX.DeltaAngle(Car.EulerAngles.Y, rig.EulerAngles.Y));

    /// <summary>
    /// Makes an empty marker on the ground, from which the hub takes a position and heading.
    /// </summary>
    private static Transform Point(Scene scene, string name, float x, float z, float yaw = 0f)
    {
        var t = new GameObject(scene, name).Transform;
        t.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    public void Dispose()
    {
        // One test pauses the game. Restoring the scale here keeps later tests running even if
        // that one fails halfway.
        Time.Scale = 1f;
        Harness.Dispose();
    }
}

public class VehicleCameraTests
{
    [Fact]
    public void The_car_camera_draws_to_the_render_distance_as_the_hero_camera_does_and_follows_a_change()
    {
        using var f = new CameraFixture();
        var hero = f.City.Camera;
        var car = f.CarCamera.cam!;
        Assert.Equal(SettingsKeys.DefaultRenderDistance, car.CullDistance(GameLayers.Default));
        Assert.Equal(hero.CullDistance(GameLayers.Default), car.CullDistance(GameLayers.Default));

        // Changed through the settings while both cameras exist, so each has to pick up the new
        // distance without being rebuilt.
        f.City.Settings.RenderDistance(95f);

        Assert.Equal(95f, hero.CullDistance(GameLayers.Default));
        Assert.Equal(95f, car.CullDistance(GameLayers.Default));
    }

    [Fact]
    public void The_car_camera_sits_behind_the_car_a_drag_swings_it_round_for_two_seconds_and_it_swings_back()
    {
        using var f = new CameraFixture();
        f.Hub.TorvikCam(true, f.Car.GameObject);
        // Seated, so the keyboard-and-mouse cursor is free for the drag.
        f.City.Hero.curState = CharState.car;
        // The drag area belongs to the car HUD, and its parent has to be active as well before the
        // mouse can reach it.
        f.Hub.TPS_UI!.SetActive(false);
        f.Hub.Car_UI!.SetActive(true);
        f.Hub.Car_UI.Transform.Parent!.GameObject.SetActive(true);
        f.Harness.StepSeconds(0.5f);
        var rig = f.CarCamera.Transform;
        Assert.True(f.CarCamera.cam!.Enabled && f.CarCamera.listener!.Enabled);
        Assert.True(f.YawOff(rig) < 1f);
        // Measured along the car's forward axis, so a camera behind the car gives a negative
        // number close to minus its distance.
        var behind = Vector3.Dot(rig.Position - f.Car.Position, f.Car.Forward);
        Assert.InRange(behind, -f.CarCamera.distance - 0.5f, -f.CarCamera.distance + 1f);

        var area = f.Hub.Car_UI.Transform.Find("Camera Drag Area")!.GameObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var start = area.Center;
        f.Keys.MoveMouse(start);
        f.Keys.Press(Key.MouseLeft);
        f.Harness.Step();
        // The drag is spread over five frames of 30 pixels. The 150 pixels in total must give an
        // orbit of 30 degrees, a fifth of a degree per pixel.
        for (var i = 1; i <= 5; i++)
        {
            f.Keys.MoveMouse(start + new Vector2(30f * i, 0f));
            f.Harness.Step();
        }
        f.Keys.Release(Key.MouseLeft);
        Assert.Equal(30f, f.CarCamera.orbitY, 1);
        // Still inside the two-second hold after the last drag; the two seconds that follow carry
        // it past the hold and through the swing back.
        f.Harness.StepSeconds(1.8f);
        Assert.True(f.YawOff(rig) > 20f, $"yaw off {f.YawOff(rig)}");

        f.Harness.StepSeconds(2f);
        Assert.Equal(0f, f.CarCamera.orbitY);
        Assert.True(f.YawOff(rig) < 2f, $"yaw off {f.YawOff(rig)}");
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_vehicle_camera_follows_from_its_first_frame_and_stays_put_while_the_game_is_paused()
    {
        using var f = new CameraFixture();
        // The on-foot rig is switched off so that it does not move the view while the vehicle
        // camera is being measured.
        f.City.Rig.Enabled = false;
        var cam = f.VehicleCamera;
        cam.target = f.Car;
        // Leftovers from an earlier use are faked here. Enabling must clear the orbit and take the
        // angle from the camera's actual yaw, or the first frame would swing in from 123 degrees.
        cam.orbitY = 40f;
        cam.currentRotationAngle = 123f;
        cam.Enabled = true;
        f.Harness.Step();
        Assert.Equal(0f, cam.orbitY);
        Assert.Equal(0f, MathX.DeltaAngle(cam.Transform.EulerAngles.Y, cam.currentRotationAngle), 3);

        f.Harness.StepSeconds(2f);
        var still = cam.Transform.Position;
        Time.Scale = 0f;
        // The car jumps ten metres while time stands still, giving the camera something to follow
        // if it ignored the pause.
        f.Car.GameObject.GetComponent<RigidBody>()!.Teleport(f.Car.Position + new Vector3(10f, 0f, 0f), f.Car.Rotation);
        f.Harness.Step(20);
        Assert.Equal(still, cam.Transform.Position);
        Time.Scale = 1f;
        f.Harness.StepSeconds(2f);
        Assert.True(Vector3.Distance(still, cam.Transform.Position) > 5f);
    }

    [Fact]
    public void The_vehicle_camera_moves_its_near_plane_out_with_its_distance_and_hands_the_on_foot_one_back()
    {
        using var f = new CameraFixture();
        f.City.Rig.Enabled = false;
        var cam = f.VehicleCamera;
        var onFoot = cam.cam!.Near;
        cam.target = f.Car;
        var nears = new List<float>();
        // Far then near, so the near plane is seen to follow the distance both ways: a tenth of
        // the distance from eye to car, above 1.5 for the first and below 1 for the second.
        foreach (var distance in new[] { 15f, 5f })
        {
            cam.distance = distance;
            cam.Enabled = true;
            f.Harness.StepSeconds(1f);
            var eye = Vector3.Distance(cam.cam.Transform.Position, f.Car.Position);
            Assert.Equal(eye / 10f, cam.cam.Near, 0.05f);
            nears.Add(cam.cam.Near);
            // Disabling has to restore the lens each time, so the second round also starts from
            // the on-foot value.
            cam.Enabled = false;
            Assert.Equal(onFoot, cam.cam.Near);
        }
        Assert.True(nears[0] > 1.5f && nears[1] < 1f, string.Join(", ", nears));
    }

    [Fact]
    public void Releasing_zoom_in_the_tank_snaps_the_view_back_to_45_degrees_and_a_look_ahead_of_10()
    {
        using var f = new CameraFixture();
        f.City.Rig.Enabled = false;
        var cam = f.VehicleCamera;
        cam.target = f.Car;
        cam.Enabled = true;
        cam.TankCamera();
        f.Keys.Press(Key.MouseRight);
        // The ranges are wide because only the direction matters here: a narrower view than 45
        // degrees and a look-ahead beyond 10.
        f.Harness.StepSeconds(1f);
        Assert.InRange(cam.cam!.FieldOfView, 18f, 40f);
        Assert.InRange(cam.distanceSee, 12f, 26f);
        f.Keys.Release(Key.MouseRight);
        // A single frame, so the return must be a snap and not the gradual change seen while
        // zooming in.
        f.Harness.Step();
        Assert.Equal((45f, 10f), (cam.cam.FieldOfView, cam.distanceSee));
    }

    [Fact]
    public void A_wall_behind_the_car_pulls_the_camera_in_short_of_it()
    {
        using var f = new CameraFixture();
        // The wall's centre is 3.5 metres back and it is 0.4 thick, so its near face is at 3.3,
        // the limit checked below.
        var wallAt = f.Car.Position - f.Car.Forward * 3.5f;
        new GameObject(f.Harness.Scene, "Wall") { Transform = { Position = wallAt, Rotation = f.Car.Rotation } }
            .Add<BoxCollider>(b => b.Size = new Vector3(12f, 8f, 0.4f));
        f.Hub.TorvikCam(true, f.Car.GameObject);
        f.Harness.StepSeconds(1.5f);
        var eye = f.CarCamera.camObst!.Position;
        var behind = -Vector3.Dot(eye - f.Car.Position, f.Car.Forward);
        Assert.InRange(behind, 0f, 3.3f + 0.02f);
    }

    [Fact]
    public void While_the_hero_drives_a_van_close_behind_the_car_pulls_the_camera_in_short_of_it()
    {
        using var f = new CameraFixture();
        if (!f.Harness.Runtime.Templates.Contains(SwatVanTemplate.Name)) VehicleTemplates.Register(f.Harness.Runtime.Templates);
        // Stands 6.5 metres behind the car and faces the same way, with its front towards the
        // camera.
        var van = World.Instantiate(SwatVanTemplate.Name, f.Car.Position - f.Car.Forward * 6.5f, f.Car.Rotation)!;
        van.GetComponent<CarEnable>()?.Enable();
        // Entering a car takes the hero camera's permission to pull in for the whole drive.
        f.Hub.canCheckObstcl = false;
        f.Hub.TorvikCam(true, f.Car.GameObject);
        f.Harness.StepSeconds(1.5f);

        // The car faces -Z: behind it is +Z. The view ends at the front of the van's tallest part, its cabin.
        var colliders = new List<Collider>();
        van.GetComponentsInChildren(colliders);
        // Triggers are skipped, since their bounds could reach beyond the van's solid body.
        var cabin = colliders.Where(c => !c.IsTrigger).MaxBy(c => c.Bounds.Max.Y)!;
        var behind = f.CarCamera.camObst!.Position.Z - f.Car.Position.Z;
        Assert.InRange(behind, 0f, cabin.Bounds.Min.Z - f.Car.Position.Z + 0.1f);
    }

    [Fact]
    public void The_tachometer_reads_the_car_the_follow_camera_shows_each_frame_while_the_car_hud_is_up()
    {
        using var f = new CameraFixture();
        var v = f.Car.GameObject.GetComponent<AIVehicle>()!;
        var body = f.Car.GameObject.GetComponent<RigidBody>()!;
        f.Hub.TorvikCam(true, f.Car.GameObject);
        f.Hub.Car_UI!.SetActive(true);
        f.Hub.Car_UI.Transform.Parent!.GameObject.SetActive(true);
        body.Velocity = f.Car.Forward * 10f;
        f.Harness.Step(2);
        // vehicleSpeed is not in metres per second: a velocity of 10 reads as more than 20.
        Assert.True(v.vehicleSpeed > 20f, $"speed {v.vehicleSpeed}");
        Assert.Equal(TachometerReadout.Truncated(v.vehicleSpeed), f.Hub.speedText!.Content);
        // The needle's rotation is the negative of the angle computed from the engine speed.
        Assert.Equal(-TachometerReadout.NeedleAngle(v.motorRPM), f.Hub.tachometerNeedle!.RectTransform.Rotation, 3);

        f.Hub.Car_UI.SetActive(false);
        var shown = f.Hub.speedText.Content;
        // The car now goes twice as fast, so an unchanged text proves that the readout stops while
        // the HUD is hidden.
        body.Velocity = f.Car.Forward * 20f;
        f.Harness.Step(2);
        Assert.Equal(shown, f.Hub.speedText.Content);
    }
}
