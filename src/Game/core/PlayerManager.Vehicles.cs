using System.Numerics;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// The hero's own car, the bought tank and the cars missions leave in the world. A new copy replaces the earlier copies
/// that still stand unused where they were placed: any at the same place, and those of its template anywhere, so
/// respawns and mission ends neither stack copies nor leave a trail of them across the city.
/// </summary>
public sealed partial class PlayerManager
{
    /// <summary>A copy farther than this from its placement has been moved, so used.</summary>
    private const float SamePlaceDistanceSqr = 1f;

    private readonly List<(GameObject Copy, string Template, Vector3 At)> placedCopies = new();

    /// <summary>Places a fresh copy of the hero's own car at <paramref name="point"/>.</summary>
    public GameObject? PlaceOwnCar(Transform point) => ourCar == null ? null : PlaceCopy(ourCar, point);

    /// <summary>Places the tank if it was bought, with its minimap icon.</summary>
    public void TakeTank()
    {
        if (!Prefs.GetFlag(SaveKeys.Tank) || tankPref == null || tankPos == null) return;
        var copy = PlaceCopy(tankPref, tankPos);
        if (copy != null) Minimap.inst?.AddObject(copy.Transform, 6);
    }

    /// <summary>Places a copy of <paramref name="template"/> at <paramref name="point"/>, replacing unused copies as above.</summary>
    public GameObject? PlaceCopy(string template, Transform point)
    {
        for (var i = placedCopies.Count - 1; i >= 0; i--)
        {
            var (old, oldTemplate, at) = placedCopies[i];
            if (!old.IsAlive) placedCopies.RemoveAt(i);
            else if (Unused(old, at) && (oldTemplate == template || Vector3.DistanceSquared(at, point.Position) <= SamePlaceDistanceSqr))
            {
                Minimap.inst?.RemoveObject(old.Transform);
                old.Destroy();
                placedCopies.RemoveAt(i);
            }
        }
        var copy = World.Instantiate(template, point.Position, point.Rotation);
        if (copy != null) placedCopies.Add((copy, template, point.Position));
        return copy;
    }

    private bool Unused(GameObject copy, Vector3 at) =>
        Vector3.DistanceSquared(copy.Transform.Position, at) <= SamePlaceDistanceSqr && !player.Transform.IsChildOf(copy.Transform);
}
