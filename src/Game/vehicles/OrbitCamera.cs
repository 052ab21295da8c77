using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// A rig that orbits behind its target: it eases to the target's heading and pitch, lets a drag swing the view round
/// the target and swings back once no drag came for <see cref="resetCameraTime"/> seconds, and pulls the camera in
/// when scenery stands between it and the target. Its own object is the rig's root.
/// </summary>
public abstract class OrbitCamera : Component, ILateUpdate
{
    /// <summary>Layers 0, 9 and 14: what blocks the camera.</summary>
    public const uint ObstacleMask = 16897u;

    public Transform? target;
    public Transform? camObst;
    public Transform? camTrans;
    public Transform? pivot;
    public Camera? cam;

    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    private float yVelocity;
    private float xVelocity;

    private readonly RaycastHit[] _hits = new RaycastHit[64];

    /// <summary>
    /// Share of the eye's distance to the target used as the near plane, and its cap. Nothing the rig shows lies
    /// nearer the eye than a tenth of that distance, and a near plane well off the eye keeps the depth buffer fine
    /// enough for road markings seen from high up, which at 0.1 m flickered against the road beneath them.
    /// </summary>
    private const float NearShare = 0.1f;
    private const float MaxNear = 2f;
    private float _restNear;

    public float orbitY;
    public float orbitYSpeed = 10f;
    public float resetCameraTime = 2f;
    public float timeWhileNotDrag = 2f;
    public float currentRotationAngle;

    protected override void OnEnabled()
    {
        // Past the reset time, so the first frame already follows instead of swinging from a stale drag angle.
        timeWhileNotDrag = resetCameraTime + 1f;
        xVelocity = yVelocity = 0f;
        _restNear = cam?.Near ?? 0f;
    }

    /// <summary>The camera may be shared with the on-foot rig, which keeps its own near plane.</summary>
    protected override void OnDisabled()
    {
        if (cam != null && _restNear > 0f) cam.Near = _restNear;
    }

    /// <summary>A drag over the drag area swings the view round the target.</summary>
    public void OnDrag(PointerEventData data)
    {
        orbitY += data.Delta.X * orbitYSpeed * 0.02f;
        timeWhileNotDrag = 0f;
    }

    public void LateUpdate()
    {
        if (Time.Scale == 0f || target == null) return;
        var t = Time.Delta;
        PullIn(t);
        Follow(t);
        FitNearPlane();
        timeWhileNotDrag += t;
    }

    private void FitNearPlane()
    {
        if (cam == null || _restNear <= 0f) return;
        var reach = Vector3.Distance(cam.Transform.Position, target!.Position);
        cam.Near = Math.Clamp(NearShare * reach, _restNear, MathF.Max(_restNear, MaxNear));
    }

    /// <summary>Where the obstacle test starts from.</summary>
    protected abstract Vector3 SightFrom { get; }

    /// <summary>Whether obstacles may pull the camera in this frame: while the hub allows it.</summary>
    protected virtual bool MayPullIn => GameManager.instance is not { canCheckObstcl: false };

    /// <summary>Whose colliders never block the view.</summary>
    protected virtual Transform? IgnoredHierarchy => target;

    /// <summary>This frame's placement of the rig; the orbit follow unless a mode replaces it.</summary>
    protected virtual void Follow(float t) => OrbitFollow(t);

    private void PullIn(float t)
    {
        if (camObst == null) return;
        if (!MayPullIn || camTrans == null)
        {
            camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, Vector3.Zero, MathX.Clamp01(16f * t));
            return;
        }
        var u = MathF.Min(distance, checkObstacles(camTrans.Position, SightFrom, 0.2f));
        camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, new Vector3(0f, 0f, u), MathX.Clamp01(8f * t));
    }

    /// <summary>How far in from the camera position the farthest blocking hit between it and the target lies; 0 when clear.</summary>
    public float checkObstacles(Vector3 cameraPosition, Vector3 targetPosition, float radius)
    {
        var toCamera = cameraPosition - targetPosition;
        var length = toCamera.Length();
        if (length < 1e-4f) return 0f;
        var count = Physics.SphereCastAll(targetPosition, radius, toCamera / length, _hits, length, ObstacleMask, TriggerRule.Ignore);
        var ignored = IgnoredHierarchy;
        var farthest = 0f;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider.IsTrigger || (ignored != null && CameraHandler.InHiearchyOf(hit.GameObject, ignored.GameObject))) continue;
            farthest = MathF.Max(farthest, Vector3.Distance(cameraPosition, hit.Point));
        }
        return farthest;
    }

    private void OrbitFollow(float t)
    {
        var rig = Transform;
        var aim = target!;
        var targetAngles = aim.EulerAngles;
        var up = new Vector3(0f, height, 0f);
        if (timeWhileNotDrag > resetCameraTime)
        {
            var angles = rig.EulerAngles;
            var pitch = SmoothDampAngle(angles.X, targetAngles.X + Angle, ref xVelocity, smooth, t);
            var yaw = SmoothDampAngle(angles.Y, targetAngles.Y, ref yVelocity, smooth, t);
            rig.EulerAngles = new Vector3(pitch, yaw, 0f);
            rig.Position = aim.Position + up + Vector3.Transform(-Vector3.UnitZ, rig.Rotation) * distance;
            orbitY = 0f;
            currentRotationAngle = yaw;
        }
        else
        {
            currentRotationAngle = MathX.LerpAngle(currentRotationAngle, targetAngles.Y + orbitY, 3f * t);
            var swing = MathX.FromEuler(targetAngles.X + Angle, currentRotationAngle, 0f);
            rig.Position = aim.Position + up - Vector3.Transform(Vector3.UnitZ, swing) * distance;
            rig.LookAt(aim.Position + Vector3.UnitY);
            var angles = rig.EulerAngles;
            rig.EulerAngles = new Vector3(targetAngles.X + Angle, angles.Y, angles.Z);
        }
        if (pivot != null)
        {
            pivot.LocalPosition = Vector3.Lerp(pivot.LocalPosition, Vector3.Zero, MathX.Clamp01(5f * t));
            pivot.LocalRotation = Quaternion.Slerp(pivot.LocalRotation, Quaternion.Identity, MathX.Clamp01(5f * t));
        }
    }

    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var goal = current + MathX.DeltaAngle(current, target);
        return MathX.SmoothDamp(current, goal, ref velocity, smoothTime, dt);
    }
}
