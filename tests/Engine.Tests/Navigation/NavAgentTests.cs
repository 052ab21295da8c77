/*
 * Checks how a NavAgent plans, steers and replans on small meshes whose shortest ways are known.
 * Each test opens a Harness and registers a mesh before it spawns agents, because an agent looks
 * for the mesh as it is enabled. SetDestination only queues a request and a later Harness.Step
 * solves it, so corners and velocity are read after a step. The agent reports a DesiredVelocity
 * but does not walk by itself: the test moves the body, through Walk or by writing
 * Transform.Position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Testing;

namespace Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The setup callback takes effect before the agent snaps to the mesh: a BaseOffset set in it
    /// already shows in the body's height when Spawn returns, without a step.
    /// </summary>
    private static NavAgent Spawn(Vector3 at, Action<NavAgent>? setup = null)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        return go.Add<NavAgent>(a => setup?.Invoke(a));
    }

    /// <summary>Moves the body as a character model would: along the desired velocity.</summary>
    private static void Walk(Harness h, NavAgent agent)
    {
        // The step comes first so that the velocity applied below is the one worked out for this
        // frame; the agent sees the moved body on the next step.
        h.Step();
        agent.Transform.Position += agent.DesiredVelocity * h.FrameTime;
    }

    /// <summary>
    /// Runs once with an exact stop and once with a 2 m stopping distance. The body is checked
    /// after each move, so cutting an inner corner by more than 0.3 m fails at that frame and not
    /// at the end.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void An_agent_walks_round_the_U_and_comes_to_rest_at_its_goal(float stopping)
    {
        using var h = new Harness();
        var mesh = NavFixtures.UCorridor();
        NavMesh.Register(mesh);
        var agent = Spawn(new Vector3(2, 0, 18), a => a.StoppingDistance = stopping);
        var goal = new Vector3(18, 0, 18);
        Assert.True(agent.SetDestination(goal));

        // Counts only frames after which the agent still wants to move. An agent that never starts
        // leaves it at 0 and fails the time check below; the cap of 2000 ends the loop for one
        // that never comes to rest.
        var frames = 0;
        do
        {
            Walk(h, agent);
            Assert.True(mesh.SamplePosition(agent.Transform.Position, 0.3f, NavMesh.AllAreas, out _), "walked off the mesh");
        } while (agent.DesiredVelocity.Length() >= 0.3f && ++frames < 2000);

        var left = Vector3.Distance(agent.Transform.Position, goal);
        if (stopping == 0f) Assert.True(left < 0.15f, $"{left} m short");
        else Assert.InRange(left, stopping - 0.1f, stopping + 0.1f);
        // The last leg is straight, so the way left along the path must equal the straight
        // distance to the goal.
        Assert.Equal(left, agent.RemainingDistance, 1);
        // The way round is 2 × √(2² + 17²) + 12 ≈ 46.2 m, walked at 60 frames a second. The factor
        // 0.9 lowers the bound to 41.6 m, which also admits the 44.2 m walked when the agent stops
        // 2 m early.
        Assert.True(frames > 46.2f / agent.Speed * 60f * 0.9f, "faster than its speed");
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void A_destination_is_pending_until_the_next_frame_and_the_budget_spreads_requests()
    {
        using var h = new Harness();
        NavMesh.Register(NavFixtures.UCorridor());
        // With one path per frame, two requests made together are solved on successive steps,
        // which makes the order of service visible.
        h.Runtime.GetSystem<NavigationSystem>().PathBudget = 1;
        var first = Spawn(new Vector3(2, 0, 18));
        var second = Spawn(new Vector3(18, 0, 18));
        h.Step();

        first.SetDestination(new Vector3(2, 0, 2));
        second.SetDestination(new Vector3(18, 0, 2));
        Assert.True(first.PathPending);
        Assert.False(first.HasPath);
        Assert.Equal(Vector3.Zero, first.DesiredVelocity);

        h.Step();
        Assert.False(first.PathPending);
        Assert.True(second.PathPending);
        Assert.Equal(2, first.Corners.Length);
        Assert.Equal(new Vector3(2, 0, 2), first.Corners[^1]);
        // Straight down the arm from z 18 to z 2: two corners, 16 m, and full speed along -Z.
        Assert.Equal(16f, first.RemainingDistance, 3);
        NavFixtures.AssertNear(new Vector3(0, 0, -first.Speed), first.DesiredVelocity);

        // A new destination keeps the old path steering until it is solved.
        first.SetDestination(new Vector3(18, 0, 18));
        Assert.True(first.PathPending);
        Assert.NotEqual(Vector3.Zero, first.DesiredVelocity);

        // The second agent's request is older than the first agent's new one, so it is served now
        // and the first waits one more step.
        h.Step();
        Assert.False(second.PathPending);
        Assert.True(first.PathPending);
        h.Step();
        Assert.False(first.PathPending);
        Assert.Equal(new Vector3(18, 0, 18), first.Corners[^1]);
    }

    [Fact]
    public void Enabling_snaps_to_the_mesh_and_an_agent_off_the_mesh_takes_no_destination()
    {
        using var h = new Harness();
        NavMesh.Register(NavFixtures.UCorridor());
        // Spawned 0.7 m above the mesh, the body drops to the mesh height plus BaseOffset (0 +
        // 0.1), while Position gives the point on the mesh without the offset.
        var on = Spawn(new Vector3(2, 0.7f, 10), a => a.BaseOffset = 0.1f);
        Assert.True(on.IsOnNavMesh);
        NavFixtures.AssertNear(new Vector3(2, 0.1f, 10), on.Transform.Position);
        NavFixtures.AssertNear(new Vector3(2, 0, 10), on.Position);

        // The nearest mesh point is the corner (20, 0, 20), some 42 m away: too far to snap, so
        // the body stays exactly where it was put.
        var off = Spawn(new Vector3(50, 0, 50));
        Assert.False(off.IsOnNavMesh);
        Assert.Equal(new Vector3(50, 0, 50), off.Transform.Position);
        Assert.False(off.SetDestination(new Vector3(2, 0, 2)));
        h.Step();
        Assert.False(off.HasPath);

        // Disabling takes the agent off the mesh at once, with no step, and destinations are
        // refused from then on.
        on.Enabled = false;
        Assert.False(on.IsOnNavMesh);
        Assert.False(on.SetDestination(new Vector3(2, 0, 2)));
    }

    [Fact]
    public void Warp_moves_the_body_onto_the_mesh_and_plans_again()
    {
        using var h = new Harness();
        NavMesh.Register(NavFixtures.UCorridor());
        var agent = Spawn(new Vector3(2, 0, 18), a => a.BaseOffset = 0.2f);
        agent.SetDestination(new Vector3(10, 0, -2));
        h.Step();
        Assert.Equal(new Vector3(2, 0, 18), agent.Corners[0]);

        // x 21 lies 1 m outside the right arm, so the body lands on the edge at x 20, lifted by
        // BaseOffset. The destination survives the warp: a request is pending without a new
        // SetDestination.
        Assert.True(agent.Warp(new Vector3(21, 1, 10)));
        NavFixtures.AssertNear(new Vector3(20, 0.2f, 10), agent.Transform.Position);
        Assert.True(agent.PathPending);
        h.Step();
        NavFixtures.AssertNear(new Vector3(20, 0, 10), agent.Corners[0]);
        NavFixtures.AssertNear(new Vector3(16, 0, 1), agent.Corners[1]);

        var before = agent.Transform.Position;
        // Here the mesh is 40 m away. A refused warp must leave the body untouched, not half
        // moved.
        Assert.False(agent.Warp(new Vector3(60, 0, 10)));
        Assert.Equal(before, agent.Transform.Position);
    }

    [Fact]
    public void A_body_pushed_off_its_corridor_gets_a_new_path_from_where_it_is()
    {
        using var h = new Harness();
        var mesh = NavFixtures.UCorridor();
        NavMesh.Register(mesh);
        var agent = Spawn(new Vector3(2, 0, 18));
        agent.SetDestination(new Vector3(10, 0, -2));
        // Half a second of walking, so that the body is well under way when it is disturbed.
        for (var i = 0; i < 30; i++) Walk(h, agent);
        Assert.True(agent.Transform.Position.Z < 17f);

        // Knocked a little sideways: still in the corridor, the path bends from there.
        agent.Transform.Position += new Vector3(0.3f, 0, 0);
        h.Step();
        NavFixtures.AssertNear(agent.Transform.Position, agent.Corners[0]);

        // Thrown across into the other arm, which the path never used.
        agent.Transform.Position = new Vector3(18, 0, 10);
        // One step both notices the throw and solves the new path, so nothing is left pending
        // afterwards.
        h.Step();
        Assert.False(agent.PathPending);
        NavFixtures.AssertNear(new Vector3(18, 0, 10), agent.Corners[0]);
        NavFixtures.AssertNear(new Vector3(16, 0, 1), agent.Corners[1]);
        // From (18, 10) to the inner corner (16, 1) is √(2² + 9²), and on to the goal (10, -2) is
        // √(6² + 3²): about 15.9 m.
        Assert.Equal(MathF.Sqrt(85) + MathF.Sqrt(45), agent.RemainingDistance, 2);
        NavFixtures.AssertOnMesh(mesh, agent.Corners);
        Assert.True(agent.DesiredVelocity.X < 0 && agent.DesiredVelocity.Z < 0);
    }

    [Fact]
    public void A_body_pressed_off_the_mesh_beside_its_corridor_keeps_its_path_and_still_arrives()
    {
        using var h = new Harness();
        NavMesh.Register(NavFixtures.UCorridor());
        var agent = Spawn(new Vector3(0.5f, 0, 18));
        var goal = new Vector3(0.5f, 0, 2);
        agent.SetDestination(goal);
        for (var i = 0; i < 10; i++) Walk(h, agent);

        // Puts the body 0.8 m outside the arm's edge at x 0, as a collision might. The first
        // corner is then the nearest point on that edge, and the path remains one straight leg.
        agent.Transform.Position = agent.Transform.Position with { X = -0.8f };
        h.Step();
        NavFixtures.AssertNear(agent.Transform.Position with { X = 0 }, agent.Corners[0]);
        Assert.Equal(2, agent.Corners.Length);
        // It heads for the goal from where the body is, not from its point on the mesh edge.
        var fromBody = Vector3.Normalize(goal - agent.Transform.Position) * agent.Speed;
        NavFixtures.AssertNear(fromBody, agent.DesiredVelocity, 0.01f);
        // Walks on from off the mesh until the agent rests, for at most 600 frames.
        for (var i = 0; i < 600 && agent.DesiredVelocity.Length() >= 0.3f; i++) Walk(h, agent);
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 0.15f, $"ended at {agent.Transform.Position}");
    }

    [Fact]
    public void Stopped_agents_keep_their_path_without_velocity_and_reset_forgets_it()
    {
        using var h = new Harness();
        NavMesh.Register(NavFixtures.UCorridor());
        var agent = Spawn(new Vector3(2, 0, 18));
        agent.SetDestination(new Vector3(2, 0, 2));
        h.Step();
        // Stopping and releasing act on DesiredVelocity at once; no step is needed between the
        // assignment and the check.
        agent.IsStopped = true;
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        Assert.Equal(agent.Speed, agent.DesiredVelocity.Length(), 3);

        // The step after the reset shows that no request is left behind to bring the path back.
        // Without a path the remaining distance is infinite, so it can't be mistaken for an
        // arrival at 0.
        agent.ResetPath();
        h.Step();
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }

    [Fact]
    public void The_debug_view_lists_each_mesh_edge_once_and_the_agents_legs()
    {
        using var h = new Harness();
        var mesh = NavFixtures.Islands();
        NavMesh.Register(mesh);
        var agent = Spawn(new Vector3(1, 0, 1));
        agent.SetDestination(new Vector3(9, 0, 9));
        h.Step();

        var lines = new List<NavDebugLine>();
        NavDebug.Collect(lines);
        // Two separate squares of four edges give 8 boundary lines, and with no shared edge there
        // is no portal. The agent's path crosses one square in a single leg.
        Assert.Equal(8, lines.Count(l => l.Kind == NavDebugLineKind.Boundary));
        Assert.Equal(0, lines.Count(l => l.Kind == NavDebugLineKind.Portal));
        var leg = Assert.Single(lines, l => l.Kind == NavDebugLineKind.AgentPath);
        Assert.Equal(new Vector3(9, 0, 9), leg.To);
    }
}
