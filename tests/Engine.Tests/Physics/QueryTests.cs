/*
 * Checks rays, sphere casts and overlaps against small scenes whose answers can be worked out by
 * hand. Each test builds its colliders, steps the harness so that the world takes them in, and
 * then queries. Layer masks, trigger rules, buffer limits, ignored bodies and re-enabled colliders
 * are covered, along with what a hit reports. Expected distances come from box faces: centre minus
 * half the size, and for a sphere cast minus the radius too.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>32 boxes in a row along +X, box i on layer i.</summary>
    private static void RowOfLayers()
    {
        for (var layer = 0; layer < 32; layer++)
            PhysicsFixture.Box(new Vector3(layer * 2f, 0f, 0f), Vector3.One, layer: layer, name: $"layer{layer}");
    }

    /// <summary>
    /// Bit l of a mask stands for layer l: 1536 is 512 + 1024, layers 9 and 10, and 16897 is 16384
    /// + 512 + 1, layers 14, 9 and 0.
    /// </summary>
    [Theory]
    [InlineData(0xffe56affu)]
    [InlineData(0xffe56cffu)]
    [InlineData(1536u)]
    [InlineData(16897u)]
    [InlineData(17920u)]
    [InlineData(1u)]
    [InlineData(1u << 20)]
    public void Layer_mask_selects_exactly_its_layers_for_rays_and_overlaps(uint mask)
    {
        using var h = PhysicsFixture.NewHarness();
        RowOfLayers();
        h.Step();
        var world = h.World();

        // Room for 64 hits against 32 boxes, so a full buffer can't hide a wrong layer.
        var hits = new RaycastHit[64];
        // From x = -5 the 100 m ray ends at 95, past the last box, which is centred at 62.
        var count = world.RaycastAll(new Vector3(-5f, 0f, 0f), Vector3.UnitX, hits, 100f, mask);
        var rayLayers = hits.Take(count).Select(x => x.Collider.Layer).ToHashSet();

        var overlaps = new Collider[64];
        // The second vector is half extents: 31 ± 33 covers x from -2 to 64, the whole row.
        var n = world.OverlapBox(new Vector3(31f, 0f, 0f), new Vector3(33f, 1f, 1f), Quaternion.Identity, overlaps, mask);
        var boxLayers = overlaps.Take(n).Select(c => c.Layer).ToHashSet();

        var expected = Enumerable.Range(0, 32).Where(l => (mask & (1u << l)) != 0).ToHashSet();
        Assert.Equal(expected, rayLayers);
        Assert.Equal(expected, boxLayers);

        Assert.True(world.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var first, 100f, mask));
        Assert.Equal(expected.Min(), first.Collider.Layer);
        // Box l is centred at 2l with its near face 0.5 before that; for mask 1536 the lowest
        // layer is 9, so the ray stops at 17.5.
        Assert.Equal(expected.Min() * 2f - 0.5f, first.Point.X, 3);
        Assert.Equal(-1f, first.Normal.X, 3);
    }

    [Fact]
    public void Masks_from_the_characters_exclude_the_listed_layers()
    {
        // The two masks differ only in layers 9 and 10: hero takes 9 and leaves out 10, ai the
        // other way round.
        uint hero = 0xffe56aff, ai = 0xffe56cff;
        foreach (var l in new[] { 8, 10, 12, 15, 17, 19, 20 }) Assert.False(PhysicsLayers.InMask(l, hero));
        foreach (var l in new[] { 8, 9, 12, 15, 17, 19, 20 }) Assert.False(PhysicsLayers.InMask(l, ai));
        Assert.True(PhysicsLayers.InMask(9, hero));
        Assert.True(PhysicsLayers.InMask(10, ai));
        Assert.Equal(1536u, Engine.Physics.Physics.Mask(9, 10));
        Assert.Equal(17920u, Engine.Physics.Physics.Mask(9, 10, 14));
    }

    [Fact]
    public void Casts_and_overlaps_report_triggers_only_when_asked()
    {
        using var h = PhysicsFixture.NewHarness();
        var trigger = PhysicsFixture.Box(new Vector3(0f, 0f, 5f), new Vector3(2f), name: "trigger");
        trigger.IsTrigger = true;
        var wall = PhysicsFixture.Box(new Vector3(0f, 0f, 10f), new Vector3(2f), name: "wall");
        h.Step();
        var world = h.World();

        Assert.True(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 50f, triggers: TriggerRule.Ignore));
        Assert.Same(wall, hit.Collider);
        // The wall's near face is at 10 - 1 = 9, and the sphere's centre stops its radius of 0.5
        // short of that.
        Assert.Equal(8.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);
        Assert.True(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out hit, 50f, triggers: TriggerRule.Hit));
        Assert.Same(trigger, hit.Collider);

        var found = new Collider[8];
        // The sphere reaches from z = 5.5 to 9.5, into both the trigger (4 to 6) and the wall (9
        // to 11), so only the rule changes the count.
        Assert.Equal(1, world.OverlapSphere(new Vector3(0f, 0f, 7.5f), 2f, found, triggers: TriggerRule.Ignore));
        Assert.Same(wall, found[0]);
        Assert.Equal(2, world.OverlapSphere(new Vector3(0f, 0f, 7.5f), 2f, found, triggers: TriggerRule.Hit));
        Assert.False(world.CheckSphere(new Vector3(0f, 0f, 5f), 0.5f, triggers: TriggerRule.Ignore));
        // With no rule given, the trigger counts.
        Assert.True(world.CheckSphere(new Vector3(0f, 0f, 5f), 0.5f));
        Assert.Equal(0, world.OverlapBox(new Vector3(0f, 0f, 5f), new Vector3(0.5f), Quaternion.Identity, found, triggers: TriggerRule.Ignore));
    }

    [Fact]
    public void All_hits_sphere_cast_fills_the_callers_buffer_closest_first_without_allocating()
    {
        using var h = PhysicsFixture.NewHarness();
        // Centres run from z = 3 to 18 in steps of 3, which makes six hits for a buffer of four.
        for (var i = 0; i < 6; i++) PhysicsFixture.Box(new Vector3(0f, 0f, 3f + i * 3f), Vector3.One, name: $"b{i}");
        // Fills z from 4 to 5, in the gap between b0, ending at 3.5, and b1, starting at 5.5.
        var trigger = PhysicsFixture.Box(new Vector3(0f, 0f, 4.5f), Vector3.One, name: "t");
        trigger.IsTrigger = true;
        h.Step();
        var world = h.World();
        var buffer = new RaycastHit[4];

        var count = world.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ, buffer, 100f, triggers: TriggerRule.Ignore);
        // The count stops at the buffer's length, and the entries kept are the closest ones, not
        // the first found.
        Assert.Equal(4, count);
        Assert.Equal(new[] { "b0", "b1", "b2", "b3" }, buffer.Select(x => x.Collider.Name));
        // b0's face at 2.5 less the radius of 0.25 gives 2.25; the others follow every 3 m.
        Assert.Equal(new[] { 2.25f, 5.25f, 8.25f, 11.25f }, buffer.Select(x => MathF.Round(x.Distance, 2)));

        count = world.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ, buffer, 100f, triggers: TriggerRule.Hit);
        // The trigger is met at 4 - 0.25 = 3.75, so it comes second and pushes b3 out of the
        // buffer.
        Assert.Equal(new[] { "b0", "t", "b1", "b2" }, buffer.Take(count).Select(x => x.Collider.Name));

        var rays = new RaycastHit[8];
        // Warm-up: first calls may compile code or grow buffers, which mustn't count below. The
        // overlap with an empty buffer stays out of the measured loop, as making its array
        // allocates.
        for (var i = 0; i < 10; i++)
        {
            world.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ, buffer, 100f);
            world.RaycastAll(Vector3.Zero, Vector3.UnitZ, rays, 100f);
            world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f);
            world.OverlapSphere(new Vector3(0f, 0f, 3f), 1f, new Collider[0]);
        }
        // A loaded machine can land a one-off runtime allocation (code tier-up) inside one round;
        // a query that allocates per call shows in every round.
        var fewest = long.MaxValue;
        // One round of 300 queries with no allocation is enough, so the loop ends early at zero.
        for (var round = 0; round < 3 && fewest > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                world.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ, buffer, 100f);
                world.RaycastAll(Vector3.Zero, Vector3.UnitZ, rays, 100f);
                world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Hit_names_the_collider_its_object_root_and_body()
    {
        using var h = PhysicsFixture.NewHarness();
        var car = PhysicsFixture.Box(new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 4f), mass: 1000f, name: "car");
        var door = new Engine.Core.GameObject("door", car.Transform);
        door.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
        var handle = door.Add<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.5f, 1f));
        // Without gravity the car stays at y = 5, the height of the ray.
        h.World().System.Gravity = Vector3.Zero;
        h.Step();

        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitX, out var hit));
        Assert.Same(handle, hit.Collider);
        Assert.Same(door, hit.GameObject);
        Assert.Same(car.Transform, hit.Root);
        // The door has no body of its own, so the hit names the one on its parent.
        Assert.Same(car.Body(), hit.RigidBody);
        // The door's centre at 1.2 plus half its 0.2 width; the car's own side is further in, at
        // 1.
        Assert.Equal(1.3f, hit.Point.X, 2);
    }

    [Fact]
    public void A_ray_from_inside_a_body_can_leave_that_body_out()
    {
        using var h = PhysicsFixture.NewHarness();
        var person = new Engine.Core.GameObject(h.Scene, "person");
        var body = person.Add<RigidBody>(b => b.Mass = 70f);
        person.Add<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
        });
        PhysicsFixture.Box(new Vector3(0f, 0f, 0.8f), new Vector3(1f, 1f, 0.2f), name: "wall");
        h.Step();
        var world = h.World();

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var own, 1f, Engine.Physics.Physics.AllLayers));
        Assert.Same(person, own.GameObject);
        // The ray starts inside the capsule, which counts as a hit at distance zero and hides the
        // wall.
        Assert.Equal(0f, own.Distance, 3);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var past, 1f, Engine.Physics.Physics.AllLayers, TriggerRule.Hit, body));
        Assert.Equal("wall", past.GameObject.Name);
        // With the person's body left out, the wall's near face is met at 0.8 - 0.1.
        Assert.Equal(0.7f, past.Distance, 2);
        // Nothing but the person stands on this side, so any hit here would be the ignored body.
        Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 1f, Engine.Physics.Physics.AllLayers, TriggerRule.Hit, body));
    }

    [Fact]
    public void A_collider_switched_off_and_on_is_found_where_and_as_large_as_it_is_now()
    {
        using var h = PhysicsFixture.NewHarness();
        var box = PhysicsFixture.Box(new Vector3(0f, 0f, 10f), Vector3.One);
        var other = PhysicsFixture.Box(new Vector3(0f, 0f, 20f), Vector3.One, name: "other");
        h.Step();
        var world = h.World();

        box.Enabled = false;
        other.Enabled = false;
        h.Step();
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));

        // Changed while off: moved and grown; the other comes back where it was, on a body another collider used.
        box.Transform.Position = new Vector3(3f, 0f, 10f);
        box.Size = new Vector3(2f, 1f, 1f);
        box.Enabled = true;
        other.Enabled = true;
        h.Step();
        // At x = 2.2 the ray meets the box only if both changes arrived: now it spans 2 to 4,
        // while at its old size it would span 2.5 to 3.5.
        Assert.True(world.Raycast(new Vector3(2.2f, 0f, 0f), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(box, hit.Collider);
        // The moved box has left x = 0, so this ray runs on to the other box's face at 20 - 0.5.
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Same(other, hit.Collider);
        Assert.Equal(19.5f, hit.Distance, 2);
    }
}
