using Engine.Core;

namespace Ostrel;

/// <summary>The pools AI vehicles go back to, one per kind.</summary>
public enum PoolObjs
{
    vehicles = 0,
    polVeh = 1,
    swatVeh = 2,
    soldVeh = 3,
    arena = 4,
}

/// <summary>Keeps the vehicles taken out of the world, by kind, switched off until a spawner takes them again.</summary>
public sealed partial class PoolerForAI : Component
{
    public static PoolerForAI? instance;

    private readonly List<GameObject>[] pools = [new(), new(), new(), new()];

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Switches <paramref name="obj"/> off and keeps it in the pool of <paramref name="kind"/>.</summary>
    public void ReturnInPool(GameObject obj, PoolObjs kind)
    {
        if (kind == PoolObjs.arena)
        {
            ReturnArena(obj);
            return;
        }
        obj.SetActive(false);
        var pool = pools[(int)kind];
        if (!pool.Contains(obj)) pool.Add(obj);
    }

    /// <summary>Vehicles waiting in the pool of <paramref name="kind"/>.</summary>
    public IReadOnlyList<GameObject> Pooled(PoolObjs kind) => pools[(int)kind];

    /// <summary>Takes a waiting vehicle of <paramref name="kind"/> out of its pool, still switched off; none if empty.</summary>
    public GameObject? Take(PoolObjs kind)
    {
        var pool = pools[(int)kind];
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var obj = pool[i];
            pool.RemoveAt(i);
            if (obj.IsAlive) return obj;
        }
        return null;
    }
}
