/*
 * Covers how StatesManager takes gunshots, blasts and flames, and how it heals, dies and revives.
 * Most tests put bare characters from Person into a Harness, call the hit methods directly and
 * read health, armour and events. The last two use HeroFixture instead, because they need the
 * animator, the blood overlay and the ragdoll. Burning and fading unfold over time, so those tests
 * step frames between the call and the assertion.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Characters;
using Ostrel;
using Ostrel.Content;
using static Game.Tests.Damage.Characters;

namespace Game.Tests.Damage;

public class DamageTests
{
    /// <summary>
    /// The rows cover hits above, below and equal to the armour, no armour at all, and overkill. In
    /// the last row armour takes 10 of the 40, and the remaining 30 bring health from 15 to -15,
    /// with no clamp at zero.
    /// </summary>
    public static TheoryData<int, int, int, int, int> ArmourCases => new()
    {
        // armour, health, hit → armour, health
        { 30, 100, 50, 0, 80 },
        { 30, 100, 20, 10, 100 },
        { 30, 100, 30, 0, 100 },
        { 0, 100, 35, 0, 65 },
        { 10, 15, 40, 0, -15 },
    };

    [Theory]
    [MemberData(nameof(ArmourCases))]
    public void Armour_absorbs_first_and_health_may_go_below_zero(int armor, int health, int hit, int armorAfter, int healthAfter)
    {
        using var h = new Harness();
        var victim = Person(h.Scene, Fraction.Enemy);
        (victim.curArmor, victim.curHealth) = (armor, health);
        victim.GetHit(Live(Gun(damage: hit)), Fraction.Friend, StatesManager.ByPeople, Vector3.Zero);
        Assert.Equal((armorAfter, healthAfter), (victim.curArmor, victim.curHealth));
        Assert.Equal(healthAfter <= 0, victim.states.isDead);

        // ExplosionHit must split damage between armour and health just as GetHit does. A fresh
        // victim is needed because the first already carries the damage. An Enemy blast hurts an
        // Enemy here, so sharing a side protects only in the Friend cases tested below.
        var blast = Person(h.Scene, Fraction.Enemy);
        (blast.curArmor, blast.curHealth) = (armor, health);
        blast.ExplosionHit(hit, Fraction.Enemy, true);
        Assert.Equal((armorAfter, healthAfter), (blast.curArmor, blast.curHealth));
    }

    [Fact]
    public void A_hit_varies_by_the_random_damage_and_reports_the_weapon()
    {
        using var h = new Harness();
        var victim = Person(h.Scene, Fraction.Enemy);
        var hits = new List<int>();
        victim.hitEvent += id => hits.Add(id);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Refilling health before each shot keeps the victim alive and makes 100 minus health
            // the damage of that one shot.
            victim.curHealth = 100;
            victim.GetHit(Live(Gun(id: 6, damage: 5f, random: 1f)), Fraction.Friend, StatesManager.ByPeople, Vector3.Zero);
            seen.Add(100 - victim.curHealth);
        }
        // Damage 5 with a spread of 1 must give whole values from 4 to 6, both ends included; 200
        // shots give each value many chances to turn up. The set has no defined order, hence the
        // sort.
        Assert.Equal(new[] { 4, 5, 6 }, seen.Order());
        Assert.All(hits, id => Assert.Equal(6, id));
    }

    public static TheoryData<string, Fraction, bool, bool> Immunities => new()
    {
        // attack, victim's side, godMod → hurt
        { "bullet", Fraction.Friend, true, false },
        { "fire", Fraction.Enemy, true, false },
        { "enemy rocket", Fraction.Friend, true, false },
        { "fall", Fraction.Friend, true, true },
        { "friend grenade", Fraction.Friend, false, false },
        { "enemy rocket", Fraction.Friend, false, true },
        { "friend grenade", Fraction.Enemy, false, true },
        { "fire", Fraction.Friend, false, false },
        { "fire", Fraction.Enemy, false, true },
    };

    [Theory]
    [MemberData(nameof(Immunities))]
    public void God_mode_stops_bullets_fire_and_real_blasts_but_not_falls_and_friends_never_hurt_friends(
        string attack, Fraction side, bool godMod, bool hurt)
    {
        using var h = new Harness();
        // A Friend victim is built as the hero and an Enemy one as an AI, so the fire rows also
        // show that flames spare the hero even without godMod.
        var victim = Person(h.Scene, side, ai: side == Fraction.Enemy);
        victim.godMod = godMod;
        switch (attack)
        {
            case "bullet": victim.GetHit(Live(Gun()), Fraction.Enemy, StatesManager.ByPolice, Vector3.Zero); break;
            case "fire": victim.FlameHit(); break;
            case "enemy rocket": victim.ExplosionHit(25f, Fraction.Enemy, true); break;
            case "friend grenade": victim.ExplosionHit(25f, Fraction.Friend, true); break;
            // A fall is an ExplosionHit with false as its last argument. That flag alone separates
            // it from the enemy rocket, which godMod stops at the same 25 damage.
            default: victim.ExplosionHit(25f, Fraction.Enemy, false); break;
        }
        h.Step();
        Assert.Equal(hurt, victim.curHealth < 100);
    }

    [Fact]
    public void Ten_flame_particles_burn_ten_ticks_of_eight_over_two_seconds_past_the_armour()
    {
        using var h = new Harness();
        var victim = Person(h.Scene, Fraction.Enemy);
        victim.curArmor = 50;
        var hits = 0;
        victim.hitEvent += _ => hits++;
        // Each call adds one tick of 8 damage, so ten calls take 80 in all and health ends at 20.
        // The first tick lands within one frame, giving 92; by about 1.5 seconds eight or nine
        // have landed, giving 36 or 28.
        for (var i = 0; i < 10; i++) victim.FlameHit();
        h.Step();
        Assert.Equal(92, victim.curHealth);
        Assert.Equal(AIStates.onFire, victim.aiManager!.aiState);
        Assert.True(victim.states.isInteracting);

        h.StepSeconds(1.5f);
        Assert.InRange(victim.curHealth, 28, 36);
        Assert.Equal(AIStates.onFire, victim.aiManager.aiState);
        h.StepSeconds(0.8f);
        Assert.Equal(20, victim.curHealth);
        // Burning bypasses the armour, which keeps its 50, and does not raise hitEvent.
        Assert.Equal(50, victim.curArmor);
        Assert.Equal(0, hits);
        Assert.Equal(AIStates.run, victim.aiManager.aiState);

        // A flame after the burn has ended starts a new one, whose first tick takes 20 down to 12.
        victim.FlameHit();
        h.Step();
        Assert.Equal(12, victim.curHealth);
    }

    [Fact]
    public void A_burning_character_shows_the_flames_of_its_template_without_them_being_wired()
    {
        using var h = new Harness();
        // The character is put together by hand because the model and flames must be its children
        // before Init() runs. The flames start under the body and must end up under the model.
        var body = new GameObject(h.Scene, "Person") { Tag = "Human" };
        var model = new GameObject(h.Scene, "model", body.Transform);
        model.Add<Engine.Animation.Animator>();
        var flames = new GameObject(h.Scene, "flames", body.Transform).Add<Engine.Rendering.ParticleSystem>(p =>
        {
            p.Loop = true;
            p.PlayOnEnable = false;
        });
        var victim = body.Add<StatesManager>(s => s.fraction = Fraction.Enemy);
        victim.isAI = true;
        victim.aiManager = body.Add<AIManager>();
        victim.Init();
        Assert.Same(model.Transform, flames.Transform.Parent);

        victim.FlameHit();
        h.Step();
        Assert.True(flames.IsEmitting);
        // The particle system loops, so it would not run out by itself; emission ends because the
        // single tick's burn is over within the second.
        h.StepSeconds(1f);
        Assert.False(flames.IsEmitting);
    }

    [Fact]
    public void One_death_raises_one_death_event_whatever_hits_the_body_afterwards()
    {
        using var h = new Harness();
        var victim = Person(h.Scene, Fraction.Enemy);
        var deaths = new List<Fraction>();
        victim.deathEvent += f => deaths.Add(f);
        victim.curHealth = 10;
        victim.GetHit(Live(Gun()), Fraction.Friend, StatesManager.ByPeople, Vector3.Zero);
        // The first shot kills, taking 20 from 10 health. The hits that follow, and the vehicle
        // death after them, must add no event, so the list keeps just the first killer's side.
        victim.GetHit(Live(Gun()), Fraction.Friend, StatesManager.ByPeople, Vector3.Zero);
        victim.ExplosionHit(50f, Fraction.Enemy, true);
        victim.FlameHit();
        h.StepSeconds(0.5f);
        victim.DeathInVehicle(Fraction.Enemy);
        Assert.Equal(new[] { Fraction.Friend }, deaths);
        Assert.True(victim.aiManager!.dead);

        var seated = Person(h.Scene, Fraction.Enemy);
        seated.deathEvent += f => deaths.Add(f);
        // The deaths list is shared with the first victim, so two calls here must add exactly one
        // Enemy entry. The call kills from whatever health is left and sets it to 0.
        seated.DeathInVehicle(Fraction.Enemy);
        seated.DeathInVehicle(Fraction.Enemy);
        Assert.Equal(new[] { Fraction.Friend, Fraction.Enemy }, deaths);
        Assert.Equal(0, seated.curHealth);
    }

    [Fact]
    public void Healing_and_armour_stop_at_their_maximum()
    {
        using var h = new Harness();
        var hero = Person(h.Scene, Fraction.Friend, ai: false);
        (hero.curHealth, hero.curArmor) = (30, 10);
        // 30 + 25 and 10 + 25 stay below the limits and add up plainly; the 999s then show the
        // caps of 100 for health and 50 for armour.
        hero.TakeHeal(25);
        hero.TakeArmor(25);
        Assert.Equal((55, 35), (hero.curHealth, hero.curArmor));
        hero.TakeHeal(999);
        hero.TakeArmor(999);
        Assert.Equal((100, 50), (hero.curHealth, hero.curArmor));
    }

    [Fact]
    public void A_hit_that_does_not_kill_plays_a_pain_reaction_and_flashes_the_blood_overlay_which_fades_to_a_trace_in_a_third_of_a_second()
    {
        using var f = new HeroFixture();
        var overlay = new GameObject(f.Scene, "Blood").Add<CanvasGroup>(g => g.Alpha = 0f);
        f.Hero.GetComponent<BloodScreen>()!.gridBlood = overlay;
        // Armour of 30 swallows the whole hit of 20, so the reaction and the flash must appear
        // even though no health is lost.
        f.States.curArmor = 30;
        f.States.GetHit(Live(Gun(damage: 20f)), Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
        Assert.Equal(100, f.States.curHealth);
        f.Harness.Step();
        Assert.InRange(overlay.Alpha, 0.9f, 1f);
        var anim = f.States.anim!;
        var hits = anim.GetLayerIndex("Hits");
        // While the reaction is still blending in it is the layer's next state, and the current
        // state is the one being left.
        var reaction = anim.IsInTransition(hits) ? anim.NextState(hits) : anim.CurrentState(hits);
        Assert.True(reaction.IsName(HumanAnimator.DamageState((int)anim.GetFloat("damageRandom"))));
        f.Harness.StepSeconds(0.4f);
        Assert.InRange(overlay.Alpha, 0.04f, 0.1f);
    }

    [Fact]
    public void The_hero_dies_into_his_ragdoll_and_stands_up_again_when_revived()
    {
        using var f = new HeroFixture();
        f.Harness.StepSeconds(0.5f);
        var ragdoll = f.Hero.GetComponentInChildren<Engine.Animation.HumanRagdoll>()!.Ragdoll!;
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        Assert.All(ragdoll.Colliders, c => Assert.False(c.Enabled));
        var hips = f.States.pelColPos!;
        // The hip height is recorded once the pose has had half a second to settle, and serves as
        // the reference for both the fall and the recovery.
        var standing = hips.Position.Y;

        f.States.ExplosionHit(150f, Fraction.Enemy, true);
        Assert.True(f.States.states.isDead);
        Assert.All(ragdoll.Bodies, b => Assert.False(b.IsKinematic));
        Assert.All(ragdoll.Colliders, c => Assert.True(c.Enabled && !c.IsTrigger));
        Assert.False(f.States.controllerCollider!.Enabled);
        Assert.False(f.States.anim!.Enabled);
        f.Harness.StepSeconds(2f);
        Assert.True(hips.Position.Y < standing - 0.5f, $"hips at {hips.Position.Y}, standing {standing}");

        // Init() reverses the ragdoll at once: bodies become kinematic, and the animator and
        // controller collider are enabled again. The pose then needs some frames to bring the hips
        // back near their standing height.
        f.States.Init();
        f.States.curHealth = 100;
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        Assert.True(f.States.anim.Enabled && f.States.controllerCollider.Enabled);
        f.Harness.StepSeconds(0.5f);
        Assert.InRange(hips.Position.Y, standing - 0.15f, standing + 0.15f);
        Assert.Empty(f.Harness.Errors);
    }
}
