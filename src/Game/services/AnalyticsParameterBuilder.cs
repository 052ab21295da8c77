/// <summary>Builds an event's parameter dictionary by chained adds.</summary>
public sealed class AnalyticsParameterBuilder
{
    private readonly Dictionary<string, object> dictionary;

    public AnalyticsParameterBuilder() : this(null) { }

    /// <summary>Adds to <paramref name="parameters"/>, or to a new dictionary when none is given.</summary>
    public AnalyticsParameterBuilder(Dictionary<string, object>? parameters) => dictionary = parameters ?? new Dictionary<string, object>();

    /// <summary>Adds a pair; a key already present throws as the dictionary does.</summary>
    public AnalyticsParameterBuilder Add(string key, object value)
    {
        dictionary.Add(key, value);
        return this;
    }

    public Dictionary<string, object> Build() => dictionary;
}
