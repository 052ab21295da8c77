/*
 * Tests the animation controller shared by the human figures, and the figure's parts and outfits.
 * Person builds a figure, a test sets parameters or cross-fades to a named state, and the harness
 * steps time so that transitions can run. Results are read as the current state of a layer or as
 * bone positions. Layers play side by side, so walking, arm actions, fear, hits and vehicle poses
 * are each checked on their own layer.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel.Content;
using H = Ostrel.Content.HumanAnimator;

namespace Game.Tests.Animation;

public class HumanAnimatorTests
{
    /// <summary>
    /// Records animation events by name in the order they fire. It has to sit on the animator's own
    /// object, where the punch test adds it.
    /// </summary>
    private sealed class Melee : Component, IAnimationEventReceiver
    {
        public readonly List<string> Calls = new();

        public void RegisterAnimationEvents(AnimationEventTable events)
        {
            foreach (var name in new[] { "CheckForHit", "PlaySFX", "HitTrue", "HitFalse" })
                events.Add(name, () => Calls.Add(name));
        }
    }

    private static (GameObject Root, Animator Anim) Person(HumanOutfit? outfit = null)
    {
        // No scene is named for the object, so each test opens its Harness before calling this.
        var root = new GameObject("person");
        return (root, HumanFigure.Build(root, outfit ?? HumanOutfit.Hero[0]));
    }

    /// <summary>
    /// Parameters are found by hash and a miss gives a negative index, so a misspelt name or a
    /// changed type shows up here instead of as a figure that silently fails to move.
    /// </summary>
    public static TheoryData<string, ParameterType> Parameters => new()
    {
        { "vertical", ParameterType.Float }, { "horizontal", ParameterType.Float }, { "crouch", ParameterType.Bool },
        { "aiming", ParameterType.Bool }, { "sprint", ParameterType.Bool }, { "weaponType", ParameterType.Int },
        { "damageRandom", ParameterType.Float }, { "damage", ParameterType.Trigger }, { "deathRandom", ParameterType.Float },
        { "death", ParameterType.Trigger }, { "punch", ParameterType.Bool }, { "punchRandom", ParameterType.Float },
        { "Flame", ParameterType.Bool }, { "Falling", ParameterType.Bool }, { "Water", ParameterType.Bool },
        { "Fear", ParameterType.Trigger }, { "CarStatus", ParameterType.Float }, { "DriveCar", ParameterType.Bool },
        { "BikeStatus", ParameterType.Float }, { "DriveBike", ParameterType.Bool }, { "PulledStatus", ParameterType.Float },
        { "Pulled", ParameterType.Bool }, { "PasStatus", ParameterType.Float }, { "PasTaxi", ParameterType.Bool },
        { "rotate", ParameterType.Float },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void The_controller_has_every_parameter_the_character_code_sets(string name, ParameterType type)
    {
        var c = H.Controller;
        var i = c.ParameterIndex(Animator.Hash(name));
        Assert.True(i >= 0, name);
        Assert.Equal(type, c.Parameters[i].Type);
    }

    [Theory]
    [InlineData("Rifle Reload", 1)]
    [InlineData("RPG_Reload", 1)]
    [InlineData("Punch 4", 1)]
    [InlineData("Fear", 2)]
    [InlineData("Damage 2", 3)]
    [InlineData("Drive Car", 4)]
    [InlineData("Drive Bike", 4)]
    [InlineData("Pulled", 4)]
    [InlineData("Passenger", 4)]
    [InlineData("ADance", 0)]
    [InlineData("DDance", 0)]
    public void Named_states_sit_on_their_layers(string state, int layer)
    {
        using var h = new Harness();
        var (_, anim) = Person();
        // Only the state's name is given, so the animator must find the layer itself. With a fade
        // of zero the state is current at once, without a frame being stepped.
        anim.CrossFade(state, 0f);
        Assert.True(anim.CurrentState(layer).IsName(state));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Walking_alternates_the_feet_on_the_step_phases_and_keeps_them_near_the_ground()
    {
        using var h = new Harness();
        var (root, anim) = Person();
        var left = anim.GetBone(HumanBone.LeftFoot)!;
        var right = anim.GetBone(HumanBone.RightFoot)!;
        anim.SetFloat(H.Vertical, 0.4f);
        h.StepSeconds(1f);
        Assert.True(anim.CurrentState(H.BaseLayer).IsName(H.Locomotion));

        float At(float phase, Func<float> read)
        {
            var start = anim.CurrentState(0).NormalizedTime;
            // Aims at the given phase of the next full cycle, so that a phase already passed is
            // not missed. From 2.3 with phase 0.1 the target is 2 + 1 + 0.1 = 3.1.
            var target = MathF.Floor(start) + 1f + phase;
            h.StepUntil(() => anim.CurrentState(0).NormalizedTime >= target, 200);
            return read();
        }

        // Half a cycle separates the two readings, 0.1 and 0.6, so the foot that leads by 0.3 in
        // the first must trail by as much in the second.
        Assert.True(At(0.1f, () => left.Position.Z - right.Position.Z) > 0.3f);
        Assert.True(At(0.6f, () => right.Position.Z - left.Position.Z) > 0.3f);
        var lowest = float.MaxValue;
        // The lowest point of either foot over 60 frames must stay close to height 0: a little
        // sinking is allowed, while floating above 0.1 is not. The root itself must not move up or
        // down.
        for (var i = 0; i < 60; i++)
        {
            h.Step();
            lowest = MathF.Min(lowest, MathF.Min(left.Position.Y, right.Position.Y));
        }
        Assert.InRange(lowest, -0.04f, 0.1f);
        Assert.Equal(0f, root.Transform.Position.Y);
    }

    [Fact]
    public void Aiming_a_rifle_then_reloading_returns_to_the_aim()
    {
        using var h = new Harness();
        var (_, anim) = Person();
        // Weapon type 2 selects both the hold state and the aim state. Aiming also switches the
        // legs on the base layer to their aiming movement.
        anim.SetInt(H.WeaponType, 2);
        h.StepSeconds(0.5f);
        Assert.True(anim.CurrentState(H.UpperBodyLayer).IsName(H.HoldState(2)));
        anim.SetBool(H.Aiming, true);
        h.StepSeconds(0.3f);
        Assert.True(anim.CurrentState(H.UpperBodyLayer).IsName(H.AimState(2)));
        Assert.True(anim.CurrentState(H.BaseLayer).IsName(H.AimMove));

        anim.CrossFade(H.RifleReload, 0.2f);
        h.StepSeconds(0.3f);
        Assert.True(anim.CurrentState(H.UpperBodyLayer).IsName(H.RifleReload));
        // Aiming is still set during the reload, so the upper body goes back to the aim and not to
        // the hold.
        Assert.True(h.StepUntil(() => anim.CurrentState(H.UpperBodyLayer).IsName(H.AimState(2)), 240));
    }

    [Fact]
    public void A_punch_plays_its_variant_and_its_events_once()
    {
        using var h = new Harness();
        var (_, anim) = Person();
        var melee = anim.GameObject.Add<Melee>();
        // The value picks the variant, here 3, and must be set before the punch begins.
        anim.SetFloat(H.PunchRandom, 3f);
        anim.SetBool(H.Punch, true);
        h.Step(6);
        // Released after six frames, before the punch ends. Left on, it could start another punch
        // and the event list would hold more than one set.
        anim.SetBool(H.Punch, false);
        Assert.True(anim.CurrentState(H.UpperBodyLayer).IsName(H.PunchState(3)));
        h.StepSeconds(1f);
        Assert.Equal(new[] { "HitTrue", "PlaySFX", "CheckForHit", "HitFalse" }, melee.Calls);
        Assert.True(anim.CurrentState(H.UpperBodyLayer).IsName(H.Empty));
    }

    [Fact]
    public void Hits_and_fear_play_on_their_own_layers_over_walking()
    {
        using var h = new Harness();
        var (_, anim) = Person();
        anim.SetFloat(H.Vertical, 1f);
        h.Step();
        // The variant is set ahead of the trigger, as the transition reads it when it fires. Both
        // triggers are raised together to show that neither layer blocks the other or stops the
        // walk.
        anim.SetFloat(H.DamageRandom, 2f);
        anim.SetTrigger(H.Damage);
        anim.SetTrigger(H.Fear);
        h.StepSeconds(0.2f);
        Assert.True(anim.CurrentState(H.HitLayer).IsName(H.DamageState(2)));
        Assert.True(anim.CurrentState(H.ReactionLayer).IsName(H.FearState));
        Assert.True(anim.CurrentState(H.BaseLayer).IsName(H.Locomotion));
    }

    [Fact]
    public void Vehicle_states_follow_the_status_value_play_once_and_seat_the_hips()
    {
        using var h = new Harness();
        var (root, anim) = Person();
        anim.SetFloat(H.CarStatus, 1f);
        anim.SetBool(H.DriveCar, true);
        anim.CrossFade(H.DriveCarState, 0f);
        h.StepSeconds(0.5f);
        var open = anim.CurrentState(H.VehicleLayer);
        Assert.True(open.IsName(H.DriveCarState));
        Assert.False(open.IsLooping);
        // Half a second gives a normalized time of 0.5, so the state lasts about one second. It
        // does not loop, yet its time keeps counting past 1, and after 1.5 more seconds it is near
        // 2.
        Assert.Equal(0.5f, open.NormalizedTime, 1);
        h.StepSeconds(1.5f);
        Assert.True(anim.CurrentState(H.VehicleLayer).NormalizedTime > 1.9f);

        anim.SetFloat(H.CarStatus, 4f);
        // Changing the status alone is not relied on; the cross-fade starts the state again with
        // status 4, whose pose holds the hips about 0.1 above the root.
        anim.CrossFade(H.DriveCarState, 0f);
        h.Step(3);
        var hips = anim.GetBone(HumanBone.Hips)!.Position.Y - root.Transform.Position.Y;
        Assert.Equal(0.1f, hips, 2);

        anim.SetBool(H.DriveCar, false);
        h.StepSeconds(1f);
        Assert.True(anim.CurrentState(H.VehicleLayer).IsName(H.Empty));
        // Once the vehicle layer is empty the hips return to standing height, which shows that the
        // seated offset does not linger.
        Assert.Equal(0.95f, anim.GetBone(HumanBone.Hips)!.Position.Y, 1);
    }

    [Fact]
    public void Swimming_lowers_the_body_into_the_water()
    {
        using var h = new Harness();
        var (_, anim) = Person();
        anim.SetBool(H.Water, true);
        anim.SetFloat(H.Vertical, 1f);
        h.StepSeconds(0.5f);
        Assert.True(anim.CurrentState(H.BaseLayer).IsName(H.Swim));
        // Standing hips are near 0.95, so this range means the body has been lowered by at least
        // 0.7.
        Assert.InRange(anim.GetBone(HumanBone.Hips)!.Position.Y, 0f, 0.25f);
    }

    [Fact]
    public void The_figure_has_a_part_on_every_bone_an_outfit_that_changes_and_a_blob_shadow()
    {
        using var h = new Harness();
        var (root, anim) = Person(HumanOutfit.Hero[1]);
        // The list is taken once and reused below, so the later checks prove that the same parts
        // were recoloured and not replaced.
        var renderers = anim.GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Count >= 19);
        Assert.Contains(renderers, r => r.Material.Color == HumanOutfit.Hero[1].Shirt);
        Assert.NotNull(root.Transform.Find(HumanFigure.ShadowName)?.GameObject.GetComponentInChildren<MeshRenderer>());

        anim.GetComponent<HumanLook>()!.Apply(HumanOutfit.Hero[3]);
        Assert.DoesNotContain(renderers, r => r.Material.Color == HumanOutfit.Hero[1].Shirt);
        Assert.Contains(renderers, r => r.Material.Color == HumanOutfit.Hero[3].Shoes);

        var look = anim.GetComponent<HumanLook>()!;
        // A cloth material made from an outfit is recognised and dresses the parts in that
        // outfit's colours. An unrelated material is put on all parts as it is, and then no outfit
        // is reported.
        look.Wear(HumanFigure.Cloth(HumanOutfit.Hero[2]));
        Assert.Same(HumanOutfit.Hero[2], look.Outfit);
        Assert.Contains(renderers, r => r.Material.Color == HumanOutfit.Hero[2].Trousers);
        var plain = new Material("plain");
        look.Wear(plain);
        Assert.Null(look.Outfit);
        Assert.All(renderers, r => Assert.Same(plain, r.Material));
    }
}
