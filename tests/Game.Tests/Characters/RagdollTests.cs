/*
 * Checks both modes of the hero's ragdoll: kinematic bodies that follow the animated bones while
 * he lives, and a limp fall once he dies. The second test kills him with an explosion, lets
 * physics run, then calls Init to return him to the animated mode.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class RagdollTests
{
    [Fact]
    public void While_alive_the_bones_follow_the_animation_and_never_push_the_heros_own_capsule()
    {
        using var f = new HeroFixture();
        var ragdoll = f.States.ragdoll!;
        var capsule = f.Hero.GetComponent<CapsuleCollider>()!;
        Assert.Equal(11, ragdoll.Ragdoll!.Bodies.Count);
        Assert.All(ragdoll.Ragdoll.Colliders, c => Assert.Equal(capsule.IgnoreGroup, c.IgnoreGroup));
        // Two default values of zero would also match, so the shared group must be shown to be
        // set.
        Assert.NotEqual(0, capsule.IgnoreGroup);

        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(1.5f);
        Assert.InRange(f.FlatSpeed, 3.9f, 4.1f);
        Assert.All(ragdoll.Ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        var hips = f.States.pelColPos!;
        // This relies on the first body in the list being the one for the hips.
        Assert.True(Vector3.Distance(ragdoll.Ragdoll.Bodies[0].Position, hips.Position) < 0.05f);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Death_drops_the_hero_limp_to_the_ground_and_a_new_start_stands_him_up()
    {
        using var f = new HeroFixture();
        f.Harness.StepSeconds(0.5f);
        f.States.ExplosionHit(1000f, Fraction.Enemy, realExpl: true);
        // No step runs between the hit and these checks, so death, limpness and the disabled
        // animator must take effect within the call.
        Assert.True(f.States.states.isDead);
        var ragdoll = f.States.ragdoll!;
        Assert.True(ragdoll.IsLimp);
        Assert.False(f.States.anim!.Enabled);

        f.Harness.StepSeconds(3f);
        var hips = f.States.pelColPos!;
        Assert.True(hips.Position.Y < 0.35f, $"hips at {hips.Position.Y}");
        // Low hips alone would also fit a sitting pose, so the head has to be down too.
        Assert.True(ragdoll.GetComponent<Skeleton>()!.GetBone(HumanBone.Head)!.Position.Y < 0.5f);
        Assert.Empty(f.Harness.Errors);

        f.States.Init();
        f.Harness.Step();
        Assert.False(ragdoll.IsLimp);
        Assert.True(f.States.anim.Enabled);
        Assert.All(ragdoll.Ragdoll!.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Empty(f.Harness.Errors);
    }
}
