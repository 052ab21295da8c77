using System.Numerics;

namespace Engine.Animation;

public enum IKHand { Left, Right }

/// <summary>
/// Where the head looks after animation. <see cref="Weight"/> scales everything; the body (spine and chest), head and
/// eyes take their shares in that order; <see cref="ClampWeight"/> 0 lets the look turn up to 180 degrees from the
/// body's forward, 1 limits it to <see cref="IKSolver.TightestClampDegrees"/>. Reset to weight 0 every frame.
/// </summary>
public sealed class LookAtGoal
{
    public Vector3 Position;
    public float Weight;
    public float BodyWeight;
    public float HeadWeight = 1f;
    public float EyesWeight;
    public float ClampWeight = 0.5f;

    public void Set(float weight, float body = 0f, float head = 1f, float eyes = 0f, float clamp = 0.5f)
    {
        Weight = weight;
        BodyWeight = body;
        HeadWeight = head;
        EyesWeight = eyes;
        ClampWeight = clamp;
    }
}

/// <summary>A world pose for a hand, reached by bending the arm; weights reset to 0 every frame.</summary>
public sealed class HandGoal
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public float PositionWeight;
    public float RotationWeight;
}

/// <summary>A component on an animator's object that sets IK goals; called for each layer with an IK pass.</summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}
