using System.Numerics;

namespace Ostrel;

/// <summary>The hero's flags shared by his controller, the camera and the HUD.</summary>
public sealed class PlayerReferences
{
    public BoolVariable isAiming = new();
    public BoolVariable isScope = new();
    public BoolVariable isLeftPivot = new();
    public BoolVariable isCrouching = new();

    /// <summary>Crosshair size in interface units.</summary>
    public Vector2Variable targetSpread = new();

    public void Init()
    {
        isAiming.value = false;
        isLeftPivot.value = false;
        isCrouching.value = false;
        targetSpread.value = new Vector2(80f, 80f);
    }
}
