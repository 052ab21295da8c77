using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>What the helicopter and the tank share when they blow up: the pilot's death, the fireball and the wreck.</summary>
internal static class VehicleWreck
{
    /// <summary>Takes the seated hero off his seat, kills him and gives the view back to the hero camera.</summary>
    public static void KillPilot(DriveVehicle drive)
    {
        drive.Transform.SetParent(null);
        drive.characterComponents.states?.DeathInVehicle(Fraction.Enemy);
        var hub = GameManager.instance;
        if (hub?.vehicleCamera != null) hub.vehicleCamera.Enabled = false;
        if (hub?.playerCamera != null) hub.playerCamera.Enabled = true;
    }

    public static void Explode(Vector3 position) =>
        ObjectPooler.instance?.SpawnFromPool("BigExpl", position + Vector3.UnitY, Quaternion.Identity);

    /// <summary>Frees the wreck from the vehicle, hangs the smoke on it, shows it and throws it up.</summary>
    public static void Release(GameObject? wreck, GameObject? smoke, float upForce)
    {
        if (wreck == null) return;
        wreck.Transform.SetParent(null);
        smoke?.Transform.SetParent(wreck.Transform);
        wreck.SetActive(true);
        wreck.GetComponent<RigidBody>()?.AddForce(Vector3.UnitY * upForce);
    }
}
