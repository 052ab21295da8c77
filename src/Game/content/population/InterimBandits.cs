using System.Numerics;
using Engine.Core;
using Ostrel.Content.City;

namespace Ostrel.Content.Population;

/// <summary>
/// Four bandits holding the bandit-fight site nearest the first save point until the missions bring their own; they
/// attack when the hero fires near them or hits one.
/// </summary>
public sealed class InterimBandits : Component
{
    public const int Count = 4;

    /// <summary>The enemy points of the site nearest the first save point.</summary>
    public static readonly string[] SitePoints = ["mission.KillingBandits.0.way.1.enemy.0", "mission.KillingBandits.0.way.1.enemy.1"];

    private readonly List<AIManager> _bandits = new();
    private Vector3[] _spots = [];

    public IReadOnlyList<AIManager> Members => _bandits;

    /// <summary>Where the bandits stand, the first one's spot first.</summary>
    public Vector3 Site => _spots.Length > 0 ? _spots[0] : Vector3.Zero;

    public static InterimBandits? Build(Scene scene, CityLayout layout)
    {
        var spots = new List<Vector3>();
        foreach (var id in SitePoints)
            if (layout.Points.TryGetValue(id, out var p)) spots.Add(p.Position);
        if (spots.Count == 0) return null;
        AIPersonTemplate.Register(scene.Runtime.Templates);
        var stand = new GameObject(scene, "Interim Bandits").Add<InterimBandits>();
        stand._spots = spots.ToArray();
        return stand;
    }

    protected override void OnStarted()
    {
        var hero = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (hero == null) return;
        for (var i = 0; i < Count; i++)
        {
            // Pairs round each point, a few metres apart, facing the way the hero comes from.
            var spot = _spots[i % _spots.Length] + new Vector3(i / _spots.Length * 3f, 0f, i / _spots.Length * 2f);
            var toward = hero.Transform.Position - spot;
            var yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
            var person = Scene.Runtime.Templates.Instantiate(AIPersonTemplate.Man, spot, MathX.FromEuler(0f, yaw, 0f));
            var brain = person?.GetComponent<AIManager>();
            if (brain == null) continue;
            brain.pl = hero;
            Bandits.Init(brain, Bandits.Weapons[i % Bandits.Weapons.Length], i);
            _bandits.Add(brain);
        }
    }
}
