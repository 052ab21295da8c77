namespace Engine.Physics.Internal;

/// <summary>An unordered pair of colliders, stored with the smaller id first.</summary>
internal readonly record struct PairKey(ulong Low, ulong High)
{
    public static PairKey Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}
