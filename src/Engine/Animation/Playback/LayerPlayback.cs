namespace Engine.Animation;

/// <summary>One playing instance of a state: its index and normalised time this frame and the frame before.</summary>
internal struct StateSlot
{
    public int State;
    public float Time;
    public float PreviousTime;

    public StateSlot(int state, float time)
    {
        State = state;
        Time = time;
        PreviousTime = time;
    }
}

/// <summary>A layer's live state: what plays, what it is fading to, and its weight.</summary>
internal sealed class LayerPlayback
{
    public StateSlot Current;
    public StateSlot Next;
    public bool InTransition;
    public float Elapsed;
    public float Duration;
    public float Weight;

    /// <summary>Share of the next state in the blend, 0..1.</summary>
    public float Progress => !InTransition ? 0f : Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);
}

/// <summary>A stretch of normalised time a state played in one frame; used to fire clip events afterwards.</summary>
internal readonly record struct PlayedSpan(int Layer, int State, float From, float To);
