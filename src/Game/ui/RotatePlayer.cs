using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Ostrel.Content;

namespace Ostrel.MainMenu;

/// <summary>Turns the menu's figure on the spot by the "Horizontal" axis, easing in and out of the turn.</summary>
public sealed class RotatePlayer : Component, IUpdate
{
    private const float DeadZone = 0.1f;
    private const float Easing = 5f;

    public Animator? anima;

    /// <summary>Degrees per frame at full deflection.</summary>
    public float speedRotate = 3f;

    /// <summary>The last input, clamped.</summary>
    public float rotate;

    /// <summary>The eased input.</summary>
    public float mRotate;

    public void Update()
    {
        var axis = Input.GetAxis("Horizontal");
        var h = axis is > DeadZone or < -DeadZone ? Math.Clamp(axis, -1f, 1f) : 0f;
        rotate = h;
        mRotate = MathX.Lerp(mRotate, h, Time.Delta * Easing);
        anima?.SetFloat(HumanAnimator.Rotate, mRotate);
        Transform.Rotate(new Vector3(0f, mRotate * speedRotate, 0f), world: true);
    }
}
