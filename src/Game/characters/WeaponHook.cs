using Engine.Core;

namespace Ostrel;

/// <summary>Component on every weapon model: where the left hand holds it and, for the hero's scoped weapons, the scope flag.</summary>
public sealed class WeaponHook : Component
{
    public Transform? leftHandIK;

    /// <summary>The hero's scope flag; absent on weapons without a scope.</summary>
    public BoolVariable? scope;
}
