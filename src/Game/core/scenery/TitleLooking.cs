using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>A figure of the title scene that turns its head to the camera while the camera is roughly in front of it.</summary>
public sealed class TitleLooking : Component, IAfterAnimation, IAnimatorIK
{
    private const float MaxAngle = 50f;

    private Animator? anim;
    private Vector3 cam;
    private Vector3 offset;
    private float weight;

    internal float Weight => weight;

    protected override void OnStarted()
    {
        anim = GetComponent<Animator>();
        var camera = Camera.Main;
        if (camera != null) cam = camera.Transform.Position;
        offset = Transform.Forward;
    }

    public void AfterAnimation()
    {
        var target = MathX.Angle(Transform.Forward, offset) < MaxAngle ? 1f : 0f;
        weight = MathX.Lerp(weight, target, Time.Delta * 3f);
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (anim == null) return;
        anim.LookAt.Set(weight, body: 0f, head: weight, eyes: 1f);
        anim.LookAt.Position = cam;
    }
}
