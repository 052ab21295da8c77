using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// The camera of the motorbike, the helicopter, the tank and the boat, on the hero's camera rig: the orbit follow,
/// the tank mode behind the gun with its zoom, and the boat mode.
/// </summary>
public sealed class VehicleCamera : OrbitCamera
{
    public uint lineOfSightMask;

    public bool tankCam;
    public Vector3 Offset = new(0f, 2f, 0f);
    public float distanceTank = 10f;
    public float distanceSee = 10f;
    public float damping = 0.05f;
    public float fov = 45f;

    public bool boatCam;
    public Vector3 offset = new(0f, 3.57f, 0f);
    public float dist = 8.9f;

    private const float ZoomFov = 18f;
    private const float ZoomSee = 26f;
    private const float NormalFov = 45f;
    private const float NormalSee = 10f;

    protected override Vector3 SightFrom => (GameManager.instance?.player?.Position ?? target!.Position) + new Vector3(0f, 3f, 0f);

    protected override void Follow(float t)
    {
        if (tankCam) TankFollow(t);
        else if (boatCam) BoatFollow();
        else base.Follow(t);
    }

    private void TankFollow(float t)
    {
        var aim = target!;
        if (Input.GetButton("Zoom"))
        {
            if (cam != null) cam.FieldOfView = MathX.Lerp(cam.FieldOfView, ZoomFov, 3f * t);
            distanceSee = MathX.Lerp(distanceSee, ZoomSee, 3f * t);
        }
        else
        {
            distanceSee = NormalSee;
            if (cam != null) cam.FieldOfView = NormalFov;
        }
        Transform.LookAt(aim.Position - aim.Forward * distanceSee);
        Transform.Position = Vector3.Lerp(Transform.Position, aim.Position + aim.Forward * distanceTank + Offset, damping);
    }

    private void BoatFollow()
    {
        var aim = target!;
        Transform.Position = Vector3.Lerp(Transform.Position, aim.Position - aim.Forward * dist + offset, damping);
        Transform.LookAt(aim.Position);
    }

    /// <summary>Behind the tank's gun, looking along the barrel.</summary>
    public void TankCamera()
    {
        ResetRig();
        distanceSee = NormalSee;
        var aim = target!;
        Transform.Position = aim.Position + aim.Forward * distanceTank + Offset;
        Transform.LookAt(aim.Position - aim.Forward * distanceTank);
        tankCam = true;
    }

    /// <summary>Behind and above the boat.</summary>
    public void BoatCamera()
    {
        ResetRig();
        if (cam != null) cam.FieldOfView = 60f;
        var aim = target!;
        Transform.Position = aim.Position - aim.Forward * dist + offset;
        Transform.LookAt(aim.Position);
        boatCam = true;
    }

    /// <summary>How far a ray from the target along <paramref name="direction"/> sees, at most <see cref="OrbitCamera.distance"/>.</summary>
    public float AdjustLineOfSight(Transform from, Vector3 direction) =>
        Physics.Raycast(from.Position, direction, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;

    private void ResetRig()
    {
        foreach (var part in new[] { pivot, camTrans })
        {
            if (part == null) continue;
            part.LocalPosition = Vector3.Zero;
            part.LocalRotation = Quaternion.Identity;
        }
    }
}
