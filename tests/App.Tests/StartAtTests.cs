/*
 * Checks where StartAt.Spot puts the hero and which way he looks, with and without a known
 * position inside the door.
 */
using System.Numerics;
using App;

namespace App.Tests;

public class StartAtTests
{
    [Theory]
    // point x, z; inside x, z (NaN: none) -> where the hero stands, x, z
    [InlineData(10f, 20f, float.NaN, float.NaN, 10f, 14f)]
    [InlineData(-540f, -12f, -540f, -18.5f, -540f, -6f)]
    [InlineData(180f, 372f, 180f, 378.5f, 180f, 366f)]
    [InlineData(0f, 0f, 4f, 0f, -6f, 0f)]
    public void The_hero_stands_short_of_the_point_outside_a_door_and_faces_it(float px, float pz, float ix, float iz, float ax, float az)
    {
        var point = new Vector3(px, 0f, pz);
        Vector3? inside = float.IsNaN(ix) ? null : new Vector3(ix, 0f, iz);

        // The hero stands 6 units from the point, directly away from the room: point (0, 0) with
        // the room at (4, 0) gives (-6, 0). Without a room he is moved along -Z, from z = 20 to
        // 14.
        var (at, facing) = StartAt.Spot(point, inside);

        Assert.Equal(ax, at.X, 3);
        Assert.Equal(az, at.Z, 3);
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(point - at)) > 0.999f, $"facing {forward}");
        if (inside is { } room) Assert.True(Vector3.Distance(at, room) > Vector3.Distance(point, room));
    }
}
