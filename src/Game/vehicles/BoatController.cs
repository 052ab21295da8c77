/*
 * Runs the boat each frame while someone has the helm, between StartBoat and ResetBoat. Update
 * stores the frame time and position, then Hull poses the boat, Steer turns it and Move carries it
 * along. Hull is a state machine driven by deltaSpeed: Idle, Up, Run, Down and back to Idle. The
 * wiggles and the transitions share t1, offsetRot and the current pose, so a state change has to
 * leave these fit for the next state.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The motor boat: moved kinematically at its water level, steered by turning its yaw, its hull animated through
/// rocking, bow-up, planing and bow-down states with curves and random wiggles. Parked it is kinematic and idle.
/// </summary>
public sealed partial class BoatController : Component, IUpdate, ICollisionHandler
{
    /// <summary>
    /// The height that hull motion is measured from; the bob and the transitions overwrite the
    /// boat's Y with values based on it.
    /// </summary>
    public float waterLevel;
    public float maxSteer;
    public float angleUp;
    /// <summary>
    /// Top forward speed; reverse is held to a third of it. Zero is allowed, and the divisions by
    /// it are guarded.
    /// </summary>
    public float maxDeltaSpeed;
    public FloatCurve? idleWiggleUpCurve;
    public FloatCurve? idleLift;
    public FloatCurve? forwardLiftCurve;

    /// <summary>The helmsman's seat.</summary>
    public Transform? sit;

    private BoatState state = BoatState.Idle;
    public RigidBody? rb;
    public ParticleSystem? spray;
    private AudioSource? source;
    /// <summary>
    /// Yaw offset in degrees added to the heading, positive to the right, easing towards plus or
    /// minus maxSteer.
    /// </summary>
    private float steer;
    private Vector3 offsetPos;
    private Quaternion wiggleQuat = Quaternion.Identity;
    private Quaternion offsetRot = Quaternion.Identity;
    /// <summary>
    /// Rests at 1, not 0, which is why the hull thresholds lie just above 1. It goes negative in
    /// reverse.
    /// </summary>
    private float deltaSpeed = 1f;
    /// <summary>
    /// Progress of the current wiggle or transition; past 1 it is finished.
    /// </summary>
    private float t1;
    private float delta;
    /// <summary>
    /// Position at the start of the frame, from which a collision works out the side the boat came
    /// from.
    /// </summary>
    private Vector3 lastPos;
    public bool canControl;
    public float wiggleSpeed = 0.6f;
    public float idleLiftSpeed = 0.2f;
    public float liftSpeed = 0.6f;
    private bool change;
    private float t2;
    public float speedSteer = 1f;
    public float speedRotStop = 1f;
    public float speedRotate = 1f;
    private Vector3 speedVector;
    private Vector3 velocity;
    /// <summary>
    /// Set by forward throttle and blocks reverse until the boat has slowed to rest; swapVelocityS
    /// does the same the other way.
    /// </summary>
    private bool swapVelocityW;
    private bool swapVelocityS;
    /// <summary>
    /// Raised by a collision; the next Move skips the throttle and then clears it, so the bounce is
    /// not overridden at once.
    /// </summary>
    private bool col;

    /// <summary>The boat's own draws for its wiggles, re-seeded from its identity and the clock as it goes.</summary>
    private readonly RandomSource random = new();

    internal BoatState State => state;
    internal float DeltaSpeed => deltaSpeed;
    internal Vector3 Travel => velocity;

    protected override void OnCreated()
    {
        rb ??= GetComponent<RigidBody>();
        source = GetComponent<AudioSource>();
        steer = 0f;
        // Gives the first frame a valid start and target rotation to ease between.
        WiggleInit();
    }

    /// <summary>The hero takes the helm.</summary>
    public void StartBoat()
    {
        if (rb != null) rb.IsKinematic = false;
        canControl = true;
        spray?.Play();
        source?.Play();
    }

    /// <summary>The hero leaves: the hull is levelled to its heading and frozen.</summary>
    public void ResetBoat()
    {
        // Drops pitch and roll but keeps the yaw, so the parked boat lies flat on its heading.
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        if (rb != null) rb.IsKinematic = true;
        canControl = false;
        spray?.Stop();
        source?.Stop();
    }

    public void Update()
    {
        if (!canControl) return;
        delta = Time.Delta;
        lastPos = Transform.Position;
        // With a top speed of 10, pitch is 0.67 at rest and 1.3 flat out.
        if (source != null && maxDeltaSpeed != 0f) source.Pitch = deltaSpeed / maxDeltaSpeed * 0.7f + 0.6f;
        // Hull comes first because it writes the whole pose at the current yaw; Steer then blends
        // from that pose, and Move travels along the new heading.
        Hull();
        Steer();
        Move();
    }

    private void Hull()
    {
        switch (state)
        {
            case BoatState.Idle:
                IdleBob();
                // Only forward speed lifts the bow: in reverse deltaSpeed falls below 1, so the
                // hull stays in its idle rocking.
                if (deltaSpeed > 1.1f) Enter(BoatState.Up);
                break;
            case BoatState.Up:
                Transition(up: true);
                // Sets the state without Enter, leaving t1 above 1, so the first planing frame
                // starts a fresh wiggle from the pose reached here. The return to Idle works the
                // same way.
                if (t1 > 1f) state = BoatState.Run;
                break;
            case BoatState.Run:
                PlaningBob();
                if (deltaSpeed < 1.3f) Enter(BoatState.Down);
                break;
            case BoatState.Down:
                Transition(up: false);
                if (t1 > 1f) state = BoatState.Idle;
                break;
        }
    }

    private void Enter(BoatState next)
    {
        // Clears both timers and captures the present pose as the start of the blend in
        // Transition.
        t1 = t2 = 0f;
        offsetRot = Transform.Rotation;
        offsetPos = Transform.Position;
        state = next;
    }

    private void IdleBob()
    {
        // The phase loops from 0 to 1; at a rate of 0.2 one rise and fall lasts about 5 seconds.
        t2 += delta * idleLiftSpeed;
        if (t2 > 1f) t2 = 0f;
        SetHeight(waterLevel + (idleLift?.Evaluate(t2) ?? 0f));
        if (t1 > 1f) WiggleInit();
        else WiggleRot();
    }

    private void PlaningBob()
    {
        t2 += delta * liftSpeed;
        if (t2 > 1f) t2 = 0f;
        var lift = forwardLiftCurve?.Evaluate(t2) ?? 0f;
        // The 0.4 matches the height where the Up transition ends, which avoids a step on
        // entering. The curve is scaled by speed: a lift of 0.1 adds 0.5 at top speed and 0.25 at
        // half.
        SetHeight(waterLevel + 0.4f + (maxDeltaSpeed == 0f ? 0f : lift * 5f * deltaSpeed / maxDeltaSpeed));
        if (t1 > 1f) WiggleRun();
        else WiggleRot();
    }

    private void SetHeight(float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }

    private void Transition(bool up)
    {
        t1 += delta;
        var here = Transform.Position;
        var yaw = Transform.EulerAngles.Y;
        // Only the starting height is blended. X and Z follow the boat, or the blend would pull it
        // back to where the transition began; the yaw below is refreshed for the same reason, so
        // steering still works.
        offsetPos = new Vector3(here.X, offsetPos.Y, here.Z);
        offsetRot = Wobble.WithYaw(offsetRot, yaw);
        var targetRot = MathX.FromEuler(up ? -angleUp : -3f, yaw, 0f);
        var targetPos = new Vector3(here.X, waterLevel + (up ? 0.4f : 0f), here.Z);
        // t1 can overshoot 1 on the last frame, and Quaternion.Lerp does not clamp its amount,
        // hence the clamp on the rotation.
        Transform.SetPositionAndRotation(MathX.Lerp(offsetPos, targetPos, t1), Quaternion.Lerp(offsetRot, targetRot, MathX.Clamp01(t1)));
    }

    private bool Held(string button, Key key) => Input.GetButton(button) || Input.GetKey(key);
}
