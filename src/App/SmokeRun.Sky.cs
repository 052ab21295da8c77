using Engine.Core;
using Ostrel;

namespace App;

/// <summary>The smoke run's day cycle: the clock is put at sunset, night and dawn by changing its speed, one picture each.</summary>
public sealed partial class SmokeRun
{
    private IEnumerable<int> SkyShots()
    {
        var sky = World.FindObjectOfType<SkyCycle>();
        if (sky == null)
        {
            Log.Error("smoke: the city has no day cycle");
            yield break;
        }
        var speed = sky.secondsPerMinute;
        foreach (var (stage, minute) in new[] { ("sunset", 18.5f * 60f), ("night", 22.5f * 60f), ("dawn", 30.5f * 60f) })
        {
            // Minutes since noon reach the wanted hour now, then run on at a few minutes a second.
            sky.secondsPerMinute = Time.GameTime / (minute - 720f);
            yield return 10;
            Shoot($"city-{stage}");
            yield return ShotFrames;
        }
        sky.secondsPerMinute = speed;
    }
}
