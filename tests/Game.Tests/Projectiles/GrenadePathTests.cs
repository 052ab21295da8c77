/*
 * Checks the arithmetic behind a thrown grenade: one integration step, the compass angle of a
 * vector, the throwing speed for an aim angle and the sampled arc. The tests call static methods
 * of GrenadePath and BulletPath with plain numbers and need no scene. Calculate writes into the
 * caller's buffer and returns how many points it filled.
 */
using System.Numerics;
using Ostrel;

namespace Game.Tests.Projectiles;

public class GrenadePathTests
{
    [Fact]
    public void A_step_moves_by_the_old_velocity_then_lets_gravity_act()
    {
        var p = new Vector3(1f, 2f, 3f);
        var v = new Vector3(4f, 5f, 0f);
        // Y moves by the old speed, 2 + 5 × 0.5 = 4.5, and then that speed drops by 10 × 0.5 to 0.
        // With gravity applied first, Y would stay at 2.
        GrenadePath.Step(ref p, ref v, 0.5f, 10f);
        Assert.Equal(new Vector3(3f, 4.5f, 3f), p);
        Assert.Equal(new Vector3(4f, 0f, 0f), v);
    }

    /// <summary>
    /// Height plays no part: (-3, 7, -3) gives -135, and a purely vertical vector gives 0.
    /// </summary>
    public static TheoryData<Vector3, float> Angles => new()
    {
        { new Vector3(0f, 0f, 1f), 0f },
        { new Vector3(1f, 0f, 0f), 90f },
        { new Vector3(-1f, 0f, 0f), -90f },
        { new Vector3(0f, 0f, -1f), 180f },
        { new Vector3(-3f, 7f, -3f), -135f },
        { new Vector3(0.004f, 0f, 0.004f), 45f },
        { new Vector3(0f, 5f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void The_angle_of_a_vector_is_its_compass_angle_from_forward(Vector3 v, float degrees) =>
        Assert.Equal(degrees, GrenadePath.AngleOfVector(v), 3);

    /// <summary>
    /// Between -15 and -45 degrees the share falls linearly as (angle + 45) / 30, so -40 gives 5 /
    /// 30 = 1/6.
    /// </summary>
    public static TheoryData<float, float> SoftThrows => new()
    {
        // vertical aim angle → share of the record's speed
        { 60f, 1f }, { 20f, 1f }, { -15f, 1f }, { -30f, 0.5f }, { -40f, 1f / 6f }, { -45f, 0f }, { -80f, 0f },
    };

    [Theory]
    [MemberData(nameof(SoftThrows))]
    public void Aiming_below_minus_15_degrees_throws_softer_and_at_minus_45_not_at_all(float angle, float share) =>
        Assert.Equal(20f * share, BulletPath.ThrowSpeed(20f, angle), 4);

    [Fact]
    public void The_arc_starts_at_the_hand_follows_the_steps_and_ends_with_the_duration()
    {
        var buffer = new Vector3[128];
        var start = new Vector3(0f, 1.5f, 0f);
        var n = GrenadePath.Calculate(start, 90f, 0f, 10f, new GrenadeDescription(10f, 1f), buffer, 0.1f);
        Assert.Equal(11, n);
        Assert.Equal(start, buffer[0]);
        // Thrown level towards +X: 1 m per step sideways, falling by the summed steps of gravity.
        Assert.Equal(1f, buffer[1].X, 4);
        Assert.Equal(1.5f, buffer[1].Y, 4);
        Assert.Equal(10f, buffer[10].X, 3);
        // The first step does not fall yet, so the ten steps fall at 0 to 9 m/s; those sum to 45,
        // and over 0.1 s each that makes 4.5 m.
        Assert.Equal(1.5f - 0.1f * 10f * 0.1f * 45f, buffer[10].Y, 3);
        Assert.Equal(0f, buffer[10].Z, 3);
    }

    /// <summary>
    /// A full buffer wins over the duration: 100 s in steps of 0.05 s would need 2001 points, yet
    /// 128 or 8 come back.
    /// </summary>
    public static TheoryData<int, float, float, int> Counts => new()
    {
        // buffer size, speed, duration → points
        { 0, 10f, 1f, 0 },
        { 1, 10f, 1f, 1 },
        { 128, 10f, 0f, 1 },
        { 128, 0f, 1f, 1 },
        { 128, 10f, 100f, 128 },
        { 8, 10f, 100f, 8 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_arc_stops_at_an_empty_or_full_buffer_no_duration_or_no_speed(int size, float speed, float duration, int points) =>
        Assert.Equal(points, GrenadePath.Calculate(Vector3.Zero, 0f, 30f, speed, new GrenadeDescription(9.81f, duration), new Vector3[size], 0.05f));
}
