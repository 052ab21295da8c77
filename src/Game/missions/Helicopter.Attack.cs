using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel;

/// <summary>The gunship's attack: gun bursts aimed at the hero and rockets on a marked spot.</summary>
public sealed partial class Helicopter
{
    private const float AttackDelay = 2f;
    private const float SpinUp = 1.5f;
    private const float BurstSeconds = 2.8f;
    private const float RocketAfterMarker = 2f;
    private const float AfterRocket = 1f;
    private static readonly Vector3 AimLift = new(0f, 0.6f, 0f);

    /// <summary>Alternates gun bursts and rockets, starting with a burst; timers count frame time.</summary>
    public IEnumerator Shooting()
    {
        var burst = true;
        while (true)
        {
            if (burst)
            {
                for (var t = 0f; t < AttackDelay; t += Time.Delta) yield return null;
                source?.Play();
                for (var t = 0f; t < SpinUp; t += Time.Delta) yield return null;
                Guns(true);
                for (var t = 0f; t < BurstSeconds; t += Time.Delta)
                {
                    if (gun1 != null) RotateGun(gun1.Transform);
                    if (gun2 != null) RotateGun(gun2.Transform);
                    yield return null;
                }
                if (gun1 != null) gun1.Transform.LocalEulerAngles = Vector3.Zero;
                if (gun2 != null) gun2.Transform.LocalEulerAngles = Vector3.Zero;
                Guns(false);
                burst = Rng.Range(0, 3) == 0;
            }
            else
            {
                for (var t = 0f; t < AttackDelay; t += Time.Delta) yield return null;
                PlaceMarker();
                for (var t = 0f; t < RocketAfterMarker; t += Time.Delta) yield return null;
                LaunchRocket();
                for (var t = 0f; t < AfterRocket; t += Time.Delta) yield return null;
                if (Rng.Value < 0.5f) changePosition = true;
                burst = true;
            }
        }
    }

    /// <summary>Stops the attack and the gun sound, and the guns; the marker goes too when <paramref name="d"/>.</summary>
    public void StopAttack(bool d)
    {
        StopRoutine(shooting);
        shooting = null;
        source?.Stop();
        if (d) DestroyExplosionPrefab();
        Guns(false);
    }

    /// <summary>One aiming step of <paramref name="gun"/> at the hero's chest.</summary>
    public void RotateGun(Transform gun)
    {
        if (player == null) return;
        var look = MathX.LookRotation(player.Position + AimLift - gun.Position, Vector3.UnitY);
        gun.Rotation = Quaternion.Slerp(gun.Rotation, look, MathX.Clamp01(Time.Delta * speedRotNose * 2f));
    }

    /// <summary>Where a ray from the gunship towards the hero lands first, past the gunship's own colliders; zero without a hit.</summary>
    public Vector3 DirectionToPlayer()
    {
        if (player == null) return Vector3.Zero;
        var from = Transform.Position;
        var direction = MathX.NormalizeSafe(player.Position - from);
        return Physics.Raycast(from, direction, out var hit, float.PositiveInfinity, Physics.AllLayers, body, TriggerRule.Ignore)
            ? hit.Point
            : Vector3.Zero;
    }

    /// <summary>A gun emitter fires.</summary>
    public bool GunsFiring => gun1 is { IsEmitting: true } || gun2 is { IsEmitting: true };

    private void Guns(bool on)
    {
        Gun(gun1, on);
        Gun(gun2, on);
    }

    private static void Gun(ParticleSystem? gun, bool on)
    {
        if (gun == null) return;
        if (on) gun.Play();
        else gun.Stop();
    }

    /// <summary>A new marker where the ray towards the hero lands; one still standing goes first.</summary>
    private void PlaceMarker()
    {
        DestroyExplosionPrefab();
        if (explosionPreview.Length == 0) return;
        _explosion = World.Instantiate(explosionPreview, DirectionToPlayer(), Quaternion.Identity);
        if (_explosion == null) return;
        _explosion.Transform.LocalScale = new Vector3(radiusExpl);
        _explosion.SetActive(true);
    }

    private void LaunchRocket()
    {
        source?.PlayOneShot(rocketClip);
        var gun = gun2 != null && Rng.Range(0, 2) == 0 ? gun2 : gun1;
        if (gun == null || rocketPrefab.Length == 0) return;
        var from = gun.Transform.Position;
        var target = _explosion != null && _explosion.IsAlive ? _explosion.Transform.Position : from + Transform.Forward;
        var rocket = World.Instantiate(rocketPrefab, from, MathX.LookRotation(target - from, Vector3.UnitY));
        if (rocket == null) return;
        rockets.RemoveAll(r => !r.IsAlive);
        rockets.Add(rocket);
    }
}
