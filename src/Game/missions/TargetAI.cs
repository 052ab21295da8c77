using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// A shooting-range target: made lying down, it rises, slides to its end point, stands a while and falls; a hit
/// counts once for the running mission and lays it down at once. A fallen target destroys itself.
/// </summary>
public sealed class TargetAI : Component, IUpdate
{
    public const float RiseSpeed = 160f;
    public const float FallSpeed = 200f;
    public const float Down = 90f;

    private bool up;
    private Vector3 offset;
    private bool hit;
    private bool move;
    private Vector3 dir;
    private float speedMove;
    private float time;
    private MeshCollider? mc;
    private AudioSource? source;

    /// <summary>The target is falling.</summary>
    public bool IsHit => hit;

    /// <summary>The target is rising.</summary>
    public bool Rising => up;

    /// <summary>The target is sliding.</summary>
    public bool Sliding => move;

    /// <summary>Where the target rose.</summary>
    public Vector3 Offset => offset;

    /// <summary>Standing seconds left.</summary>
    public float TimeLeft => time;

    /// <param name="dir">The slide: the spawn's forward axis times the slide distance.</param>
    /// <param name="time">Seconds to stand once stopped.</param>
    public void Init(float speedMove, Vector3 dir, float time)
    {
        mc = GetComponent<MeshCollider>();
        source = GetComponent<AudioSource>();
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, Down);
        offset = Transform.Position;
        this.speedMove = speedMove;
        hit = false;
        up = true;
        move = speedMove != 0f;
        this.dir = Transform.Position + dir;
        this.time = time;
    }

    public void Update()
    {
        var d = Time.Delta;
        if (hit)
        {
            if (Tilt(Down, FallSpeed * d) > Down - 1f) GameObject.Destroy();
        }
        else if (up)
        {
            if (Tilt(0f, RiseSpeed * d) < 1f)
            {
                SetTilt(0f);
                up = false;
            }
        }
        else if (move)
        {
            Transform.Position = MathX.MoveTowards(Transform.Position, dir, speedMove * d);
            if (Vector3.DistanceSquared(Transform.Position, dir) < 0.01f) move = false;
        }
        else if (time >= 0f) time -= d;
        else Fall();
    }

    /// <summary>A shot landed: the hit sound, one hit for the mission, and the fall.</summary>
    public void Hit()
    {
        source ??= GetComponent<AudioSource>();
        mc ??= GetComponent<MeshCollider>();
        source?.Play();
        if (RepeatMissionManager.inst != null) RepeatMissionManager.inst.hits += 1;
        Fall();
    }

    private void Fall()
    {
        hit = true;
        if (mc != null) mc.Enabled = false;
    }

    /// <summary>Turns the local z angle towards <paramref name="target"/> by at most <paramref name="step"/> degrees; returns the new angle.</summary>
    private float Tilt(float target, float step)
    {
        var z = MathX.MoveTowards(Tilt(), target, step);
        SetTilt(z);
        return z;
    }

    /// <summary>The local z angle in -180 to 180.</summary>
    private float Tilt()
    {
        var z = Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    private void SetTilt(float z)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }
}
