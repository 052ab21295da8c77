namespace Ostrel;

/// <summary>Where the game sends its analytics events (see <see cref="AnalyticsEvent"/>).</summary>
public static class Analytics
{
    /// <summary>The service in use; tests and builds may swap it.</summary>
    public static IAnalyticsService Service { get; set; } = new StoreAnalytics();

    /// <summary>Sends a custom event with the given name and no parameters.</summary>
    public static void CustomEvent(string name) => Service.CustomEvent(name);
}
