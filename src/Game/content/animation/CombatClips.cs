using System.Numerics;
using Engine.Animation;
using static Ostrel.Content.PoseClips;
using B = Engine.Animation.HumanBone;

namespace Ostrel.Content;

/// <summary>Upper-body weapon poses, reloads, punches, hit reactions, fear and deaths.</summary>
internal static class CombatClips
{
    /// <summary>The five weapon classes in the order of the "weaponType" values 1 to 5.</summary>
    public static readonly string[] WeaponClasses = ["Pistol", "Rifle", "Minigun", "Rocket", "Flame"];

    /// <summary>Aiming pose of a weapon class (1 pistol .. 5 flame); the IK then puts the hands on the weapon.</summary>
    public static BodyPose AimPose(int weaponType)
    {
        var b = new BodyPose();
        switch (weaponType)
        {
            case 1: // Both arms straight out, hands together.
                b.Set(B.RightUpperArm, -86f, -8f, 8f).Set(B.RightLowerArm, -4f);
                b.Set(B.LeftUpperArm, -80f, 22f, 20f).Set(B.LeftLowerArm, -22f).Set(B.LeftHand, 0f, 0f, 20f);
                b.Set(B.Chest, 0f, 4f).Set(B.Head, 2f, -4f);
                break;
            case 2: // Stock at the right shoulder, left hand under the barrel.
                b.Set(B.Chest, 2f, 14f).Set(B.Neck, 0f, -6f).Set(B.Head, 8f, -8f, 4f);
                b.Set(B.RightUpperArm, -62f, -25f, 5f).Set(B.RightLowerArm, -75f).Set(B.RightHand, 0f, -10f);
                b.Set(B.LeftUpperArm, -82f, 28f, 12f).Set(B.LeftLowerArm, -22f);
                break;
            case 3: // Heavy barrel at the hip, leaning back against its weight.
                b.Set(B.Spine, -6f).Set(B.Chest, -4f, 8f);
                b.Set(B.RightUpperArm, -18f, 0f, 14f).Set(B.RightLowerArm, -85f);
                b.Set(B.LeftUpperArm, -40f, 20f, 28f).Set(B.LeftLowerArm, -65f);
                break;
            case 4: // Tube on the right shoulder, left hand forward on it; level already before the hand is placed.
                b.Set(B.Chest, 0f, 10f).Set(B.Head, 8f, -10f, 10f);
                b.Set(B.RightUpperArm, -30f, 0f, 15f).Set(B.RightLowerArm, -105f);
                b.Set(B.LeftUpperArm, -80f, 20f, 12f).Set(B.LeftLowerArm, -55f);
                Grip(b, 2f, 16f);
                break;
            default: // Flamethrower nozzle forward at waist height.
                b.Set(B.Spine, -3f).Set(B.Chest, 0f, 6f);
                b.Set(B.RightUpperArm, -28f, 0f, 12f).Set(B.RightLowerArm, -75f);
                b.Set(B.LeftUpperArm, -52f, 18f, 26f).Set(B.LeftLowerArm, -50f);
                break;
        }
        return b;
    }

    /// <summary>
    /// Carrying a weapon while not aiming: two-handed weapons held low across the body, the barrel forward and down.
    /// The pistol has none (the arm swings).
    /// </summary>
    public static BodyPose HoldPose(int weaponType)
    {
        var b = new BodyPose();
        switch (weaponType)
        {
            case 2: // At the hip, the muzzle forward-down and a little across the body.
                b.Set(B.Chest, 0f, 8f).Set(B.RightUpperArm, -20f, 0f, 18f).Set(B.RightLowerArm, -75f);
                b.Set(B.LeftUpperArm, -42f, 20f, 30f).Set(B.LeftLowerArm, -80f);
                Grip(b, 18f, -12f);
                break;
            case 4: // On the right shoulder, the tube level and forward.
                b.Set(B.Chest, 0f, 6f).Set(B.RightUpperArm, -30f, 0f, 15f).Set(B.RightLowerArm, -105f);
                b.Set(B.LeftUpperArm, -60f, 20f, 20f).Set(B.LeftLowerArm, -60f);
                Grip(b, 2f, 16f);
                break;
            default:
                b.CopyFrom(AimPose(weaponType));
                b.Add(B.RightUpperArm, 10f).Add(B.LeftUpperArm, 10f).Add(B.Chest, 4f);
                Grip(b, 8f, 0f);
                break;
        }
        return b;
    }

    /// <summary>
    /// A weapon's barrel runs along the hand's forward axis, which a raised forearm tips upward: the wrist turns it
    /// back down to <paramref name="droop"/> degrees below level, and <paramref name="across"/> degrees to the left.
    /// </summary>
    private static void Grip(BodyPose b, float droop, float across)
    {
        var raised = b[B.RightUpperArm].X + b[B.RightLowerArm].X;
        b.Set(B.RightHand, droop - raised, across);
    }

    /// <summary>A held pose with slow breathing sway (loops).</summary>
    public static AnimationClip Held(string name, BodyPose pose) => Cycle(name, 2.4f, 8, (p, b) =>
    {
        b.CopyFrom(pose);
        b.Add(B.Chest, Sine(p) * 1.2f).Add(B.RightUpperArm, Sine(p) * 0.8f).Add(B.LeftUpperArm, Sine(p) * 0.8f);
    }).Build();

    /// <summary>Rifle magazine change, 1.5 s: left hand strips the magazine, fetches one from the belt, slaps it in.</summary>
    public static AnimationClip RifleReload()
    {
        var hold = HoldPose(2);
        var tilt = Copy(hold).Add(B.Chest, 6f, -6f).Add(B.RightUpperArm, 15f, 0f, -15f).Add(B.Head, 15f);
        var strip = Copy(tilt).Set(B.LeftUpperArm, -30f, 10f, 20f).Set(B.LeftLowerArm, -100f);
        var belt = Copy(tilt).Set(B.LeftUpperArm, 10f, 0f, -15f).Set(B.LeftLowerArm, -60f).Set(B.LeftHand, 0f, 0f, -20f);
        var insert = Copy(tilt).Set(B.LeftUpperArm, -38f, 15f, 28f).Set(B.LeftLowerArm, -105f);
        var slap = Copy(insert).Add(B.LeftUpperArm, -8f).Add(B.Chest, 2f);
        return Keyed("Rifle Reload", 1.5f, false, (0f, hold), (0.2f, tilt), (0.35f, strip), (0.65f, belt), (1.0f, insert),
            (1.15f, slap), (1.5f, hold)).Build();
    }

    /// <summary>
    /// Rocket reload, 1.5 s: the tube stays on the shoulder while the left hand takes a rocket from the hip and pushes
    /// it into the front of the tube.
    /// </summary>
    public static AnimationClip RocketReload()
    {
        var hold = HoldPose(4);
        var reach = Copy(hold).Set(B.LeftUpperArm, 15f, 0f, -5f).Set(B.LeftLowerArm, -35f).Add(B.Head, 20f, -20f).Add(B.Chest, 0f, -6f);
        var lift = Copy(hold).Set(B.LeftUpperArm, -70f, 0f, 30f).Set(B.LeftLowerArm, -40f).Add(B.Head, 10f, 10f);
        var push = Copy(lift).Set(B.LeftUpperArm, -78f, 0f, 34f).Set(B.LeftLowerArm, -15f);
        return Keyed("RPG_Reload", 1.5f, false, (0f, hold), (0.35f, reach), (0.6f, reach), (0.95f, lift), (1.2f, push),
            (1.5f, hold)).Build();
    }

    /// <summary>Guard, wind-up, strike and return; events arm the fist, play the swing and test the hit box.</summary>
    public static AnimationClip Punch(int variant)
    {
        var guard = new BodyPose().Set(B.Chest, 4f, 0f).Set(B.Head, 6f)
            .Set(B.LeftUpperArm, -45f, 10f, 15f).Set(B.LeftLowerArm, -120f)
            .Set(B.RightUpperArm, -40f, -10f, -10f).Set(B.RightLowerArm, -125f);
        BodyPose windUp, strike;
        float length;
        switch (variant)
        {
            case 0: // Right straight.
                windUp = Copy(guard).Add(B.Chest, 0f, 15f).Add(B.RightUpperArm, 20f, 0f, 10f);
                strike = Copy(guard).Add(B.Chest, 6f, -25f).Set(B.RightUpperArm, -88f, 10f, -6f).Set(B.RightLowerArm, -8f);
                length = 0.55f;
                break;
            case 1: // Left jab.
                windUp = Copy(guard).Add(B.Chest, 0f, -10f);
                strike = Copy(guard).Add(B.Chest, 4f, 20f).Set(B.LeftUpperArm, -88f, -10f, 6f).Set(B.LeftLowerArm, -8f);
                length = 0.45f;
                break;
            case 2: // Right hook.
                windUp = Copy(guard).Add(B.Chest, 0f, 30f).Set(B.RightUpperArm, -60f, 0f, 60f).Set(B.RightLowerArm, -90f);
                strike = Copy(guard).Add(B.Chest, 4f, -35f).Set(B.RightUpperArm, -85f, -50f, 20f).Set(B.RightLowerArm, -85f);
                length = 0.6f;
                break;
            case 3: // Uppercut.
                windUp = Copy(guard).Add(B.Spine, 10f).Add(B.Chest, 6f, 15f).Set(B.RightUpperArm, 10f, 0f, 10f).Set(B.RightLowerArm, -100f);
                strike = Copy(guard).Add(B.Spine, -10f).Add(B.Chest, -8f, -20f).Set(B.RightUpperArm, -120f, 0f, -10f).Set(B.RightLowerArm, -110f);
                length = 0.6f;
                break;
            default: // Overhand haymaker.
                windUp = Copy(guard).Add(B.Chest, -4f, 35f).Set(B.RightUpperArm, -150f, 0f, 60f).Set(B.RightLowerArm, -70f);
                strike = Copy(guard).Add(B.Spine, 10f).Add(B.Chest, 12f, -30f).Set(B.RightUpperArm, -80f, 0f, -20f).Set(B.RightLowerArm, -20f);
                length = 0.7f;
                break;
        }
        var hit = length * 0.45f;
        return Keyed($"Punch {variant}", length, false, (0f, guard), (length * 0.25f, windUp), (hit, strike),
                (length * 0.6f, strike), (length, guard))
            .Event(length * 0.2f, "HitTrue")
            .Event(length * 0.3f, "PlaySFX")
            .Event(hit, "CheckForHit")
            .Event(length * 0.65f, "HitFalse")
            .Build();
    }

    /// <summary>A flinch added on top of whatever plays: 0 jolted back, 1 struck on the left, 2 struck on the right.</summary>
    public static AnimationClip Damage(int variant)
    {
        var rest = new BodyPose();
        var hit = variant switch
        {
            0 => new BodyPose().Set(B.Spine, -10f).Set(B.Chest, -12f).Set(B.Head, -15f).Both(B.LeftUpperArm, -15f, 0f, -10f),
            1 => new BodyPose().Set(B.Spine, 0f, 12f, 6f).Set(B.Chest, -6f, 15f, 8f).Set(B.Head, -8f, 20f, 10f).Set(B.LeftUpperArm, -25f, 0f, -20f),
            _ => new BodyPose().Set(B.Spine, 0f, -12f, -6f).Set(B.Chest, -6f, -15f, -8f).Set(B.Head, -8f, -20f, -10f).Set(B.RightUpperArm, -25f, 0f, 20f),
        };
        return Keyed($"Damage {variant}", 0.45f, false, (0f, rest), (0.08f, hit), (0.2f, BodyPose.Lerp(rest, hit, 0.6f)), (0.45f, rest)).Build();
    }

    /// <summary>Cowering: arms thrown over the head, head ducked (upper body).</summary>
    public static AnimationClip Fear()
    {
        var rest = new BodyPose();
        var cower = new BodyPose().Set(B.Spine, 12f).Set(B.Chest, 14f).Set(B.Neck, 10f).Set(B.Head, 20f)
            .Set(B.LeftUpperArm, -140f, 30f, 25f).Set(B.LeftLowerArm, -125f)
            .Set(B.RightUpperArm, -140f, -30f, -25f).Set(B.RightLowerArm, -125f);
        return Keyed("Fear", 1.1f, false, (0f, rest), (0.15f, cower), (0.8f, cower), (1.1f, BodyPose.Lerp(rest, cower, 0.2f))).Build();
    }

    /// <summary>Deaths, 1.2 s: 0 crumples backward onto the back, 1 pitches forward onto the face.</summary>
    public static AnimationClip Death(int variant)
    {
        var stand = new BodyPose();
        BodyPose buckle, down;
        if (variant == 0)
        {
            buckle = new BodyPose { Hips = new Vector3(0f, -0.35f, -0.1f) }.Set(B.Hips, -15f).Set(B.Spine, -10f).Set(B.Head, -20f)
                .Both(B.LeftUpperLeg, -60f, 0f, -8f).Both(B.LeftLowerLeg, 100f).Both(B.LeftUpperArm, -50f, 0f, -40f).Both(B.LeftLowerArm, -40f);
            down = new BodyPose { Hips = new Vector3(0f, -0.82f, -0.55f) }.Set(B.Hips, -88f).Set(B.Spine, -4f).Set(B.Head, -10f, 25f)
                .Both(B.LeftUpperLeg, -15f, 0f, -12f).Both(B.LeftLowerLeg, 30f).Both(B.LeftFoot, 20f)
                .Both(B.LeftUpperArm, -20f, 0f, -80f).Both(B.LeftLowerArm, -30f);
        }
        else
        {
            buckle = new BodyPose { Hips = new Vector3(0f, -0.4f, 0.1f) }.Set(B.Hips, 25f).Set(B.Spine, 15f).Set(B.Head, 10f)
                .Both(B.LeftUpperLeg, -70f, 0f, -6f).Both(B.LeftLowerLeg, 110f).Both(B.LeftUpperArm, -60f, 0f, -15f).Both(B.LeftLowerArm, -30f);
            down = new BodyPose { Hips = new Vector3(0f, -0.83f, 0.6f) }.Set(B.Hips, 88f).Set(B.Spine, 2f).Set(B.Head, -30f, -30f)
                .Both(B.LeftUpperLeg, 5f, 0f, -10f).Both(B.LeftLowerLeg, 15f).Both(B.LeftFoot, 60f)
                .Both(B.LeftUpperArm, -150f, 0f, -30f).Both(B.LeftLowerArm, -40f);
        }
        return Keyed($"Death {variant}", 1.2f, false, (0f, stand), (0.45f, buckle), (1.0f, down), (1.2f, down)).Build();
    }

    private static BodyPose Copy(BodyPose p) => new BodyPose().CopyFrom(p);
}
