/*
 * Flies the helicopter from the key events of the hero's DriveVehicle. AddController subscribes
 * OnKeyPressed, which turns held keys into engine force and the hMove inputs; FixedUpdate then
 * turns these into lift, push, yaw and tilt, but only while DriveVehicle is set. Collisions keep
 * the ground state, which decides whether move keys count. Damage and hard contacts both end in
 * DestroyVehicle, which runs once, frees the driver's event and leaves the wreck.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The helicopter the hero flies: the held helicopter buttons become engine force and move inputs, which lift, push,
/// turn and tilt its body. It smokes when badly hurt and explodes when destroyed or on a hard contact.
/// </summary>
public sealed class HelicopterController : Component, IFixedUpdate, ICollisionHandler
{
    private const float MaxEngineForce = 80f;
    /// <summary>
    /// Squared relative speed, so a contact faster than about 22.4 destroys the helicopter.
    /// </summary>
    private const float HardContactSqr = 500f;
    private const float ShakeDistance = 25f;

    public AudioSource? HelicopterSound;

    /// <summary>The hero's vehicle component while he controls this helicopter.</summary>
    public DriveVehicle? DriveVehicle;

    public RigidBody? HelicopterModel;
    public RotorController? MainRotorController;
    public RotorController? SubRotorController;
    public Transform? sitPoint;
    public Transform? exitPoint;

    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    /// <summary>
    /// Lift fades evenly with the world height Y and reaches zero here, which sets the ceiling.
    /// </summary>
    public float EffectiveHeight = 130f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;

    private float _engineForce;
    private Vector2 hMove;
    private Vector2 hTilt;
    private float hTurn;

    /// <summary>Touching something; stays set while any one contact lasts.</summary>
    public bool IsOnGround = true;

    /// <summary>
    /// Counts running contacts, so that leaving one surface while still touching another does not
    /// count as taking off.
    /// </summary>
    private int contacts;

    public GameObject? destrBody;
    public float health = 1000f;
    private float mHealth;
    private bool dead;
    public GameObject? smokeParticle;

    public float EngineForce
    {
        get => _engineForce;
        // Rotors and sound follow every change of force: 40 gives a rotor speed of 1600 and pitch
        // 1, and from 48 the pitch stays at 1.2.
        set
        {
            if (MainRotorController != null) MainRotorController.RotorSpeed = value * 40f;
            if (SubRotorController != null) SubRotorController.RotorSpeed = value * 40f;
            if (HelicopterSound != null) HelicopterSound.Pitch = Math.Clamp(value / 40f, 0f, 1.2f);
            _engineForce = value;
        }
    }

    internal Vector2 Move => hMove;
    internal float Health => mHealth;
    internal bool Dead => dead;

    protected override void OnStarted() => mHealth = health;

    /// <summary>Takes the flight keys of <see cref="DriveVehicle"/> and starts the rotor sound.</summary>
    public void AddController()
    {
        if (DriveVehicle == null) return;
        // Removing first keeps a repeated call from subscribing twice, which would apply each key
        // step twice.
        DriveVehicle.KeyPressed -= OnKeyPressed;
        DriveVehicle.KeyPressed += OnKeyPressed;
        HelicopterSound?.Play();
    }

    /// <summary>Lets go of the keys, stops the rotor sound and forgets the driver.</summary>
    public void RemoveController()
    {
        // Has to come before the reference is cleared, since the event is reached through it.
        if (DriveVehicle != null) DriveVehicle.KeyPressed -= OnKeyPressed;
        HelicopterSound?.Stop();
        DriveVehicle = null;
    }

    /// <summary>The held helicopter buttons of this physics step, in key order; a later key overrides an earlier one.</summary>
    public void OnKeyPressed(PressedKeyCode[] keys)
    {
        var d = Time.FixedDelta;
        // Without a key the axis moves back toward zero by one step: at 0.5 and a step of 0.02 it
        // becomes 0.48. A held key replaces this value below, so full deflection from zero takes
        // about one second.
        var forward = -MathF.Sign(hMove.Y) * d;
        var side = -MathF.Sign(hMove.X) * d;
        foreach (var key in keys)
        {
            switch (key)
            {
                // Engine keys are handled before the ground check, so the rotor can spin up while
                // standing; the move keys after it work only in the air.
                case PressedKeyCode.SpeedUpPressed: EngineForce = MathF.Min(MaxEngineForce, EngineForce + 0.1f); continue;
                case PressedKeyCode.SpeedDownPressed: EngineForce = MathF.Max(0f, EngineForce - 0.12f); continue;
            }
            if (IsOnGround) continue;
            switch (key)
            {
                case PressedKeyCode.ForwardPressed: forward = d; break;
                case PressedKeyCode.BackPressed: forward = -d; break;
                case PressedKeyCode.LeftPressed: side = -d; break;
                case PressedKeyCode.RightPressed: side = d; break;
                // Turning weakens with forward or backward input: at the default 1.3 the amount is
                // 1.3 with none and 0.3 at full.
                case PressedKeyCode.TurnLeftPressed: Torque(-(turnForcePercent - MathF.Abs(hMove.Y))); break;
                case PressedKeyCode.TurnRightPressed: Torque(turnForcePercent - MathF.Abs(hMove.Y)); break;
            }
        }
        hMove.X = Math.Clamp(hMove.X + side, -1f, 1f);
        hMove.Y = Math.Clamp(hMove.Y + forward, -1f, 1f);
    }

    public void FixedUpdate()
    {
        var body = HelicopterModel;
        if (DriveVehicle == null || body == null) return;
        var d = Time.FixedDelta;
        var mass = body.Mass;

        // With the default height of 130, Y = 65 gives 0.5 and so half the engine force as lift;
        // at 130 or above none is left.
        var c = MathX.Clamp01(Transform.Position.Y / EffectiveHeight);
        var lift = MathX.Lerp(0f, EngineForce, 1f - c);
        // With the engine almost off in the air, drag goes and a small downward force replaces
        // lift, so it drops. On the ground the normal branch applies even at zero force.
        if (EngineForce <= 5f && !IsOnGround)
        {
            body.Drag = 0f;
            body.AddRelativeForce(new Vector3(0f, -10f, 0f));
        }
        else
        {
            body.Drag = 1f;
            body.AddRelativeForce(new Vector3(0f, lift * mass, 0f));
        }

        // Flying forward changes the side input: at full forward the default 1.5 leaves half of
        // it, while at zero or backward it passes unchanged.
        var sideInput = MathX.Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        hTurn = MathX.Lerp(hTurn, TurnForce * sideInput, d * TurnForce);
        body.AddRelativeTorque(new Vector3(0f, hTurn * mass, 0f));
        // Backward input gives no push of its own; it only tilts the nose through hTilt.Y.
        body.AddRelativeForce(new Vector3(0f, 0f, MathF.Max(0f, hMove.Y * ForwardForce * mass)));

        hTilt.X = MathX.Lerp(hTilt.X, hMove.X * TurnTiltForce, d);
        hTilt.Y = MathX.Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, d);
        // Pitch and roll are overwritten from the eased tilt, at most 20 and 30 degrees by
        // default, while the yaw made by the torque is kept.
        Transform.LocalRotation = MathX.FromEuler(hTilt.Y, Transform.LocalEulerAngles.Y, -hTilt.X);
    }

    /// <summary>Damage from weapons, explosions and rammings.</summary>
    public void HitVehicle(float damage)
    {
        mHealth -= damage;
        // With the default health of 1000 the smoke starts at about 333 left.
        if (mHealth <= health / 3f) smokeParticle?.SetActive(true);
        if (mHealth <= 0f) DestroyVehicle();
    }

    public void DestroyVehicle()
    {
        // Further hits or contacts can call this again, and the explosion must happen only once.
        if (dead) return;
        dead = true;
        var position = Transform.Position;
        if (GameManager.instance?.player is { } hero && Vector3.Distance(hero.Position, position) < ShakeDistance)
            CameraShaker.Instance?.ShakeOnce(4f, 6f, 0.2f, 1.2f);
        if (DriveVehicle != null)
        {
            // Kept in a local because the field is cleared before the pilot check needs it.
            // Unsubscribing stops the hero's component from calling into a destroyed helicopter.
            var drive = DriveVehicle;
            DriveVehicle.KeyPressed -= OnKeyPressed;
            DriveVehicle = null;
            // Bound during the entry fade the hero is not seated yet: he stays alive and his sequence fades back.
            if (sitPoint is { ChildCount: > 0 } seat && seat.GetChild(0) == drive.Transform) VehicleWreck.KillPilot(drive);
        }
        VehicleWreck.Explode(position);
        // The wreck body and smoke are handed over before this object is destroyed.
        VehicleWreck.Release(destrBody, smokeParticle, 15000f);
        GameObject.Destroy();
    }

    public void OnCollisionEnter(Collision collision)
    {
        contacts++;
        if (collision.RelativeVelocity.LengthSquared() > HardContactSqr) DestroyVehicle();
        IsOnGround = true;
    }

    public void OnCollisionExit(Collision collision)
    {
        // Floored at zero, so an exit without a counted enter cannot make the next contact go
        // unnoticed.
        contacts = Math.Max(0, contacts - 1);
        IsOnGround = contacts > 0;
    }

    private void Torque(float amount)
    {
        if (HelicopterModel != null) HelicopterModel.AddRelativeTorque(new Vector3(0f, amount * HelicopterModel.Mass, 0f));
    }
}
