using System.Numerics;
using Engine.Physics;

namespace Ostrel;

/// <summary>Pulls the eye towards the hero when scenery stands between his head and the camera.</summary>
public sealed partial class CameraHandler
{
    /// <summary>Layers 0, 9 and 14: what blocks the camera.</summary>
    public const uint ObstacleMask = 16897u;

    private const float HeadHeight = 1.8f;
    private const float ProbeRadius = 0.1f;
    private const float MaxPullIn = 4f;
    private static readonly Vector3 PulledOffset = new(-0.7f, 0.5f, 0f);

    private void PullIn(float frameTime)
    {
        if (camObst == null || camTrans == null || target == null) return;
        if (GameManager.instance is { canCheckObstcl: false })
        {
            camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, Vector3.Zero, Math.Clamp(frameTime * 16f, 0f, 1f));
            return;
        }
        var distance = ObstacleDistance();
        var goal = distance != 0f ? PulledOffset with { Z = distance } : Vector3.Zero;
        camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, goal, Math.Clamp(frameTime * 8f, 0f, 1f));
    }

    /// <summary>How far in front of the camera's rest point the farthest blocking hit lies, at most 4 m.</summary>
    private float ObstacleDistance()
    {
        var from = target!.Position + new Vector3(0f, HeadHeight, 0f);
        var eye = camTrans!.Position;
        var toEye = eye - from;
        var length = toEye.Length();
        if (length < 1e-4f) return 0f;
        var count = Physics.SphereCastAll(from, ProbeRadius, toEye / length, _hits, length, ObstacleMask, TriggerRule.Ignore);
        var farthest = 0f;
        var heroObject = target.GameObject;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider.IsTrigger || InHiearchyOf(hit.GameObject, heroObject)) continue;
            farthest = MathF.Max(farthest, Vector3.Distance(eye, hit.Point));
        }
        return MathF.Min(farthest, MaxPullIn);
    }
}
