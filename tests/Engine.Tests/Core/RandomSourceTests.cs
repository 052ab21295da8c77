using Engine.Core;

namespace Engine.Tests.Core;

public class RandomSourceTests
{
    // Seeded sequences are relied on by content (the city layout, re-seeded wobbles), so re-seeding in place must
    // keep the sequence a fresh seeded System.Random gives.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-77)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_seed_gives_the_sequence_of_the_seeded_system_generator(int seed)
    {
        var source = new RandomSource(12345);
        source.Range(0, 10);
        source.Seed(seed);
        var reference = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(reference.Next(-5, 1000), source.Range(-5, 1000));
            Assert.Equal((float)reference.NextDouble(), source.Value);
            Assert.Equal(reference.Next(int.MinValue, int.MaxValue), source.Range(int.MinValue, int.MaxValue));
        }
        Assert.Equal(3, source.Range(3, 3));
    }
}
