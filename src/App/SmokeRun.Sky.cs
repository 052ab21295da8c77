using Engine.Core;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's day cycle: held at noon, so every stage is shot in daylight whatever the run's pace, except the
/// three pictures of the cycle, for which its clock is put at sunset, night and dawn by changing its speed.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>Real seconds per game minute that keep the cycle's clock, which starts at noon, at noon.</summary>
    private const float HeldSky = 1e9f;

    /// <summary>Morning late enough for the sun to stand high, early enough for the cycle to still be raising it.</summary>
    private const float MorningMinute = 9.98f * 60f;

    private static void HoldNoon()
    {
        if (World.FindObjectOfType<SkyCycle>() is { } sky) sky.secondsPerMinute = HeldSky;
    }

    private IEnumerable<int> SkyShots()
    {
        var sky = World.FindObjectOfType<SkyCycle>();
        if (sky == null)
        {
            Log.Error("smoke: the city has no day cycle");
            yield break;
        }
        foreach (var (stage, minute) in new[] { ("sunset", 18.5f * 60f), ("night", 22.5f * 60f), ("dawn", 30.5f * 60f) })
        {
            // Minutes since noon reach the wanted hour now, then run on at a few minutes a second.
            sky.secondsPerMinute = Time.GameTime / (minute - 720f);
            yield return 10;
            Shoot($"city-{stage}");
            yield return ShotFrames;
        }
        // On into the next morning, where the sun has risen, and held at noon again.
        sky.secondsPerMinute = Time.GameTime / (MorningMinute + 1440f - 720f);
        yield return 3;
        HoldNoon();
    }
}
