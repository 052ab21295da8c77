using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Ostrel;

/// <summary>The gunship's flight: the approach, the turns, the stops and the relocations of the combat.</summary>
public sealed partial class Helicopter
{
    private const float ReachSqr = 200f;
    private const float ArriveSqr = 100f;
    private const float FarFactor = 1.4f;
    private const float StopAhead = 10f;
    private const float StopSeconds = 2f;

    /// <summary>Makes <paramref name="way"/> the current route, if given, and flies it.</summary>
    public void Move(HeliWay? way)
    {
        if (way != null) currentWay = way;
        StartRoutine(MoveIE());
    }

    /// <summary>The approach: point after point of the route, then a stop and the fight.</summary>
    public IEnumerator MoveIE()
    {
        while (currentWay != null && currentPoint < currentWay.points.Count)
        {
            var d = Time.FixedDelta;
            while (currentPoint < currentWay.points.Count)
            {
                var point = currentWay.points[currentPoint];
                TiltNose(d);
                TurnTowards(point);
                var far = Vector3.DistanceSquared(Transform.Position, point.Position);
                Transform.Position += Transform.Forward * (d * speedMove);
                if (far >= ReachSqr) break;
                currentPoint++;
            }
            yield return WaitFixedStep.Instance;
        }
        StartRoutine(SmoothStop());
        yield return new WaitSeconds(1f);
        if (ways.Count > 1) currentWay = ways[1];
        shooting = StartRoutine(Shooting());
        StartRoutine(AroundPlayer());
        var bar = RepeatMissionManager.inst?.heliBar;
        hpBar = bar?.Transform.Find("HP")?.GameObject.GetComponent<Engine.UI.Image>();
        if (hpBar != null) hpBar.FillAmount = 1f;
        bar?.SetActive(true);
        canHit = true;
    }

    /// <summary>Turns towards <paramref name="tr"/> over <see cref="LerpTime"/>; ends at once while another turn runs.</summary>
    public IEnumerator SmoothRotate(Transform tr)
    {
        if (rotate) yield break;
        rotate = true;
        var from = Transform.Rotation;
        var elapsed = 0f;
        while (elapsed < LerpTime)
        {
            var look = MathX.LookRotation(tr.Position - Transform.Position, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(from, look, elapsed / LerpTime);
            yield return WaitFixedStep.Instance;
            elapsed += Time.FixedDelta;
        }
        rotate = false;
    }

    /// <summary>Slows to rest over 2 s towards the point 10 m ahead of where the stop began.</summary>
    public IEnumerator SmoothStop()
    {
        yield return null;
        var target = Transform.Position + Transform.Forward * StopAhead;
        for (var elapsed = 0f; elapsed < StopSeconds; elapsed += Time.FixedDelta)
        {
            var step = Time.FixedDelta * speedMove * (1f - 0.5f * elapsed);
            Transform.Position = MathX.MoveTowards(Transform.Position, target, step);
            yield return WaitFixedStep.Instance;
        }
    }

    /// <summary>The combat: hovering towards the hero, and a flight to another combat point when he comes close or is told to.</summary>
    public IEnumerator AroundPlayer()
    {
        while (!death)
        {
            var d = Time.FixedDelta;
            if (player != null)
            {
                var look = MathX.LookRotation(player.Position - Transform.Position, Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, MathX.Clamp01(d * speedRotNose));
            }
            var near = player != null && Vector3.DistanceSquared(player.Position, Transform.Position) < radiusReact * radiusReact;
            if (!near && !changePosition)
            {
                yield return WaitFixedStep.Instance;
                continue;
            }
            StopAttack(near && !changePosition);
            changePosition = false;
            var target = FarPoint();
            if (target == null || currentWay == null)
            {
                yield return WaitFixedStep.Instance;
                continue;
            }
            TurnTowards(target);
            currentWay.nose = true;
            while (Vector3.DistanceSquared(Transform.Position, target.Position) > ArriveSqr)
            {
                yield return WaitFixedStep.Instance;
                d = Time.FixedDelta;
                TiltNose(d);
                TurnTowards(target);
                Transform.Position += Transform.Forward * (d * speedMove);
            }
            StartRoutine(SmoothStop());
            shooting = StartRoutine(Shooting());
            currentWay.nose = false;
            yield return WaitFixedStep.Instance;
        }
    }

    /// <summary>
    /// A combat point drawn among those farther than about 1.18 × <see cref="radiusReact"/> from the hero; the
    /// farthest one when none is.
    /// </summary>
    internal Transform? FarPoint()
    {
        if (currentWay == null || currentWay.points.Count == 0) return null;
        var points = currentWay.points;
        var hero = player?.Position ?? Transform.Position;
        var limit = FarFactor * radiusReact * radiusReact;
        var candidates = 0;
        var farthest = points[0];
        foreach (var p in points)
        {
            var d = Vector3.DistanceSquared(p.Position, hero);
            if (d > limit) candidates++;
            if (d > Vector3.DistanceSquared(farthest.Position, hero)) farthest = p;
        }
        if (candidates == 0) return farthest;
        var pick = Rng.Range(0, candidates);
        foreach (var p in points)
        {
            if (Vector3.DistanceSquared(p.Position, hero) <= limit) continue;
            if (pick-- == 0) return p;
        }
        return farthest;
    }
}
