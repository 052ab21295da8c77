using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Pulls the eye towards the hero when scenery stands between his head and the camera; the eye stays behind his
/// head, and when it comes that close the hero is hidden rather than filling the view.
/// </summary>
public sealed partial class CameraHandler
{
    /// <summary>Layers 0, 9 and 14: what blocks the camera.</summary>
    public const uint ObstacleMask = 16897u;

    private const float HeadHeight = 1.8f;
    private const float ProbeRadius = 0.1f;
    private const float MaxPullIn = 4f;
    private static readonly Vector3 PulledOffset = new(-0.7f, 0.5f, 0f);

    /// <summary>The pulled eye stops this far behind the pivot, so it never reaches the hero's head or passes him.</summary>
    private const float MinBehind = 0.35f;

    /// <summary>Closer than this to the hero's head the eye hides him; farther than the second it shows him again.</summary>
    private const float HideRange = 0.8f;
    private const float ShowRange = 0.9f;

    private readonly List<Renderer> heroRenderers = new();
    private readonly List<Renderer> hiddenRenderers = new();

    /// <summary>The hero's figure and weapon are hidden because the eye is at his head.</summary>
    public bool HeroHidden => hiddenRenderers.Count > 0;

    private void PullIn(float frameTime)
    {
        if (camObst == null || camTrans == null || target == null) return;
        if (GameManager.instance is { canCheckObstcl: false })
        {
            camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, Vector3.Zero, Math.Clamp(frameTime * 16f, 0f, 1f));
            ShowHero();
            return;
        }
        var head = target.Position + new Vector3(0f, HeadHeight, 0f);
        var reach = ObstacleDistance(head, out var blocker);
        var distance = MathF.Min(reach, MaxPullIn);
        // Pulled in by the whole 4 m and still short of the blocker, the eye has no surface to keep in front of.
        var goal = distance != 0f ? KeptClear(PulledOffset with { Z = distance }, head, reach <= MaxPullIn ? blocker : null) : Vector3.Zero;
        camObst.LocalPosition = Vector3.Lerp(camObst.LocalPosition, goal, Math.Clamp(frameTime * 8f, 0f, 1f));

        var near = Vector3.Distance(camObst.Position, head);
        if (near < HideRange || (HeroHidden && near < ShowRange)) HideHero();
        else ShowHero();
    }

    /// <summary>
    /// The pulled eye (local to the distance holder) moved, in the rig's level frame, to stay behind the hero's head,
    /// in front of the blocking surface and above or beside his capsule, whatever the tilt.
    /// </summary>
    private Vector3 KeptClear(Vector3 local, Vector3 head, Vector3? blocker)
    {
        var level = mTransform.Rotation;
        var eye = Vector3.Transform(camTrans!.TransformPoint(local) - head, Quaternion.Inverse(level));
        eye.Z = MathF.Min(eye.Z, -MinBehind);
        if (blocker is { } b) eye.Z = MathF.Max(eye.Z, MathF.Min(Vector3.Transform(b - head, Quaternion.Inverse(level)).Z, 0f));
        if (eye.Y < CapsuleClearance && new Vector2(eye.X, eye.Z).Length() < HeroRadius + CapsuleClearance) eye.Y = CapsuleClearance;
        return camTrans.InverseTransformPoint(head + Vector3.Transform(eye, level));
    }

    /// <summary>The hero's capsule radius, and how far outside it (and above his head) the eye keeps.</summary>
    private const float HeroRadius = 0.3f;
    private const float CapsuleClearance = 0.1f;

    /// <summary>
    /// How far in front of the camera's rest point the farthest blocking hit lies; <paramref name="blocker"/> is that
    /// hit.
    /// </summary>
    private float ObstacleDistance(Vector3 from, out Vector3 blocker)
    {
        var eye = camTrans!.Position;
        blocker = eye;
        var toEye = eye - from;
        var length = toEye.Length();
        if (length < 1e-4f) return 0f;
        var count = Physics.SphereCastAll(from, ProbeRadius, toEye / length, _hits, length, ObstacleMask, TriggerRule.Ignore);
        var farthest = 0f;
        var heroObject = target!.GameObject;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider.IsTrigger || InHiearchyOf(hit.GameObject, heroObject)) continue;
            var d = Vector3.Distance(eye, hit.Point);
            if (d <= farthest) continue;
            farthest = d;
            blocker = hit.Point;
        }
        return farthest;
    }

    /// <summary>Switches off every shown renderer of the hero, including a weapon drawn while hidden.</summary>
    private void HideHero()
    {
        heroRenderers.Clear();
        target!.GameObject.GetComponentsInChildren(heroRenderers);
        for (var i = 0; i < heroRenderers.Count; i++)
        {
            var r = heroRenderers[i];
            if (!r.Enabled) continue;
            r.Enabled = false;
            hiddenRenderers.Add(r);
        }
    }

    private void ShowHero()
    {
        for (var i = 0; i < hiddenRenderers.Count; i++)
            if (hiddenRenderers[i].IsAlive) hiddenRenderers[i].Enabled = true;
        hiddenRenderers.Clear();
    }
}
