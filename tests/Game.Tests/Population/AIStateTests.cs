/*
 * Checks what AIManager writes when its state changes: the pace and direction in its input,
 * whether its navigation agent stays on, and which target, weapon and animation it ends up with.
 * Each test spawns people in its own AIFixture, drives them through ChangeAIState or one of the
 * entry methods (Init, InitPolice, InitDance), and reads the fields back. The entry methods go
 * through the same state change, so the rule about repeated states matters to them too. Fixed
 * seeds keep the tests that depend on draws repeatable.
 */
using System.Numerics;
using Ostrel;

namespace Game.Tests.Population;

public class AIStateTests
{
    /// <summary>
    /// The last column is true for the four states that leave the navigation agent enabled. Equal
    /// bounds, such as 0.2 to 0.2 for walking, demand an exact pace, while 0.9 to 1.1 accepts a
    /// pace drawn from a range.
    /// </summary>
    [Theory]
    [InlineData(AIStates.stay, 0f, 0f, true)]
    [InlineData(AIStates.taxi, 0f, 0f, true)]
    [InlineData(AIStates.walk, 0.2f, 0.2f, true)]
    [InlineData(AIStates.run, 0.9f, 1.1f, false)]
    [InlineData(AIStates.fight, 1f, 1f, false)]
    [InlineData(AIStates.shoot, 0.9f, 1.1f, false)]
    [InlineData(AIStates.onFire, 0f, 0f, false)]
    [InlineData(AIStates.walkAway, 0.3f, 0.3f, true)]
    public void Each_state_sets_the_move_amount_and_the_agent(AIStates state, float min, float max, bool agentKept)
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter);
        // Target and fear are set beforehand so that the walkAway case can prove it clears them;
        // left at their defaults, those checks could pass without any clearing.
        brain.target = f.Hero;
        brain.fear = true;
        brain.ChangeAIState(state);
        var inp = brain.states!.inp;
        Assert.Equal(state, brain.aiState);
        Assert.InRange(inp.moveAmount, min, max);
        Assert.Equal(agentKept, brain.navAgent!.Enabled);
        if (state is AIStates.fight or AIStates.shoot) Assert.Equal(inp.moveAmount, brain.m_moveAmount);
        if (state == AIStates.shoot) Assert.Equal(1, brain.states.curWeapon!.w_actual.id);
        if (state == AIStates.run) Assert.True(brain.states.anim!.GetBool("sprint"));
        if (state == AIStates.onFire) Assert.Equal(Vector3.Zero, inp.moveDirection);
        if (state == AIStates.walkAway)
        {
            Assert.Null(brain.target);
            Assert.False(brain.fear);
            // The diagonal points from the origin through the spawn point at (5, 0, 5). A dot
            // product above 0.99 allows a deviation of about 8 degrees.
            Assert.True(Vector3.Dot(inp.moveDirection, Vector3.Normalize(new Vector3(1f, 0f, 1f))) > 0.99f);
        }
    }

    [Fact]
    public void Police_draw_their_shooting_pace_from_a_faster_range()
    {
        using var f = new AIFixture();
        var officer = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter, before: b => b.policeAI = true);
        for (var i = 0; i < 20; i++)
        {
            // Going through stay makes each shoot a real change. Asking for shoot while already in
            // it would keep the first pace, and the twenty rounds would test a single draw.
            officer.ChangeAIState(AIStates.stay);
            officer.ChangeAIState(AIStates.shoot);
            Assert.InRange(officer.states!.inp.moveAmount, 1f, 1.2f);
        }
    }

    [Fact]
    public void The_current_state_again_redraws_nothing_but_inside_an_entry_it_always_applies()
    {
        using var f = new AIFixture();
        var brain = f.Person(new Vector3(5f, 0f, 5f));
        brain.ChangeAIState(AIStates.run);
        // Running draws its pace from a range, so ten repeated requests that each drew again would
        // almost surely produce a different number.
        var drawn = brain.states!.inp.moveAmount;
        for (var i = 0; i < 10; i++)
        {
            brain.ChangeAIState(AIStates.run);
            Assert.Equal(drawn, brain.states.inp.moveAmount);
        }

        // A pooled walker comes back still in "walk": its entry applies the state again.
        brain.ChangeAIState(AIStates.walk);
        // Zeroing the pace leaves a trace: only a real second application of walk can bring back
        // 0.2, because the state value itself does not change.
        brain.states.inp.moveAmount = 0f;
        brain.Init(null);
        Assert.Equal(0.2f, brain.states.inp.moveAmount);
        Assert.True(brain.init);
    }

    [Fact]
    public void A_random_civilian_is_mostly_passive_a_quarter_punchers_and_a_few_armed()
    {
        using var f = new AIFixture(seed: 7);
        // The flag is set in the callback that runs before the person is set up, and each later
        // Init call draws the temperament again on the same object.
        var brain = f.Person(new Vector3(5f, 0f, 5f), before: b => b.randomAI = true);
        var counts = new int[3];
        const int draws = 1000;
        for (var i = 0; i < draws; i++)
        {
            brain.Init(null);
            counts[(int)brain.aiAgressive]++;
            // Armed and punching civilians must get weapons 1 and 0. The -1 marks a passive one,
            // whose weapon is left unchecked.
            var expectedWeapon = brain.aiAgressive switch { AIAgressive.shooter => 1, AIAgressive.puncher => 0, _ => -1 };
            if (expectedWeapon >= 0) Assert.Equal(expectedWeapon, brain.hashWeapon);
        }
        // Out of 1000 draws these bands fit shares of about 70, 25 and 5 percent, with room for
        // the scatter of the seeded generator.
        Assert.InRange(counts[0], 650, 750);
        Assert.InRange(counts[1], 210, 290);
        Assert.InRange(counts[2], 30, 75);
    }

    [Fact]
    public void Police_on_foot_start_hunting_the_hero_with_the_manager_weapon_and_range()
    {
        using var f = new AIFixture();
        // The manager's values differ from the officer's own, so the results show where they came
        // from: weapon 2 is copied, and the range becomes 20 + 3 = 23.
        f.Police.hashWeapon = 2;
        f.Police.plusShootDis = 3;
        var officer = f.Person(new Vector3(5f, 0f, 5f), AIAgressive.shooter, before: b =>
        {
            b.policeAI = true;
            b.shootDistanceNormal = 20f;
        });
        officer.InitPolice(null, 2, 0);
        Assert.Equal(AIStates.shoot, officer.aiState);
        Assert.Same(f.Hero, officer.target);
        Assert.True(officer.fear);
        Assert.Equal(2, officer.hashWeapon);
        Assert.Equal(2, officer.hashPolice);
        Assert.Equal(23f, officer.shootDis);
        Assert.Equal(23f, officer.policeShootDis);
    }

    [Theory]
    [InlineData(true, "CDance", "DDance")]
    [InlineData(false, "ADance", "BDance")]
    public void A_dancer_picks_its_dance_from_its_identity_and_the_clock_without_touching_the_shared_generator(bool man, string first, string second)
    {
        using var f = new AIFixture(seed: 4);
        var dancer = f.Person(new Vector3(5f, 0f, 5f));
        // The dance depends on instance id plus whole seconds. The expected name therefore holds
        // only if InitDance reads the clock within the same whole second.
        var seconds = (int)Engine.Core.Time.RealTime;
        var expected = new Engine.Core.RandomSource(dancer.GameObject.InstanceId + seconds).Value <= 0.5f ? first : second;

        // This private generator gets the same seed as the shared one. If InitDance drew even one
        // number from the shared generator, the next values of the two would differ.
        var shared = new Engine.Core.RandomSource(0);
        Engine.Core.Rng.Seed(99);
        shared.Seed(99);
        dancer.InitDance(man);
        Assert.Equal(shared.Value, Engine.Core.Rng.Value);

        Assert.Equal(AIStates.stay, dancer.aiState);
        Assert.Equal(AIAgressive.passive, dancer.aiAgressive);
        // The animator needs a step before its current state can be read as the chosen dance.
        f.Harness.Step();
        Assert.True(dancer.states!.anim!.CurrentState(0).IsName(expected));
    }
}
