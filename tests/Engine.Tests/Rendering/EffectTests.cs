/*
 * Checks effects that change from frame to frame: particles, camera shake and trails. Each test
 * opens its own Harness first, since new objects land in its active scene, then adds the component
 * under test and moves time on with Step. Expected counts come from frame time multiplied by
 * steps, so changing a frame time, rate or lifetime means working the numbers out again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class EffectTests
{
    [Fact]
    public void Particle_count_follows_rate_bursts_lifetime_and_stop()
    {
        using var h = new Harness(frameTime: 0.05f);
        var ps = new GameObject("fx").Add<ParticleSystem>(p =>
        {
            // 20 per second at 0.05 s a frame gives one particle per frame.
            p.EmissionRate = 20f;
            p.Lifetime = 2f;
            p.Duration = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 30));
            p.Bursts.Add(new ParticleBurst(1f, 5));
        });
        h.Step();                     // 0.05 s: the burst at 0 and one from the rate
        Assert.Equal(31, ps.ParticleCount);
        h.Step(19);                   // 1.0 s: 20 from the rate, both bursts
        Assert.Equal(55, ps.ParticleCount);
        h.Step(40);                   // 3.0 s: only the last 2 s of the rate are alive
        // The rate accounts for 40, give or take one born or dying on the edge. Both bursts are
        // gone, the later one having reached its 2 s at 3.0 s.
        Assert.InRange(ps.ParticleCount, 39, 41);

        ps.Stop();
        // Stopping ends the supply, not the particles: the system still counts as playing until
        // the last one dies. The 41 steps make 2.05 s, just over one lifetime.
        Assert.True(ps.IsPlaying);
        h.Step(41);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);

        // A stopped system still takes Emit, and the count changes at once, without a step.
        ps.Emit(7);
        Assert.Equal(7, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_fires_its_bursts_once_and_ends()
    {
        using var h = new Harness(frameTime: 0.1f);
        var ps = new GameObject("fx").Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f; p.Loop = false; p.Duration = 0.5f; p.Lifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0.2f, 4));
        });
        // 0.3 s is past the burst, 0.8 s past the cycle, and by 1.8 s the four born at 0.2 s have
        // outlived their 1 s. Had the cycle looped, a burst at 1.7 s would still be alive.
        h.Step(3);
        Assert.Equal(4, ps.ParticleCount);
        h.Step(5);
        Assert.False(ps.IsEmitting);
        h.Step(10);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    private sealed class Hits : Component, IParticleCollisionHandler
    {
        public readonly List<ParticleCollision> Seen = new();
        public void OnParticleCollision(ParticleSystem system, in ParticleCollision collision) => Seen.Add(collision);
    }

    [Fact]
    public void Particles_that_hit_what_the_collision_query_reports_die_and_tell_the_handler()
    {
        using var h = new Harness(frameTime: 0.05f);
        var wall = new GameObject("wall");
        h.Runtime.GetSystem<RenderSystem>().ParticleCollisionQuery = (Vector3 from, Vector3 to, int mask, out ParticleCollision hit) =>
        {
            // The out value has to be set on a miss too; the return value alone says whether it
            // counts.
            hit = new ParticleCollision(new Vector3(from.X, from.Y, 3f), -Vector3.UnitZ, default, wall);
            // Just the move that crosses z = 3 matches. At 20 m/s a particle covers 1 m per frame,
            // so five steps are enough to get there.
            return from.Z < 3f && to.Z >= 3f;
        };
        var ps = new GameObject("gun").Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f; p.StartSpeed = 20f; p.ConeAngle = 0f; p.Radius = 0f; p.Lifetime = 5f;
            p.Collision = true; p.SimulationSpace = SimulationSpace.World;
        });
        var hits = ps.GameObject.Add<Hits>();
        ps.Emit(3);
        h.Step(5);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(3, hits.Seen.Count);
        Assert.All(hits.Seen, c => Assert.Same(wall, c.Other));
        // The query knows no speed, so the 20 must come from the particle system itself.
        Assert.Equal(20f, hits.Seen[0].Velocity.Z, 3);
    }

    [Fact]
    public void A_shake_moves_the_camera_only_while_it_lasts_and_returns_it_to_rest()
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>();
        var shaker = cam.GameObject.Add<CameraShaker>();
        // The pose is set after the shaker was added, so a rest pose stored on adding would bring
        // the camera back to the wrong place.
        cam.Transform.SetLocalPose(new Vector3(1, 2, 3), MathX.FromEuler(10, 20, 0));
        var restPos = cam.Transform.LocalPosition;
        var restRot = cam.Transform.LocalRotation;
        Assert.Same(shaker, CameraShaker.Instance);

        CameraShaker.Instance!.ShakeOnce(2.5f, 4f, 0.2f, 0.7f);
        var maxOffset = 0f;
        for (var i = 0; i < 30; i++)
        {
            h.Step();
            maxOffset = MathF.Max(maxOffset, Vector3.Distance(cam.Transform.LocalPosition, restPos));
        }
        // Without this check, a shake that did nothing would pass the return to rest below.
        Assert.True(maxOffset > 0.05f, $"the camera barely moved ({maxOffset})");

        h.StepSeconds(1f);
        Assert.Equal(0, shaker.ActiveShakes);
        Assert.True(Vector3.Distance(cam.Transform.LocalPosition, restPos) < 1e-4f);
        Assert.True(MathX.Angle(cam.Transform.LocalRotation, restRot) < 0.01f);
    }

    [Fact]
    public void Trails_drop_points_as_the_object_moves_and_forget_them_after_their_time()
    {
        using var h = new Harness(frameTime: 0.1f);
        var trail = new GameObject("trail").Add<TrailRenderer>(t => { t.Time = 0.5f; t.MinVertexDistance = 0.5f; });
        for (var i = 0; i < 4; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            h.Step();
        }
        // Points lie 1 m apart, over the 0.5 m minimum, and the oldest is younger than 0.5 s.
        Assert.Equal(4, trail.PointCount);
        // Another 0.6 s outlasts every older point, yet one remains until Clear.
        h.Step(6);
        Assert.Equal(1, trail.PointCount);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    /// <summary>
    /// The width is blended from start to end by age, then held to distance times cap: at age 1 and
    /// 10 m, 10 * 0.02 = 0.2 replaces 1.1. A cap of 0 means no limit, not zero width.
    /// </summary>
    [Theory]
    // age, metres from the eye, cap per metre -> width drawn (0.3 widening to 1.1)
    [InlineData(0f, 100f, 0.02f, 0.3f)]
    [InlineData(1f, 100f, 0.02f, 1.1f)]
    [InlineData(1f, 10f, 0.02f, 0.2f)]
    [InlineData(0.5f, 2f, 0.02f, 0.04f)]
    [InlineData(0.5f, 0f, 0.02f, 0f)]
    [InlineData(1f, 2f, 0f, 1.1f)]
    public void A_trail_near_the_eye_is_drawn_no_wider_than_its_cap_allows(float age, float distance, float cap, float width)
    {
        using var h = new Harness();
        var trail = new GameObject("smoke").Add<TrailRenderer>(t =>
        {
            t.StartWidth = 0.3f;
            t.EndWidth = 1.1f;
            t.MaxWidthPerDistance = cap;
        });
        Assert.Equal(width, trail.DrawnWidth(age, distance), 3);
    }
}
