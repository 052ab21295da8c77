using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Routines;
using Ostrel.Content.City;

namespace Ostrel.Content.Population;

/// <summary>
/// A few civilians walking near the first save point until the population spawner peoples the city. One that was
/// cleared away, has lain dead a while or has wandered far off comes back in new clothes at a place the camera does
/// not see.
/// </summary>
public sealed class InterimCivilians : Component
{
    public const int Count = 8;
    private const float SpreadRadius = 25f;
    private const float MinDistance = 6f;
    private const float SnapRadius = 6f;
    private const float DeadSeconds = 8f;
    private const int PlaceTries = 12;
    private const float WanderedOff = 90f;

    private readonly List<AIManager> _people = new();
    private readonly List<float> _deadSince = new();
    private Vector3 _centre;
    private Vector3 _ahead;
    private StatesManager? _hero;

    /// <summary>Adds the stand-in to the city; call after the hub and the hero are built.</summary>
    public static InterimCivilians Build(Scene scene)
    {
        AIPersonTemplate.Register(scene.Runtime.Templates);
        return new GameObject(scene, "Interim Civilians").Add<InterimCivilians>();
    }

    protected override void OnStarted()
    {
        var hub = GameManager.instance;
        _hero = hub?.player?.GameObject.GetComponent<StatesManager>();
        if (hub == null || _hero == null || hub.savePoints.Length == 0) return;
        _centre = hub.savePoints[0].Transform.Position;
        _ahead = hub.savePoints[0].Transform.Forward;
        for (var i = 0; i < Count; i++)
        {
            if (!TryPlace(requireHidden: false, out var at)) continue;
            var person = Scene.Runtime.Templates.Instantiate(i % 2 == 0 ? AIPersonTemplate.Man : AIPersonTemplate.Woman,
                at, MathX.FromEuler(0f, Rng.Range(0f, 360f), 0f));
            var brain = person?.GetComponent<AIManager>();
            if (brain == null) continue;
            _people.Add(brain);
            _deadSince.Add(-1f);
            Begin(brain);
        }
        StartRoutine(Watch());
    }

    private void Begin(AIManager brain)
    {
        brain.pl = _hero;
        brain.randomAI = true;
        brain.Init(null);
    }

    private IEnumerator Watch()
    {
        var wait = new WaitSeconds(1f);
        while (true)
        {
            yield return wait;
            for (var i = 0; i < _people.Count; i++)
            {
                var brain = _people[i];
                if (!brain.IsAlive) continue;
                var lying = brain.GameObject.ActiveSelf && brain.states!.states.isDead;
                if (lying && _deadSince[i] < 0f) _deadSince[i] = Time.GameTime;
                var far = Vector3.DistanceSquared(brain.Transform.Position, _centre) > WanderedOff * WanderedOff;
                var due = !brain.GameObject.ActiveSelf || far || (lying && Time.GameTime - _deadSince[i] >= DeadSeconds);
                if (!due || (brain.GameObject.ActiveSelf && Seen(brain.Transform.Position))) continue;
                if (!TryPlace(requireHidden: true, out var at)) continue;
                _deadSince[i] = -1f;
                BringBack(brain, at);
            }
        }
    }

    private void BringBack(AIManager brain, Vector3 at)
    {
        var person = brain.GameObject;
        person.SetActive(true);
        person.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, Rng.Range(0f, 360f), 0f));
        var woman = person.Name == AIPersonTemplate.Woman;
        person.GetComponentInChildren<HumanLook>()?.Apply(PeopleOutfits.Random(woman));
        Begin(brain);
    }

    private static bool Seen(Vector3 feet) =>
        Camera.Main is { } camera && camera.InView(new Bounds(feet + Vector3.UnitY, new Vector3(1f, 2f, 1f)));

    /// <summary>A walkable point round the save point, away from the hero and, when asked, out of the camera's view.</summary>
    private bool TryPlace(bool requireHidden, out Vector3 at)
    {
        var mesh = NavMesh.For(Scene);
        at = default;
        if (mesh == null) return false;
        for (var i = 0; i < PlaceTries; i++)
        {
            var offset = Rng.InsideUnitCircle * SpreadRadius;
            var probe = _centre + new Vector3(offset.X, 0f, offset.Y);
            // The first walkers start on the street the hero looks along.
            if (!requireHidden && Vector3.Dot(probe - _centre, _ahead) < 0f) probe = 2f * _centre - probe;
            if (!mesh.SamplePosition(probe, SnapRadius, NavAreas.WalkMask, out var hit)) continue;
            at = hit.Position;
            if (_hero != null && Vector3.DistanceSquared(at, _hero.Transform.Position) < MinDistance * MinDistance) continue;
            if (requireHidden && Seen(at)) continue;
            return true;
        }
        return false;
    }
}
