namespace Engine.Audio;

/// <summary>
/// Where the mixed stereo stream goes (a sound device). Called once per frame after the voices were updated; it pulls
/// blocks through <see cref="AudioSystem.Render"/>, as many as the device needs.
/// </summary>
public interface IAudioOutput
{
    /// <param name="framesDue">Frames of audio the frame's real time amounts to, for outputs that follow the game's clock.</param>
    void Pump(AudioSystem audio, int framesDue);
}
