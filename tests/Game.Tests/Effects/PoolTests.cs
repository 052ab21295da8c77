/*
 * Exercises an object pooler inside a harness scene: a template is registered by name, a pooler is
 * built from tag, template and size triples, and copies are requested by tag. Every test registers
 * its template before building the pooler that names it. xUnit makes a new instance of the class
 * for each test, so the harness field is not shared and is disposed after each one. Timers, trails
 * and destruction are checked only after the harness has stepped frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Effects;

public sealed class PoolTests : IDisposable
{
    private readonly Harness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Fills the pools inside the callback given to Add. Tests read poolDictionaty straight after
    /// this returns, with no frame stepped, so the rings have to be built by then.
    /// </summary>
    private ObjectPooler Pooler(params (string Tag, string Template, int Size)[] pools)
    {
        var obj = new GameObject(h.Scene, "ObjectPooler");
        return obj.Add<ObjectPooler>(p =>
        {
            foreach (var (tag, template, size) in pools) p.pools.Add(new Pool { tag = tag, prefab = template, exampleSize = size });
        });
    }

    private void Template(string name, Action<GameObject>? build = null) =>
        h.Runtime.Templates.Register(name, root => build?.Invoke(root));

    [Fact]
    public void FourRequestsOnARingOfThreeReuseTheFirstCopyAtTheNewPlace()
    {
        Template("fx");
        var pooler = Pooler(("Expl", "fx", 3));
        Assert.Same(pooler, ObjectPooler.instance);
        // The array keeps the starting order, against which later requests are compared.
        var copies = pooler.poolDictionaty["Expl"].ToArray();
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.All(copies, c => Assert.Same(pooler.Transform, c.Transform.Parent));

        var got = new List<GameObject>();
        for (var i = 0; i < 4; i++) got.Add(pooler.SpawnFromPool("Expl", new Vector3(i * 10f, 0f, 0f), Quaternion.Identity)!);

        // Requests 0, 1 and 2 take the three copies in order. Request 3 wraps round to copies[0],
        // although it is still active, and moves it to x = 3 * 10 = 30.
        Assert.Equal(new[] { copies[0], copies[1], copies[2], copies[0] }, got);
        Assert.True(copies[0].ActiveSelf);
        Assert.Equal(new Vector3(30f, 0f, 0f), copies[0].Transform.Position);
        var turned = MathX.FromEuler(0f, 90f, 0f);
        pooler.SpawnFromPool("Expl", Vector3.One, turned);
        // The fifth request falls on copies[1]. The dot product of equal unit quaternions is 1, so
        // this limit leaves room for rounding only.
        Assert.True(Quaternion.Dot(turned, copies[1].Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void UnknownTagsEmptyPoolsAndCopiesDestroyedElsewhereGiveNoneWithoutFailing()
    {
        Template("fx");
        var info = new List<string>();
        h.Logger.Written += (level, message) => { if (level == LogLevel.Info) info.Add(message); };
        // The repeated "Hit" causes the one expected error: the first entry keeps its 2 copies and
        // the later size of 5 is ignored.
        var pooler = Pooler(("Hit", "fx", 2), ("Empty", "fx", 0), ("Hit", "fx", 5));
        Assert.Single(h.Errors);
        Assert.Equal(2, pooler.poolDictionaty["Hit"].Count);

        Assert.Null(pooler.SpawnFromPool("Nope", Vector3.Zero, Quaternion.Identity));
        Assert.Null(pooler.SpawnFromPool("Empty", Vector3.Zero, Quaternion.Identity));

        var copies = pooler.poolDictionaty["Hit"].ToArray();
        copies[0].Destroy();
        h.Step();
        // The destroyed copies[0] is passed over with an info message. It also leaves the ring, so
        // the request after this one gets copies[1] again.
        Assert.Same(copies[1], pooler.SpawnFromPool("Hit", Vector3.Zero, Quaternion.Identity));
        Assert.Contains(info, m => m.Contains("'Hit'"));
        Assert.Same(copies[1], pooler.SpawnFromPool("Hit", Vector3.Zero, Quaternion.Identity));

        copies[1].Destroy();
        h.Step();
        Assert.Null(pooler.SpawnFromPool("Hit", Vector3.Zero, Quaternion.Identity));
        // Still just the error from the repeated tag: unknown tags, empty pools and destroyed
        // copies yield null without adding one.
        Assert.Single(h.Errors);
    }

    [Fact]
    public void CopiesStaySilentUntilFirstHandedOut()
    {
        var created = 0;
        Template("fx", root => root.Add<Counter>(c => c.OnCreate = () => created++));
        var pooler = Pooler(("Blood", "fx", 4));
        // Building four copies runs no OnCreated; the first request then wakes one copy, so the
        // count becomes 1 and not 4.
        Assert.Equal(0, created);
        pooler.SpawnFromPool("Blood", Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, created);
    }

    [Fact]
    public void AnActiveCopyKeepsItsTimerAndARespawnedOneRestartsIt()
    {
        Template("fx", root => root.Add<Deactivating>(d => d.lifetime = 2f));
        var pooler = Pooler(("Expl", "fx", 1));

        var copy = pooler.SpawnFromPool("Expl", Vector3.Zero, Quaternion.Identity)!;
        h.StepSeconds(1.5f);
        // Requesting a copy that is still active moves it but leaves its 2 s timer running. It is
        // on at 1.5 + 0.4 = 1.9 s and off at 2.1 s; a restart would have kept it on until 3.5 s.
        pooler.SpawnFromPool("Expl", Vector3.UnitX, Quaternion.Identity);
        h.StepSeconds(0.4f);
        Assert.True(copy.ActiveSelf);
        h.StepSeconds(0.2f);
        Assert.False(copy.ActiveSelf);

        // The copy is off by now, so this request starts a full 2 s again: on after 1.9 s, off
        // after 2.1 s.
        pooler.SpawnFromPool("Expl", Vector3.UnitZ, Quaternion.Identity);
        h.StepSeconds(1.9f);
        Assert.True(copy.ActiveSelf);
        h.StepSeconds(0.2f);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void TimedCopiesComingAndGoingAllocateNothingOnceEachHasWoken()
    {
        Template("fx", root => root.Add<Deactivating>(d => d.lifetime = 0.04f));
        var pooler = Pooler(("Hit", "fx", 3));
        void Hits(int count)
        {
            for (var i = 0; i < count; i++)
            {
                pooler.SpawnFromPool("Hit", new Vector3(i, 0f, 0f), Quaternion.Identity);
                h.Step(4);
            }
        }
        // Six requests on a ring of three hand out each copy twice, so first-use allocations are
        // over before measuring starts. Each request is followed by four frames, enough for the
        // 0.04 s lifetime to run out.
        Hits(6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Hits(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(pooler.poolDictionaty["Hit"], c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void AReusedTrailDrawsNoStreakFromItsOldPlace()
    {
        // The 5 s trail time far outlasts the ten frames below, so old points cannot simply expire
        // before the reuse.
        Template("shell", root => root.Add<TrailRenderer>(t => t.Time = 5f));
        var pooler = Pooler(("TankRocket", "shell", 1));
        var shell = pooler.SpawnFromPool("TankRocket", Vector3.Zero, Quaternion.Identity)!;
        for (var i = 0; i < 10; i++)
        {
            shell.Transform.Position = new Vector3(0f, 0f, i);
            h.Step();
        }
        var trail = shell.GetComponent<TrailRenderer>()!;
        Assert.True(trail.PointCount > 5);

        pooler.SpawnFromPool("TankRocket", new Vector3(200f, 0f, 0f), Quaternion.Identity);
        h.Step();
        // The old points lie at x = 0 and the new place at x = 200, so a single point left from
        // the first flight fails this.
        for (var i = 0; i < trail.PointCount; i++) Assert.True(trail.GetPoint(i).X > 199f);
    }

    private sealed class Counter : Component
    {
        public Action? OnCreate;
        protected override void OnCreated() => OnCreate?.Invoke();
    }
}
