namespace Engine.Audio;

/// <summary>Adds one voice into an interleaved stereo block: linear-interpolation resampling with ramped gains.</summary>
internal static class VoiceMixer
{
    public static void Mix(Voice v, Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (v.Fresh)
        {
            v.GainL = v.TargetL;
            v.GainR = v.TargetR;
            v.Fresh = false;
        }

        if (v.GainL == 0f && v.GainR == 0f && v.TargetL == 0f && v.TargetR == 0f)
        {
            Skip(v, frames);
            return;
        }

        var dl = (v.TargetL - v.GainL) / frames;
        var dr = (v.TargetR - v.GainR) / frames;
        var gl = v.GainL;
        var gr = v.GainR;
        var clip = v.Clip;
        var data = clip.Data;
        var n = clip.Frames;
        var loops = v.Loops;
        var step = v.Step;
        var pos = v.Position;
        var o = 0;
        var left = frames;

        while (left > 0)
        {
            if (pos >= n)
            {
                if (!loops || n == 0) { v.Ended = true; break; }
                pos %= n;
            }
            // Frames that can be read before the next sample would pass the clip's last frame.
            var run = step > 0 ? (int)Math.Min(left, Math.Ceiling((n - 1 - pos) / step)) : pos < n - 1 ? left : 0;
            if (run > 0)
            {
                if (clip.Channels == 1) MonoRun(data, ref pos, step, stereo.Slice(o, run * 2), ref gl, ref gr, dl, dr);
                else StereoRun(data, ref pos, step, stereo.Slice(o, run * 2), ref gl, ref gr, dl, dr);
                o += run * 2;
                left -= run;
                if (left == 0) break;
                // A step over a frame can carry the run past the clip's end: that is the end (or the loop) above.
                if (pos >= n) continue;
            }
            // One frame that interpolates across the end: toward the first frame when looping, toward silence otherwise.
            var i = (int)pos;
            var f = (float)(pos - i);
            float l, r;
            if (clip.Channels == 1)
            {
                var next = loops ? data[0] : 0f;
                l = r = data[i] + (next - data[i]) * f;
            }
            else
            {
                var nl = loops ? data[0] : 0f;
                var nr = loops ? data[1] : 0f;
                l = data[2 * i] + (nl - data[2 * i]) * f;
                r = data[2 * i + 1] + (nr - data[2 * i + 1]) * f;
            }
            stereo[o] += l * gl;
            stereo[o + 1] += r * gr;
            gl += dl;
            gr += dr;
            pos += step;
            o += 2;
            left--;
        }

        v.Position = pos;
        v.GainL = v.TargetL;
        v.GainR = v.TargetR;
    }

    private static void MonoRun(float[] data, ref double pos, double step, Span<float> stereo, ref float gl, ref float gr, float dl, float dr)
    {
        var p = pos;
        var l = gl;
        var r = gr;
        // The run was sized to end before the last frame, but the summed steps can round onto it.
        var last = data.Length - 2;
        for (var o = 0; o < stereo.Length; o += 2)
        {
            var i = Math.Min((int)p, last);
            var a = data[i];
            var s = a + (data[i + 1] - a) * (float)(p - i);
            stereo[o] += s * l;
            stereo[o + 1] += s * r;
            l += dl;
            r += dr;
            p += step;
        }
        pos = p;
        gl = l;
        gr = r;
    }

    private static void StereoRun(float[] data, ref double pos, double step, Span<float> stereo, ref float gl, ref float gr, float dl, float dr)
    {
        var p = pos;
        var l = gl;
        var r = gr;
        var last = data.Length / 2 - 2;
        for (var o = 0; o < stereo.Length; o += 2)
        {
            var i = Math.Min((int)p, last);
            var f = (float)(p - i);
            var k = 2 * i;
            stereo[o] += (data[k] + (data[k + 2] - data[k]) * f) * l;
            stereo[o + 1] += (data[k + 1] + (data[k + 3] - data[k + 1]) * f) * r;
            l += dl;
            r += dr;
            p += step;
        }
        pos = p;
        gl = l;
        gr = r;
    }

    /// <summary>Advances a silent voice without mixing it.</summary>
    private static void Skip(Voice v, int frames)
    {
        var n = v.Clip.Frames;
        var pos = v.Position + v.Step * frames;
        if (pos >= n)
        {
            if (v.Loops && n > 0) pos %= n;
            else v.Ended = true;
        }
        v.Position = pos;
    }
}
