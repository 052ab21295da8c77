/*
 * Gives a pickup's root its touch volume: a one-metre trigger cube, centred 0.5 up so that it
 * starts at the root's own height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel.Content.Pickups;

/// <summary>The touch volume every dropped pickup shares.</summary>
internal static class PickupBody
{
    public static void Trigger(GameObject root)
    {
        root.Layer = GameLayers.Triggers;
        root.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1f, 1f, 1f);
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
    }
}
