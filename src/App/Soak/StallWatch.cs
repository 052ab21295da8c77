namespace App;

/// <summary>
/// Fails a run whose play stands in one activity, or in one tidying, for longer than any of them takes: a wait that
/// never ends (a game left paused stops every wait on game time) would otherwise idle the rest of the run and pass.
/// </summary>
public sealed class StallWatch(int limitFrames)
{
    /// <summary>Five simulated minutes at the soak's step: longer than the longest mission played.</summary>
    public const int DefaultLimit = 15000;

    private int _phase = -1;

    /// <summary>Frames spent in the current phase.</summary>
    public int Frames { get; private set; }

    /// <summary>One frame spent in phase number <paramref name="phase"/>; true once the same phase has lasted past the limit.</summary>
    public bool Stalled(int phase)
    {
        if (phase != _phase)
        {
            _phase = phase;
            Frames = 0;
        }
        return ++Frames > limitFrames;
    }
}
