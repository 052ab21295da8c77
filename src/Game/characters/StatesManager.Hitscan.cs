using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The hero's hitscan: rays from the muzzle towards the camera's aim point, and what a ray hit does.</summary>
public sealed partial class StatesManager
{
    private const float MuzzleAhead = 0.5f;
    private const float CameraRayStart = 3f;
    private const float CameraRayLength = 100f;
    private const float SpreadScale = 0.03f;

    /// <summary>
    /// Casts the weapon's rays from 0.5 m ahead of the aim pivot. Each ray's aim point is the previous one moved by a
    /// random offset that grows with the spread, the shot's spread factor and the distance relative to the range.
    /// </summary>
    public void HandleShootingLogic(RuntimeWeapon c)
    {
        var pivot = a_hook?.aimPivot;
        if (pivot == null) return;
        var w = c.w_actual;
        var o = pivot.Position + pivot.Forward * MuzzleAhead;
        var p = CameraAimPoint(w.range);
        for (var i = 0; i < w.bulletAmount; i++)
        {
            if (inp.targetSpread < 0.1f) inp.targetSpread = 1f;
            var k = w.spread * SpreadScale * inp.targetSpread;
            var offset = new Vector3(Rng.Range(-k, k), Rng.Range(-k, k), Rng.Range(-k, k));
            p += offset * (Vector3.Distance(p, o) / w.range);
            var hit = false;
            var h = Ballistics.RaycastShoot(o, MathX.NormalizeSafe(p - o), w.range, ref hit, ignoreLayers);
            if (hit) HandleDamage(h, c);
        }
    }

    /// <summary>
    /// Where the camera looks: its first hit within the weapon's range (100 m at least), else the end of that reach
    /// along its view, so a shot at something farther still flies where the crosshair points; the aim point without
    /// a camera.
    /// </summary>
    private Vector3 CameraAimPoint(float range)
    {
        var cam = GameManager.instance?.playerCamera?.camObst;
        if (cam == null) return inp.aimPosition;
        var forward = cam.Forward;
        var from = cam.Position + forward * CameraRayStart;
        var reach = MathF.Max(CameraRayLength, range);
        return Physics.Raycast(from, forward, out var hit, reach, ignoreLayers, TriggerRule.Ignore)
            ? hit.Point
            : from + forward * reach;
    }

    /// <summary>A character of the other side bleeds and is hurt; a vehicle or a range target is hit; scenery sparks.</summary>
    public void HandleDamage(RaycastHit h, RuntimeWeapon c)
    {
        var facing = MathX.LookRotation(h.Normal);
        var target = h.GameObject.GetComponent<StatesManager>();
        if (target != null)
        {
            if (target.fraction == fraction) return;
            ObjectPooler.instance?.SpawnFromPool("Blood", h.Point, facing);
            target.GetHit(c, fraction, 1, h.Point);
            target.aiManager?.Reaction(this, null, true, true);
            targetEvent.Invoke(target, true);
            return;
        }
        var vehicle = h.Root.GameObject.GetComponent<VehicleHit>();
        if (vehicle != null) vehicle.HitVehicle(c.w_actual.damage, this, Fraction.Friend, false);
        else h.GameObject.GetComponent<TargetAI>()?.Hit();
        ObjectPooler.instance?.SpawnFromPool("Hit", h.Point, facing);
    }
}
