using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Ostrel.Content.Population;

/// <summary>
/// Builds an AI person: body, capsule, voice, walking agent, character model with every weapon, brain, despawner,
/// the figure (a man's or a woman's) with its ragdoll, punches, shadow, flames and splash. Police, bandits, dancers
/// and the partner are the same person with other values set after the build. Meshes, materials and the animator
/// controller are shared by every person.
/// </summary>
public static class AIPersonTemplate
{
    public const string Man = "AI Man";
    public const string Woman = "AI Woman";
    public const string FlameName = "Flame";
    public const string SplashName = "Splash";

    /// <summary>A civilian's base shooting distance, metres.</summary>
    public const float ShootDistanceNormal = 15f;

    private static Weapon[]? s_weapons;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Man, root => Build(root, woman: false));
        templates.Register(Woman, root => Build(root, woman: true));
    }

    public static void Build(GameObject person, bool woman)
    {
        person.Name = woman ? Woman : Man;
        person.Tag = "Human";
        person.Layer = GameLayers.People;
        person.Add<RigidBody>(b =>
        {
            b.Mass = 70f;
            b.Freeze = FreezeFlags.Rotation;
        });
        person.Add<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Height = 1.8f;
        });
        person.Add<AudioSource>(a =>
        {
            a.SpatialBlend = 1f;
            a.MaxDistance = 40f;
        });
        person.Add<NavAgent>(a =>
        {
            a.AreaMask = NavAreas.WalkMask;
            a.Enabled = false;
        });

        // The ragdoll is built after the body's own collider, so its shared ignore group covers it.
        var outfit = PeopleOutfits.Random(woman);
        var model = (woman ? WomanFigure.Build(person, outfit) : HumanFigure.Build(person, outfit)).GameObject;
        model.Add<HumanRagdoll>().Build(GameLayers.Ragdolls, 70f);
        DrawOnPeopleLayer(model);
        Melee.MeleeRig.Arm(model.GetComponent<Engine.Animation.Animator>()!);
        var flame = Flames(person);
        var splash = Splash(person);

        var sounds = SoundLibrary.Shared;
        s_weapons ??= AIWeapons();
        var items = Pickups.DropTemplates.Register(person.Scene.Runtime.Templates, s_weapons);
        person.Add<StatesManager>(s =>
        {
            s.fraction = Fraction.Enemy;
            s.isAI = true;
            s.r_manager = new ResourcesManager { all_weapons = s_weapons, all_items = items };
            s.pelColPos = model.Transform.FindDeep(nameof(Engine.Animation.HumanBone.Hips));
            s.flameParticle = flame;
            s.waterSplash = splash;
            s.footstepAudio = sounds.Family("step");
            s.swimmAudio = sounds.Family("swim")[0];
            s.hitAudio = sounds.Family("hit");
            s.screamAudio = PeopleVoices.Screams(woman);
            s.deathAudio = s.screamAudio;
            s.flameAudio = [sounds["fire"]];
        });
        person.Add<ChangeParent>();
        person.Add<DestroyGameObject>(d =>
        {
            d.Enabled = false;
            d.human = true;
            d.myBody = model.Transform.FindDeep($"{nameof(Engine.Animation.HumanBone.Chest)} Shirt")?.GameObject.GetComponent<MeshRenderer>();
        });
        person.Add<AIManager>(ai => ai.shootDistanceNormal = ShootDistanceNormal);
    }

    /// <summary>
    /// The figure's meshes go on the people's layer, whose cull distance equals the world's but which a scope draws
    /// out to the weapon's range; objects with colliders keep theirs.
    /// </summary>
    private static void DrawOnPeopleLayer(GameObject model)
    {
        foreach (var r in model.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (r.GameObject.Layer == GameLayers.Default && r.GetComponent<Collider>() == null) r.GameObject.Layer = GameLayers.People;
    }

    /// <summary>Share of a weapon's damage that an AI person's hit deals, so a gang wears the hero down over seconds.</summary>
    public const float DamageShare = 0.05f;

    /// <summary>
    /// Hits land as whole points; at least this much random spread makes a fraction of a point round up as often
    /// as its size, so a light hit still hurts on average and none rounds below zero.
    /// </summary>
    public const float MinRandomDamage = 0.5f;

    /// <summary>
    /// Spread an AI person's aim adds to every weapon, per metre of the weapon's range, so each shot strays by at
    /// least the same angle whatever the gun: a bandit lands about a third of his shots on a man standing 15 m away,
    /// police and the partner, who aim twice as closely, most of theirs.
    /// </summary>
    public const float AimSpread = 0.25f;

    /// <summary>
    /// The people's own copies of the weapon records, with <see cref="DamageShare"/> of the damage and
    /// <see cref="AimSpread"/> added to the spread.
    /// </summary>
    private static Weapon[] AIWeapons()
    {
        var records = WeaponRecords.Load()?.all_weapons ?? [];
        foreach (var w in records)
        {
            w.spread += AimSpread * w.range;
            w.damage *= DamageShare;
            w.randomDamage = MathF.Max(w.randomDamage * DamageShare, MinRandomDamage);
        }
        return records;
    }

    /// <summary>Fire licking up the body, played while it burns.</summary>
    private static GameObject Flames(GameObject person)
    {
        var flame = new GameObject(FlameName, person.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        flame.Transform.LocalRotation = MathX.FromEuler(-90f, 0f, 0f);
        flame.Add<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.Loop = true;
            p.EmissionRate = 40f;
            p.MaxParticles = 60;
            p.Lifetime = 0.7f;
            p.StartSpeed = 1.6f;
            p.StartSize = 0.35f;
            p.EndSizeFactor = 0.3f;
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 12f;
            p.Radius = 0.25f;
            p.StartColor = new Color(1f, 0.55f, 0.12f);
            p.LifeColorStart = new Color(1f, 0.9f, 0.4f);
            p.LifeColorEnd = new Color(0.6f, 0.1f, 0f, 0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
        });
        return flame;
    }

    /// <summary>Ripples round a swimmer, shown while in water.</summary>
    private static GameObject Splash(GameObject person)
    {
        var splash = new GameObject(SplashName, person.Transform);
        splash.Transform.LocalRotation = MathX.FromEuler(-90f, 0f, 0f);
        splash.Add<ParticleSystem>(p =>
        {
            p.EmissionRate = 12f;
            p.MaxParticles = 30;
            p.Lifetime = 0.8f;
            p.StartSpeed = 0.6f;
            p.StartSize = 0.25f;
            p.EndSizeFactor = 2f;
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 60f;
            p.Radius = 0.3f;
            p.LifeColorEnd = Color.White.WithAlpha(0f);
            p.SimulationSpace = SimulationSpace.World;
            p.CastShadows = false;
        });
        splash.SetActive(false);
        return splash;
    }
}
