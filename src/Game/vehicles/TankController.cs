using Engine.Core;

namespace Ostrel;

/// <summary>The hero's control of a tank's gun.</summary>
public sealed class TankController : Component
{
    /// <summary>The tank the hero drives; none on foot.</summary>
    public Tank? TargetTank;
}
