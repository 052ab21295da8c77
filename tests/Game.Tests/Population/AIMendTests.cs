/*
 * Checks that a person can be used again after death, and that a minigun follows the one who holds
 * it. A new life is a second Init on the same AIManager, which must undo what the last life left
 * behind: the limp body, the disabled animator and the empty weapons.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Population;

public class AIMendTests
{
    [Fact]
    public void A_killed_person_falls_limp_with_its_velocity_and_a_new_life_stands_it_up()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        f.Harness.StepSeconds(0.5f);
        var s = brain.states!;
        var hips = s.pelColPos!;
        // Kept as the reference for the height the hips must regain, within 0.1, after the second
        // Init.
        var standing = hips.Position.Y;
        s.rigid!.Velocity = new Vector3(3f, 0f, 0f);
        s.ExplosionHit(500f, Fraction.Enemy, true);
        Assert.True(s.ragdoll!.IsLimp);
        // The body was moving at 3 along X when killed; more than 2 must carry over into the
        // ragdoll.
        Assert.True(s.ragdoll.Ragdoll!.Bodies[0].Velocity.X > 2f);

        f.Harness.StepSeconds(3f);
        Assert.True(hips.Position.Y < 0.4f, $"hips at {hips.Position.Y}");

        brain.Init(null);
        f.Harness.Step();
        Assert.False(s.ragdoll.IsLimp);
        Assert.True(s.anim!.Enabled);
        Assert.InRange(hips.Position.Y, standing - 0.1f, standing + 0.1f);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_new_life_refills_the_weapons_an_earlier_one_emptied()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter);
        // Empties both the magazine and the reserve, so each refill is tested separately.
        foreach (var rw in brain.states!.runtime.runtime_weapons) rw.curAmmo = rw.curCarrying = 0;
        brain.states.ExplosionHit(500f, Fraction.Enemy, true);
        brain.Init(null);
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(brain.states.runtime.runtime_weapons);
        Assert.All(brain.states.runtime.runtime_weapons, rw =>
        {
            Assert.Equal(rw.w_actual.magazineAmmo, rw.curAmmo);
            Assert.Equal(rw.w_actual.maxAmmo, rw.curCarrying);
        });
    }

    [Fact]
    public void An_AI_minigun_spins_with_its_holders_aim_not_with_the_heros_trigger()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(8f, 0f, 0f), AIAgressive.shooter, before: b => b.hashWeapon = 20);
        brain.target = f.Hero;
        brain.fear = true;
        var keys = Engine.Input.InputDriver.Attach(f.Harness.Runtime);
        brain.states!.EquipRuntimeWeapon(20);
        // The hero's trigger is held while the person is not yet shooting. A gun that listened to
        // the player's input would pick up a clip here, but it must stay without one.
        keys.Press(Engine.Input.Key.MouseLeft);
        f.Harness.StepSeconds(0.5f);
        var gun = brain.states.curWeapon!.m_instance!;
        var source = gun.GetComponent<AudioSource>()!;
        var sound = gun.GetComponent<MinigunSound>()!;
        Assert.True(gun.ActiveInHierarchy);
        Assert.Null(source.Clip);

        brain.ChangeAIState(AIStates.shoot);
        f.Harness.StepSeconds(1.2f);
        Assert.Equal(20, brain.states.curWeapon!.w_actual.id);
        Assert.True(source.IsPlaying);
        // Clip 1 belongs to the aiming phase; clip 2 must replace it within 0.2 s of the target
        // being cleared.
        Assert.Same(sound.gunClips[1], source.Clip);

        keys.Release(Engine.Input.Key.MouseLeft);
        brain.target = null;
        f.Harness.StepSeconds(0.2f);
        Assert.Same(sound.gunClips[2], source.Clip);
    }
}
