/*
 * Checks how people respond to shots, blows, bodies and fire, according to temperament, distance
 * and present state. A stimulus arrives through the hero's shootEvent (f.HeroShot), a direct call
 * to Reaction, or a death. The person first shows fear and only later changes state, so most tests
 * call AfterReaction, which steps 0.45 s, before reading aiState. The hero stands at the origin
 * and people are mostly placed along North, so the factor is their distance from him and a move
 * towards North is flight.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Population;

public class AIReactionTests
{
    /// <summary>
    /// Length one, so North * 20f is 20 m from the hero. The dot product with a unit moveDirection
    /// is the cosine of the angle between them: above 0.7 means within about 45 degrees of straight
    /// away.
    /// </summary>
    private static readonly Vector3 North = new(0f, 0f, 1f);

    /// <summary>
    /// At 30 m the shot is out of reach and nothing changes. At 20 m passive people and punchers
    /// run, and only the shooter attacks.
    /// </summary>
    [Theory]
    [InlineData(30f, AIAgressive.passive, AIStates.walk)]
    [InlineData(20f, AIAgressive.passive, AIStates.run)]
    [InlineData(20f, AIAgressive.puncher, AIStates.run)]
    [InlineData(20f, AIAgressive.shooter, AIStates.shoot)]
    public void A_shot_within_the_reaction_distance_scares_then_sends_off_by_temperament(float distance, AIAgressive temper, AIStates after)
    {
        using var f = new AIFixture();
        var brain = f.Person(North * distance, temper);
        f.Harness.Step();
        f.HeroShot();
        // Two steps are enough for the fear animation to begin but not for the wait to end, which
        // is why aiState must still be walk.
        f.Harness.Step(2);
        // The animator may still be blending into Fear, so the coming state counts as well as the
        // current one.
        var feared = brain.states!.anim!.CurrentState(2).IsName("Fear") || brain.states.anim.NextState(2).IsName("Fear");
        Assert.Equal(distance < 26.5f, feared);
        Assert.Equal(AIStates.walk, brain.aiState);
        f.AfterReaction();
        Assert.Equal(after, brain.aiState);
        Assert.Equal(after != AIStates.walk, brain.fear);
        if (after == AIStates.run) Assert.True(Vector3.Dot(brain.states.inp.moveDirection, North) > 0.7f, "does not flee from the hero");
        if (after == AIStates.shoot) Assert.Same(f.Hero, brain.target);
    }

    [Fact]
    public void A_puncher_screams_when_shot_at_and_fights_a_blow()
    {
        using var f = new AIFixture();
        var shotAt = f.Person(North * 10f, AIAgressive.puncher);
        // At 40 m he is beyond the reach of the shot, so the blow given below is the only thing he
        // reacts to.
        var struck = f.Person(North * 40f, AIAgressive.puncher);
        f.Harness.Step();
        var voices = f.Voices;
        f.HeroShot();
        struck.Reaction(f.Hero, null, false, true);
        f.AfterReaction();
        // The count is taken before the stimuli, so the difference is the one scream, from the
        // puncher who was shot at.
        Assert.Equal(1, f.Voices - voices);
        Assert.Equal(AIStates.fight, struck.aiState);
        Assert.Same(f.Hero, struck.target);
        // Someone who fights back is not marked as afraid, unlike a shooter who attacks.
        Assert.False(struck.fear);
    }

    [Theory]
    [InlineData(AIAgressive.passive, AIStates.run)]
    [InlineData(AIAgressive.shooter, AIStates.shoot)]
    public void A_blow_sends_off_the_others_whatever_the_distance(AIAgressive temper, AIStates after)
    {
        using var f = new AIFixture();
        // At this distance a shot would be ignored, so any reaction must come from the blow.
        var brain = f.Person(North * 40f, temper);
        f.Harness.Step();
        brain.Reaction(f.Hero, null, false, true);
        f.AfterReaction();
        Assert.Equal(after, brain.aiState);
        Assert.True(brain.fear);
    }

    [Theory]
    [InlineData(AIStates.follow)]
    [InlineData(AIStates.onFire)]
    public void Gunfire_leaves_followers_and_burning_people_alone(AIStates state)
    {
        using var f = new AIFixture();
        var brain = f.Person(North * 5f);
        // The state is set by hand and must survive a shot from 5 m, a distance at which a walker
        // would run.
        brain.ChangeAIState(state);
        f.HeroShot();
        f.AfterReaction();
        Assert.Equal(state, brain.aiState);
        Assert.False(brain.fear);
    }

    [Theory]
    [InlineData(AIAgressive.passive)]
    [InlineData(AIAgressive.puncher)]
    [InlineData(AIAgressive.shooter)]
    public void Shots_at_a_car_alarm_it_or_send_its_shooter_out(AIAgressive temper)
    {
        using var f = new AIFixture();
        var car = new GameObject(f.Scene, "Car") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        var vehicle = car.Add<AIVehicle>(v => v.maxSpeed = 20f);
        var brain = f.Person(North * 10f, temper);
        // Puts the person in the driver's seat and switches the state to inCar, which is the
        // starting point for the reaction.
        brain.CreateSit(car.Transform, 0);
        Assert.Equal(AIStates.inCar, brain.aiState);
        f.HeroShot();
        f.AfterReaction();
        var shooter = temper == AIAgressive.shooter;
        // The shooter leaves the car to attack; the others stay and the car hurries.
        if (shooter) f.Harness.StepUntil(() => brain.aiState != AIStates.inCar, 300);
        Assert.Equal(shooter ? AIStates.shoot : AIStates.inCar, brain.aiState);
        Assert.Equal(shooter, brain.outShooting);
        Assert.Equal(!shooter, vehicle.react);
        // The car starts at 20; an alarmed driver raises it to 50, while a shooter who gets out
        // leaves it as it was.
        Assert.Equal(shooter ? 20f : 50f, vehicle.maxSpeed);
        Assert.Equal(!shooter, brain.fear);
        if (shooter) Assert.Same(f.Hero, brain.target);
    }

    /// <summary>
    /// From 0 stars a shot raises one, at 1 it adds nothing, and with canStars off the level stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    public void Police_hear_every_shot_and_raise_a_star_only_from_none(int stars, bool canStars, int after)
    {
        using var f = new AIFixture();
        f.Police.stars = stars;
        f.Police.canStars = canStars;
        // 200 m is far beyond the reach that holds for civilians, so distance plays no part for
        // police.
        var officer = f.Person(North * 200f, AIAgressive.shooter, before: b => b.policeAI = true);
        f.HeroShot();
        f.AfterReaction();
        Assert.Equal(AIStates.shoot, officer.aiState);
        Assert.Same(f.Hero, officer.target);
        Assert.Equal(after, f.Police.stars);
    }

    [Fact]
    public void Bystanders_flee_from_a_body_not_from_the_hero()
    {
        using var f = new AIFixture();
        var body = new GameObject(f.Scene, "Body").Transform;
        body.Position = new Vector3(20f, 0f, 20f);
        // Only 10 m from the body but about 36 m from the hero, out of reach of a shot measured
        // from him. Running therefore shows that the distance is taken from the body. The other
        // person is 30 m from it and stays calm.
        var near = f.Person(new Vector3(20f, 0f, 30f));
        var far = f.Person(new Vector3(20f, 0f, 50f));
        f.Harness.Step();
        f.HeroShot(body);
        f.AfterReaction();
        Assert.Equal(AIStates.run, near.aiState);
        Assert.True(Vector3.Dot(near.states!.inp.moveDirection, North) > 0.7f, "runs from the hero, not the body");
        Assert.Equal(AIStates.walk, far.aiState);
        Assert.False(far.fear);
    }

    [Fact]
    public void A_civilian_killed_by_the_hero_alarms_those_round_the_body()
    {
        using var f = new AIFixture();
        var victim = f.Person(North * 40f);
        var bystander = f.Person(North * 50f);
        f.Harness.Step();
        // No shot is fired; the death at the hands of the hero's side is itself the alarm. The
        // bystander is 10 m behind the body and 50 m from the hero.
        victim.states!.ExplosionHit(500f, Fraction.Friend, true);
        f.AfterReaction();
        Assert.True(victim.dead);
        Assert.Equal(AIStates.run, bystander.aiState);
        Assert.True(Vector3.Dot(bystander.states!.inp.moveDirection, North) > 0.7f);
    }

    [Fact]
    public void Fear_blocks_later_stimuli_but_a_shot_out_of_reach_leaves_it_clear()
    {
        using var f = new AIFixture();
        var brain = f.Person(North * 40f);
        f.HeroShot();
        f.AfterReaction();
        // If the unheard shot had set fear, the next stimulus would be blocked and the person
        // would never run.
        Assert.False(brain.fear);
        Assert.Equal(AIStates.walk, brain.aiState);

        brain.Reaction(f.Hero, null, true, true);
        f.AfterReaction();
        Assert.True(brain.fear);
        Assert.Equal(AIStates.run, brain.aiState);
        // Now that fear is set, a further blow must change neither the state nor the target.
        brain.Reaction(f.Hero, null, false, true);
        f.AfterReaction();
        Assert.Equal(AIStates.run, brain.aiState);
        Assert.Null(brain.target);
    }

    [Fact]
    public void The_dead_do_not_react()
    {
        using var f = new AIFixture();
        var killed = f.Person(North * 5f, AIAgressive.shooter);
        var dying = f.Person(North * 6f, AIAgressive.puncher);
        f.Harness.Step();

        // Silences the sounds of being hit and of dying, so that any rise in the voice count could
        // only be a scream.
        foreach (var b in new[] { killed, dying }) b.states!.deathAudio = b.states.hitAudio = [];
        var voices = f.Voices;
        // A killing shot calls the reaction right after the hit.
        killed.states!.ExplosionHit(500f, Fraction.Enemy, true);
        killed.Reaction(f.Hero, null, true, true);
        // Dies while its reaction waits.
        dying.Reaction(f.Hero, null, true, true);
        // One step leaves the reaction started but still waiting, so the death falls in the middle
        // of it.
        f.Harness.Step();
        dying.states!.ExplosionHit(500f, Fraction.Enemy, true);
        f.AfterReaction();

        foreach (var corpse in new[] { killed, dying })
        {
            Assert.Equal(AIStates.walk, corpse.aiState);
            Assert.False(corpse.states!.states.isAiming);
            Assert.Null(corpse.target);
        }
        Assert.Equal(voices, f.Voices);

        // The end of a dead person's burning.
        killed.Run();
        // Run must do nothing to a dead person, or the body would be sent off in flight.
        Assert.Equal(AIStates.walk, killed.aiState);
        Assert.False(killed.fear);
    }

    [Fact]
    public void A_dead_officer_raises_no_star()
    {
        using var f = new AIFixture();
        var officer = f.Person(North * 5f, AIAgressive.shooter, before: b => b.policeAI = true);
        f.Harness.Step();
        // A living officer this close would raise a star, as the test of police hearing shows, so
        // zero here comes from his being dead.
        officer.states!.ExplosionHit(500f, Fraction.Enemy, true);
        officer.Reaction(f.Hero, null, true, true);
        f.AfterReaction();
        Assert.Equal(0, f.Police.stars);
    }

    [Fact]
    public void After_burning_police_fight_and_others_run_from_the_hero()
    {
        using var f = new AIFixture();
        var officer = f.Person(North * 5f, AIAgressive.shooter, before: b => b.policeAI = true);
        // Has a shooter's temperament but is no officer: after burning, being police decides
        // between fighting and fleeing, not temperament.
        var walker = f.Person(North * 8f, AIAgressive.shooter);
        // Given a target beforehand, so that finding null afterwards shows that Run clears it.
        walker.target = f.Hero;
        foreach (var b in new[] { officer, walker }) b.ChangeAIState(AIStates.onFire);
        officer.Run();
        walker.Run();
        Assert.Equal(AIStates.shoot, officer.aiState);
        Assert.Equal(AIStates.run, walker.aiState);
        Assert.True(walker.fear);
        Assert.Null(walker.target);
        // Flight is steered by moveDirection, with the navigation agent switched off. The walker
        // is due north of the hero, so straight away from him is North itself, hence the strict
        // 0.99.
        Assert.False(walker.navAgent!.Enabled);
        Assert.True(Vector3.Dot(walker.states!.inp.moveDirection, North) > 0.99f);
    }

    [Fact]
    public void A_person_set_alight_stands_burning_then_runs_from_the_hero()
    {
        using var f = new AIFixture();
        var brain = f.Person(North * 6f);
        f.Harness.Step();
        var flames = brain.states!.flameParticle!.GetComponent<Engine.Rendering.ParticleSystem>()!;
        brain.states.FlameHit();
        // The second hit lands on someone already alight and must not upset the burning.
        brain.states.FlameHit();
        f.Harness.Step(3);
        Assert.Equal(AIStates.onFire, brain.aiState);
        Assert.True(flames.IsPlaying);
        var at = brain.Transform.Position;
        f.Harness.StepSeconds(0.25f);
        // Burning holds the person in place: less than 5 cm of movement in a quarter of a second.
        Assert.True(Vector3.Distance(at, brain.Transform.Position) < 0.05f, "a burning person walked on");

        Assert.True(f.Harness.StepUntil(() => brain.aiState != AIStates.onFire, 120));
        Assert.Equal(AIStates.run, brain.aiState);
        // Only emission has to have stopped; particles already in the air may still be fading.
        Assert.False(flames.IsEmitting);
        f.Harness.StepSeconds(1f);
        // Measured from the place of burning, so the 2 m must be covered after the fire ends.
        Assert.True(brain.Transform.Position.Z > at.Z + 2f, "does not run away from the hero");
    }
}
