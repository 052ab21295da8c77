/*
 * Measures how often bandits, police and the partner hit a standing man in the built city. Each
 * case places one shooter west of its target, checks that the line is clear, fires a fixed number
 * of shots through AIHandleShootingLogic and compares the share of hits with a band. Bandits and
 * police fire at the hero, the partner at a separate enemy. Both targets live through the whole
 * table, so their hit counters keep running and each case takes a difference.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Gifts;
using Ostrel;
using Ostrel.Content.Population;

namespace Game.Tests.Population;

public sealed class CityAimTests
{
    public enum Shooter { Bandit, Police, Partner }

    /// <summary>
    /// At 300 shots one hit is a third of a percent, fine enough for the bands below.
    /// </summary>
    private const int Shots = 300;

    /// <summary>Who fires which weapon from how far, and the share of shots that must land on a man standing there.</summary>
    private static readonly (Shooter Who, int Weapon, float Distance, float Min, float Max)[] Cases =
    [
        (Shooter.Bandit, 11, 5f, 0.85f, 1f),
        (Shooter.Bandit, 11, 15f, 0.25f, 0.5f),
        (Shooter.Bandit, 11, 30f, 0.04f, 0.2f),
        (Shooter.Bandit, 3, 15f, 0.15f, 0.4f),
        (Shooter.Bandit, 1, 15f, 0.22f, 0.48f),
        (Shooter.Police, 1, 5f, 0.9f, 1f),
        (Shooter.Police, 1, 15f, 0.65f, 0.95f),
        (Shooter.Police, 1, 30f, 0.2f, 0.45f),
        (Shooter.Police, 10, 30f, 0.2f, 0.45f),
        (Shooter.Partner, 11, 15f, 0.65f, 0.95f),
        (Shooter.Partner, 11, 30f, 0.2f, 0.45f),
    ];

    [Fact]
    public void In_the_city_people_hit_a_standing_man_often_near_and_seldom_far_and_police_and_the_partner_aim_closer()
    {
        using var h = new Harness(seed: 3);
        h.GiftTakenToday();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.StepSeconds(1f);
        // The spawner is switched off first and the existing traffic cleared after it; in the
        // opposite order new people could fill the street again and step into the line of fire.
        CreateAI.inst!.CreateObjects(false);
        PlayerManager.inst!.DestroingObjects(true);
        var hero = PlayerManager.inst.player;
        // The hero has to survive nine cases of 300 shots, and the enemy below gets the same huge
        // health for the partner's two.
        hero.maxHealth = hero.curHealth = int.MaxValue / 2;
        var heroHits = 0;
        hero.hitEvent += _ => heroHits++;

        // A quay of the harbour, open to the west; the hero's line and the partner's target's line run side by side.
        var heroAt = new Vector3(500f, 0f, -520f);
        var enemyAt = heroAt + new Vector3(0f, 0f, -4f);
        hero.GameObject.GetComponent<RigidBody>()!.Teleport(heroAt, Quaternion.Identity);
        var enemy = Person(h, AIPersonTemplate.Man, enemyAt, 0);
        enemy.states!.maxHealth = enemy.states.curHealth = int.MaxValue / 2;
        var enemyHits = 0;
        enemy.states.hitEvent += _ => enemyHits++;
        h.StepSeconds(0.5f);

        var failures = new List<string>();
        foreach (var (who, weapon, distance, min, max) in Cases)
        {
            var target = who == Shooter.Partner ? enemy.states : hero;
            var from = target.Transform.Position - new Vector3(distance, 0f, 0f);
            var template = who switch
            {
                Shooter.Police => PoliceTemplates.Officer,
                Shooter.Partner => PartnerTemplate.Name,
                _ => AIPersonTemplate.Man,
            };
            var shooter = Person(h, template, from, weapon);
            shooter.target = target;
            h.Step();
            // The ray starts at the shooter's head and ends half a metre short of the target, so
            // the target's own body does not count as a wall. A blocked line would otherwise look
            // like poor aim.
            if (Physics.Raycast(from + shooter.heightHead, Vector3.UnitX, out var wall, distance - 0.5f, 1u))
                Assert.Fail($"{who} at {distance} m: the line is blocked by {wall.Root.GameObject.Name}");

            var before = who == Shooter.Partner ? enemyHits : heroHits;
            // The shots are fired without stepping the simulation, so nobody moves and the
            // distance stays exact.
            for (var i = 0; i < Shots; i++) shooter.AIHandleShootingLogic(shooter.states!.curWeapon!);
            // For example, 105 new hits give 105 / 300 = 0.35, inside the band of 0.25 to 0.5 for
            // a bandit at 15 m.
            var share = ((who == Shooter.Partner ? enemyHits : heroHits) - before) / (float)Shots;
            // Misses of the band are collected, so one run reports each failing case with its
            // measured share.
            if (share < min || share > max) failures.Add($"{who} with weapon {weapon} at {distance} m hit {share:P0}, not {min:P0}–{max:P0}");
            // The shooter is removed, and a step passed, before the next one is placed on the same
            // line.
            shooter.GameObject.Destroy();
            h.Step();
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    /// <summary>A person standing still at <paramref name="at"/> facing +X with weapon <paramref name="weapon"/> in hand.</summary>
    private static AIManager Person(Harness h, string template, Vector3 at, int weapon)
    {
        // A yaw of 90 degrees turns the default forward direction, +Z, to +X, where the target
        // stands.
        var go = h.Runtime.Templates.Instantiate(template, at, MathX.FromEuler(0f, 90f, 0f))!;
        var brain = go.GetComponent<AIManager>()!;
        brain.hashWeapon = weapon;
        brain.InitMission(false, null, 0, true, true);
        brain.states!.EquipRuntimeWeapon(weapon);
        return brain;
    }
}
