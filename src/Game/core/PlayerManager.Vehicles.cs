using System.Numerics;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// The hero's own car and the bought tank. A new copy replaces the previous one while that still stands unused
/// where it was placed, so respawns and mission ends never stack copies.
/// </summary>
public sealed partial class PlayerManager
{
    /// <summary>A copy that moved farther than this from its placement has been used.</summary>
    private const float UnusedDistanceSqr = 1f;

    private PlacedCopy ownCar;
    private PlacedCopy tank;

    /// <summary>Places a fresh copy of the hero's own car at <paramref name="point"/>.</summary>
    public GameObject? PlaceOwnCar(Transform point)
    {
        if (ourCar == null) return null;
        ReplaceUnused(ref ownCar);
        var car = World.Instantiate(ourCar, point.Position, point.Rotation);
        ownCar = new PlacedCopy(car, point.Position);
        return car;
    }

    /// <summary>Places the tank if it was bought, with its minimap icon.</summary>
    public void TakeTank()
    {
        if (Prefs.GetInt(SaveKeys.Tank) != 1 || tankPref == null || tankPos == null) return;
        ReplaceUnused(ref tank);
        var copy = World.Instantiate(tankPref, tankPos.Position, tankPos.Rotation);
        tank = new PlacedCopy(copy, tankPos.Position);
        if (copy != null) Minimap.inst?.AddObject(copy.Transform, 6);
    }

    private void ReplaceUnused(ref PlacedCopy placed)
    {
        var copy = placed.Copy;
        if (copy == null || !copy.IsAlive) return;
        var moved = Vector3.DistanceSquared(copy.Transform.Position, placed.At) > UnusedDistanceSqr;
        if (moved || player.Transform.IsChildOf(copy.Transform)) return;
        Minimap.inst?.RemoveObject(copy.Transform);
        copy.Destroy();
    }

    private readonly record struct PlacedCopy(GameObject? Copy, Vector3 At);
}
