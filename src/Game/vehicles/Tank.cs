using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// A tank: a hull that drives and turns on the spot, a turret turning freely, a gun pitching inside fixed limits and
/// cannon launchers. The hero drives it through <see cref="TankController"/>; an enemy tank carries an
/// <see cref="AITank"/> and never drives.
/// </summary>
public sealed class Tank : Component, IUpdate, ICollisionHandler
{
    private const float RightingLift = 0.5f;
    private const float FlipWait = 3f;
    private const float GroundProbe = 1.5f;
    private const float FallAcceleration = 8f;
    private const float MaxFall = 10f;
    private const float RamSpeedSqr = 1f;

    public Transform? Turret;

    /// <summary>The gun; its barrel lies along its negative forward axis.</summary>
    public Transform? MainGun;

    public Vector3 TurretBaseAxis = Vector3.UnitY;
    public Vector3 MainGunBaseAxis = Vector3.UnitX;
    public float TurretSpeed = 20f;
    public float TankSpeed = 5f;
    public float TurnSpeed = 20f;
    public float MaingunMinTurnX = -10f;
    public float MaingunMaxTurnX = 45f;
    public float FlipRatio = 0.7f;

    private float rotationX;
    private Vector3 turrentEulerAngle;
    private Vector3 maingunEulerAngle;

    /// <summary>The engine sound on the tank's own object.</summary>
    internal AudioSource? audioSource;

    private Vector3 positionTemp;

    /// <summary>The hull is inside the sea; written by <see cref="Water"/>.</summary>
    public bool inWater;

    public GameObject? destrBody;
    public float health = 10000f;
    private float mHealth;

    /// <summary>The hero's vehicle component while he sits in this tank.</summary>
    public DriveVehicle? DriveVehicle;

    public Transform? sitPoint;
    public Transform? exitPoint;
    public GameObject? smokeParticle;
    private bool smoke;

    public WeaponLauncher?[] WeaponLists = [];
    public int CurrentWeapon;
    public float currentSpeed;
    public bool checkGround;

    private RigidBody? tankModel;
    private AITank? aiTank;
    private float t = FlipWait;
    private float yH;
    private bool dead;

    internal float Health => mHealth;
    internal bool Smoking => smoke;
    internal float GunPitch => rotationX;
    internal float FlipTimer => t;

    /// <summary>Blown up: it takes no more control, though the object lives to the end of the frame.</summary>
    public bool Dead => dead;

    protected override void OnCreated()
    {
        audioSource = GetComponent<AudioSource>();
        tankModel = GetComponent<RigidBody>();
    }

    protected override void OnStarted()
    {
        aiTank = GetComponent<AITank>();
        mHealth = health;
        if (Turret != null) turrentEulerAngle = Turret.LocalEulerAngles;
        if (MainGun != null) maingunEulerAngle = MainGun.LocalEulerAngles;
        positionTemp = Transform.Position;
    }

    /// <summary>One physics step of driving: x is the drive input, y the steering input.</summary>
    public void Move(Vector2 moveVector)
    {
        var d = Time.FixedDelta;
        if (Vector3.Dot(Transform.Up, Vector3.UnitY) < FlipRatio)
        {
            if (t > 0f) t -= d;
            else
            {
                var yaw = Transform.EulerAngles.Y;
                Transform.SetPositionAndRotation(Transform.Position + Vector3.UnitY * RightingLift, MathX.FromEuler(0f, yaw, 0f));
                if (tankModel != null) tankModel.AngularVelocity = Vector3.Zero;
                t = FlipWait;
            }
            return;
        }
        t = FlipWait;
        Transform.Rotation *= MathX.AngleAxis(TurnSpeed * moveVector.Y * d, Vector3.UnitY);
        currentSpeed = MathX.Lerp(currentSpeed, moveVector.X, d);
        if (tankModel != null) tankModel.Velocity = Transform.Forward * (currentSpeed * TankSpeed * d) + GetHeight();
        if (audioSource == null) return;
        var position = Transform.Position;
        audioSource.Pitch = Math.Clamp(100f * Vector3.Distance(positionTemp, position), 1f, 2f);
        audioSource.SpatialBlend = 1f;
        positionTemp = position;
    }

    /// <summary>The simulated fall to add to the hull's velocity: 8 m/s² up to 10 m/s while no ground is under it.</summary>
    public Vector3 GetHeight()
    {
        if (!checkGround) return Vector3.Zero;
        if (Physics.Raycast(Transform.Position + Vector3.UnitY, -Vector3.UnitY, GroundProbe, 1u, TriggerRule.Ignore))
        {
            yH = 0f;
            return Vector3.Zero;
        }
        yH -= FallAcceleration * Time.FixedDelta;
        return new Vector3(0f, Math.Clamp(yH, -MaxFall, 0f), 0f);
    }

    /// <summary>One physics step of the player's aim: x turns the turret, y pitches the gun.</summary>
    public void Aim(Vector2 aimVector)
    {
        var d = Time.FixedDelta;
        if (Turret != null)
        {
            var a = Turret.LocalEulerAngles.Y + TurretSpeed * aimVector.X * d;
            var axis = TurretBaseAxis;
            Turret.LocalEulerAngles = new Vector3(a, a, a) * axis + (Vector3.One - axis) * turrentEulerAngle;
        }
        if (MainGun != null)
        {
            rotationX = Math.Clamp(rotationX - TurretSpeed * aimVector.Y * d, MaingunMinTurnX, MaingunMaxTurnX);
            MainGun.LocalEulerAngles = maingunEulerAngle - MainGunBaseAxis * rotationX;
        }
    }

    /// <summary>One frame of automatic aim at <paramref name="target"/>; true when the gun points at it.</summary>
    public bool AimTarget(Transform target, float AITurretSpeed)
    {
        var k = Time.Delta * AITurretSpeed;
        if (Turret != null)
        {
            var wanted = MathX.LookRotation(target.Position - Turret.Position, Vector3.UnitY);
            Turret.Rotation = Quaternion.Lerp(Turret.Rotation, wanted, MathX.Clamp01(k));
            Turret.LocalEulerAngles = new Vector3(0f, Turret.LocalEulerAngles.Y, 0f);
        }
        if (MainGun == null) return false;
        var aim = MathX.LookRotation(MainGun.Position - target.Position, Vector3.UnitY);
        MainGun.Rotation = Quaternion.Lerp(MainGun.Rotation, aim, MathX.Clamp01(k));
        // Only the pitch from the gun's rest pose stays (the rest pose may turn the gun round to face its barrel forward).
        var rest = MathX.FromEuler(maingunEulerAngle);
        var pitch = Math.Clamp(CheckAngle(MathX.ToEuler(Quaternion.Inverse(rest) * MainGun.LocalRotation).X), MaingunMinTurnX, MaingunMaxTurnX);
        MainGun.LocalRotation = rest * MathX.FromEuler(pitch, 0f, 0f);
        return MathF.Abs(Quaternion.Dot(aim, MainGun.Rotation)) > 0.995f;
    }

    /// <summary>An angle in 0..360 brought to -180..180.</summary>
    public float CheckAngle(float x) => x > 180f ? x - 360f : x;

    /// <summary>Fires one shell of damage <paramref name="d"/> if the current launcher is ready; people react to every call.</summary>
    public void FireWeapon(float d)
    {
        if (PlayerManager.inst?.player is { } hero) hero.shootEvent.Invoke(hero, Transform, true, false);
        if (CurrentWeapon >= 0 && CurrentWeapon < WeaponLists.Length && WeaponLists[CurrentWeapon] is { } launcher) launcher.Shoot(d);
    }

    public void SwitchWeapon()
    {
        if (WeaponLists.Length == 0) return;
        CurrentWeapon++;
        if (CurrentWeapon >= WeaponLists.Length) CurrentWeapon = 0;
        for (var i = 0; i < WeaponLists.Length; i++)
            if (WeaponLists[i] is { } launcher) launcher.OnActive = i == CurrentWeapon;
    }

    /// <summary>Damage from weapons, explosions and rammings.</summary>
    public void HitVehicle(float damage)
    {
        if (aiTank != null) aiTank.alert = true;
        mHealth -= damage;
        if (!smoke && mHealth <= health / 5f)
        {
            smoke = true;
            smokeParticle?.SetActive(true);
        }
        if (mHealth <= 0f) DestroyVehicle();
    }

    public void DestroyVehicle()
    {
        if (dead) return;
        dead = true;
        if (DriveVehicle != null)
        {
            var drive = DriveVehicle;
            DriveVehicle = null;
            // Bound during the entry fade the hero is not seated yet: he stays alive and his sequence fades back.
            if (sitPoint is { ChildCount: > 0 } seat && seat.GetChild(0) == drive.Transform) VehicleWreck.KillPilot(drive);
        }
        VehicleWreck.Explode(Transform.Position);
        VehicleWreck.Release(destrBody, smokeParticle, 50000f);
        if (destrBody != null) RepeatMissionManager.inst?.KeepWreck(GameObject, destrBody);
        GameObject.Destroy();
    }

    /// <summary>Sinking: the hero is put out once the turret is under the sea surface.</summary>
    public void Update() => CheckWater();

    private void CheckWater()
    {
        if (inWater && DriveVehicle != null && Turret != null && Turret.Position.Y < Water.waterLevel) DriveVehicle.FastOut();
    }

    /// <summary>Ramming at 1 m/s or more wrecks a vehicle and runs enemies over.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (tankModel == null || tankModel.Velocity.LengthSquared() < RamSpeedSqr) return;
        var other = collision.Collider.Transform.Root.GameObject;
        var hero = PlayerManager.inst?.player;
        other.GetComponent<VehicleHit>()?.HitVehicle(99999f, hero, Fraction.Friend, false);
        if (other.GetComponent<StatesManager>() is { fraction: Fraction.Enemy } character) character.ExplosionHit(999f, Fraction.Friend, true);
    }
}
