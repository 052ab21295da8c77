using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Small figures and clips for the animation tests.</summary>
internal static class AnimationFixture
{
    public static (GameObject Model, Animator Animator, Skeleton Skeleton) Figure(AnimatorController controller, string name = "figure")
    {
        var model = new GameObject(name);
        var skeleton = Skeleton.Build(model);
        var animator = model.Add<Animator>(a => a.Controller = controller);
        return (model, animator, skeleton);
    }

    /// <summary>A clip that holds one pose: the right upper arm raised by <paramref name="armDegrees"/> forward.</summary>
    public static AnimationClip Hold(string name, float length = 1f, bool loop = true, float armDegrees = 0f) =>
        new ClipBuilder(name, length, loop)
            .Key(0f, HumanBone.RightUpperArm, -armDegrees, 0f, 0f)
            .Key(length, HumanBone.RightUpperArm, -armDegrees, 0f, 0f)
            .Build();

    public static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
}

/// <summary>Counts the named events it receives.</summary>
internal sealed class EventCounter : Component, IAnimationEventReceiver
{
    public readonly List<float> Times = new();

    public void RegisterAnimationEvents(AnimationEventTable events) => events.Add("Step", e => Times.Add(e.Time));
}
