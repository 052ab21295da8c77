using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Internal;

/// <summary>
/// Gives Jitter's per-body and per-island sets their room up front. Jitter makes them empty and grows them on the
/// step that first needs more (a static touched by more bodies than ever, islands merging past their highest count,
/// a ragdoll's joints), which allocates in the middle of play; it offers no way to size them, so they are reached
/// by name.
/// </summary>
internal static class JitterRoom
{
    // A static collider is touched by a handful of bodies at once; a long kerb or a building by a crowd's worth.
    private const int StaticContacts = 17;
    private const int MovingContacts = 37;
    // One entry per touching pair: more bodies than any one touches at once in the city.
    private const int MovingConnections = 64;
    // A ragdoll's chest holds three constraints for each of its four joints.
    private const int MovingConstraints = 17;
    // Islands merge over piles of ragdolls; four-star fights have gone past 89 bodies in one.
    private const int IslandBodies = 128;

    // Islands that go to sleep in one step (a crowd's bodies parked at once).
    private const int SleepingIslands = 1024;

    /// <summary>The world's own lists that grow with a step's busiest moment.</summary>
    public static void SizeWorld(World world) => InactivateIslands(world).EnsureCapacity(SleepingIslands);

    /// <summary>
    /// Jitter's island split keeps its search queues and lists per thread, grown by the largest island split so far.
    /// Splitting a star of moving bodies (hub first, then a leaf first) sizes them on this thread, the stepping one.
    /// </summary>
    public static void SizeSplitSearch(World world, IReadOnlyList<JBody> moving)
    {
        var count = Math.Min(moving.Count, IslandBodies + 1);
        if (count < 3) return;
        var hub = moving[0];
        var links = new List<BallSocket>(count);
        // The first leaf's link has it first, so its split searches from the hub on the second side.
        links.Add(world.CreateConstraint<BallSocket>(moving[1], hub));
        for (var i = 2; i < count; i++) links.Add(world.CreateConstraint<BallSocket>(hub, moving[i]));
        foreach (var link in links) world.Remove(link);
    }

    public static void SizeStatic(JBody body) => Contacts(body).EnsureCapacity(StaticContacts);

    /// <summary>A body that is to move, with the island it is in now; islands move between moving bodies only.</summary>
    public static void SizeMoving(JBody body)
    {
        Contacts(body).EnsureCapacity(MovingContacts);
        Connections(body).EnsureCapacity(MovingConnections);
        Constraints(body).EnsureCapacity(MovingConstraints);
        Bodies(body.Island).EnsureCapacity(IslandBodies);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    private static extern ref Stack<(Island, bool)> InactivateIslands(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<JBody> Connections(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConstraints")]
    private static extern ref HashSet<Constraint> Constraints(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<JBody> Bodies(Island island);
}
