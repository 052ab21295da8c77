/*
 * Registers a hand-built scene under number 2, loads it at once and steps half a second, so a test
 * begins with the partner already made. The scene callback fills City, Map, Area and Manager while
 * LoadNow runs, so they are null until then. Partner and Brain look up Manager.partner on each
 * read, so they follow a replacement; a test that needs the old partner must keep its own
 * reference. Dispose clears the static PartnerManager.inst, which would otherwise reach the next
 * test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

/// <summary>
/// A small city on flat walkable ground: the real hub and hero, a minimap, and the partner set up as in the city,
/// waiting at (0, 0, 20) with his buy area around him. The first frames run the hero's start-up, which makes him.
/// </summary>
public sealed class PartnerFixture : IDisposable
{
    public static readonly Vector3 Spot = new(0f, 0f, 20f);

    /// <summary>
    /// A storedLevel goes into the preferences before the scene loads, so start-up can read it;
    /// null leaves the key unset. With template false the manager loses its prefab and no partner
    /// is made.
    /// </summary>
    public PartnerFixture(int? storedLevel = null, bool template = true)
    {
        Harness = new Harness();
        // Subscribed before the load, so messages written during start-up are kept too.
        Harness.Logger.Written += (_, message) => Logged.Add(message);
        var prefs = Harness.Runtime.Prefs;
        prefs.SetInt(SaveKeys.FirstPlay, 1);
        if (storedLevel is { } level) prefs.SetInt(PartnerManager.LevelKey, level);
        Harness.Runtime.Scenes.Register(2, "City", scene =>
        {
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(200f, 10f, 200f));
            NavMesh.Register(scene, NavMeshBuilder.FromRects([new NavRect(Vector3.Zero, new Vector2(200f, 200f), 0)]));
            City = CityHub.Build(scene, new HubPlaces
            {
                Saves = [Point(scene, "save.0", 3f, 3f, 0f)],
                SavePoints = [Point(scene, "savePoint.0", 0f, 0f, 0f)],
            });
            Map = new GameObject(scene, "Minimap").Add<Minimap>(m => m.mercIcon = "partner icon");
            scene.Runtime.Templates.Register("partner icon", _ => { });
            AudioManagerBuilder.Build(scene);
            var spawn = Point(scene, "partner.spawn", Spot.X, Spot.Z, 180f);
            Area = new GameObject(scene, "partner.buy");
            Area.Transform.Position = Spot + new Vector3(0f, 1.5f, 0f);
            Area.Transform.LocalScale = new Vector3(8f, 3f, 8f);
            Manager = PartnerSetup.Build(scene, spawn, Area, City);
            // Done inside the build callback, before the first frames run; any later and start-up
            // would already have used the prefab.
            if (!template) Manager.aiPrefab = null;
        });
        Harness.Runtime.Scenes.LoadNow(2);
        Harness.StepSeconds(0.5f);
    }

    public Harness Harness { get; }
    public List<string> Logged { get; } = new();
    public CityHubObjects City { get; private set; } = null!;
    public Minimap Map { get; private set; } = null!;
    public GameObject Area { get; private set; } = null!;
    public PartnerManager Manager { get; private set; } = null!;
    public Scene Scene => Harness.Scene;
    public StatesManager Hero => City.Hero;
    public PlayerManager Player => City.Player;
    public StatesManager Partner => Manager.partner!;
    public AIManager Brain => Manager.partner!.GetComponent<AIManager>()!;
    public GameObject Panel => Manager.buyPanel!;

    /// <summary>Living partners in the scene.</summary>
    public int Partners
    {
        get
        {
            // Looks at scene roots only, so a partner parented to a car seat is not counted, and
            // neither is a dead body that still lies in the scene.
            var n = 0;
            foreach (var o in Scene.Roots)
                if (o.IsAlive && o.Name == PartnerTemplate.Name && !o.GetComponent<StatesManager>()!.states.isDead) n++;
            return n;
        }
    }

    /// <summary>
    /// Replaces the hero's money instead of adding to it, then tries to buy; below the price of
    /// 1000 the manager refuses.
    /// </summary>
    public void Hire(int money)
    {
        Player.money = money;
        Manager.BuyPartner();
    }

    public void KillPartner() => Partner.ExplosionHit(999f, Fraction.Enemy, true);

    private static Transform Point(Scene scene, string name, float x, float z, float yaw)
    {
        var t = new GameObject(scene, name).Transform;
        t.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    public void Dispose()
    {
        PartnerManager.inst = null;
        Harness.Dispose();
    }
}
