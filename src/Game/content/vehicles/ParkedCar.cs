using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// Makes a car stand inert until the hero first reaches for a handle: kinematic body, its components off (so it takes
/// no hits and is never despawned), the wheel models off and fixed wheel shapes in their place.
/// </summary>
public static class ParkedCar
{
    /// <summary>
    /// Between the two parking lines of a street: each stands 6 m from the road's middle, so the widest lane car at its
    /// 3.5 m lane line passes a parked truck with a hand's breadth to spare.
    /// </summary>
    public const float RoadAcross = 12f;

    private static readonly Material Tyre = new("parked tyre", Color.FromHex("#1b1b1b"));

    public static void MakeInert(GameObject car)
    {
        var body = car.GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        car.GetComponent<PoliceLight>()?.LightOff();
        Disable(car.GetComponent<CarComponents>());
        Disable(car.GetComponent<AIVehicle>());
        Disable(car.GetComponent<Torvik_CarControllerV3>());
        Disable(car.GetComponent<CarCameraConfig>());
        Disable(car.GetComponent<VehicleHit>());
        Disable(car.GetComponent<DestroyGameObject>());

        var wheels = car.Transform.Find("Wheels")?.GameObject;
        car.Add<CarEnable>(e =>
        {
            e.wheels = wheels;
            e.parkedWheels = wheels == null ? null : FixedWheels(car, wheels);
        });
        wheels?.SetActive(false);
    }

    private static void Disable(Component? component)
    {
        if (component != null) component.Enabled = false;
    }

    /// <summary>One plain tyre shape where each wheel model stands now.</summary>
    private static GameObject FixedWheels(GameObject car, GameObject wheels)
    {
        var shapes = new GameObject("ParkedWheels", car.Transform);
        foreach (var tyre in wheels.GetComponentsInChildren<MeshRenderer>())
        {
            if (tyre.GameObject.Name != "Tyre") continue;
            var at = car.Transform.InverseTransformPoint(tyre.Transform.Position);
            var shape = VehicleLayout.Part(shapes.Transform, "Tyre", tyre.Mesh!, at, tyre.Transform.LocalScale, Tyre);
            shape.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        }
        return shapes;
    }
}
