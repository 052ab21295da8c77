using Engine.Core;

namespace Ostrel;

/// <summary>The analytics service: custom events by name, without parameters.</summary>
public static class Analytics
{
    public static void CustomEvent(string name) => Log.Info($"analytics: {name}");
}
