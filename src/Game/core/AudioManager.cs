using Engine.Core;

/// <summary>The city's sound hub.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? inst;

    protected override void OnCreated() => inst = this;

    /// <summary>Interface click.</summary>
    public void Click()
    {
    }
}
