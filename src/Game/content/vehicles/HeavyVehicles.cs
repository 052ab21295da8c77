using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>Stands the helicopter on the helipad and moors the boat at its point.</summary>
public static class HeavyVehicles
{
    public static void Place(Transform? helipad, Transform? boat)
    {
        if (helipad != null) World.Instantiate(HelicopterTemplate.Name, helipad.Position, helipad.Rotation);
        if (boat != null) World.Instantiate(BoatTemplate.Name, boat.Position, boat.Rotation);
    }
}
