/*
 * Checks how the hero moves and what his surroundings do to him: gait speeds, sliding along
 * obstacles, fall damage, swimming, capsule size per stance and repeated initialisation. Most
 * tests build a HeroFixture, whose setup callback alters the scene, weapons or health, then drive
 * it with keys and harness steps. Some write the rigid body or state fields directly to reach a
 * situation without playing up to it. Waits that depend on physics use StepUntil with a step
 * limit, and its result is asserted so that a timeout fails the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class LocomotionTests
{
    /// <summary>
    /// The columns are a name for the failure message, the keys held while measuring, a key tapped
    /// beforehand or null, and the expected speed in metres per second.
    /// </summary>
    public static TheoryData<string, Key[], Key?, float> Gaits => new()
    {
        { "walk", [Key.W], null, 4f },
        { "sprint", [Key.W, Key.LeftShift], null, 6f },
        { "crouch", [Key.W], Key.LeftControl, 2f },
        { "aim", [Key.W, Key.MouseRight], null, 2f },
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void Speeds_on_flat_ground(string gait, Key[] held, Key? tapped, float expected)
    {
        using var f = new HeroFixture();
        // Crouch is toggled by a tap, so it is given two steps to take effect before the movement
        // keys go down.
        if (tapped is { } tap)
        {
            f.Keys.Tap(tap);
            f.Harness.Step(2);
        }
        foreach (var key in held) f.Keys.Press(key);
        f.Harness.StepSeconds(1.5f);
        Assert.True(MathF.Abs(f.FlatSpeed - expected) < 0.05f, $"{gait}: {f.FlatSpeed:F3} m/s");
    }

    [Theory]
    [InlineData("wall at 30°", 30f, false, 1.9f)]
    [InlineData("wall at 60°", 60f, false, 3.3f)]
    [InlineData("trunk almost head-on", 4f, true, 0f)]
    public void Walking_into_an_obstacle_at_an_angle_slides_along_it_without_turning(string obstacle, float yaw, bool trunk, float slideSpeed)
    {
        // The wall's near face lies at Z = 3 (centre 3.5, depth 1). The trunk covers Z 2.8 to 3.2,
        // so reaching Z > 4 below means that the hero has slipped past it.
        using var f = new HeroFixture(setup: x =>
        {
            if (trunk) HeroFixture.Block(x.Scene, "Trunk", new Vector3(0f, 2f, 3f), new Vector3(0.4f, 4f, 0.4f));
            else HeroFixture.Block(x.Scene, "Wall", new Vector3(0f, 2f, 3.5f), new Vector3(60f, 4f, 1f));
        });
        // Hero, rig and LookAngle all start on the same yaw, so any turn found at the end came
        // from the walk itself.
        var heading = MathX.FromEuler(0f, yaw, 0f);
        f.States.Transform.Rotation = f.Rig.Transform.Rotation = heading;
        f.Rig.LookAngle = yaw;
        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(2.5f);

        if (trunk) Assert.True(f.Position.Z > 4f, $"{obstacle}: held at {f.Position}");
        else
        {
            Assert.InRange(f.Position.Z, 2.4f, 3f);
            // Only the part of the 4 m/s walk that runs along the wall should remain: 4 × sin 30°
            // = 2 and 4 × sin 60° ≈ 3.46, against limits of 1.9 and 3.3.
            Assert.True(f.FlatSpeed > slideSpeed, $"{obstacle}: {f.FlatSpeed:F2} m/s along it");
        }
        // The dot product of unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6°.
        Assert.True(Quaternion.Dot(heading, f.States.Transform.Rotation) > 0.9999f, $"{obstacle}: turned to {f.States.Transform.EulerAngles.Y}");
    }

    /// <summary>
    /// The cases fit 10 points per metre beyond the first 2 m: 3 m costs 10 and 32 m costs 300, and
    /// 60 m costs no more than that.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 10f)]
    [InlineData(32f, 300f)]
    [InlineData(60f, 300f)]
    public void Fall_damage_by_height(float height, float damage) => Assert.Equal(damage, StatesManager.FallDamage(height), 3);

    /// <summary>
    /// The bounds follow the fall damage table: 1.5 m is harmless, 3 m costs about 10, and 32 m
    /// costs 300.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 0)]
    [InlineData(3f, 9, 12)]
    [InlineData(32f, 300, 300)]
    public void Falls_are_measured_from_where_the_drop_begins(float drop, int least, int most)
    {
        // The drop starts already falling fast enough to be measured, so the measured height is the whole drop.
        using var f = new HeroFixture(start: new Vector3(0f, drop, 0f), setup: x =>
        {
            x.Hero.GetComponent<Engine.Physics.RigidBody>()!.Velocity = new Vector3(0f, -4.2f, 0f);
            // With 1000 health the hero survives even the 300-point fall, so the health lost can
            // be read off as the damage.
            x.States.maxHealth = x.States.curHealth = 1000;
        });
        f.Harness.StepSeconds(4f);
        Assert.InRange(1000 - f.States.curHealth, least, most);
    }

    [Fact]
    public void A_drop_into_water_does_no_harm_and_the_swimmer_stays_at_the_surface()
    {
        using var f = new HeroFixture(start: new Vector3(0f, 30f, 0f), ground: false, setup: x =>
        {
            // The volume spans Y -38 to -2, so a start at Y 30 gives a 32 m drop. FallDamage puts
            // that at 300, far above the 100 health set below, so unchanged health shows that the
            // water took the fall.
            var sea = HeroFixture.Block(x.Scene, "Sea", new Vector3(0f, -20f, 0f), new Vector3(200f, 36f, 200f), layer: GameLayers.Water);
            sea.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger = true;
            sea.Add<Water>();
        });
        f.States.curHealth = 100;
        Assert.True(f.Harness.StepUntil(() => f.States.states.isSwiming, 400));
        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(3f);
        Assert.Equal(100, f.States.curHealth);
        Assert.Equal(CharState.water, f.States.curState);
        Assert.InRange(f.Position.Y, Water.waterLevel - 0.1f, Water.waterLevel);
        Assert.True(f.FlatSpeed > 3.9f);

        // Pushed up, the swimmer keeps rising; pushed down, he stops sinking.
        f.States.rigid!.Velocity = new Vector3(0f, -3f, 0f);
        f.Harness.Step(2);
        Assert.True(f.States.rigid.Velocity.Y >= 0f);
    }

    [Fact]
    public void A_swimmer_puts_his_gun_away_and_climbing_out_stands_on_the_full_capsule_with_the_gun_back()
    {
        using var f = new HeroFixture(start: new Vector3(-60f, 0f, 0f), setup: x =>
        {
            // The registered name must match modelPrefab, because the test later needs a real
            // model instance to see it hidden and shown.
            x.Harness.Runtime.Templates.Register("test gun", root => root.Add<WeaponHook>());
            x.States.r_manager!.all_weapons = [new Weapon { id = 1, modelPrefab = "test gun", weaponType = WeaponType.pistol }];
            // A sea basin beside the ground: its trigger reaches 1 m above the surface.
            var sea = HeroFixture.Block(x.Scene, "Sea", new Vector3(-60f, -20f, 0f), new Vector3(60f, 36.6f, 60f), layer: GameLayers.Water);
            sea.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger = true;
            sea.Add<Water>();
            // The basin covers X -90 to -30. Moving the ground along X leaves the hero's start at
            // -60 over water, with land still under X 10 for the climb out.
            x.Scene.Find("Ground")!.Transform.Position = new Vector3(200f, -5f, 0f);
        });
        var capsule = f.States.GetComponent<Engine.Physics.CapsuleCollider>()!;
        var gun = f.States.curWeapon!.m_instance!;
        Assert.True(f.Harness.StepUntil(() => f.States.states.isSwiming, 400));
        f.Harness.Step(3);
        Assert.Equal(0.95f, capsule.Height);
        Assert.False(gun.ActiveSelf);

        // Placing the body beyond the basin's edge stands in for climbing out, so the swim state
        // has to end because the water is no longer around him.
        f.States.rigid!.Position = new Vector3(10f, 0.1f, 0f);
        Assert.True(f.Harness.StepUntil(() => f.States.curState == CharState.normal, 30));
        f.Harness.Step(2);
        Assert.Equal((1.8f, 0.9f), (capsule.Height, capsule.Center.Y));
        Assert.True(gun.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_water_while_aiming_brings_gravity_back()
    {
        using var f = new HeroFixture();
        f.Keys.Press(Key.MouseRight);
        f.Harness.StepSeconds(0.5f);
        Assert.True(f.States.states.isAiming);
        // There is no water in this scene. Forcing the swim state by hand while the aim key is
        // still held makes the next steps go through leaving the water while aiming.
        f.States.rigid!.UseGravity = false;
        f.States.curState = CharState.water;
        f.States.states.isSwiming = true;
        f.Harness.Step(3);
        Assert.Equal(CharState.normal, f.States.curState);
        Assert.True(f.States.rigid.UseGravity);
    }

    [Fact]
    public void The_capsule_is_set_once_per_change_of_stance()
    {
        using var f = new HeroFixture();
        var capsule = f.States.GetComponent<Engine.Physics.CapsuleCollider>()!;
        f.Keys.Tap(Key.LeftControl);
        f.Harness.Step(3);
        Assert.True(f.States.states.isCrouching);
        Assert.Equal((1.2f, 0.6f), (capsule.Height, capsule.Center.Y));

        // Only a change of stance sets it again.
        capsule.Height = 1.3f;
        f.Harness.Step(5);
        Assert.Equal(1.3f, capsule.Height);

        f.Keys.Tap(Key.LeftControl);
        f.Harness.Step(3);
        Assert.False(f.States.states.isCrouching);
        Assert.Equal((1.8f, 0.9f), (capsule.Height, capsule.Center.Y));
    }

    [Fact]
    public void A_second_init_keeps_references_and_weapon_models()
    {
        using var f = new HeroFixture(setup: x =>
        {
            x.Harness.Runtime.Templates.Register("test gun", root => root.Add<WeaponHook>());
            x.States.r_manager!.all_weapons = [new Weapon { id = 1, modelPrefab = "test gun", weaponType = WeaponType.pistol }];
        });
        // ConvertAll builds a new list of instance references, so the comparison after Init sets
        // the old models against the current ones.
        var models = f.States.runtime.runtime_weapons.ConvertAll(w => w.m_instance);
        var hook = f.States.a_hook;
        var anim = f.States.anim;
        var pelvis = f.States.pelColPos!;
        var rest = f.States.offsetPelPos;
        // A zero rest offset could be an unset default, and the later check that the pelvis
        // returns to it would prove little.
        Assert.NotEqual(Vector3.Zero, rest);
        // The pelvis is displaced and the health lowered so that the second Init has one thing to
        // restore and one to leave alone.
        pelvis.LocalPosition += new Vector3(0.3f, -0.5f, 0f);
        f.States.curHealth = 40;

        f.States.Init();

        Assert.Equal(models, f.States.runtime.runtime_weapons.ConvertAll(w => w.m_instance));
        Assert.Single(models);
        Assert.NotNull(models[0]);
        Assert.Same(hook, f.States.a_hook);
        Assert.Same(anim, f.States.anim);
        Assert.Equal(rest, pelvis.LocalPosition);
        Assert.Equal(40, f.States.curHealth);
        Assert.True(models[0]!.ActiveSelf);
    }
}
