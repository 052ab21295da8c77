/*
 * Checks the soak run's position checks: the hero's must be finite and inside the border, and a
 * scene object with a NaN coordinate must be reported by name.
 */
using System.Numerics;
using App;
using Engine.Core;
using Engine.Testing;

namespace App.Tests;

public class SoakChecksTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, null)]
    [InlineData(949f, 300f, -949f, null)]
    [InlineData(951f, 0f, 0f, "beyond the world border")]
    [InlineData(0f, 0f, -950.5f, "beyond the world border")]
    [InlineData(float.NaN, 0f, 0f, "position is")]
    [InlineData(0f, float.PositiveInfinity, 0f, "position is")]
    public void The_hero_must_be_finite_and_inside_the_border(float x, float y, float z, string? fault)
    {
        // X and Z are limited in both directions: 949 passes, 951 and -950.5 fail. NaN needs a
        // check of its own, because every ordered comparison with it is false.
        var found = SoakChecks.HeroFault(new Vector3(x, y, z));
        if (fault == null) Assert.Null(found);
        else Assert.Contains(fault, found);
    }

    [Fact]
    public void An_object_at_a_NaN_position_is_named()
    {
        using var harness = new Harness();
        var car = new GameObject(harness.Scene, "Car");
        var wheel = new GameObject(harness.Scene, "Wheel", car.Transform);
        wheel.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        harness.Step();
        Assert.Null(SoakChecks.PositionFault(harness.Scene));

        // Only the child turns NaN, so the fault must name the wheel and not its parent.
        wheel.Transform.LocalPosition = new Vector3(1f, float.NaN, 0f);
        Assert.Contains("'Wheel'", SoakChecks.PositionFault(harness.Scene));
    }
}
