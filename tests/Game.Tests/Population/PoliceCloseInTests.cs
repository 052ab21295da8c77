using System.Numerics;
using Ostrel;

namespace Game.Tests.Population;

public class PoliceCloseInTests
{
    /// <summary>
    /// The hero has walked up to an officer; four more stand in a file behind it, each with its line of fire through
    /// the one in front. The blocked ones close in past one another, but none nearer than 5 m, so they leave him
    /// room to walk away instead of penning him in at arm's length.
    /// </summary>
    [Fact]
    public void Officers_blocked_by_one_another_close_in_but_stop_short_of_the_hero()
    {
        using var f = new AIFixture();
        var front = Officer(f, 2.5f);
        var file = new List<AIManager>();
        for (var i = 0; i < 4; i++) file.Add(Officer(f, 7f + 1.2f * i));
        f.Harness.StepSeconds(0.5f);
        Assert.All(file.Skip(1), o => Assert.True(o.obst, "the file is not blocked by the officers ahead"));

        f.Harness.StepSeconds(15f);
        var distances = file.Select(Distance).ToList();
        Assert.True(distances[0] < 6f, $"the officer blocked at 7 m did not close in: {distances[0]:0.0} m");
        Assert.True(distances.Min() > 4.5f, $"an officer came to {distances.Min():0.0} m");
        Assert.True(Distance(front) < 3f, "the officer in front of the hero moved away");
    }

    [Fact]
    public void An_officer_whose_fire_scenery_blocks_still_comes_round_it()
    {
        using var f = new AIFixture();
        f.Block("Wall", new Vector3(-2f, 1f, 0f), new Vector3(0.4f, 2f, 3f));
        var officer = Officer(f, 4f);
        f.Harness.StepSeconds(0.5f);
        Assert.True(officer.obst);

        f.Harness.StepSeconds(4f);
        Assert.False(officer.obst, "the officer still stands behind the wall");
        Assert.True(officer.states!.states.isAiming);
    }

    private static AIManager Officer(AIFixture f, float x)
    {
        var officer = f.Person(new Vector3(-x, 0f, 0f), AIAgressive.shooter, before: b => b.policeAI = true);
        officer.InitPolice(null, 1, -1);
        return officer;
    }

    private static float Distance(AIManager brain) => (brain.Transform.Position with { Y = 0f }).Length();
}
