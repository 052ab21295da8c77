/*
 * Builds the hero's animator controller in code on first use and hands the same instance to each
 * later caller. Build declares the parameters, adds the states with their clips, wires the
 * transitions and compiles last. The clip methods compute poses from a phase p that runs once
 * through the cycle, using whole sine periods so that the loop closes without a jump.
 */
using Engine.Animation;

namespace Ostrel.Content;

/// <summary>
/// The hero's locomotion controller: a gait blended by "vertical" (stand, walk, run), a sprint, a crouched walk, a fall
/// and a swimming stroke, switched by the character model's bools. Base layer only; one gait cycle is one pass of the
/// state, so its normalised time is the step phase.
/// </summary>
public static class HeroAnimation
{
    private static AnimatorController? _shared;

    public static AnimatorController Controller => _shared ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Hero");
        c.AddFloat("vertical").AddFloat("horizontal").AddFloat("damageRandom").AddFloat("deathRandom").AddFloat("punchRandom");
        c.AddBool("crouch").AddBool("aiming").AddBool("sprint").AddBool("punch").AddBool("Flame").AddBool("Falling").AddBool("Water");
        c.AddInt("weaponType").AddTrigger("damage").AddTrigger("death");

        var layer = c.AddLayer("Base");
        // Clips are placed along "vertical" at 0, 0.5 and 1, so a value of 0.25 lies midway
        // between standing and walking.
        var move = new BlendTree1D("vertical")
            .Add(Gait("Stand", 1.6f, 0f, 0f, 0f), 0f)
            .Add(Gait("Walk", 1f, 24f, 18f, 0f), 0.5f)
            .Add(Gait("Run", 0.7f, 38f, 34f, 0f), 1f);
        layer.AddState("Move", move);
        layer.AddState("Sprint", Gait("Sprint", 0.55f, 48f, 44f, 8f));
        layer.AddState("Crouch", Crouch());
        layer.AddState("Fall", Fall());
        layer.AddState("Swim", Swim());
        layer.DefaultState = "Move";

        // The conditions shut each other out in the order Water, Falling, crouch, sprint, so at
        // most one of these four can apply. With Water and crouch both set, only Swim matches. A
        // new state needs a place in this order and a matching WhenNot in those below it.
        layer.AddAnyStateTransition("Swim", 0.3f).When("Water");
        layer.AddAnyStateTransition("Fall", 0.3f).When("Falling").WhenNot("Water");
        layer.AddAnyStateTransition("Crouch", 0.25f).When("crouch").WhenNot("Water").WhenNot("Falling");
        layer.AddAnyStateTransition("Sprint", 0.25f).When("sprint").WhenNot("crouch").WhenNot("Water").WhenNot("Falling").Greater("vertical", 0.3f);
        foreach (var from in new[] { "Swim", "Fall", "Crouch", "Sprint" })
        {
            var state = layer.FindState(from)!;
            // All four bools must be off, so that a hero who leaves the water still crouching is
            // not sent to Move first.
            state.AddTransition("Move", 0.3f).WhenNot("Water").WhenNot("Falling").WhenNot("crouch").WhenNot("sprint");
        }
        // Covers a hero who stops with sprint still held, when the transition above cannot fire.
        // Entry needs more than 0.3 and exit less, so the two never hold together.
        layer.FindState("Sprint")!.AddTransition("Move", 0.3f).Less("vertical", 0.3f);
        c.Compile();
        return c;
    }

    /// <summary>A walking or running cycle: legs and arms swing in opposition, the body leans into the pace.</summary>
    private static AnimationClip Gait(string name, float cycle, float legSwing, float armSwing, float lean) =>
        new ClipBuilder(name, cycle, loop: true).Sample(16, (p, k) =>
        {
            var s = MathF.Sin(2f * MathF.PI * p);
            // A knee bends only in the half cycle when its own thigh swings back. For Walk at p =
            // 0.25, s is 1: the left thigh is at -24 with a straight knee, the right at +24 with
            // its knee at 24 × 1.4 = 33.6.
            var knee = MathF.Max(0f, -MathF.Sin(2f * MathF.PI * p)) * legSwing * 1.4f;
            var kneeR = MathF.Max(0f, MathF.Sin(2f * MathF.PI * p)) * legSwing * 1.4f;
            k.Set(HumanBone.Spine, lean);
            k.Set(HumanBone.LeftUpperLeg, -legSwing * s).Set(HumanBone.RightUpperLeg, legSwing * s);
            k.Set(HumanBone.LeftLowerLeg, knee).Set(HumanBone.RightLowerLeg, kneeR);
            // Each arm has the opposite sign to the leg on its side; the fixed 4 degrees are
            // mirrored between left and right.
            k.Set(HumanBone.LeftUpperArm, armSwing * s, 0f, -4f).Set(HumanBone.RightUpperArm, -armSwing * s, 0f, 4f);
            k.Set(HumanBone.LeftLowerArm, -15f - armSwing * 0.4f).Set(HumanBone.RightLowerArm, -15f - armSwing * 0.4f);
            // Using |s| lowers the hips twice per cycle, once for each stride, by at most 24 ×
            // 0.0008 = 0.019 for Walk. Stand has no swing and so no bob.
            k.Hips(0f, -MathF.Abs(s) * legSwing * 0.0008f, 0f);
        }).Build();

    private static AnimationClip Crouch() =>
        new ClipBuilder("Crouch", 1.1f, loop: true).Sample(16, (p, k) =>
        {
            var s = MathF.Sin(2f * MathF.PI * p);
            k.Set(HumanBone.Spine, 22f);
            k.Set(HumanBone.LeftUpperLeg, -55f - 18f * s).Set(HumanBone.RightUpperLeg, -55f + 18f * s);
            k.Set(HumanBone.LeftLowerLeg, 80f).Set(HumanBone.RightLowerLeg, 80f);
            // The foot cancels thigh and knee at mid-stride, -55 + 80 - 25 = 0, which keeps the
            // sole level; the lowered hips below go with the bent legs.
            k.Set(HumanBone.LeftFoot, -25f).Set(HumanBone.RightFoot, -25f);
            k.Set(HumanBone.LeftUpperArm, -20f + 10f * s).Set(HumanBone.RightUpperArm, -20f - 10f * s);
            k.Set(HumanBone.LeftLowerArm, -40f).Set(HumanBone.RightLowerArm, -40f);
            k.Hips(0f, -0.33f, 0f);
        }).Build();

    private static AnimationClip Fall() =>
        new ClipBuilder("Fall", 0.8f, loop: true).Sample(8, (p, k) =>
        {
            var s = MathF.Sin(2f * MathF.PI * p);
            // Arms are held out to the sides and waver between 60 and 80 degrees, with mirrored
            // signs; the legs keep a fixed, uneven pose.
            k.Set(HumanBone.LeftUpperArm, 0f, 0f, -70f - 10f * s).Set(HumanBone.RightUpperArm, 0f, 0f, 70f + 10f * s);
            k.Set(HumanBone.LeftUpperLeg, -25f).Set(HumanBone.RightUpperLeg, -5f);
            k.Set(HumanBone.LeftLowerLeg, 40f).Set(HumanBone.RightLowerLeg, 20f);
        }).Build();

    /// <summary>A front crawl lying along the surface: alternating arm strokes and a flutter kick.</summary>
    private static AnimationClip Swim() =>
        new ClipBuilder("Swim", 1.3f, loop: true).Sample(32, (p, k) =>
        {
            var a = 2f * MathF.PI * p;
            k.Set(HumanBone.Hips, 75f);
            // Bends the head back against the 75 degree pitch of the body, so that the face looks
            // ahead and not down.
            k.Set(HumanBone.Neck, -50f);
            // Each arm sweeps between 0 and -180 half a cycle apart from the other: at p = 0.25
            // the left is at -180 and the right at 0, and at p = 0.75 they have swapped.
            k.Set(HumanBone.LeftUpperArm, -180f * (0.5f + 0.5f * MathF.Sin(a)));
            k.Set(HumanBone.RightUpperArm, -180f * (0.5f - 0.5f * MathF.Sin(a)));
            k.Set(HumanBone.LeftUpperLeg, 12f * MathF.Sin(4f * a)).Set(HumanBone.RightUpperLeg, -12f * MathF.Sin(4f * a));
            k.Hips(0f, -0.35f, 0f);
        }).Build();
}
