using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The physics step: water, feelers, braking for the hero, reversing out of a blockage, pedals and steering.</summary>
public sealed partial class AIVehicle
{
    /// <summary>While nothing is near the feelers are cast this often, s.</summary>
    public const float FeelerPause = 0.1f;

    /// <summary>A car at full health brakes within 5 m of the hero.</summary>
    private const float HeroBrakeSqr = 25f;
    private const float SinkDepth = 3f;
    private const float BrakeBeforeReverse = 3f;
    private const float ClearBeforeForward = 1f;
    private const float ReverseGas = 0.6f;

    public void FixedUpdate()
    {
        var d = Time.FixedDelta;
        LeaveWhenSinking();
        if (Transform.Position.Y < Water.waterLevel - SinkDepth)
        {
            GetComponent<DestroyGameObject>()?.Pooling();
            return;
        }
        if (!AIActive) return;
        AIBrake = false;
        if (raycastSteer != 0f) raycastSteer = MathX.SmoothStep(raycastSteer, 0f, d * 10f);
        if (!missionMove) Feelers(d);
        if (policeAI) PullUpWhenStalled(d);
        var front = FrontPoint;
        if ((player != null && Vector3.DistanceSquared(front, player.Position) < HeroBrakeSqr && mHealth == health && !missionMove) || stop)
            AIBrake = true;

        var forward = !RearGear;
        if (RearGear && !missionMove) forward = Reverse(d);
        Pedals(forward);

        raycastSteer = MathX.SmoothStep(raycastSteer, (RightHitDistance + LeftHitDistance) * 50f, d * 7f);
        var rate = policeAI ? steerSpeed / 2f : steerSpeed / 3f;
        AISteer = stopTimer != 0f
            ? MathX.SmoothStep(AISteer, targetAngle / -40f, steerSpeed / 3f)
            : MathX.SmoothStep(AISteer, targetAngle / 40f, rate);

        var target = TargetPoint();
        var local = Transform.InverseTransformPoint(target);
        targetAngle = Math.Clamp(MathF.Atan2(local.X + widthDistance, local.Z) * MathX.Rad2Deg + raycastSteer, -100f, 100f);
        if (carCon != null) carCon.steerInput = Math.Clamp(AISteer, -1f, 1f) * carCon.direction;
    }

    private Vector3 FrontPoint => raycastPoint?.Position ?? Transform.Position;

    /// <summary>
    /// A car or a motorbike sinking below the water line lets everybody out at once; a bike would otherwise be pooled
    /// with its rider still on it.
    /// </summary>
    private void LeaveWhenSinking()
    {
        if (!inWater || (car == null && bike == null) || vehicleStatus is not (VehicleStatus.AI or VehicleStatus.Player)) return;
        var com = car != null ? carCon?.COM ?? Transform : Transform;
        if (com.Position.Y >= Water.waterLevel) return;
        for (var i = 0; i < SeatCount; i++)
        {
            var seat = Seat(i)!;
            for (var c = seat.ChildCount - 1; c >= 0; c--)
            {
                var who = seat.GetChild(c).GameObject;
                if (who.GetComponent<DriveVehicle>() is { } hero) hero.FastOut();
                else who.GetComponent<AIManager>()?.FastOut();
            }
        }
    }

    /// <summary>
    /// Casts the four feelers; every pass starts from clear readings and each hit writes its own, so a later clear
    /// feeler keeps an earlier one's reading.
    /// </summary>
    private void Feelers(float d)
    {
        if (wR <= FeelerPause)
        {
            wR += d;
            return;
        }
        var mask = policeAI ? policeLayerMask : layerMask;
        hitting = false;
        LeftHitDistance = RightHitDistance = 0f;
        if (Feeler(FrontFeeler, mask, out var dist))
        {
            LeftHitDistance = 5f;
            if (dist < 2.5f) ReverseRequest(5f, 10f);
        }
        if (Feeler(LeftFeeler, mask, out dist))
        {
            LeftHitDistance = 10f - dist;
            if (dist < 0.5f) ReverseRequest(2f, 5f);
        }
        if (Feeler(RearFeeler, mask, out _) && vehicleSpeed > 0f) AIBrake = true;
        if (Feeler(RightFeeler, mask, out dist))
        {
            RightHitDistance = dist - 10f;
            if (dist < 0.5f) ReverseRequest(2.5f, 5f);
        }
        if (!hitting) wR = 0f;
    }

    public const int FrontFeeler = 0, LeftFeeler = 1, RearFeeler = 2, RightFeeler = 3;

    /// <summary>
    /// World start and end of feeler <paramref name="i"/>, cast from <see cref="raycastPoint"/> in its frame. The rear
    /// feeler reaches B·L metres straight back from the front point.
    /// </summary>
    public void FeelerRay(int i, out Vector3 start, out Vector3 end)
    {
        var origin = raycastPoint ?? Transform;
        var l = rayCastLentgh;
        var a = rayCastAngle;
        var (from, ray) = i switch
        {
            FrontFeeler => (Vector3.Zero, new Vector3(0f, 0f, 5f * l)),
            LeftFeeler => (new Vector3(-1f, 0f, 0f), new Vector3(-3f * a, 0f, 3f * l)),
            RearFeeler => (Vector3.Zero, new Vector3(0f, 0f, -rayCastBackLentgh * l)),
            _ => (new Vector3(1f, 0f, 0f), new Vector3(3f * a, 0f, 3f * l)),
        };
        start = origin.TransformPoint(from);
        end = start + origin.TransformDirection(ray);
    }

    private bool Feeler(int i, uint mask, out float distance)
    {
        FeelerRay(i, out var start, out var end);
        var dir = end - start;
        var reach = dir.Length();
        distance = 0f;
        if (reach < 1e-5f || !Physics.Raycast(start, dir / reach, out var hit, reach, mask, rb, TriggerRule.Ignore)) return false;
        distance = hit.Distance;
        hitting = true;
        return true;
    }

    private void ReverseRequest(float minPause, float maxPause)
    {
        if (waitingTime == 0f && !RearGear)
        {
            waitingTime = Rng.Range(minPause, maxPause);
            horn?.Play();
        }
        RearGear = true;
    }

    /// <summary>Waits, brakes up to 3 s while blocked, then backs out until the feelers have been clear for 1 s; true once it may drive forward.</summary>
    private bool Reverse(float d)
    {
        if (waitingTime > 0f)
        {
            waitingTime = MathF.Max(0f, waitingTime - d);
            return false;
        }
        if (hitting)
        {
            hittingTimer = 0f;
            if (stopTimer <= BrakeBeforeReverse)
            {
                AIBrake = true;
                stopTimer += d;
            }
            return false;
        }
        hittingTimer += d;
        if (hittingTimer < ClearBeforeForward) return false;
        RearGear = false;
        stopTimer = 0f;
        hittingTimer = 0f;
        return true;
    }

    /// <summary>
    /// Forward: full gas up to 90 % of <see cref="maxSpeed"/>, falling to none at it. Backing out of a blockage after
    /// the braking time: reverse gas. Otherwise the brakes.
    /// </summary>
    private void Pedals(bool forward)
    {
        if (carCon == null) return;
        if (forward && !AIBrake)
        {
            var speed = carCon.speed;
            var k = carCon.changingGear ? 0f : speed >= 10f ? 0.75f : 1f;
            carCon.direction = 1;
            carCon.brakeInput = 0f;
            carCon.gasInput = k * MathX.Clamp01(10f - 10f * MathF.Min(1f, speed / MathF.Max(maxSpeed, 1e-3f)));
        }
        else if (!missionMove && stopTimer >= BrakeBeforeReverse)
        {
            carCon.direction = -1;
            carCon.gasInput = ReverseGas;
            carCon.brakeInput = 0f;
        }
        else if (missionMove)
        {
            carCon.direction = -1;
            carCon.gasInput = 0f;
            carCon.brakeInput = 1f;
        }
        else
        {
            carCon.direction = 1;
            carCon.gasInput = 0f;
            carCon.brakeInput = 1f;
        }
    }

    private Vector3 TargetPoint()
    {
        if (policeAI && player != null) return player.Position;
        if (missionMove)
        {
            RouteControl();
            return nextNode?.Position ?? Transform.Position;
        }
        GraphControl();
        return nextNode?.Position ?? Transform.Position;
    }
}
