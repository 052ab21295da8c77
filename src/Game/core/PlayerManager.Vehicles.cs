using System.Numerics;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// The hero's own car, the bought tank and the cars missions leave in the world. A new copy replaces an earlier one,
/// of any template, that still stands unused at the same place, so respawns and mission ends never stack copies.
/// </summary>
public sealed partial class PlayerManager
{
    /// <summary>A copy farther than this from its placement has been moved, so used.</summary>
    private const float SamePlaceDistanceSqr = 1f;

    private readonly List<GameObject> placedCopies = new();

    /// <summary>Places a fresh copy of the hero's own car at <paramref name="point"/>.</summary>
    public GameObject? PlaceOwnCar(Transform point) => ourCar == null ? null : PlaceCopy(ourCar, point);

    /// <summary>Places the tank if it was bought, with its minimap icon.</summary>
    public void TakeTank()
    {
        if (!Prefs.GetFlag(SaveKeys.Tank) || tankPref == null || tankPos == null) return;
        var copy = PlaceCopy(tankPref, tankPos);
        if (copy != null) Minimap.inst?.AddObject(copy.Transform, 6);
    }

    /// <summary>Places a copy of <paramref name="template"/> at <paramref name="point"/>, replacing an unused copy standing there.</summary>
    public GameObject? PlaceCopy(string template, Transform point)
    {
        for (var i = placedCopies.Count - 1; i >= 0; i--)
        {
            var old = placedCopies[i];
            if (!old.IsAlive) placedCopies.RemoveAt(i);
            else if (Vector3.DistanceSquared(old.Transform.Position, point.Position) <= SamePlaceDistanceSqr
                     && !player.Transform.IsChildOf(old.Transform))
            {
                Minimap.inst?.RemoveObject(old.Transform);
                old.Destroy();
                placedCopies.RemoveAt(i);
            }
        }
        var copy = World.Instantiate(template, point.Position, point.Rotation);
        if (copy != null) placedCopies.Add(copy);
        return copy;
    }
}
