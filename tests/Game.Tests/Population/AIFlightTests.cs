using System.Numerics;
using Ostrel;

namespace Game.Tests.Population;

public class AIFlightTests
{
    public enum Walls { None, Across, Beside, Corner }

    /// <summary>
    /// A walker 3 m north of the hero runs off at his shot (or walks away, as after the all-clear) for six seconds
    /// past walls that block its feelers: each second takes it no nearer the hero, it ends well off, and its bearing
    /// from him does not wind round him.
    /// </summary>
    [Theory]
    [InlineData(Walls.None, false, 20f)]
    [InlineData(Walls.Across, false, 12f)]
    [InlineData(Walls.Beside, false, 12f)]
    [InlineData(Walls.Corner, false, 12f)]
    [InlineData(Walls.Across, true, 6f)]
    public void A_fleeing_walker_gets_away_past_walls_without_circling_the_hero(Walls walls, bool walkAway, float farther)
    {
        using var f = new AIFixture();
        Build(f, walls);
        var brain = f.Person(new Vector3(0f, 0f, 3f));
        f.Harness.Step();
        if (walkAway) brain.ChangeAIState(AIStates.walkAway);
        else
        {
            f.HeroShot();
            f.AfterReaction();
            Assert.Equal(AIStates.run, brain.aiState);
        }

        var bearing = Bearing(brain);
        var wound = 0f;
        var lastSecond = Distance(brain);
        for (var frame = 1; frame <= 360; frame++)
        {
            f.Harness.Step();
            var now = Bearing(brain);
            wound += MathF.IEEERemainder(now - bearing, 2f * MathF.PI);
            bearing = now;
            if (frame % 60 != 0) continue;
            var distance = Distance(brain);
            Assert.True(distance > lastSecond - 0.2f, $"came back from {lastSecond:0.0} to {distance:0.0} m in second {frame / 60}");
            lastSecond = distance;
        }
        Assert.True(lastSecond > farther, $"only {lastSecond:0.0} m from the hero after six seconds");
        Assert.True(MathF.Abs(wound) < MathF.PI / 2f, $"wound {wound * 180f / MathF.PI:0}° round the hero");
    }

    /// <summary>A wall 7 m north across the flight, one along its left side, or both.</summary>
    private static void Build(AIFixture f, Walls walls)
    {
        if (walls is Walls.Across or Walls.Corner) f.Block("Across", new Vector3(0f, 1f, 7f), new Vector3(30f, 2f, 0.4f));
        if (walls is Walls.Beside or Walls.Corner) f.Block("Beside", new Vector3(-0.8f, 1f, 15f), new Vector3(0.4f, 2f, 30f));
    }

    private static float Distance(AIManager brain) => (brain.Transform.Position with { Y = 0f }).Length();

    private static float Bearing(AIManager brain) => MathF.Atan2(brain.Transform.Position.X, brain.Transform.Position.Z);
}
