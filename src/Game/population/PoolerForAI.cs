using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// Keeps the city's inactive people and vehicles, built once at creation, so that spawning and despawning recycle
/// them; and the temporary pool of arena pedestrians. Objects in a list are inactive children of the pooler.
/// </summary>
public sealed class PoolerForAI : Component
{
    public static PoolerForAI? instance;

    /// <summary>A walkable point where people are created.</summary>
    public Transform? navmeshPoint;

    public string[] citizens = [], vehicles = [], polices = [], swats = [], soldiers = [], polVeh = [], swatVeh = [], soldVeh = [];
    public int amountH, amountV, amountPol, amountSWAT, amountSold, amountPolVeh, amountSWATVeh, amountSoldVeh;

    public readonly List<GameObject> poolCitizens = new(), poolVehicles = new(), poolPolices = new(), poolSWATs = new(),
        poolSoldiers = new(), poolPolVehicles = new(), poolSWATVehicles = new(), poolSoldVehicles = new();

    /// <summary>Absent until the arena mission fills it.</summary>
    public List<GameObject>? poolArenaPeople;

    /// <summary>What the pooler made: only these go back into a list. Held weakly, so one destroyed elsewhere is let go.</summary>
    private readonly ConditionalWeakTable<GameObject, PoolerForAI> own = new();

    private System.Collections.IEnumerator? filling;

    /// <summary>Makes the pools one object a step: a held scene's loading frames run it, and creation finishes what is left.</summary>
    public System.Collections.IEnumerator Filling => filling ??= Fill();

    protected override void OnCreated()
    {
        instance = this;
        var fill = Filling;
        while (fill.MoveNext()) { }
    }

    private System.Collections.IEnumerator Fill()
    {
        for (var kind = PoolObjs.humans; kind <= PoolObjs.soldVeh; kind++)
        {
            var (templates, amount) = Source(kind);
            var list = Pool(kind)!;
            foreach (var template in templates)
                for (var i = 0; i < amount; i++)
                {
                    if (Make(kind, template) is { } go) list.Add(go);
                    yield return null;
                }
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A random inactive object of <paramref name="obj"/>, active and unparented at the pose; the pool grows by one when empty. None from an empty arena pool.</summary>
    public GameObject? TakeFromPool(PoolObjs obj, Vector3 position, Quaternion rotation)
    {
        var list = Pool(obj);
        while (true)
        {
            if (list == null || list.Count == 0)
            {
                if (obj == PoolObjs.arena || list == null) return null;
                var templates = Source(obj).Templates;
                if (templates.Length == 0 || Make(obj, templates[Rng.Range(0, templates.Length)]) is not { } made) return null;
                list.Add(made);
            }
            var index = Rng.Range(0, list.Count);
            var go = list[index];
            list.RemoveAt(index);
            // A mission may have destroyed what the despawner gave back.
            if (!go.IsAlive) continue;
            go.SetActive(true);
            go.Transform.SetParent(null);
            go.Transform.SetPositionAndRotation(position, rotation);
            if (go.GetComponent<Engine.Physics.RigidBody>() is { } body) body.Teleport(position, rotation);
            return go;
        }
    }

    /// <summary>
    /// Takes back what the pooler made. Anything else leaves for good (the hero's own car, the job and mission cars,
    /// people made elsewhere): the pools would otherwise grow by each one left behind.
    /// </summary>
    public void ReturnInPool(PoolObjs obj, GameObject go)
    {
        go.SetActive(false);
        if (!own.TryGetValue(go, out _))
        {
            go.Destroy();
            return;
        }
        go.Transform.SetParent(Transform);
        if (Pool(obj) is { } list && !list.Contains(go)) list.Add(go);
    }

    /// <summary>The arena mission's pedestrians: <paramref name="count"/> new ones from <paramref name="people"/>.</summary>
    public void FillPoolArena(IReadOnlyList<string> people, int count)
    {
        ClearPoolArena();
        poolArenaPeople = new List<GameObject>();
        if (people.Count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var go = World.Instantiate(people[Rng.Range(0, people.Count)], NavPoint, Quaternion.Identity);
            if (go == null) continue;
            go.Add<ArenaPeople>();
            if (go.GetComponent<DestroyGameObject>() is { } despawner)
            {
                despawner.human = false;
                despawner.arena = true;
            }
            if (go.GetComponent<AIManager>() is { } brain) brain.notDrop = true;
            go.Transform.SetParent(Transform);
            go.SetActive(false);
            poolArenaPeople.Add(go);
            own.Add(go, this);
        }
    }

    /// <summary>Empties the arena pool; the arena people still waiting in it are destroyed.</summary>
    public void ClearPoolArena()
    {
        if (poolArenaPeople == null) return;
        foreach (var go in poolArenaPeople)
            if (go.IsAlive && !go.ActiveSelf && go.Transform.Parent == Transform) go.Destroy();
        poolArenaPeople.Clear();
    }

    /// <summary>The list of a kind; the arena's only once filled.</summary>
    public List<GameObject>? Pool(PoolObjs obj) => obj switch
    {
        PoolObjs.humans => poolCitizens,
        PoolObjs.polices => poolPolices,
        PoolObjs.swats => poolSWATs,
        PoolObjs.soldiers => poolSoldiers,
        PoolObjs.vehicles => poolVehicles,
        PoolObjs.polVeh => poolPolVehicles,
        PoolObjs.swatVeh => poolSWATVehicles,
        PoolObjs.soldVeh => poolSoldVehicles,
        _ => poolArenaPeople,
    };

    private (string[] Templates, int Amount) Source(PoolObjs obj) => obj switch
    {
        PoolObjs.humans => (citizens, amountH),
        PoolObjs.polices => (polices, amountPol),
        PoolObjs.swats => (swats, amountSWAT),
        PoolObjs.soldiers => (soldiers, amountSold),
        PoolObjs.vehicles => (vehicles, amountV),
        PoolObjs.polVeh => (polVeh, amountPolVeh),
        PoolObjs.swatVeh => (swatVeh, amountSWATVeh),
        PoolObjs.soldVeh => (soldVeh, amountSoldVeh),
        _ => ([], 0),
    };

    private Vector3 NavPoint => navmeshPoint?.Position ?? Transform.Position;

    private GameObject? Make(PoolObjs kind, string template)
    {
        var person = kind <= PoolObjs.soldiers;
        var go = person ? World.Instantiate(template, NavPoint, Quaternion.Identity) : World.Instantiate(template);
        if (go == null) return null;
        if (person) go.GetComponent<StatesManager>()?.Init();
        else
        {
            Torvik_CarControllerV3.InitWheels(go);
            go.GetComponent<VehicleControl>()?.Prepare();
        }
        go.Transform.SetParent(Transform);
        go.SetActive(false);
        own.Add(go, this);
        return go;
    }
}
