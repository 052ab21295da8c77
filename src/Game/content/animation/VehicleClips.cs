using System.Numerics;
using Engine.Animation;
using static Ostrel.Content.PoseClips;
using B = Engine.Animation.HumanBone;

namespace Ostrel.Content;

/// <summary>
/// Getting into, sitting in and leaving cars and motorbikes, being pulled out, and the taxi passenger. None loops: the
/// vehicle sequences wait for each clip's end. Seated clips put the hips 0.1 m above the figure's origin, so a seat
/// point sits at the seat surface; on a motorbike the figure stands 0.75 m below the seat while mounting and leaving.
/// </summary>
internal static class VehicleClips
{
    public const float SeatedHipsDrop = -0.85f;
    public const float BikeMountDrop = 0.75f;

    public static BodyPose Stand() => new();

    /// <summary>At the wheel, the legs stretched low in front so the feet stay above a car's underside.</summary>
    public static BodyPose Seated() => new BodyPose { Hips = new Vector3(0f, SeatedHipsDrop, -0.05f) }
        .Set(B.Spine, -8f).Set(B.Chest, 2f).Set(B.Head, 4f)
        .Both(B.LeftUpperLeg, -97f, -4f, -6f).Both(B.LeftLowerLeg, 24f).Both(B.LeftFoot, 40f)
        .Both(B.LeftUpperArm, -58f, 12f, 10f).Both(B.LeftLowerArm, -48f).Both(B.LeftHand, 0f, 0f, 15f);

    /// <summary>Sitting with the hands in the lap (passengers).</summary>
    public static BodyPose SeatedPassenger() => new BodyPose().CopyFrom(Seated())
        .Both(B.LeftUpperArm, -25f, 10f, 8f).Both(B.LeftLowerArm, -60f).Set(B.Head, 2f, 10f);

    /// <summary>Astride a motorbike, leaning to the bars.</summary>
    public static BodyPose Riding() => new BodyPose { Hips = new Vector3(0f, SeatedHipsDrop, 0f) }
        .Set(B.Spine, 18f).Set(B.Chest, 10f).Set(B.Neck, -12f).Set(B.Head, -14f)
        .Both(B.LeftUpperLeg, -50f, 0f, -18f).Both(B.LeftLowerLeg, 80f).Both(B.LeftFoot, -25f)
        .Both(B.LeftUpperArm, -62f, 0f, -14f).Both(B.LeftLowerArm, -28f);

    private static BodyPose Copy(BodyPose p) => new BodyPose().CopyFrom(p);

    private static AnimationClip Clip(string name, float length, params (float, BodyPose)[] keys) => Keyed(name, length, false, keys).Build();

    public static AnimationClip[] Car()
    {
        var stand = Stand();
        var seated = Seated();

        // Left side: reach with the right hand, pull the door open toward the right, stepping back.
        var reach = Copy(stand).Set(B.Chest, 8f, 10f).Set(B.RightUpperArm, -70f, -15f, 5f).Set(B.RightLowerArm, -25f);
        var pull = Copy(stand).Set(B.Chest, -4f, 25f).Set(B.RightUpperArm, -45f, 40f, 25f).Set(B.RightLowerArm, -60f)
            .Set(B.LeftUpperLeg, 10f).Set(B.LeftLowerLeg, 10f).Set(B.LeftFoot, -20f);
        var openLeft = Clip("Car Open Door Left", 1.0f, (0f, stand), (0.35f, reach), (0.7f, pull), (1.0f, Copy(pull).Set(B.LeftUpperLeg, 0f).Set(B.LeftLowerLeg, 0f).Set(B.LeftFoot, 0f)));
        var openRight = Clip("Car Open Door Right", 1.0f, (0f, stand), (0.35f, reach.Mirrored()), (0.7f, pull.Mirrored()), (1.0f, Copy(pull).Set(B.LeftUpperLeg, 0f).Set(B.LeftLowerLeg, 0f).Set(B.LeftFoot, 0f).Mirrored()));

        // Duck under the roof, lift the inside leg in, settle onto the seat.
        var duck = new BodyPose { Hips = new Vector3(0f, -0.2f, 0f) }.Set(B.Spine, 25f).Set(B.Chest, 15f).Set(B.Head, 15f)
            .Both(B.LeftUpperLeg, -30f).Both(B.LeftLowerLeg, 50f).Both(B.LeftFoot, -20f).Both(B.LeftUpperArm, -30f, 0f, -10f).Both(B.LeftLowerArm, -40f);
        var legIn = Copy(duck).Set(B.Hips, 0f, 30f).Set(B.RightUpperLeg, -80f, 0f, 10f).Set(B.RightLowerLeg, 80f);
        legIn.Hips = new Vector3(0f, -0.5f, 0f);
        var getInLeft = Clip("Car Get In Left", 1.3f, (0f, stand), (0.35f, duck), (0.75f, legIn), (1.3f, seated));
        var getInRight = Clip("Car Get In Right", 1.3f, (0f, stand), (0.35f, duck), (0.75f, legIn.Mirrored()), (1.3f, seated));

        // From the seat, reach out to the door and pull it shut.
        var reachOut = Copy(seated).Set(B.Chest, 0f, -20f, 8f).Set(B.LeftUpperArm, -45f, 0f, -70f).Set(B.LeftLowerArm, -10f).Set(B.Head, 0f, -30f);
        var pulledIn = Copy(seated).Set(B.LeftUpperArm, -40f, 20f, -20f).Set(B.LeftLowerArm, -80f);
        var closeInLeft = Clip("Car Close Door Inside Left", 1.0f, (0f, seated), (0.35f, reachOut), (0.7f, pulledIn), (1.0f, seated));
        var closeInRight = Clip("Car Close Door Inside Right", 1.0f, (0f, seated), (0.35f, reachOut.Mirrored()), (0.7f, pulledIn.Mirrored()), (1.0f, seated));

        var sit = Keyed("Car Seated", 0.5f, false, (0f, seated), (0.5f, seated)).Build();

        // Swing the legs out to the left, rise and stand.
        var swingOut = Copy(seated).Set(B.Hips, 0f, -70f).Set(B.Spine, 10f, 20f).Set(B.Head, 0f, 30f)
            .Both(B.LeftUpperArm, -30f, 0f, -15f).Both(B.LeftLowerArm, -30f);
        var rise = new BodyPose { Hips = new Vector3(0f, -0.35f, 0.05f) }.Set(B.Spine, 35f).Set(B.Chest, 10f).Set(B.Head, -20f)
            .Both(B.LeftUpperLeg, -60f).Both(B.LeftLowerLeg, 90f).Both(B.LeftFoot, -30f).Set(B.LeftUpperArm, -20f, 0f, -40f);
        var getOutLeft = Clip("Car Get Out Left", 1.3f, (0f, seated), (0.3f, swingOut), (0.7f, rise), (1.3f, stand));
        var getOutRight = Clip("Car Get Out Right", 1.3f, (0f, seated), (0.3f, swingOut.Mirrored()), (0.7f, rise.Mirrored()), (1.3f, stand));

        // Standing beside the car: a backhand push shuts the door.
        var back = Copy(stand).Set(B.Chest, 0f, -25f).Set(B.RightUpperArm, -40f, -40f, -30f).Set(B.RightLowerArm, -70f);
        var push = Copy(stand).Set(B.Chest, 4f, 20f).Set(B.RightUpperArm, -60f, 30f, 35f).Set(B.RightLowerArm, -15f);
        var closeOutside = Clip("Car Close Door Outside", 1.0f, (0f, stand), (0.3f, back), (0.55f, push), (1.0f, stand));

        // Lean into the door, grab the driver and haul back.
        var grab = new BodyPose { Hips = new Vector3(0f, -0.1f, 0.1f) }.Set(B.Spine, 30f).Set(B.Chest, 10f)
            .Both(B.LeftUpperLeg, -25f).Both(B.LeftLowerLeg, 35f).Both(B.LeftFoot, -10f)
            .Both(B.LeftUpperArm, -75f, 0f, 5f).Both(B.LeftLowerArm, -20f);
        var haul = new BodyPose { Hips = new Vector3(0f, -0.15f, -0.15f) }.Set(B.Spine, -10f).Set(B.Chest, -8f)
            .Set(B.LeftUpperLeg, -40f).Set(B.LeftLowerLeg, 40f).Set(B.RightUpperLeg, 15f).Set(B.RightLowerLeg, 20f)
            .Both(B.LeftUpperArm, -25f, 0f, 10f).Both(B.LeftLowerArm, -95f);
        var pullOut = Clip("Car Pull Out Driver", 1.2f, (0f, stand), (0.4f, grab), (0.8f, haul), (1.2f, stand));

        return [openLeft, getInLeft, closeInLeft, sit, getOutLeft, closeOutside, openRight, getInRight, closeInRight, pullOut, getOutRight];
    }

    public static AnimationClip[] Bike()
    {
        var stand = Stand();
        var mounted = Riding();
        // While mounting and leaving, the figure stands 0.75 m below the seat.
        var astrideFromGround = Copy(mounted);
        astrideFromGround.Hips = mounted.Hips + new Vector3(0f, BikeMountDrop, 0f);

        var legOver = new BodyPose { Hips = new Vector3(0.05f, -0.05f, 0f) }.Set(B.Spine, 20f, -10f)
            .Set(B.RightUpperLeg, -60f, 0f, 55f).Set(B.RightLowerLeg, 70f).Set(B.LeftUpperLeg, -5f, 0f, -5f)
            .Both(B.LeftUpperArm, -55f, 0f, -10f).Both(B.LeftLowerArm, -30f);
        var mountLeft = Clip("Bike Get On Left", 1.2f, (0f, stand), (0.5f, legOver), (1.2f, astrideFromGround));
        var mountRight = Clip("Bike Get On Right", 1.2f, (0f, stand), (0.5f, legOver.Mirrored()), (1.2f, astrideFromGround));
        var ride = Keyed("Bike Riding", 0.5f, false, (0f, mounted), (0.5f, mounted)).Build();
        var dismount = Clip("Bike Get Off", 1.2f, (0f, astrideFromGround), (0.5f, legOver), (1.2f, stand));

        var grab = new BodyPose().Set(B.Spine, 20f).Both(B.LeftUpperArm, -80f, 0f, 5f).Both(B.LeftLowerArm, -15f)
            .Both(B.LeftUpperLeg, -20f).Both(B.LeftLowerLeg, 30f).Both(B.LeftFoot, -10f);
        var yank = new BodyPose { Hips = new Vector3(0f, -0.1f, -0.15f) }.Set(B.Spine, -8f).Set(B.Chest, 0f, 25f)
            .Both(B.LeftUpperArm, -30f, 0f, 10f).Both(B.LeftLowerArm, -90f).Set(B.LeftUpperLeg, -35f).Set(B.LeftLowerLeg, 35f);
        var pullLeft = Clip("Bike Pull Rider Left", 1.2f, (0f, stand), (0.4f, grab), (0.8f, yank), (1.2f, stand));
        var pullRight = Clip("Bike Pull Rider Right", 1.2f, (0f, stand), (0.4f, grab.Mirrored()), (0.8f, yank.Mirrored()), (1.2f, stand));

        return [mountLeft, ride, dismount, mountRight, pullLeft, pullRight];
    }

    public static AnimationClip[] Pulled()
    {
        var seated = Seated();
        var flail = new BodyPose { Hips = new Vector3(0f, -0.6f, -0.2f) }.Set(B.Hips, -25f).Set(B.Spine, -15f).Set(B.Head, -20f, 20f)
            .Set(B.LeftUpperArm, -110f, 0f, -60f).Set(B.RightUpperArm, -70f, 0f, 80f).Both(B.LeftLowerArm, -40f)
            .Both(B.LeftUpperLeg, -60f, 0f, -10f).Both(B.LeftLowerLeg, 50f);
        var onGround = new BodyPose { Hips = new Vector3(0f, -0.8f, 0f) }.Set(B.Hips, -10f).Set(B.Spine, 15f).Set(B.Head, 10f)
            .Both(B.LeftUpperLeg, -80f, 0f, -10f).Both(B.LeftLowerLeg, 60f).Both(B.LeftFoot, 10f)
            .Both(B.LeftUpperArm, 30f, 0f, -20f).Both(B.LeftLowerArm, -10f);
        var dragged = Clip("Pulled Out", 1.0f, (0f, seated), (0.35f, flail), (1.0f, onGround));

        var kneel = new BodyPose { Hips = new Vector3(0f, -0.45f, 0.05f) }.Set(B.Spine, 30f)
            .Set(B.LeftUpperLeg, -90f).Set(B.LeftLowerLeg, 95f).Set(B.LeftFoot, -10f)
            .Set(B.RightUpperLeg, 0f).Set(B.RightLowerLeg, 95f).Set(B.RightFoot, 40f)
            .Set(B.LeftUpperArm, -40f, 0f, -10f).Set(B.LeftLowerArm, -40f).Set(B.RightUpperArm, -10f, 0f, 15f);
        var standUp = Clip("Pulled Stand Up", 1.2f, (0f, onGround), (0.5f, kneel), (1.0f, Stand()), (1.2f, Stand()));
        return [dragged, standUp];
    }

    /// <summary>The taxi passenger's six steps (door on the passenger's right).</summary>
    public static AnimationClip[] Passenger()
    {
        var car = Car();
        var seated = SeatedPassenger();
        var sit = Keyed("Passenger Seated", 0.5f, false, (0f, seated), (0.5f, seated)).Build();
        return [car[6], car[7], car[8], sit, car[10], car[5]];
    }
}
