using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The car arena's own pool of people: filled for a run, emptied at its end; never grown on demand.</summary>
public sealed partial class PoolerForAI
{
    private List<GameObject>? poolArenaPeople;

    /// <summary>A fresh arena pool of <paramref name="count"/> people from <paramref name="people"/>, waiting switched off.</summary>
    public void FillPoolArena(List<string> people, int count)
    {
        poolArenaPeople = new List<GameObject>(count);
        if (people.Count == 0) return;
        var at = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var person = Scene.Runtime.Templates.Instantiate(people[Rng.Range(0, people.Count)], at, Quaternion.Identity, Transform);
            if (person == null) continue;
            person.Add<ArenaPeople>();
            if (person.GetComponent<DestroyGameObject>() is { } despawner) despawner.arena = true;
            if (person.GetComponent<AIManager>() is { } brain) brain.notDrop = true;
            person.SetActive(false);
            poolArenaPeople.Add(person);
        }
    }

    /// <summary>An arena person at <paramref name="position"/>, out of the pool; none when the pool is empty or was never filled.</summary>
    public GameObject? TakeFromPool(PoolObjs obj, Vector3 position, Quaternion rotation)
    {
        if (obj != PoolObjs.arena)
        {
            var taken = Take(obj);
            if (taken == null) return null;
            taken.Transform.SetPositionAndRotation(position, rotation);
            taken.SetActive(true);
            return taken;
        }
        var pool = poolArenaPeople;
        if (pool == null) return null;
        while (pool.Count > 0)
        {
            var i = Rng.Range(0, pool.Count);
            var person = pool[i];
            pool.RemoveAt(i);
            if (!person.IsAlive) continue;
            person.Transform.SetParent(null);
            person.Transform.SetPositionAndRotation(position, rotation);
            person.SetActive(true);
            return person;
        }
        return null;
    }

    /// <summary>Empties the arena pool; its people stay where they are.</summary>
    public void ClearPoolArena() => poolArenaPeople?.Clear();

    private void ReturnArena(GameObject person)
    {
        if (poolArenaPeople == null) return;
        person.SetActive(false);
        person.Transform.SetParent(Transform);
        if (!poolArenaPeople.Contains(person)) poolArenaPeople.Add(person);
    }
}
