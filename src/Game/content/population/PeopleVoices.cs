using Engine.Audio;

namespace Ostrel.Content.Population;

/// <summary>Screams by sex: the lower voices for men, the higher for women.</summary>
public static class PeopleVoices
{
    public static AudioClip[] Screams(bool woman)
    {
        var sounds = SoundLibrary.Shared;
        return woman ? [sounds["scream_3"], sounds["scream_4"]] : [sounds["scream_1"], sounds["scream_2"]];
    }
}
