using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The city's effect pool: a fixed ring of inactive copies per tag, built when the pooler is created and handed
/// out oldest first. The ring never grows, so a request past its size reuses the copy handed out longest ago.
/// </summary>
public sealed class ObjectPooler : Component
{
    public static ObjectPooler? instance;

    /// <summary>Parent of every pooled copy; the pooler's own transform when not set.</summary>
    public Transform? poolTransform;
    public List<Pool> pools = new();
    public Dictionary<string, Queue<GameObject>> poolDictionaty = new();

    private readonly List<TrailRenderer> trails = new();

    protected override void OnCreated()
    {
        instance = this;
        poolDictionaty = new Dictionary<string, Queue<GameObject>>();
        var parent = poolTransform ?? Transform;
        var templates = Scene.Runtime.Templates;
        // Copies are switched off inside the batch, so none of their components wakes up before its first use.
        Scene.Lifecycle.BeginBatch();
        try
        {
            foreach (var pool in pools)
            {
                if (poolDictionaty.ContainsKey(pool.tag))
                {
                    Log.Error($"Effect pool tag '{pool.tag}' is listed twice; the second entry is ignored.");
                    continue;
                }
                var queue = new Queue<GameObject>(Math.Max(0, pool.exampleSize));
                for (var i = 0; i < pool.exampleSize; i++)
                {
                    var copy = templates.Instantiate(pool.prefab, Vector3.Zero, Quaternion.Identity, parent);
                    if (copy == null) break;
                    copy.SetActive(false);
                    queue.Enqueue(copy);
                }
                poolDictionaty[pool.tag] = queue;
            }
        }
        finally { Scene.Lifecycle.EndBatch(); }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Switches on the copy of <paramref name="tag"/> handed out longest ago at a pose and returns it; null for a tag
    /// without a pool, or one whose copies are all gone.
    /// </summary>
    public GameObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionaty.TryGetValue(tag, out var queue)) return null;
        var copy = NextAlive(tag, queue);
        if (copy == null) return null;

        trails.Clear();
        copy.GetComponentsInChildren(trails, includeInactive: true);
        for (var i = 0; i < trails.Count; i++) trails[i].Clear();

        copy.SetActive(true);
        copy.Transform.SetPositionAndRotation(position, rotation);
        queue.Enqueue(copy);
        return copy;
    }

    /// <summary>Takes the head of the ring, dropping copies that something else destroyed.</summary>
    private static GameObject? NextAlive(string tag, Queue<GameObject> queue)
    {
        while (queue.Count > 0)
        {
            var head = queue.Dequeue();
            if (head.IsAlive) return head;
            Log.Info($"Effect pool '{tag}': a copy was destroyed elsewhere.");
        }
        return null;
    }
}
