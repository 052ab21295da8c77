using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Obstacle avoidance: three short rays ahead bend the move direction away from what they meet.</summary>
public sealed partial class AIManager
{
    private const float BlockRayLength = 1f;
    private static readonly Vector3 BlockRayLift = new(0f, 1f / 3f, 0f);
    private static readonly Vector3 FrontRay = new(0f, 0f, 1f);
    private static readonly Vector3 FrontLeftRay = new(-1f, 0f, 1f);
    private static readonly Vector3 FrontRightRay = new(1f, 0f, 1f);
    private static readonly Color BlockRayColour = new(0.15f, 0.35f, 1f);

    /// <summary>Layers 0, 8, 9 and 14: the static world, wheels, people and vehicles.</summary>
    public static readonly uint BlockMask = Physics.Mask(GameLayers.Default, GameLayers.Wheels, GameLayers.People, GameLayers.Vehicles);

    /// <summary>
    /// How far the feelers may bend a run off its heading. Their corrections add up frame after frame, and without a
    /// limit a runner kept beside a wall turns round and runs back past the one it flees.
    /// </summary>
    private const float MaxFlightBend = 60f * MathX.Deg2Rad;
    private static readonly float CosMaxFlightBend = MathF.Cos(MaxFlightBend);
    private static readonly float SinMaxFlightBend = MathF.Sin(MaxFlightBend);

    /// <summary>Flat unit direction away from what a running or walking-away person flees.</summary>
    private Vector3 fleeHeading;

    /// <summary>The feelers' correction for a person running or walking away, kept within reach of its heading.</summary>
    private void CheckBlockInFlight()
    {
        CheckBlock();
        Inp.moveDirection = WithinBend(Inp.moveDirection, fleeHeading);
    }

    /// <summary>
    /// <paramref name="move"/> as a flat unit vector, turned back to the edge of the cone of
    /// <see cref="MaxFlightBend"/> round <paramref name="heading"/> when it points outside it.
    /// </summary>
    private static Vector3 WithinBend(Vector3 move, Vector3 heading)
    {
        if (heading == Vector3.Zero) return move;
        move.Y = 0f;
        var unit = MathX.NormalizeSafe(move);
        if (unit == Vector3.Zero) return heading;
        var along = Vector3.Dot(unit, heading);
        if (along >= CosMaxFlightBend) return unit;
        var side = MathX.NormalizeSafe(unit - along * heading);
        if (side == Vector3.Zero) side = Vector3.Cross(Vector3.UnitY, heading);
        return heading * CosMaxFlightBend + side * SinMaxFlightBend;
    }

    /// <summary>Adds the sideways correction of the three rays to the move direction; the own body never counts.</summary>
    public void CheckBlock()
    {
        var front = Blocked(FrontRay);
        var left = Blocked(FrontLeftRay);
        var right = Blocked(FrontRightRay);
        Inp.moveDirection += BlockCorrection(front, left, right) * Transform.Right;
    }

    /// <summary>How many right vectors to add for the rays that are blocked.</summary>
    public static float BlockCorrection(bool front, bool frontLeft, bool frontRight)
    {
        if (front)
        {
            if (frontLeft && frontRight) return 2f;
            return frontLeft ? 1f : -1f;
        }
        if (frontLeft == frontRight) return 0f;
        return frontLeft ? 1f : -1f;
    }

    private bool Blocked(Vector3 local)
    {
        var from = Transform.Position + BlockRayLift;
        var direction = Transform.TransformDirection(local);
        return Physics.Raycast(from, direction, out _, BlockRayLength, BlockMask, states?.rigid);
    }

    /// <summary>The three avoidance rays, for a debug overlay.</summary>
    public void CollectBlockRays(List<DebugLine> lines)
    {
        var from = Transform.Position + BlockRayLift;
        AddRay(lines, from, FrontRay);
        AddRay(lines, from, FrontLeftRay);
        AddRay(lines, from, FrontRightRay);
    }

    private void AddRay(List<DebugLine> lines, Vector3 from, Vector3 local)
    {
        var direction = Vector3.Normalize(Transform.TransformDirection(local));
        lines.Add(new DebugLine(from, from + direction * BlockRayLength, BlockRayColour));
    }
}
