using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

/// <summary>
/// A flat walkable square with the hero at the origin (a bare character model, not driven) and people built from
/// the AI person template, initialised as civilians.
/// </summary>
public sealed class AIFixture : IDisposable
{
    public const float Half = 60f;

    public AIFixture(int seed = 1)
    {
        Harness = new Harness(seed);
        var scene = Harness.Scene;
        Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
        NavMesh.Register(scene, NavMeshBuilder.FromRects([new NavRect(Vector3.Zero, new Vector2(2f * Half, 2f * Half), 0)]));
        Ostrel.Content.Weapons.WeaponModels.Register(scene.Runtime.Templates);
        var hero = new GameObject(scene, "Hero") { Tag = Tags.Hero, Layer = GameLayers.Friends };
        Hero = hero.Add<StatesManager>(s => s.fraction = Fraction.Friend);
        Doors = hero.Add<DriveVehicle>();
        var hub = new GameObject(scene, "Hub");
        Police = hub.Add<PoliceManager>();
        PoliceManager.inst = Police;
        Harness.Step();
    }

    public Harness Harness { get; }
    public StatesManager Hero { get; }
    public DriveVehicle Doors { get; }
    public PoliceManager Police { get; }
    public Scene Scene => Harness.Scene;

    /// <summary>A person at <paramref name="at"/> facing +Z, initialised as a civilian of temperament <paramref name="temper"/>.</summary>
    public AIManager Person(Vector3 at, AIAgressive temper = AIAgressive.passive, bool woman = false, Action<AIManager>? before = null)
    {
        Scene.Lifecycle.BeginBatch();
        GameObject person;
        try
        {
            person = new GameObject(Scene, "Person");
            person.Transform.Position = at;
            AIPersonTemplate.Build(person, woman);
        }
        finally { Scene.Lifecycle.EndBatch(); }
        var brain = person.GetComponent<AIManager>()!;
        brain.pl = Hero;
        brain.states!.screamAudio = [LongScream];
        brain.aiAgressive = temper;
        brain.hashWeapon = temper == AIAgressive.shooter ? 1 : 0;
        before?.Invoke(brain);
        brain.Init(null);
        return brain;
    }

    public GameObject Block(string name, Vector3 centre, Vector3 size, int layer = 0)
    {
        var block = new GameObject(Scene, name) { Layer = layer };
        block.Transform.Position = centre;
        block.Add<BoxCollider>(b => b.Size = size);
        return block;
    }

    /// <summary>Sounds playing now; people's screams are made long enough to be counted here.</summary>
    public int Voices => Harness.Runtime.GetSystem<AudioSystem>().VoiceCount;

    private static readonly AudioClip LongScream = new("scream", AudioSystem.SampleRate, 1, new float[AudioSystem.SampleRate * 30]);

    /// <summary>The hero fires a shot where he stands.</summary>
    public void HeroShot(Transform? deathPoint = null) => Hero.shootEvent?.Invoke(Hero, deathPoint, true, false);

    /// <summary>Long enough for any reaction's wait to end.</summary>
    public void AfterReaction() => Harness.StepSeconds(0.45f);

    public void Dispose()
    {
        PoliceManager.inst = null;
        Harness.Dispose();
    }
}
