using Engine.Core;

namespace Ostrel;

/// <summary>The population overlay as far as the vehicle HUD reaches it: the city's vehicle camera.</summary>
public sealed class AIContoller : Component
{
    public static AIContoller? manager;

    public VehicleCamera? vehicleCamera;

    protected override void OnCreated() => manager = this;

    protected override void OnDestroyed()
    {
        if (manager == this) manager = null;
    }
}
