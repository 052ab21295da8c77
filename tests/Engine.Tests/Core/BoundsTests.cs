using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class BoundsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 3f)]           // inside: still half a diagonal to a corner
    [InlineData(10f, 0f, 0f, 11.35782f)]   // beside: a corner of the far side
    [InlineData(-10f, 2f, 0f, 11.87434f)]  // above the middle: a lower corner
    public void The_farthest_corner_is_measured_from_the_side_the_point_is_on(float x, float y, float z, float expected)
    {
        var box = new Bounds { Center = Vector3.Zero, Extents = new Vector3(1f, 2f, 2f) };
        var d = MathF.Sqrt(box.FarthestSqrDistance(new Vector3(x, y, z)));
        Assert.Equal(expected, d, 3);
        Assert.True(box.SqrDistance(new Vector3(x, y, z)) <= d * d);
    }
}
