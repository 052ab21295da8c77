/*
 * Checks how PoolerForAI lends out people and cars: what it builds at the start, what a take hands
 * over, and what becomes of objects returned, destroyed or left waiting. Pooler() registers the
 * templates and adds a pooler with chosen amounts, after which tests work through TakeFromPool and
 * ReturnInPool and inspect the pool lists directly. Where an object is destroyed, a frame is
 * stepped before its fate is read. The civilian pool grows when empty, while the arena pool gives
 * null until it is filled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Population;

public class PoolTests
{
    /// <summary>
    /// Templates are registered first because the pooler creates its stock by template name. The
    /// fields are set in the Add callback so that they are in place when the stock is built, and an
    /// amount of 0 leaves that pool empty.
    /// </summary>
    private static PoolerForAI Pooler(Harness h, int civilians = 0, int cars = 0)
    {
        AIPersonTemplate.Register(h.Runtime.Templates);
        VehicleTemplates.Register(h.Runtime.Templates);
        var point = new GameObject(h.Scene, "NavPoint") { Transform = { Position = new Vector3(3f, 0f, 4f) } };
        return new GameObject(h.Scene, "Pools").Add<PoolerForAI>(p =>
        {
            p.navmeshPoint = point.Transform;
            p.citizens = [AIPersonTemplate.Man];
            p.amountH = civilians;
            p.vehicles = [SaloonTemplate.Name];
            p.amountV = cars;
        });
    }

    [Fact]
    public void Pools_are_built_inactive_under_the_pooler_and_taken_objects_come_out_active_and_unparented()
    {
        using var h = new Harness();
        var pool = Pooler(h, civilians: 3, cars: 2);
        Assert.Equal((3, 2), (pool.poolCitizens.Count, pool.poolVehicles.Count));
        Assert.All(pool.poolCitizens.Concat(pool.poolVehicles), o => Assert.True(!o.ActiveSelf && o.Transform.Parent == pool.Transform));
        // Waiting civilians stand at the navmesh point given in Pooler(), not at the origin.
        Assert.All(pool.poolCitizens, o => Assert.Equal(new Vector3(3f, 0f, 4f), o.Transform.Position));

        var car = pool.TakeFromPool(PoolObjs.vehicles, new Vector3(10f, 0f, 0f), Quaternion.Identity)!;
        Assert.True(car.ActiveSelf);
        Assert.Null(car.Transform.Parent);
        Assert.Equal(new Vector3(10f, 0f, 0f), car.Transform.Position);
        Assert.Single(pool.poolVehicles);
        pool.ReturnInPool(PoolObjs.vehicles, car);
        Assert.True(!car.ActiveSelf && car.Transform.Parent == pool.Transform);
        Assert.Equal(2, pool.poolVehicles.Count);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Only_what_the_pooler_made_goes_back_into_it_and_anything_else_returned_leaves_for_good()
    {
        using var h = new Harness();
        var pool = Pooler(h, civilians: 1, cars: 1);
        var own = pool.TakeFromPool(PoolObjs.vehicles, Vector3.Zero, Quaternion.Identity)!;
        // The pool holds one civilian, so this take gets the one built at the start and the next
        // take makes the pool grow. Both are the pooler's own and must be accepted back.
        var grown = pool.TakeFromPool(PoolObjs.humans, Vector3.Zero, Quaternion.Identity)!;
        var extra = pool.TakeFromPool(PoolObjs.humans, Vector3.Zero, Quaternion.Identity)!;
        // These come from the same templates as the pooled objects, so neither name nor components
        // tell them apart; only having been made by the pooler counts.
        var foreignCar = h.Runtime.Templates.Instantiate(SaloonTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        var foreignPerson = h.Runtime.Templates.Instantiate(AIPersonTemplate.Man, Vector3.Zero, Quaternion.Identity)!;
        foreach (var (kind, go) in new[] { (PoolObjs.vehicles, foreignCar), (PoolObjs.vehicles, own), (PoolObjs.humans, foreignPerson), (PoolObjs.humans, grown), (PoolObjs.humans, extra) })
            pool.ReturnInPool(kind, go);
        h.Step();
        Assert.False(foreignCar.IsAlive);
        Assert.False(foreignPerson.IsAlive);
        // One car and two civilians end up in the pools: the stock of one civilian has grown to
        // two for good, and neither foreigner was added.
        Assert.Equal([own], pool.poolVehicles);
        Assert.Equal(2, pool.poolCitizens.Count);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_pooled_object_destroyed_elsewhere_is_not_kept_alive_by_the_pool()
    {
        using var h = new Harness();
        var pool = Pooler(h, civilians: 1);
        var gone = TakeAndDestroy(h, pool);
        // The second collection removes what finalizers released in the first. If the pooler's
        // record of its own objects held a strong reference, the weak one would still be alive
        // here.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
        Assert.NotNull(pool.TakeFromPool(PoolObjs.humans, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>Out of line, so no local of the caller holds the person.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference TakeAndDestroy(Harness h, PoolerForAI pool)
    {
        var person = pool.TakeFromPool(PoolObjs.humans, Vector3.Zero, Quaternion.Identity)!;
        person.Destroy();
        h.Step();
        return new WeakReference(person);
    }

    [Fact]
    public void An_empty_civilian_pool_grows_by_an_initialised_person_and_a_destroyed_object_is_never_handed_out()
    {
        using var h = new Harness();
        var pool = Pooler(h, civilians: 1);
        // The object is destroyed while still in the pool's list, so the list starts with a dead
        // entry that a take has to pass over.
        var destroyed = pool.poolCitizens[0];
        destroyed.Destroy();
        h.Step();
        var person = pool.TakeFromPool(PoolObjs.humans, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(destroyed, person);
        Assert.True(person.IsAlive && person.ActiveSelf);
        Assert.Equal(AIPersonTemplate.Man, person.Name);
        // A person made on demand must be as ready as one built in advance, with full health and
        // the animator already set.
        var states = person.GetComponent<StatesManager>()!;
        Assert.Equal(states.maxHealth, states.curHealth);
        Assert.NotNull(states.anim);
        Assert.Empty(pool.poolCitizens);
    }

    [Fact]
    public void The_arena_pool_gives_none_until_filled_and_clearing_or_refilling_destroys_the_people_still_waiting()
    {
        using var h = new Harness();
        var pool = Pooler(h);
        Assert.Null(pool.TakeFromPool(PoolObjs.arena, Vector3.Zero, Quaternion.Identity));
        // Clearing before the first fill must do nothing, and the check of h.Errors at the end
        // also covers this call.
        pool.ClearPoolArena();

        pool.FillPoolArena([AIPersonTemplate.Man], 3);
        // The list is copied because refilling changes the pool's own, and the old people are
        // still needed to see what became of them.
        var waiting = pool.poolArenaPeople!.ToList();
        Assert.All(waiting, p => Assert.True(p.GetComponent<ArenaPeople>() != null && p.GetComponent<DestroyGameObject>()!.arena
            && !p.GetComponent<DestroyGameObject>()!.human && p.GetComponent<AIManager>()!.notDrop && !p.ActiveSelf));
        var taken = pool.TakeFromPool(PoolObjs.arena, Vector3.Zero, Quaternion.Identity)!;
        pool.FillPoolArena([AIPersonTemplate.Man], 2);
        h.Step();
        // Of the three people in the first fill one was taken, so refilling destroys the two still
        // waiting and leaves the taken one alive.
        Assert.Equal(2, waiting.Count(p => !p.IsAlive));
        Assert.True(taken.IsAlive);
        pool.ClearPoolArena();
        h.Step();
        Assert.Empty(pool.poolArenaPeople!);
        Assert.Null(pool.TakeFromPool(PoolObjs.arena, Vector3.Zero, Quaternion.Identity));
        Assert.Empty(h.Errors);
    }
}
