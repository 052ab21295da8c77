using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The sea's trigger volume: marks the characters inside it.</summary>
public sealed class Water : Component, ITriggerHandler
{
    /// <summary>Height of the sea surface for characters and vehicles.</summary>
    public static float waterLevel = -2.7f;

    public void OnTriggerEnter(Collider other) => Mark(other, true);

    public void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        if (!other.GameObject.CompareTag("GG") && !other.GameObject.CompareTag("Human")) return;
        var character = other.GetComponent<StatesManager>();
        if (character != null) character.states.inWater = inside;
    }
}
