/*
 * Builds the clips for idle, turning, swimming, falling, burning and dancing from small functions
 * that pose a skeleton at phase p of a cycle. Most go through Cycle, with a length in seconds, and
 * end in Build; turning and burning go through GaitClips.Build, which supplies a walking or
 * running pose to adjust. In each function, b.Hips moves the pelvis while B.Hips names the bone
 * that is rotated, so the two are set separately. Angles are in degrees.
 */
using System.Numerics;
using Engine.Animation;
using static Ostrel.Content.PoseClips;
using B = Engine.Animation.HumanBone;

namespace Ostrel.Content;

/// <summary>Idle, turning, swimming, falling, burning and the four dances.</summary>
internal static class StanceClips
{
    /// <summary>Standing relaxed, breathing.</summary>
    public static AnimationClip Idle() => Cycle("Idle", 3.2f, 16, (p, b) =>
    {
        var breath = Sine(p);
        b.Hips = new Vector3(0f, -0.01f, 0f);
        b.Set(B.Spine, 1f + breath * 0.8f).Set(B.Chest, -1f - breath * 1.5f).Set(B.Head, 2f + breath * 0.5f, Sine(p * 0.5f) * 4f);
        b.Both(B.LeftUpperArm, 2f, 0f, -6f - breath).Both(B.LeftLowerArm, -10f - breath * 2f);
        // Thigh, knee and foot pitches add up to zero (-2 + 4 - 2), which keeps the soles level. A
        // change to one needs a matching change in another.
        b.Both(B.LeftUpperLeg, -2f, 0f, -2f).Both(B.LeftLowerLeg, 4f).Both(B.LeftFoot, -2f, 0f, 2f);
        b.Set(B.Hips, 0f, 0f, breath * 0.8f);
    }).Build();

    public static AnimationClip TurnOnSpot(string name, float direction) => GaitClips.Build(name, GaitClips.Turn, (p, b) =>
    {
        // Add stacks these angles on the gait's own pose, where Set would replace them. The sign
        // of direction picks the side: the head stays 15 degrees that way while the hips swing
        // about their gait angle.
        b.Add(B.Hips, 0f, direction * 8f * Sine(p * 2f), 0f);
        b.Add(B.Head, 0f, direction * 15f, 0f);
    });

    /// <summary>Upright in the water, hips 0.85 m down so the head stays above the surface; arms scull, legs pedal.</summary>
    public static AnimationClip Tread() => Cycle("Tread", 1.6f, 16, (p, b) =>
    {
        b.Hips = new Vector3(0f, -0.85f + Sine(p) * 0.03f, 0f);
        b.Set(B.Spine, 8f).Set(B.Chest, 4f).Set(B.Neck, -6f).Set(B.Head, -6f);
        // The swing has opposite signs on the two arms, so they open and close together: at Sine 1
        // they stand at -17 and 17, at Sine -1 at -53 and 53.
        b.Set(B.LeftUpperArm, -35f, 0f, -35f + Sine(p) * 18f).Set(B.RightUpperArm, -35f, 0f, 35f - Sine(p) * 18f);
        b.Both(B.LeftLowerArm, -40f).Set(B.LeftHand, 0f, 0f, Wave(p) * 30f).Set(B.RightHand, 0f, 0f, -Wave(p) * 30f);
        // Here the legs work against each other: at Sine 1 the left thigh is at -10 and the right
        // at -50, and half a cycle later they have swapped.
        b.Set(B.LeftUpperLeg, -30f + Sine(p) * 20f, 0f, -6f).Set(B.RightUpperLeg, -30f - Sine(p) * 20f, 0f, 6f);
        b.Set(B.LeftLowerLeg, 60f + Wave(p) * 20f).Set(B.RightLowerLeg, 60f - Wave(p) * 20f);
        b.Both(B.LeftFoot, 30f);
    }).Build();

    /// <summary>Front crawl at the surface: body tipped forward, alternating overarm strokes, fluttering legs; one stroke a cycle.</summary>
    public static AnimationClip Swim() => Cycle("Swim", 1.3f, 32, (p, b) =>
    {
        b.Hips = new Vector3(0f, -0.9f, -0.3f);
        b.Set(B.Hips, 78f, Sine(p) * 10f, 0f);
        // The pitches from hips to head sum to 78 - 5 - 5 - 35 - 25 = 8 degrees, so the face looks
        // nearly forward although the body lies flat. Tipping the hips further needs more bend
        // back in the neck or head.
        b.Set(B.Spine, -5f).Set(B.Chest, -5f, -Sine(p) * 12f).Set(B.Neck, -35f).Set(B.Head, -25f, Sine(p) * 25f);
        // A full turn of each shoulder per cycle, half a cycle apart.
        b.Set(B.LeftUpperArm, -360f * p - 20f, 0f, -12f).Set(B.RightUpperArm, -360f * p - 200f, 0f, 12f);
        // The two elbow bends are centred half a cycle apart, at 0.55 and 0.05, to match the half
        // turn between the shoulders.
        b.Set(B.LeftLowerArm, -20f - Bump(p, 0.55f, 0.4f) * 60f).Set(B.RightLowerArm, -20f - Bump(p, 0.05f, 0.4f) * 60f);
        var kick = Sine(p * 3f) * 18f;
        b.Set(B.LeftUpperLeg, -8f + kick, 0f, -3f).Set(B.RightUpperLeg, -8f - kick, 0f, 3f);
        // Only the leg whose thigh swings back bends its knee further. At kick 18 the left knee
        // goes to 30 while the right stays at 12.
        b.Set(B.LeftLowerLeg, 12f + MathF.Max(0f, kick)).Set(B.RightLowerLeg, 12f + MathF.Max(0f, -kick));
        b.Both(B.LeftFoot, 55f);
    }).Build();

    /// <summary>Falling: arms thrown up and waving, legs bent and paddling.</summary>
    public static AnimationClip Fall() => Cycle("Fall", 1.0f, 16, (p, b) =>
    {
        b.Hips = new Vector3(0f, 0.05f, 0f);
        b.Set(B.Spine, -12f).Set(B.Chest, -8f).Set(B.Head, -15f);
        // Both arms add their swing with the same sign and the right one runs 0.3 of a cycle
        // ahead, so the waving is deliberately not mirrored.
        b.Set(B.LeftUpperArm, -20f, 0f, -110f + Sine(p) * 25f).Set(B.RightUpperArm, -20f, 0f, 110f + Sine(p + 0.3f) * 25f);
        b.Both(B.LeftLowerArm, -30f + Wave(p) * 15f);
        b.Set(B.LeftUpperLeg, -40f + Sine(p) * 20f, 0f, -8f).Set(B.RightUpperLeg, -20f - Sine(p) * 20f, 0f, 8f);
        b.Set(B.LeftLowerLeg, 70f + Wave(p) * 20f).Set(B.RightLowerLeg, 50f - Wave(p) * 20f);
        b.Both(B.LeftFoot, 20f);
    }).Build();

    /// <summary>Burning: a panicked run with both hands beating at the head and shoulders.</summary>
    public static AnimationClip Flame() => GaitClips.Build("Flame", GaitClips.Run with { Cycle = 0.6f, Lean = 18f }, (p, b) =>
    {
        // Set discards the run's own arm swing, while the legs keep running. With p doubled the
        // hands beat twice per 0.6 second cycle, in turn: at Sine 1 the left arm is at -85 and the
        // right at -155.
        b.Set(B.LeftUpperArm, -120f + Sine(p * 2f) * 35f, 0f, -30f).Set(B.RightUpperArm, -120f - Sine(p * 2f) * 35f, 0f, 30f);
        b.Both(B.LeftLowerArm, -100f + Wave(p * 2f) * 30f);
        b.Add(B.Head, 10f, Sine(p * 2f) * 25f, 0f);
    });

    /// <summary>
    /// Each call builds the four clips again, in the order A to D.
    /// </summary>
    public static AnimationClip[] Dances() => [ADance(), BDance(), CDance(), DDance()];

    // Side steps with the arms waving above the head.
    private static AnimationClip ADance() => Cycle("ADance", 2.0f, 32, (p, b) =>
    {
        var step = Sine(p);
        b.Hips = new Vector3(step * 0.12f, -0.04f - MathF.Abs(Sine(p * 2f)) * 0.04f, 0f);
        b.Set(B.Hips, 0f, step * 10f, -step * 6f).Set(B.Spine, 4f, 0f, step * 6f).Set(B.Head, -5f, 0f, step * 8f);
        b.Set(B.LeftUpperArm, -20f, 0f, -150f + Sine(p * 2f) * 25f).Set(B.RightUpperArm, -20f, 0f, 150f + Sine(p * 2f) * 25f);
        b.Both(B.LeftLowerArm, -25f);
        // Max lets one leg lift at a time: at step 1 the left thigh goes to -35 and its knee to
        // 55, while the right leg keeps its resting -10 and 15.
        b.Set(B.LeftUpperLeg, -10f - MathF.Max(0f, step) * 25f, 0f, -8f).Set(B.RightUpperLeg, -10f - MathF.Max(0f, -step) * 25f, 0f, 8f);
        b.Set(B.LeftLowerLeg, 15f + MathF.Max(0f, step) * 40f).Set(B.RightLowerLeg, 15f + MathF.Max(0f, -step) * 40f);
        // Each foot cancels its own thigh and knee to keep the sole level, for example 35 - 55 =
        // -20 at step 1. It reads the angles back from the pose, so it must come after both leg
        // lines.
        b.Set(B.LeftFoot, -b[B.LeftUpperLeg].X - b[B.LeftLowerLeg].X).Set(B.RightFoot, -b[B.RightUpperLeg].X - b[B.RightLowerLeg].X);
    }).Build();

    // Hip sway with the arms crossing overhead.
    private static AnimationClip BDance() => Cycle("BDance", 1.6f, 32, (p, b) =>
    {
        var sway = Sine(p);
        b.Hips = new Vector3(sway * 0.08f, -0.05f, 0f);
        // Spine and chest lean against the hips: at sway 1 the roll is 12 - 10 - 6 = -4, so the
        // shoulders stay almost level while the pelvis swings.
        b.Set(B.Hips, 0f, 0f, sway * 12f).Set(B.Spine, 0f, 0f, -sway * 10f).Set(B.Chest, 0f, sway * 10f, -sway * 6f);
        b.Set(B.LeftUpperArm, -160f, 0f, -10f + Sine(p * 2f) * 20f).Set(B.RightUpperArm, -160f, 0f, 10f + Sine(p * 2f) * 20f);
        b.Both(B.LeftLowerArm, -40f - Wave(p * 2f) * 20f);
        b.Both(B.LeftUpperLeg, -8f, 0f, -4f).Both(B.LeftLowerLeg, 16f).Both(B.LeftFoot, -8f);
        b.Set(B.Head, 0f, -sway * 15f, sway * 8f);
    }).Build();

    // Knee bounce, punching the air on the beat.
    private static AnimationClip CDance() => Cycle("CDance", 1.0f, 24, (p, b) =>
    {
        // The absolute value turns one swing into two equal bounces per cycle.
        var bounce = MathF.Abs(Sine(p));
        b.Hips = new Vector3(0f, -0.03f - bounce * 0.07f, 0f);
        b.Both(B.LeftUpperLeg, -15f - bounce * 20f, 0f, -6f).Both(B.LeftLowerLeg, 30f + bounce * 40f);
        // Cancels thigh and knee at every depth of the bounce: at bounce 1, -35 + 70 - 35 = 0.
        b.Both(B.LeftFoot, -15f - bounce * 20f);
        b.Set(B.Spine, 10f + bounce * 8f).Set(B.Head, 10f - bounce * 20f);
        var up = Bump(p, 0f, 0.5f);
        // As up goes from 0 to 1 the right arm rises from -40 to -170 and its elbow opens from
        // -100 to -20, while the left arm drops back from -80 to -40.
        b.Set(B.RightUpperArm, -40f - up * 130f, 0f, 20f).Set(B.RightLowerArm, -100f + up * 80f);
        b.Set(B.LeftUpperArm, -40f - (1f - up) * 40f, 0f, -20f).Set(B.LeftLowerArm, -110f);
    }).Build();

    // Twisting on the spot, arms bent at the sides.
    private static AnimationClip DDance() => Cycle("DDance", 1.4f, 32, (p, b) =>
    {
        var twist = Sine(p);
        b.Hips = new Vector3(0f, -0.08f - MathF.Abs(Wave(p)) * 0.04f, 0f);
        // The upper body turns against the hips: at twist 1 the hips face 25 degrees one way and
        // the chest ends 10 degrees the other (25 - 15 - 20).
        b.Set(B.Hips, 0f, twist * 25f, 0f).Set(B.Spine, 8f, -twist * 15f).Set(B.Chest, 4f, -twist * 20f).Set(B.Head, -6f, -twist * 10f);
        b.Both(B.LeftUpperArm, -30f, 0f, -45f).Both(B.LeftLowerArm, -90f + twist * 20f);
        b.Both(B.LeftUpperLeg, -25f, -twist * 15f, -8f).Both(B.LeftLowerLeg, 45f).Both(B.LeftFoot, -20f);
    }).Build();
}
