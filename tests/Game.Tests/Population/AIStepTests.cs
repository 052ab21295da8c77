/*
 * Runs people through real simulation steps and checks what their per-frame work does: waiting for
 * a path, wandering, bending around obstacles, following the hero and choosing points on the
 * navigation mesh. Some tests advance the harness and watch the outcome, while others call
 * CheckBlock, UpdateDirection or GetRandomTargetPoint directly to isolate one decision. The wander
 * box (boundsSize, minBoundsPoint, maxBoundsPoint) is static on AIManager, so people share it and
 * it has to follow whichever mesh is registered.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Ostrel;

namespace Game.Tests.Population;

public class AIStepTests
{
    [Fact]
    public void A_walker_whose_path_is_pending_stands_untouched_and_wanders_once_it_is_solved()
    {
        using var f = new AIFixture();
        var paths = f.Harness.Runtime.GetSystem<NavigationSystem>();
        // With no budget the navigation system solves nothing, which keeps the walker's request
        // pending for as long as the test needs.
        paths.PathBudget = 0;
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        f.Harness.Step(2);
        Assert.True(brain.navAgent!.PathPending);
        // A negative delta serves as a marker. It survives the next steps only if the brain does
        // not tick its StatesManager, while the direction set below must still be cleared to zero.
        brain.states!.delta = -1f;
        brain.states.inp.moveDirection = Vector3.One;
        f.Harness.Step(3);
        Assert.Equal(-1f, brain.states.delta);
        Assert.Equal(Vector3.Zero, brain.states.inp.moveDirection);

        // Restoring the budget lets the same pending request be solved, and two seconds at 0.6 to
        // 1 m/s is enough to cover more than a metre.
        paths.PathBudget = 16;
        var start = brain.Transform.Position;
        f.Harness.StepSeconds(2f);
        Assert.True(brain.navAgent.HasPath);
        Assert.True(Vector3.Distance(start, brain.Transform.Position) > 1f, "the walker did not walk");
        // The pattern always matches and only gives the horizontal velocity a name, so vertical
        // motion stays out of the measured speed.
        Assert.InRange(brain.states.rigid!.Velocity with { Y = 0f } is var v ? v.Length() : 0f, 0.6f, 1f);
    }

    [Fact]
    public void A_burning_person_is_not_ticked_and_holds_still()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        f.Harness.StepSeconds(1f);
        brain.ChangeAIState(AIStates.onFire);
        // The marker is placed after the change to onFire, so any later tick of the states would
        // overwrite it.
        brain.states!.delta = -1f;
        f.Harness.Step(5);
        Assert.Equal(-1f, brain.states.delta);
        Assert.False(brain.navAgent!.Enabled);
    }

    /// <summary>
    /// The last column counts multiples of the person's right vector. A left block pushes +1 and a
    /// right block -1, so both together cancel to 0; a front block alone gives -1, and with both
    /// sides blocked it gives 2.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, -1f)]
    [InlineData(true, false, true, -1f)]
    [InlineData(true, true, false, 1f)]
    [InlineData(true, true, true, 2f)]
    [InlineData(false, true, false, 1f)]
    [InlineData(false, false, true, -1f)]
    [InlineData(false, true, true, 0f)]
    [InlineData(false, false, false, 0f)]
    public void Blocked_rays_bend_the_move_direction_and_the_own_capsule_never_counts(bool front, bool left, bool right, float rights)
    {
        using var f = new AIFixture();
        var at = new Vector3(10f, 0f, 10f);
        var brain = f.Person(at);
        brain.ChangeAIState(AIStates.stay);
        // Posts at 0.7 m along each ray's line, a third of a metre up, too thin to touch the neighbouring rays.
        var lift = new Vector3(0f, 1f / 3f, 0f);
        if (front) f.Block("front", at + lift + new Vector3(0f, 0f, 0.7f), new Vector3(0.1f, 0.3f, 0.1f));
        if (left) f.Block("left", at + lift + new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.1f, 0.3f, 0.1f));
        // The right post sits on the vehicle layer, so the rays have to notice vehicles as well as
        // ordinary obstacles.
        if (right) f.Block("right", at + lift + new Vector3(0.5f, 0f, 0.5f), new Vector3(0.1f, 0.3f, 0.1f), layer: GameLayers.Vehicles);
        f.Harness.Step();
        // The step may have moved or turned the person. Restoring the exact pose lines the rays up
        // with the posts again, and clearing the direction leaves only what CheckBlock adds.
        brain.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        brain.states!.inp.moveDirection = Vector3.Zero;
        brain.CheckBlock();
        var expected = rights * brain.Transform.Right;
        Assert.True(Vector3.Distance(expected, brain.states.inp.moveDirection) < 1e-4f,
            $"expected {expected}, got {brain.states.inp.moveDirection}");
    }

    /// <summary>
    /// Each distance lies half a metre to one side of its limit, 3 m without a target and 10 m with
    /// one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, false)]
    [InlineData(3.5f, false, true)]
    [InlineData(9.5f, true, false)]
    [InlineData(10.5f, true, true)]
    public void The_partner_follows_beyond_3_m_alone_and_beyond_10_m_while_fighting(float distance, bool fighting, bool follows)
    {
        using var f = new AIFixture();
        var enemy = f.Person(new Vector3(-20f, 0f, -20f));
        var partner = f.Person(new Vector3(distance, 0f, 0f), AIAgressive.shooter, before: b => b.states!.fraction = Fraction.Friend);
        partner.InitPartner(null);
        f.Harness.Step();
        // Having a target is what counts as fighting here, and it raises the limit from 3 to 10 m.
        partner.target = fighting ? enemy.states : null;
        partner.UpdateDirection();
        var inp = partner.states!.inp;
        Assert.Equal(follows ? 1f : 0f, inp.moveAmount);
        if (follows)
        {
            // Once the partner runs after the hero it gives up its target, so the 10.5 m case ends
            // with none even though it began with an enemy.
            Assert.Null(partner.target);
            Assert.False(partner.navAgent!.IsStopped);
            Assert.Equal(f.Hero.Transform.Position.X, partner.navAgent.Destination.X, 3);
        }
        else
        {
            Assert.Equal(Vector3.Zero, inp.moveDirection);
            Assert.True(partner.navAgent!.IsStopped);
        }
    }

    [Fact]
    public void A_wander_point_off_the_mesh_sets_no_destination_and_never_the_origin()
    {
        using var f = new AIFixture(seed: 3);
        // Two small islands far apart: most draws in their box find no mesh within a hundredth of its size.
        var islands = NavMeshBuilder.FromRects([
            new NavRect(new Vector3(50f, 0f, 50f), new Vector2(2f, 2f), 0),
            new NavRect(new Vector3(150f, 0f, 50f), new Vector2(2f, 2f), 0),
        ]);
        NavMesh.Register(f.Scene, islands);
        var brain = f.Person(new Vector3(50f, 0f, 50f));
        int found = 0, missed = 0;
        for (var i = 0; i < 200; i++)
        {
            // A draw may fail, and then the point must not be used. The origin lies off both
            // islands, so returning it as a success would fail the mesh check.
            if (brain.GetRandomTargetPoint(out var point))
            {
                found++;
                Assert.True(islands.SamplePosition(point, 0.01f, 1, out _), $"{point} is not on the mesh");
            }
            else missed++;
        }
        // Both outcomes must occur, otherwise either the success path or the failure path would
        // have gone untested.
        Assert.True(found > 0 && missed > 0, $"{found} found, {missed} missed");
        // The islands span x from 49 to 151 and z from 49 to 51, a box of 102 by 2 m, and
        // boundsSize is its diagonal, about 102.02 m.
        Assert.Equal(MathF.Sqrt(102f * 102f + 4f), AIManager.boundsSize, 2);

        // Wandering there asks only for destinations that are on the mesh.
        var asked = 0;
        for (var i = 0; i < 120; i++)
        {
            f.Harness.Step();
            // The destination is checked only while a path request is open, when it has just been
            // asked for.
            if (!brain.navAgent!.PathPending) continue;
            asked++;
            Assert.True(islands.SamplePosition(brain.navAgent.Destination, 0.01f, 1, out _), $"{brain.navAgent.Destination} is not on the mesh");
        }
        // Without this the loop could pass by never seeing a single request.
        Assert.True(asked > 0);
    }

    [Fact]
    public void The_shared_box_follows_the_scene_mesh_when_it_changes()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        Assert.True(brain.GetRandomTargetPoint(out _));
        Assert.Equal(2f * AIFixture.Half * MathF.Sqrt(2f), AIManager.boundsSize, 1);
        NavMesh.Register(f.Scene, NavMeshBuilder.FromRects([new NavRect(new Vector3(5f, 0f, 5f), new Vector2(10f, 0.5f), 0)]));
        // The result does not matter; the call is made because drawing a point is what brings the
        // shared box up to date with the new mesh, now 10 m wide.
        brain.GetRandomTargetPoint(out _);
        Assert.Equal(10f, AIManager.maxBoundsPoint.X - AIManager.minBoundsPoint.X, 2);
    }

    [Theory]
    [InlineData(false, -0.04f)]
    [InlineData(true, -0.16f)]
    public void A_person_with_its_agent_on_walks_at_the_agent_offset_for_land_or_water(bool inWater, float offset)
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        // The water flag is set by hand and CheckWater is called directly, so the scene needs no
        // water.
        brain.states!.states.inWater = inWater;
        brain.states.CheckWater();
        Assert.Equal(offset, brain.navAgent!.BaseOffset);
    }
}
