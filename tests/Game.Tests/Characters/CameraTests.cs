/*
 * Checks where the hero's camera rig puts the eye and how the mouse turns it. Most tests use
 * HeroFixture's setup callback to place walls, weapons or the starting mouse position before the
 * first frame, then step the harness and read the rig. Yaw and Tilt convert its angles to signed
 * degrees, so that turns to either side of zero can be compared. Two tests run a local helper
 * twice under different conditions and compare the results.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class CameraTests
{
    /// <summary>
    /// Euler angles come back as 0 to 360, so an upward tilt of 35 reads as 325 and is returned as
    /// -35.
    /// </summary>
    private static float Tilt(CameraHandler rig)
    {
        var x = rig.pivot!.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }

    private static float Yaw(CameraHandler rig) => MathX.WrapAngle(rig.Transform.EulerAngles.Y);

    /// <summary>
    /// With the camera at -3 and the wall at -1.5, the eye moves 1.5 forward. With the camera at
    /// -10 and the wall at -1, it would need 9 but stops at 4.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, -3f, 1.5f)]
    [InlineData(-1f, -10f, 4f)]
    public void A_wall_pulls_the_eye_in_by_at_most_four_metres(float wallZ, float cameraZ, float expected)
    {
        using var f = new HeroFixture(setup: x =>
        {
            x.Rig.values.normalZ = cameraZ;
            x.Rig.camTrans!.LocalPosition = new Vector3(0f, 0f, cameraZ);
            HeroFixture.Block(x.Scene, "Wall", new Vector3(0f, 2f, wallZ), new Vector3(20f, 6f, 0.2f));
        });
        f.Harness.StepSeconds(2f);
        var eye = f.Rig.camObst!.LocalPosition;
        Assert.Equal(expected, eye.Z, 0.15f);
        Assert.Equal(new Vector2(-0.7f, 0.5f), new Vector2(eye.X, eye.Y), new Vector2Comparer());
    }

    [Theory]
    [InlineData(0.35f, 0f, true)]
    [InlineData(0.35f, 40f, true)]
    [InlineData(0.35f, -40f, true)]
    [InlineData(0.6f, 0f, true)]
    [InlineData(1.5f, 20f, false)]
    [InlineData(2.5f, 0f, false)]
    public void Backed_against_a_wall_the_eye_stays_behind_his_head_out_of_his_capsule_and_hides_him_when_that_close(
        float wallBehind, float mouseY, bool hidden)
    {
        using var f = new HeroFixture(setup: x =>
        {
            // The wall is 0.2 thick and its centre is set back by half of that, so its near face
            // stands exactly wallBehind from the hero.
            HeroFixture.Block(x.Scene, "Wall", new Vector3(0f, 2f, -wallBehind - 0.1f), new Vector3(20f, 6f, 0.2f));
            x.Keys.MoveMouse(new Vector2(640f, 360f));
        });
        f.Keys.MoveMouseBy(new Vector2(0f, mouseY));
        f.Harness.StepSeconds(1.5f);

        var eye = f.Rig.camObst!.Position - f.Position;
        // Out of the capsule means above its 1.8 height or beyond its 0.3 radius, with 0.1 to
        // spare in either case.
        var outOfCapsule = eye.Y > 1.8f + 0.1f || new Vector2(eye.X, eye.Z).Length() > 0.3f + 0.1f;
        Assert.True(outOfCapsule, $"eye at {eye}");
        // The eye must be behind his head, yet no more than 0.05 past the near face of the wall.
        Assert.True(eye.Z < -0.2f && eye.Z > -wallBehind - 0.05f, $"eye at {eye}");
        Assert.Equal(hidden, f.Rig.HeroHidden);
        var figure = f.Hero.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(!hidden, figure.Enabled);
    }

    [Fact]
    public void The_heros_own_colliders_never_pull_the_eye_in()
    {
        using var f = new HeroFixture(setup: x =>
        {
            var backpack = HeroFixture.Block(x.Scene, "Backpack", new Vector3(0f, 1.7f, -1.5f), new Vector3(2f, 2f, 0.3f));
            // Without this parent the block, which stands between him and the camera, would be an
            // ordinary obstacle.
            backpack.Transform.SetParent(x.States.Transform);
        });
        f.Harness.StepSeconds(2f);
        Assert.Equal(Vector3.Zero, f.Rig.camObst!.LocalPosition);
    }

    [Theory]
    [InlineData(1f / 25f)]
    [InlineData(1f / 90f)]
    public void A_mouse_turn_is_the_same_at_any_frame_rate(float frameTime)
    {
        static float TurnAt(float frameTime)
        {
            using var f = new HeroFixture(setup: x => x.Keys.MoveMouse(new Vector2(640f, 360f)));
            f.Harness.FrameTime = frameTime;
            // Each frame rate gets the same 100 counts in ten moves, though the moves take 0.4
            // seconds at 25 frames and about 0.11 at 90.
            for (var i = 0; i < 10; i++)
            {
                f.Keys.MoveMouseBy(new Vector2(10f, 0f));
                f.Harness.Step();
            }
            // Lets the turn finish, but stays below the two seconds without input after which the
            // camera swings back and would spoil the angle.
            f.Harness.StepSeconds(1f);
            return Yaw(f.Rig);
        }

        var reference = TurnAt(1f / 50f);
        // Guards the comparison below, which would also pass if the mouse turned nothing at any
        // rate.
        Assert.NotEqual(0f, reference, 1f);
        Assert.Equal(reference, TurnAt(frameTime), 0.5f);
    }

    [Fact]
    public void Through_the_scope_a_mouse_count_moves_the_magnified_picture_no_farther_than_the_aimed_view()
    {
        static float TurnBy(bool scope)
        {
            using var f = new HeroFixture(setup: x =>
            {
                x.Keys.MoveMouse(new Vector2(640f, 360f));
                x.States.r_manager!.all_weapons = [new Weapon { id = 1, magazineAmmo = 5, maxAmmo = 20, scope = scope, weaponType = WeaponType.pistol }];
            });
            f.Keys.Press(Key.MouseRight);
            f.Harness.StepSeconds(1f);
            Assert.Equal(scope, f.Rig.isScope.value);
            // Only the turn made after this point counts, so any yaw from raising the weapon is
            // left out.
            var start = Yaw(f.Rig);
            for (var i = 0; i < 10; i++)
            {
                f.Keys.MoveMouseBy(new Vector2(10f, 0f));
                f.Harness.Step();
            }
            f.Harness.StepSeconds(1f);
            return MathX.WrapAngle(Yaw(f.Rig) - start);
        }

        // Turns as fractions of the field of view: the aimed view keeps 60°, the scope narrows it to 20°.
        var aimed = TurnBy(scope: false) / 60f;
        var scoped = TurnBy(scope: true) / 20f;
        Assert.True(aimed > 0.05f);
        // The lower bound makes sure the scope can still be turned. If the aimed turn is 12
        // degrees, a fifth of its view, the scoped one may be 0.4 to 4 degrees.
        Assert.InRange(scoped, 0.1f * aimed, aimed);
    }

    [Fact]
    public void Two_seconds_without_input_swing_the_camera_back_behind_the_hero_and_level()
    {
        using var f = new HeroFixture();
        f.Keys.MoveMouseBy(new Vector2(0f, -40f));
        f.Harness.Step();
        f.Rig.LookAngle = 90f;
        f.Harness.Step(3);
        // Tilt and yaw must really be off centre first, or the return to zero would prove nothing.
        Assert.NotEqual(0f, Tilt(f.Rig), 0.5f);
        Assert.Equal(90f, Yaw(f.Rig), 0.5f);

        // Still under two seconds since the last input, so the camera has to stay where it was
        // turned.
        f.Harness.StepSeconds(1.5f);
        Assert.Equal(90f, Yaw(f.Rig), 0.5f);

        f.Harness.StepSeconds(4f);
        Assert.Equal(0f, Yaw(f.Rig), 1f);
        Assert.Equal(0f, Tilt(f.Rig), 1f);
    }

    [Theory]
    [InlineData(1, 35f)]
    [InlineData(17, 20f)]
    [InlineData(18, 20f)]
    public void Two_weapons_cap_the_downward_tilt(int weaponId, float limit)
    {
        using var f = new HeroFixture(setup: x =>
        {
            x.States.r_manager!.all_weapons = [new Weapon { id = weaponId, weaponType = WeaponType.rifle }];
            x.States.startWeaponID = weaponId;
        });
        // Far more movement than the range allows, so the tilt ends at its stop and the exact
        // limit can be read.
        for (var i = 0; i < 20; i++)
        {
            f.Keys.MoveMouseBy(new Vector2(0f, -100f));
            f.Harness.Step();
        }
        Assert.Equal(limit, Tilt(f.Rig), 0.01f);
        for (var i = 0; i < 20; i++)
        {
            f.Keys.MoveMouseBy(new Vector2(0f, 100f));
            f.Harness.Step();
        }
        // The upward stop is the same -35 for each weapon here; only the downward one depends on
        // the weapon.
        Assert.Equal(-35f, Tilt(f.Rig), 0.01f);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Vectors that are close count as equal but may differ in their bits, so one shared hash
        /// keeps equal values from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
