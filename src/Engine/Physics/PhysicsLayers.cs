namespace Engine.Physics;

/// <summary>
/// Which of the 32 layers collide with which: a symmetric matrix held as one bit row per layer.
/// Everything collides with everything until told otherwise.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    private readonly uint[] _rows = new uint[Count];

    public PhysicsLayers()
    {
        for (var i = 0; i < Count; i++) _rows[i] = uint.MaxValue;
    }

    /// <summary>Builds the matrix from one mask per layer; rows are made symmetric by keeping only pairs both rows allow.</summary>
    public PhysicsLayers(IReadOnlyList<uint> rows)
    {
        if (rows.Count != Count) throw new ArgumentException($"Expected {Count} rows, got {rows.Count}.", nameof(rows));
        for (var i = 0; i < Count; i++) _rows[i] = rows[i];
        for (var a = 0; a < Count; a++)
            for (var b = 0; b < Count; b++)
                if (!Collides(a, b) || !Collides(b, a)) SetCollision(a, b, false);
    }

    public bool Collides(int a, int b) => (_rows[a] & (1u << b)) != 0;

    public void SetCollision(int a, int b, bool collide)
    {
        if (collide)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
    }

    /// <summary>The layers a collider on <paramref name="layer"/> collides with, as a layer mask.</summary>
    public uint MaskFor(int layer) => _rows[layer];

    public static bool InMask(int layer, uint mask) => (mask & (1u << layer)) != 0;
}
