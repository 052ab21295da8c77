/*
 * Tests the grenade in the hand from aiming to blast, with BulletPath run inside an Arena scene. A
 * test writes the shared aim variables, steps the harness so that the path and its ribbon are
 * rebuilt, then calls ShootGrenade and waits for the pooled grenade to switch off. The blast
 * position comes from the "Expl" pool and is compared with the previewed path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel;
using Ostrel.Content.Projectiles;

namespace Game.Tests.Projectiles;

public class ThrowTests
{
    /// <summary>
    /// Keeps the variable objects that BulletPath also refers to, so setting a value here steers
    /// the throw on the next step.
    /// </summary>
    private sealed class Thrower
    {
        public required BulletPath Path { get; init; }
        public BoolVariable Aiming { get; } = new();
        public FloatVariable Vertical { get; } = new();
        public FloatVariable Horizontal { get; } = new();
    }

    private static Thrower Hand(Arena a)
    {
        var hand = new GameObject(a.Scene, "grenade in hand");
        hand.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var t = new Thrower { Path = hand.Add<BulletPath>(p => p.bullet = ProjectileParts.HandGrenade) };
        t.Path.pathPreview = GrenadeRibbon.Name;
        t.Path.isAiming = t.Aiming;
        t.Path.grenadeVerticalAngleInput = t.Vertical;
        t.Path.grenadeHorizontalAngleInput = t.Horizontal;
        return t;
    }

    [Fact]
    public void The_ribbon_shows_the_arc_only_while_aiming_and_fades_in_from_the_hand()
    {
        using var a = new Arena();
        var t = Hand(a);
        a.Harness.Step();
        Assert.Null(t.Path.Ribbon);

        t.Aiming.value = true;
        t.Vertical.value = 20f;
        a.Harness.Step(2);
        var ribbon = t.Path.Ribbon!.GetComponent<PathPreview>()!;
        var n = t.Path.Path.Length;
        Assert.True(n > 10);
        var mesh = ribbon.Mesh!;
        // Each path point has two vertices, and each gap between points has two triangles of three
        // indices: 11 points would give 22 vertices and 60 indices.
        Assert.Equal(2 * n, mesh.VertexCount);
        Assert.Equal(6 * n - 6, mesh.Triangles.Length);
        Assert.Equal(0f, mesh.Colors[0].A);
        Assert.Equal(1f, mesh.Colors[2 * n - 1].A);
        Assert.Equal(1f, mesh.UV[2 * n - 1].Y, 5);

        t.Aiming.value = false;
        a.Harness.Step(2);
        Assert.Null(t.Path.Ribbon);
        Assert.False(ribbon.IsAlive);
    }

    [Fact]
    public void A_throw_aimed_steeply_down_drops_the_grenade_instead_of_following_a_stale_arc()
    {
        using var a = new Arena();
        var t = Hand(a);
        t.Aiming.value = true;
        t.Vertical.value = 10f;
        a.Harness.Step(2);
        Assert.True(t.Path.Path.Length > 2);

        // Below -45 degrees the throwing speed is zero, so the arc shrinks to its starting point.
        // The first aim at 10 degrees leaves a long path behind that must not survive this change.
        t.Vertical.value = -60f;
        a.Harness.Step(2);
        Assert.Equal(1, t.Path.Path.Length);
        var ribbon = t.Path.Ribbon!.GetComponent<PathPreview>()!;
        Assert.Equal(2, ribbon.Mesh!.VertexCount);
        // A single point gives a path of no length, where dividing by the length would produce
        // NaN.
        Assert.All(ribbon.Mesh.UV, uv => Assert.False(float.IsNaN(uv.Y)));
        Assert.Empty(ribbon.Mesh.Triangles);

        t.Path.ShootGrenade();
        // Relies on the pool keeping the copy it handed out most recently at the end.
        var grenade = a.Pooler.poolDictionaty[ProjectileParts.HandGrenade.name].Last();
        Assert.True(a.Harness.StepUntil(() => !grenade.ActiveSelf, 120));
        var blast = a.Pooler.poolDictionaty["Expl"].Last().Transform.Position;
        Assert.InRange(new Vector2(blast.X, blast.Z).Length(), 0f, 0.2f);
    }

    [Fact]
    public void A_level_throw_lands_where_the_arc_meets_the_ground()
    {
        using var a = new Arena();
        var t = Hand(a);
        t.Aiming.value = true;
        t.Vertical.value = 30f;
        t.Horizontal.value = 90f;
        a.Harness.Step(2);
        var path = t.Path.Path.ToArray();
        // The first sample at or under the ground lies up to one step past the true contact, so
        // the range below allows more room short of it (1.5 m) than beyond it (0.5 m).
        var landing = Array.FindIndex(path, p => p.Y <= 0f);
        Assert.True(landing > 0);
        t.Path.ShootGrenade();
        var grenade = a.Pooler.poolDictionaty[ProjectileParts.HandGrenade.name].Last();
        Assert.True(a.Harness.StepUntil(() => !grenade.ActiveSelf, 300));
        var blast = a.Pooler.poolDictionaty["Expl"].Last().Transform.Position;
        Assert.InRange(blast.X, path[landing].X - 1.5f, path[landing].X + 0.5f);
        Assert.InRange(blast.Z, -0.2f, 0.2f);
    }
}
