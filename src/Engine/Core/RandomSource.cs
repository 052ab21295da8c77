using System.Numerics;

namespace Engine.Core;

/// <summary>A seedable random generator. The runtime has one shared instance (<see cref="Rng"/>); a component that re-seeds keeps its own.</summary>
public sealed class RandomSource
{
    private readonly SubtractiveRandom _random;

    public RandomSource(int seed) => _random = new SubtractiveRandom(seed);
    public RandomSource() : this(System.Random.Shared.Next()) { }

    /// <summary>Restarts the sequence of <paramref name="seed"/>, in place.</summary>
    public void Seed(int seed) => _random.Seed(seed);

    /// <summary>Integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var len = v.Length();
                if (len > 1e-4f) return v / len;
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
