/*
 * Composes the music from note tables. A public method creates a Track, places buffers from
 * Instruments on it at positions counted in beats, and renders it last, once everything has been
 * added. Notes are MIDI numbers, and the chord and root tables hold one row per bar, so a longer
 * track needs longer tables. Instruments take lengths in seconds, which is why beat lengths are
 * multiplied by the track's Beat. AddPad and Beat hold the parts that several tracks share.
 */
namespace Ostrel.Content;

/// <summary>Short procedural loops of four bars: three city tracks, the menu theme and the club track.</summary>
internal static class MusicLoops
{
    /// <summary>
    /// Handed to Render by all five tracks, so changing it moves them together.
    /// </summary>
    private const float Peak = 0.55f;

    /// <summary>Laid-back electric piano over a lazy, swung beat.</summary>
    public static float[] CityEasy()
    {
        var t = new Track(88f, 4);
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59]];
        int[] roots = [41, 40, 38, 36];
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            // Pairs of start and length in beats. The first chord stops at 2.2, leaving a short
            // rest before the second, which runs from 2.5 to the end of the bar.
            foreach (var (beat, length) in (ReadOnlySpan<(float, float)>)[(0f, 2.2f), (2.5f, 1.5f)])
                for (var n = 0; n < chords[bar].Length; n++)
                    t.Add(Instruments.EPiano(chords[bar][n], length * t.Beat), at + beat, 0.2f, -0.3f + 0.2f * n);
            t.Add(Instruments.Bass(roots[bar], 1.4f * t.Beat, 0.5f), at, 0.7f);
            t.Add(Instruments.Bass(roots[bar], 0.9f * t.Beat, 0.5f), at + 2.5f, 0.6f);
            // Seven semitones above the root, for example 41 to 48, as a short pickup into the
            // next bar.
            t.Add(Instruments.Bass(roots[bar] + 7, 0.4f * t.Beat, 0.5f), at + 3.5f, 0.5f);
        }
        Beat(t, kicks: [0f, 1.75f, 2.5f], snares: [1f, 3f], hatStep: 0.5f, swing: 0.08f, seed: 201);
        return t.Render(Peak);
    }

    /// <summary>A bright driving track: pads, a plucked arpeggio and eighth-note bass.</summary>
    public static float[] CityDrive()
    {
        var t = new Track(112f, 4);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        int[] roots = [45, 41, 48, 43];
        // Indexes into the bar's three-note chord, one per eighth note, running up and back down.
        // An entry above 2 would be out of range.
        ReadOnlySpan<int> arp = [0, 1, 2, 1, 0, 1, 2, 1];
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            AddPad(t, chords[bar], at, 4f, 0.16f);
            for (var k = 0; k < 8; k++)
            {
                // A note lasts 0.45 of a beat in a half-beat slot, so repeated notes stay
                // separate; those on the beat are louder.
                t.Add(Instruments.Bass(roots[bar], 0.45f * t.Beat, 0.8f), at + k * 0.5f, k % 2 == 0 ? 0.6f : 0.45f);
                // The seed runs from 300 to 331 without repeating, so no two plucks start from the
                // same noise seed. The length is 0.5 s whatever the tempo.
                t.Add(Instruments.Pluck(chords[bar][arp[k]] + 12, 0.5f, 300 + bar * 8 + k), at + k * 0.5f, 0.35f, 0.35f);
            }
        }
        Beat(t, kicks: [0f, 2f, 2.5f], snares: [1f, 3f], hatStep: 0.5f, swing: 0f, seed: 202);
        return t.Render(Peak);
    }

    /// <summary>A funky groove: syncopated bass, clipped offbeat chords and sixteenth-note hats.</summary>
    public static float[] CityFunk()
    {
        var t = new Track(100f, 4);
        int[][] chords = [[62, 65, 69, 72], [55, 59, 62, 65], [62, 65, 69, 72], [57, 61, 64, 67]];
        int[] roots = [38, 43, 38, 45];
        // Start in beats and semitones above the bar's root: with root 38, the entry (0.75, 12)
        // plays 50, an octave up.
        ReadOnlySpan<(float Beat, int Interval)> bass = [(0f, 0), (0.75f, 12), (1.5f, 0), (2f, 7), (2.75f, 10), (3.25f, 12), (3.5f, 7)];
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            foreach (var (beat, interval) in bass)
                t.Add(Instruments.Bass(roots[bar] + interval, 0.3f * t.Beat, 1f), at + beat, 0.6f);
            // The stabs fall on the half beats 0.5, 1.5, 2.5 and 3.5. Damping of 0.97 instead of
            // the default 0.996 makes the strings die quickly, which gives the clipped sound, and
            // adding k to the seed varies a note from stab to stab.
            for (var k = 0; k < 4; k++)
                foreach (var note in chords[bar])
                    t.Add(Instruments.Pluck(note, 0.25f, 400 + note + k, 0.97f), at + k + 0.5f, 0.2f, -0.25f);
        }
        Beat(t, kicks: [0f, 0.75f, 2.5f], snares: [1f, 3f], hatStep: 0.25f, swing: 0.03f, seed: 203);
        return t.Render(Peak);
    }

    /// <summary>The menu theme: slow pads under a bell arpeggio, with a soft pulse.</summary>
    public static float[] Menu()
    {
        var t = new Track(80f, 4);
        int[][] chords = [[52, 55, 59], [48, 52, 55], [55, 59, 62], [50, 54, 57]];
        ReadOnlySpan<int> arp = [0, 1, 2, 1];
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            AddPad(t, chords[bar], at, 4f, 0.2f, cutoff: 1000f);
            // The bass takes the chord's first note an octave down, 52 becoming 40, so the chords
            // here must list their root first.
            t.Add(Instruments.Bass(chords[bar][0] - 12, 3.8f * t.Beat, 0.2f), at, 0.5f);
            for (var k = 0; k < 4; k++)
                t.Add(Instruments.Bell(chords[bar][arp[k]] + 24, 1.6f), at + k, 0.22f, k % 2 == 0 ? -0.4f : 0.4f);
        }
        var kick = Instruments.Kick(0.6f);
        var hat = Instruments.Hat(false, 204);
        for (var beat = 0; beat < t.Beats; beat++)
        {
            // The kick sounds on every second beat only, with the hat halfway through each beat.
            if (beat % 2 == 0) t.Add(kick, beat, 0.5f);
            t.Add(hat, beat + 0.5f, 0.12f, 0.3f);
        }
        return t.Render(Peak);
    }

    /// <summary>The night club: four on the floor, offbeat bass and open hats, pumping chord stabs.</summary>
    public static float[] Club()
    {
        var t = new Track(124f, 4);
        int[][] chords = [[53, 56, 60], [49, 53, 56], [56, 60, 63], [51, 55, 58]];
        int[] roots = [41, 37, 44, 39];
        // The pads get a track of their own so that the ducking curve in Mix leaves the bass and
        // drums alone. Its tempo and bar count must match the main track, or the parts drift
        // apart. The curve starts at 0.2, gives 0.6 at u = 0.2 and is back to full level from u =
        // 0.4.
        var pads = new Track(124f, 4);
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            AddPad(pads, chords[bar], at, 4f, 0.25f, cutoff: 2200f);
            for (var k = 0; k < 4; k++) t.Add(Instruments.Bass(roots[bar], 0.45f * t.Beat, 1.2f), at + k + 0.5f, 0.7f);
        }
        // The pads duck on every kick and swell back within the beat.
        t.Mix(pads, u => 0.2f + 0.8f * MathF.Min(1f, u * 2.5f));

        var kick = Instruments.Kick(1.2f);
        var clap = Instruments.Clap(205);
        var open = Instruments.Hat(true, 206);
        var closed = Instruments.Hat(false, 207);
        for (var beat = 0; beat < t.Beats; beat++)
        {
            t.Add(kick, beat, 1f);
            if (beat % 2 == 1) t.Add(clap, beat, 0.5f, -0.1f);
            t.Add(open, beat + 0.5f, 0.25f, 0.2f);
            // Closed hats run in quarter-beat steps; the third is muted because the open hat
            // already sounds on the half beat.
            for (var s = 0; s < 4; s++) t.Add(closed, beat + s * 0.25f, s == 2 ? 0f : 0.08f, -0.3f);
        }
        return t.Render(Peak);
    }

    /// <summary>A chord held for a number of beats, each note a pad detuned differently in the two ears.</summary>
    private static void AddPad(Track t, int[] chord, float beat, float beats, float gain, float cutoff = 1400f)
    {
        var seconds = beats * t.Beat;
        // Both channels play the same note, but the saws inside a pad lie further apart in the
        // second. At 440 Hz they differ by about 3.5 Hz in one and 5.3 Hz in the other, so the
        // channels beat at different rates and sound wide.
        foreach (var note in chord)
            t.Add(Instruments.Pad(note, seconds, 0.004f, cutoff), Instruments.Pad(note, seconds, 0.006f, cutoff), beat, gain);
    }

    /// <summary>Kick, snare and hats repeated in every bar; offbeat hats are pushed late by the swing (in beats).</summary>
    private static void Beat(Track t, float[] kicks, float[] snares, float hatStep, float swing, int seed)
    {
        // The three hits are rendered once and the same buffers are added in every bar, so only
        // positions and gains vary.
        var kick = Instruments.Kick();
        var snare = Instruments.Snare(seed);
        var hat = Instruments.Hat(false, seed + 1);
        for (var bar = 0; bar < t.Bars; bar++)
        {
            var at = bar * 4f;
            foreach (var k in kicks) t.Add(kick, at + k, 0.9f);
            foreach (var s in snares) t.Add(snare, at + s, 0.6f);
            // The step should divide four beats evenly, since the cast drops any remainder: 0.5
            // gives 8 hats and 0.25 gives 16.
            var steps = (int)(4f / hatStep);
            for (var h = 0; h < steps; h++)
            {
                var off = h % 2 == 1;
                // With a step of 0.5 and a swing of 0.08, the second hat lands at 0.58 instead of
                // 0.5. Even steps keep their place and are louder.
                t.Add(hat, at + h * hatStep + (off ? swing : 0f), off ? 0.12f : 0.2f, 0.25f);
            }
        }
    }
}
