/*
 * Fills a ten by ten grid with animated figures, puts them into five kinds of state and times
 * whole frames of the scene. An Aim component on each figure's animator object sets its look-at
 * and hand goals again in every IK callback, while the timed delegate changes parameters and fires
 * triggers before it steps the harness.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;
using Ostrel.Content;
using H = Ostrel.Content.HumanAnimator;

namespace Bench;

/// <summary>100 drawn human figures in a mix of states, each with look-at and two hand goals every frame.</summary>
public sealed class AnimationBench : IBenchmark
{
    public string Name => "animation";

    private sealed class Aim : Component, IAnimatorIK
    {
        public Animator Animator = null!;
        public float Phase;

        public void OnAnimatorIK(int layerIndex)
        {
            Phase += Time.Delta;
            var t = Transform;
            // The target lies 10 units ahead at a height of 1.5 and swings 3 units either way
            // along the world's X axis, once in about 6.3 seconds as Phase counts seconds.
            var target = t.Position + t.Forward * 10f + new Vector3(MathF.Sin(Phase) * 3f, 1.5f, 0f);
            Animator.LookAt.Position = target;
            Animator.LookAt.Set(1f, body: 0.4f, head: 1f, eyes: 1f, clamp: 1f);
            var chest = Animator.GetBone(HumanBone.Chest)!;
            // The hand goals are given in the chest's space, so they follow the bone as the
            // animation moves it.
            Goal(IKHand.Right, chest.TransformPoint(new Vector3(0.15f, 0.12f, 0.35f)));
            Goal(IKHand.Left, chest.TransformPoint(new Vector3(-0.05f, 0.1f, 0.55f)));
        }

        private void Goal(IKHand side, Vector3 position)
        {
            var hand = Animator.Hand(side);
            hand.Position = position;
            hand.Rotation = Transform.Rotation;
            hand.PositionWeight = 1f;
            hand.RotationWeight = 0.5f;
        }
    }

    public void Run()
    {
        using var h = new Harness();
        var animators = new Animator[100];
        for (var i = 0; i < 100; i++)
        {
            var root = new GameObject("person " + i);
            // Ten to a row, 2 units apart: figure 37 stands at X 14, Z 6.
            root.Transform.Position = new Vector3(i % 10 * 2f, 0f, i / 10 * 2f);
            var anim = HumanFigure.Build(root, HumanOutfit.Hero[i % 4]);
            anim.GameObject.Add<Aim>(a => a.Animator = anim);
            animators[i] = anim;
            switch (i % 5)
            {
                case 0: anim.SetFloat(H.Vertical, 0.3f + i * 0.007f); break;
                case 1: anim.SetInt(H.WeaponType, 2); anim.SetBool(H.Aiming, true); anim.SetFloat(H.Vertical, 0.5f); anim.SetFloat(H.Horizontal, 0.5f); break;
                case 2: anim.SetBool(H.Crouch, true); anim.SetFloat(H.Vertical, 0.7f); break;
                case 3: anim.SetFloat(H.CarStatus, 4f); anim.SetBool(H.DriveCar, true); anim.CrossFade(H.DriveCarState, 0f); break;
                // Figures 4, 9, 14 and 19 give remainders 0 to 3, so all four dances are in use.
                default: anim.Play(H.Dances[i % 4]); break;
            }
        }
        var frame = 0;
        Measure.Print("frame, 100 animated figures with look-at and hand IK", Measure.Run(() =>
        {
            // Parameter writes and triggers as the character code makes them.
            frame++;
            // The stride of five reaches just the walking figures of case 0.
            for (var i = 0; i < animators.Length; i += 5) animators[i].SetFloat(H.Vertical, 0.6f, 0.15f, 1f / 60f);
            // Every tenth frame hits the next figure: frame 10 hits figure 1, and frame 1000 wraps
            // round to figure 0.
            if (frame % 10 == 0) animators[frame / 10 % 100].SetTrigger(H.Damage);
            h.Step();
        }, 200, 2000));
    }
}
