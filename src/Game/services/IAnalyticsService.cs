namespace Ostrel;

/// <summary>An analytics service: records custom events that carry only a name.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string name);
}
