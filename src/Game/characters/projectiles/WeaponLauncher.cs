using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>One cannon of a tank: fires pooled shells along its forward axis, gated by game time.</summary>
public sealed class WeaponLauncher : Component
{
    public const string ShellTag = "TankRocket";
    public const string MuzzleTag = "Muzzle";

    /// <summary>The hero's tank fires this damage, and only its shots fly without spread.</summary>
    public const float HeroTankDamage = 300f;

    /// <summary>The tank's selected launcher.</summary>
    public bool OnActive;
    public string Missile = "";
    public float FireRate = 0.1f;
    public float Spread = 1f;
    public float ForceShoot = 8000f;
    public float MuzzleLifeTime = 2f;
    public AudioClip[] SoundGun = [];
    public AudioClip? SoundReloading;
    public AudioClip? SoundReloaded;
    public bool shake;

    private float nextFireTime;
    private AudioSource? audioSource;

    protected override void OnStarted() => audioSource = GetComponent<AudioSource>();

    /// <summary>Fires one shell of damage <paramref name="d"/> when the rate allows.</summary>
    public void Shoot(float d)
    {
        var now = Time.GameTime;
        if (now <= nextFireTime + FireRate) return;
        nextFireTime = now;
        if (shake) CameraShaker.Instance?.ShakeOnce(4f, 6f, 0.2f, 1.2f);

        var t = Transform;
        var pooler = ObjectPooler.instance;
        pooler?.SpawnFromPool(MuzzleTag, t.Position, t.Rotation);
        var direction = t.Forward + SpreadOffset(d);
        var shell = pooler?.SpawnFromPool(ShellTag, t.Position, MathX.LookRotation(direction));
        if (shell != null)
        {
            var mover = shell.GetComponent<MoverBullet>();
            if (mover != null)
            {
                mover.vh = GetComponentInParent<VehicleHit>();
                mover.bulDamage = d;
            }
            shell.GetComponent<RigidBody>()?.AddForce(direction * ForceShoot);
        }
        if (audioSource != null && SoundGun.Length > 0) audioSource.PlayOneShot(SoundGun[Rng.Range(0, SoundGun.Length)]);
        nextFireTime += FireRate;
    }

    private Vector3 SpreadOffset(float d)
    {
        if (d == HeroTankDamage) return Vector3.Zero;
        var s = Spread / 100f;
        return new Vector3(Rng.Range(-s, s), Rng.Range(-s, s), Rng.Range(-s, s));
    }
}
