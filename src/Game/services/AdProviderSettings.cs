/// <summary>How a stand-in ad provider behaves: whether it has ads, whether showing fails, and its timings.</summary>
public sealed record AdProviderSettings
{
    /// <summary>Requested ads arrive (otherwise the provider never has one ready).</summary>
    public bool Fill { get; init; } = true;

    /// <summary>Showing an ad fails: nothing appears and the provider reports the failure.</summary>
    public bool Fails { get; init; }

    /// <summary>A shown video's close is never reported (a lost callback).</summary>
    public bool LosesCallback { get; init; }

    /// <summary>Real seconds from a request (or initialisation) until the ad is ready.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>Real seconds the placeholder video runs before it counts as watched.</summary>
    public float LengthSeconds { get; init; } = 10f;
}
