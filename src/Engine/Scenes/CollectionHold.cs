using System.Runtime;

namespace Engine.Scenes;

/// <summary>
/// Holds garbage collections off from the end of a background build until the loaded scene's first frame is over.
/// Waking a scene and its first frame allocate much, and a collection then, with the whole new scene to trace,
/// would stop that frame for a long while; the collection that opens the hold runs in a loading frame instead.
/// </summary>
internal static class CollectionHold
{
    private const long Budget = 128L * 1024 * 1024;

    public static void Begin()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return;
        try { GC.TryStartNoGCRegion(Budget); }
        catch (InvalidOperationException) { /* another hold is open */ }
        catch (ArgumentOutOfRangeException) { /* a heap too small for the budget collects as usual */ }
    }

    /// <summary>Ends the hold; one the allocations outgrew has already ended with a collection.</summary>
    public static void End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try { GC.EndNoGCRegion(); }
        catch (InvalidOperationException) { /* ended by a collection meanwhile */ }
    }
}
