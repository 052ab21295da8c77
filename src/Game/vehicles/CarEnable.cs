using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Makes a parked, inert car drivable the first time the hero reaches for it.</summary>
public sealed class CarEnable : Component
{
    /// <summary>The wheel models, inactive until enabled.</summary>
    public GameObject? wheels;

    /// <summary>Fixed wheel shapes that stand in for <see cref="wheels"/> while the car is inert.</summary>
    public GameObject? parkedWheels;

    private RigidBody? rb;
    private Torvik_CarControllerV3? carCon;
    private CarCameraConfig? camConf;
    private CarComponents? comp;
    private VehicleHit? hit;
    private AIVehicle? aiV;
    private DestroyGameObject? dgo;
    private bool found;
    private bool done;

    protected override void OnStarted() => Find();

    /// <summary>Turns the car on once; the component then removes itself.</summary>
    public void Enable()
    {
        if (done) return;
        done = true;
        if (!found) Find();
        wheels?.SetActive(true);
        parkedWheels?.SetActive(false);
        if (rb != null) rb.IsKinematic = false;
        Switch(comp);
        Switch(aiV);
        Switch(carCon);
        Switch(camConf);
        Switch(hit);
        Switch(dgo);
        GameObject.Destroy(this);
    }

    private static void Switch(Component? component)
    {
        if (component != null) component.Enabled = true;
    }

    private void Find()
    {
        found = true;
        rb = GetComponent<RigidBody>();
        carCon = GetComponent<Torvik_CarControllerV3>();
        camConf = GetComponent<CarCameraConfig>();
        comp = GetComponent<CarComponents>();
        hit = GetComponent<VehicleHit>();
        aiV = GetComponent<AIVehicle>();
        dgo = GetComponent<DestroyGameObject>();
    }
}
