using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The pools AI vehicles go back to, one per kind.</summary>
public enum PoolObjs
{
    vehicles = 0,
    polVeh = 1,
    swatVeh = 2,
    soldVeh = 3,
    humans = 4,
}

/// <summary>Keeps the vehicles taken out of the world, by kind, switched off until a spawner takes them again.</summary>
public sealed class PoolerForAI : Component
{
    public static PoolerForAI? instance;

    private readonly List<GameObject>[] pools = [new(), new(), new(), new(), new()];

    /// <summary>Civilian templates, one of which is made when the civilian pool is empty.</summary>
    public string[] citizens = [];

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Switches <paramref name="obj"/> off and keeps it in the pool of <paramref name="kind"/>.</summary>
    public void ReturnInPool(GameObject obj, PoolObjs kind)
    {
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

    /// <summary>
    /// A waiting object of <paramref name="obj"/>, active and unparented at the pose; an empty civilian pool makes one
    /// more from <see cref="citizens"/>. None when nothing can be had.
    /// </summary>
    public GameObject? TakeFromPool(PoolObjs obj, Vector3 position, Quaternion rotation)
    {
        var go = Take(obj);
        if (go == null && obj == PoolObjs.humans && citizens.Length > 0)
        {
            go = World.Instantiate(citizens[Rng.Range(0, citizens.Length)], position, rotation);
            go?.GetComponent<StatesManager>()?.Init();
        }
        if (go == null) return null;
        go.SetActive(true);
        go.Transform.SetParent(null);
        go.Transform.SetPositionAndRotation(position, rotation);
        if (go.GetComponent<Engine.Physics.RigidBody>() is { } body) body.Teleport(position, rotation);
        return go;
    }
}
