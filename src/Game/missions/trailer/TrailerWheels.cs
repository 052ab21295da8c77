using Engine.Core;

namespace Ostrel;

/// <summary>Turns the trailer's visual wheels with the truck's rear wheels while it is hitched.</summary>
public sealed class TrailerWheels : Component, IUpdate
{
    /// <summary>The truck's rear wheels; none while unhitched.</summary>
    public Transform? leftWheel, rightWheel;

    /// <summary>The trailer's own wheels.</summary>
    public Transform? leftWheelTr, rightWheelTr;

    public void Update()
    {
        if (leftWheel == null) return;
        if (leftWheelTr != null) leftWheelTr.LocalRotation = leftWheel.LocalRotation;
        if (rightWheelTr != null && rightWheel != null) rightWheelTr.LocalRotation = rightWheel.LocalRotation;
    }
}
