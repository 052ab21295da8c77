using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The sea's trigger volume: marks the characters and the vehicles inside it.</summary>
public sealed class Water : Component, ITriggerHandler
{
    /// <summary>Height of the sea surface for characters and vehicles.</summary>
    public static float waterLevel = -2.7f;

    public void OnTriggerEnter(Collider other) => Mark(other, true);

    public void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        var obj = other.GameObject;
        if (obj.CompareTag(Tags.Vehicle))
        {
            MarkVehicle(other.Transform.Root.GameObject, inside);
            return;
        }
        if (!obj.CompareTag("GG") && !obj.CompareTag("Human")) return;
        var character = other.GetComponent<StatesManager>();
        if (character != null) character.states.inWater = inside;
    }

    /// <summary>A vehicle stays in the water until the last of its colliders inside any sea volume has left.</summary>
    private static void MarkVehicle(GameObject root, bool inside)
    {
        // A vehicle destroyed in the sea leaves it with nothing left to mark.
        if (!root.IsAlive) return;
        var contacts = root.GetComponent<WaterContacts>() ?? root.Add<WaterContacts>();
        contacts.count = Math.Max(0, contacts.count + (inside ? 1 : -1));
        var wet = contacts.count > 0;
        var driver = root.GetComponent<AIVehicle>();
        if (driver != null) driver.inWater = wet;
        var tank = root.GetComponent<Tank>();
        if (tank != null) tank.inWater = wet;
    }
}
