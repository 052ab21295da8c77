/*
 * Runs the police response in the loaded city, from a crime to officers arriving and, after the
 * all-clear, back to the pool. Each test loads its own city through City(), takes the managers
 * from their static instances, and steps frames until the live scene shows the expected people or
 * cars. Live and Officers do that looking, skipping inactive objects so that pooled people are not
 * mistaken for arrivals.
 */
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Population;

/// <summary>The police response in the whole city, headless: a crime, the officers it brings by level, the all-clear.</summary>
public class PoliceResponseTests
{
    /// <summary>
    /// The fixed seed makes the random choices repeatable. The preference is written before the
    /// city loads, and one frame runs before any test looks at it.
    /// </summary>
    private static Harness City()
    {
        var h = new Harness(seed: 7);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.Step();
        return h;
    }

    private static List<T> Live<T>(Harness h, Func<T, bool> which) where T : Component
    {
        var all = new List<T>();
        h.Scene.FindObjectsOfType(all);
        return all.FindAll(c => c.GameObject.ActiveInHierarchy && which(c));
    }

    /// <summary>
    /// The hashPolice value tells the kinds apart: the tests below expect 1 for the one-star pistol
    /// officer and 3 for the army. Dead officers are left out.
    /// </summary>
    private static List<AIManager> Officers(Harness h, int hashPolice) =>
        Live<AIManager>(h, a => a.policeAI && a.hashPolice == hashPolice && a.states is { states.isDead: false });

    [Fact]
    public void A_wrecked_cash_machine_brings_an_officer_before_its_star_fades()
    {
        using var h = City();
        var police = PoliceManager.inst!;
        var atm = Live<ATM>(h, _ => true)[0];

        // One point more than the machine's health wrecks it with a single hit.
        atm.HitATM(atm.hp + 1f);
        Assert.Equal(1, police.stars);
        // The limit of 12 seconds is shorter than the 15 an unseen single star lasts, and the star
        // is checked again afterwards.
        Assert.True(h.StepUntil(() => Officers(h, 1).Count > 0, 60 * 12), "no officer came to the wrecked machine");
        Assert.Equal(1, police.stars);
    }

    [Fact]
    public void A_shot_pedestrian_brings_a_pistol_officer_four_stars_bring_the_army_and_the_all_clear_sends_them_all_home()
    {
        using var h = City();
        var police = PoliceManager.inst!;
        var pool = PoolerForAI.instance!;
        Assert.True(h.StepUntil(() => Live<AIManager>(h, a => !a.policeAI && a.aiState == AIStates.walk).Count > 0, 60 * 20));

        var victim = Live<AIManager>(h, a => !a.policeAI && a.aiState == AIStates.walk)[0];
        victim.states!.ExplosionHit(500f, Fraction.Friend, true);
        Assert.True(h.StepUntil(() => police.stars == 1, 10));
        Assert.True(h.StepUntil(() => Officers(h, 1).Count > 0, 60 * 20), "no officer came");
        var officer = Officers(h, 1)[0];
        Assert.Equal(1, officer.hashWeapon);
        Assert.Equal((1, 0), (police.curPolice, police.curPoliceCars));

        // Three more stars on top of the one from the shooting make four, where the crowd and
        // traffic caps are 0.
        police.PlusStar(1);
        police.PlusStar(1);
        police.PlusStar(1);
        Assert.Equal((0, 0), (GameManager.instance!.maxHumans, GameManager.instance.maxVehicles));
        Assert.True(h.StepUntil(() => Officers(h, 3).Count > 0 && police.curPoliceCars > 0, 60 * 60), "no army");
        Assert.All(Officers(h, 3), s => Assert.Equal(10, s.hashWeapon));
        Assert.NotEmpty(Live<AIVehicle>(h, v => v.policeAI && pool.soldVeh.Contains(v.GameObject.Name)));

        police.MinusStar(police.stars, false);
        // Crews still seated are exempt, as only people on foot can start walking away at once.
        Assert.All(Live<AIManager>(h, a => a.policeAI && a.aiState != AIStates.inCar), a => Assert.Equal(AIStates.walkAway, a.aiState));
        // The hero drives off: the crews left seated in their car go with it once it is far behind.
        var hero = GameManager.instance.player!;
        hero.GameObject.GetComponent<Engine.Physics.RigidBody>()!.Teleport(hero.Position + new System.Numerics.Vector3(0f, 0f, 200f), hero.Rotation);
        Assert.True(h.StepUntil(() => police.curPolice == 0 && police.curPoliceCars == 0, 60 * 120),
            $"left: {police.curPolice} officers, {police.curPoliceCars} cars");
        // The first officer is followed from arrival to the end: he must be back in the police
        // pool, not merely missing from the count.
        Assert.Contains(officer.GameObject, pool.poolPolices);
    }
}
