using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Makes a parked, inert car drivable the first time the hero reaches for it.</summary>
public sealed class CarEnable : Component
{
    /// <summary>The wheel models, inactive until enabled.</summary>
    public GameObject? wheels;

    private RigidBody? rb;
    private Torvik_CarControllerV3? carCon;
    private CarCameraConfig? camConf;
    private CarComponents? comp;
    private VehicleHit? hit;
    private AIVehicle? aiV;
    private DestroyGameObject? dgo;

    protected override void OnStarted()
    {
        rb = GetComponent<RigidBody>();
        carCon = GetComponent<Torvik_CarControllerV3>();
        camConf = GetComponent<CarCameraConfig>();
        comp = GetComponent<CarComponents>();
        hit = GetComponent<VehicleHit>();
        aiV = GetComponent<AIVehicle>();
        dgo = GetComponent<DestroyGameObject>();
    }

    public void Enable()
    {
        wheels?.SetActive(true);
        if (rb != null) rb.IsKinematic = false;
        foreach (Component? c in new Component?[] { comp, aiV, carCon, camConf, hit, dgo })
            if (c != null) c.Enabled = true;
        GameObject.Destroy(this);
    }
}
