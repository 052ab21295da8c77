/*
 * Checks that movement sounds keep time with the animation: two per walking cycle and one per
 * swimming stroke. Move measures both over the same stretch, counting sounds as the growth in live
 * voices and cycles as the advance of the animation's normalised time.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class StepSoundTests
{
    // Long clips, so every sound played is still a live voice when counted.
    private static AudioClip Long(string name) => new(name, AudioSystem.SampleRate, 1, new float[AudioSystem.SampleRate * 30]);

    /// <summary>
    /// The first half second lets the movement get going before the counts start. NormalizedTime
    /// grows by 1 per loop, so the difference is a fractional number of cycles. W is still held on
    /// return.
    /// </summary>
    private static (int Sounds, float Cycles) Move(HeroFixture f, float seconds)
    {
        var audio = Runtime.Current.GetSystem<AudioSystem>()!;
        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(0.5f);
        var before = audio.VoiceCount;
        var start = f.States.anim!.CurrentState(0).NormalizedTime;
        f.Harness.StepSeconds(seconds);
        return (audio.VoiceCount - before, f.States.anim.CurrentState(0).NormalizedTime - start);
    }

    [Fact]
    public void Walking_sounds_two_steps_per_gait_cycle()
    {
        using var f = new HeroFixture(setup: x => x.States.footstepAudio = [Long("step")]);
        var (sounds, cycles) = Move(f, 4f);
        Assert.True(cycles > 2f, $"{cycles} cycles");
        // The margin allows for steps at either end of the stretch: 2.3 cycles accept 3 to 7
        // sounds.
        Assert.InRange(sounds, 2 * MathF.Floor(cycles) - 1, 2 * MathF.Ceiling(cycles) + 1);
    }

    [Fact]
    public void Swimming_sounds_one_raised_stroke_per_cycle()
    {
        using var f = new HeroFixture(start: new Vector3(0f, -2.8f, 0f), ground: false, setup: x =>
        {
            var sea = HeroFixture.Block(x.Scene, "Sea", new Vector3(0f, -20f, 0f), new Vector3(200f, 36f, 200f), layer: GameLayers.Water);
            sea.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger = true;
            sea.Add<Water>();
            x.States.footstepAudio = [Long("step")];
            x.States.swimmAudio = Long("stroke");
        });
        Assert.True(f.Harness.StepUntil(() => f.States.states.isSwiming, 100));
        var (sounds, cycles) = Move(f, 4f);
        Assert.True(cycles > 1.5f, $"{cycles} cycles");
        // For 3.4 cycles this accepts 2 to 5 sounds, so footsteps at two per cycle, about 7, would
        // fail.
        Assert.InRange(sounds, MathF.Floor(cycles) - 1, MathF.Ceiling(cycles) + 1);
        Assert.Equal(1.4f, f.States.source!.Pitch);
    }
}
