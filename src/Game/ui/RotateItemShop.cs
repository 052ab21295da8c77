using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>The shop's preview turntable: the "CNShopX" axis (Q and E, or a drag across the preview) turns it.</summary>
public sealed class RotateItemShop : Component, IUpdate
{
    public const string Axis = "CNShopX";

    private float mouseX;
    private float lookAngle;
    private float lastLook;
    private Quaternion offset;

    public float LookAngle => lookAngle;

    protected override void OnCreated()
    {
        offset = Transform.LocalRotation;
        lookAngle = 90f;
    }

    protected override void OnEnabled() => Transform.LocalRotation = offset;

    public void Update()
    {
        mouseX = Input.GetAxis(Axis);
        lookAngle += mouseX;
        if (lookAngle == lastLook) return;
        lastLook = lookAngle;
        Transform.LocalRotation = MathX.FromEuler(0f, lookAngle, 0f);
    }
}
