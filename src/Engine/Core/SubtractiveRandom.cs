namespace Engine.Core;

/// <summary>
/// Knuth's subtractive generator, giving for a seed the same sequence as the seeded <see cref="System.Random"/>, but
/// re-seeded in place: a component that re-seeds every few frames allocates nothing.
/// </summary>
internal sealed class SubtractiveRandom
{
    private const int Seedling = 161803398;
    private readonly int[] _state = new int[56];
    private int _next;
    private int _nextP;

    public SubtractiveRandom(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        var s = _state;
        var mj = Seedling - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        s[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            s[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = s[ii];
        }
        for (var k = 1; k < 5; k++)
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                s[i] -= s[1 + n];
                if (s[i] < 0) s[i] += int.MaxValue;
            }
        _next = 0;
        _nextP = 21;
    }

    /// <summary>In [0, 1).</summary>
    public double NextDouble() => Sample() * (1.0 / int.MaxValue);

    /// <summary>In [min, max); <paramref name="max"/> must exceed <paramref name="min"/>.</summary>
    public int Next(int min, int max)
    {
        var range = (long)max - min;
        if (range <= int.MaxValue) return (int)(NextDouble() * range) + min;
        return (int)((long)(LargeRangeSample() * range) + min);
    }

    // Two draws for ranges wider than int.MaxValue, as the seeded System.Random does.
    private double LargeRangeSample()
    {
        var result = Sample();
        if (Sample() % 2 == 0) result = -result;
        return (result + (int.MaxValue - 1.0)) / (2.0 * int.MaxValue - 1.0);
    }

    private int Sample()
    {
        var s = _state;
        var next = _next + 1;
        if (next >= 56) next = 1;
        var nextP = _nextP + 1;
        if (nextP >= 56) nextP = 1;
        var value = s[next] - s[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        s[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }
}
