/*
 * Tests how the camera changes what the player sees: the scope view, the underwater fog and the
 * circling view after death. ScopedHero supplies a fixture with bare objects for the scope image
 * and crosshair, whose active state shows which view is on. The scope tests hold the right mouse
 * button, step frames and compare the field of view, culling mask and these two objects. The fog
 * and death tests change the rig directly and check that the earlier state returns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class CameraViewTests
{
    private static GameObject Hud(HeroFixture x, string name) => new(x.Scene, name);

    /// <summary>A hero holding a scoped pistol, with the scope image, the crosshair and the scope's culling mask.</summary>
    private static HeroFixture ScopedHero() => new(setup: x =>
    {
        x.Rig.scopeImage = Hud(x, "Scope");
        x.Rig.crosshair = Hud(x, "Crosshair");
        // Any mask other than -1, which has all bits set, makes the switch to the scope view
        // visible in the asserts.
        x.Rig.scopeMask = 0b1010;
        x.States.r_manager!.all_weapons = [new Weapon { id = 1, magazineAmmo = 5, maxAmmo = 20, scope = true, weaponType = WeaponType.pistol }];
    });

    [Fact]
    public void The_scope_view_switches_in_only_once_the_field_of_view_is_within_two_degrees()
    {
        using var f = ScopedHero();
        var camera = f.Rig.mainCamera!;
        f.Keys.Press(Key.MouseRight);

        // NaN means not seen yet. The loop runs until the scope image appears and records the
        // field of view on that frame, and before it the last one without the scope.
        var switched = float.NaN;
        var lastOutside = float.NaN;
        for (var i = 0; i < 200 && float.IsNaN(switched); i++)
        {
            f.Harness.Step();
            if (f.Rig.scopeImage!.ActiveSelf) switched = camera.FieldOfView;
            else
            {
                lastOutside = camera.FieldOfView;
                Assert.Equal(-1, camera.CullingMask);
                Assert.True(f.Rig.crosshair!.ActiveSelf);
            }
        }
        Assert.InRange(switched, 20f, 22f);
        // Comparing NaN gives false, so this also fails if the scope was already up on the first
        // frame.
        Assert.True(lastOutside > 22f, $"shown too early at {lastOutside}");
        Assert.Equal(0b1010, camera.CullingMask);
        Assert.False(f.Rig.crosshair!.ActiveSelf);

        f.Keys.Release(Key.MouseRight);
        f.Harness.Step(2);
        Assert.Equal(-1, camera.CullingMask);
        Assert.False(f.Rig.scopeImage!.ActiveSelf);
        Assert.True(f.Rig.crosshair.ActiveSelf);
    }

    [Fact]
    public void A_stopped_game_leaves_the_scope_at_once_and_the_held_aim_brings_it_back_when_time_runs()
    {
        using var f = ScopedHero();
        var camera = f.Rig.mainCamera!;
        f.Keys.Press(Key.MouseRight);
        Assert.True(f.Harness.StepUntil(() => f.Rig.scopeImage!.ActiveSelf, 200));

        // The mouse button stays pressed while time stands still, so the scope must close because
        // of the stopped clock alone.
        Time.Scale = 0f;
        f.Harness.Step();
        Assert.False(f.Rig.scopeImage!.ActiveSelf);
        Assert.Equal(-1, camera.CullingMask);
        Assert.True(f.Rig.crosshair!.ActiveSelf);
        // The field of view has to be back at its normal value after that single frame, with no
        // gradual widening.
        Assert.Equal(f.Rig.values.normalFOV, camera.FieldOfView);

        // No new press is sent; the button still held has to bring the scope back.
        Time.Scale = 1f;
        Assert.True(f.Harness.StepUntil(() => f.Rig.scopeImage.ActiveSelf, 200));
    }

    [Fact]
    public void The_camera_below_the_water_level_thickens_the_fog_and_above_it_gives_the_scene_fog_back()
    {
        using var f = new HeroFixture();
        var fog = RenderSettings.Of(f.Scene);
        // Fog off and a thin density give known values that the underwater fog must change and
        // then restore exactly.
        fog.Fog = false;
        fog.FogDensity = 0.001f;

        // Moves the water past the camera instead of the camera into the water, so nothing else in
        // the view changes.
        f.Rig.waterLevel = 10f;
        f.Harness.Step();
        Assert.True(fog.Fog);
        Assert.True(fog.FogDensity > 0.05f);

        f.Rig.waterLevel = -10f;
        f.Harness.Step();
        Assert.False(fog.Fog);
        Assert.Equal(0.001f, fog.FogDensity);
    }

    [Fact]
    public void The_death_view_starts_after_half_a_second_circles_the_hero_and_reinit_ends_it()
    {
        using var f = new HeroFixture(setup: x => x.Rig.crosshair = Hud(x, "Crosshair"));
        // The argument comes back below as the camera's distance, -3.2 on Z. The start is
        // bracketed by reading at 0.4 and 0.6 seconds.
        f.Rig.DeathCamera(3.2f);
        f.Harness.StepSeconds(0.4f);
        Assert.False(f.Rig.dead);
        Assert.True(f.Rig.crosshair!.ActiveSelf);

        f.Harness.StepSeconds(0.2f);
        Assert.True(f.Rig.dead);
        Assert.False(f.Rig.crosshair.ActiveSelf);
        Assert.Equal(new Vector3(0f, 2.5f, -3.2f), f.Rig.camTrans!.LocalPosition);
        Assert.Equal(30f, f.Rig.camTrans.LocalEulerAngles.X, 0.01f);
        // Over the two seconds below, with steps and frames of 0.02 seconds, the turn would be 100
        // * 3 * 0.02, or 6 degrees, inside the accepted 3 to 7.
        var yaw = f.Rig.Transform.EulerAngles.Y;
        f.Harness.StepSeconds(2f);
        // Each physics step turns it by 3 degrees per second of frame time: a slow circle.
        Assert.InRange(MathX.WrapAngle(f.Rig.Transform.EulerAngles.Y - yaw), 3f, 7f);
        Assert.Equal(Vector3.Zero, f.Rig.pivot!.LocalPosition);

        // The asserts follow with no step between, so ReInit itself must restore the view and not
        // the next frame.
        f.Rig.ReInit();
        Assert.False(f.Rig.dead);
        Assert.True(f.Rig.crosshair.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, -2.5f), f.Rig.camTrans.LocalPosition);
    }
}
