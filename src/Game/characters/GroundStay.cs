using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The hero's ground sensor: reports contact since the last fall check.</summary>
public sealed class GroundStay : Component, ICollisionHandler
{
    /// <summary>Set while the sensor's collider touches anything; cleared by the hero's fall check.</summary>
    public static bool ground;

    public void OnCollisionEnter(Collision collision) => ground = true;

    public void OnCollisionStay(Collision collision) => ground = true;
}
