using Ostrel;

namespace Game.Tests.Damage;

/// <summary>Takes the place of the analytics service for one test and keeps the event names sent.</summary>
public sealed class RecordingAnalytics : IAnalyticsService, IDisposable
{
    private readonly IAnalyticsService _previous;

    public RecordingAnalytics()
    {
        _previous = Analytics.Service;
        Analytics.Service = this;
    }

    public List<string> Events { get; } = new();

    public void CustomEvent(string name) => Events.Add(name);

    public void Dispose() => Analytics.Service = _previous;
}
