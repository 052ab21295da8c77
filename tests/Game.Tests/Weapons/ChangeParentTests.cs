/*
 * Checks that a weapon model parented to the person, not to the hand bone, still matches the
 * hand's pose after every step while the walk animation plays.
 */
using System.Numerics;
using Engine.Animation;
using Ostrel;

namespace Game.Tests.Weapons;

public sealed class ChangeParentTests
{
    [Fact]
    public void A_detached_weapon_lives_under_the_person_and_follows_the_hand_every_frame()
    {
        using var p = new Person(Records.Pistol, detachWeapons: true);
        var model = p.States.curWeapon!.m_instance!;
        var hand = p.Animator.GetBone(HumanBone.RightHand)!;
        Assert.Same(p.States.Transform, model.Transform.Parent);
        var proxy = hand.Find(model.Name + " Copy");
        Assert.NotNull(proxy);

        p.Animator.SetFloat("vertical", 1f);
        var start = model.Transform.Position;
        var moved = 0f;
        for (var i = 0; i < 60; i++)
        {
            p.Harness.Step();
            Assert.True(Vector3.Distance(hand.Position, model.Transform.Position) < 1e-4f);
            // A quaternion and its negative describe the same rotation, so a dot product near -1
            // counts as a match too.
            Assert.True(Quaternion.Dot(hand.Rotation, model.Transform.Rotation) is > 0.9999f or < -0.9999f);
            moved = MathF.Max(moved, Vector3.Distance(start, model.Transform.Position));
        }
        // Without real movement of the hand, the checks in the loop would pass even for a model
        // that stood still.
        Assert.True(moved > 0.05f, $"the hand hardly moved ({moved} m)");
    }
}
