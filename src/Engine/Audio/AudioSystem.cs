using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The software mixer. Once per frame (after drawing) it works out each playing voice's gains and resampling step from
/// its source, the listener and the mixer groups, then mixes every voice into one interleaved stereo stream: pulled by
/// the <see cref="Output"/> when there is a sound device, otherwise mixed for the frame's real time and dropped.
/// Mixing follows real time, so a paused game (time scale 0) keeps playing what plays.
/// </summary>
public sealed class AudioSystem : EngineSystem, IDisposable
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 256;
    private const float SpeedOfSound = 343f;
    private const float MinDopplerFactor = 0.5f, MaxDopplerFactor = 2f;
    // Speeds come from position changes per frame; smoothing keeps uneven frame times from wobbling the pitch.
    private const float DopplerSmoothingSeconds = 0.08f;
    private const int DropBlockFrames = 1024;

    private readonly List<Voice> _voices = new(MaxVoices);
    private readonly Stack<Voice> _pool = new(MaxVoices);
    private readonly List<AudioListener> _listeners = new();
    private readonly float[] _dropBlock = new float[DropBlockFrames * 2];
    private double _framesOwed;
    private int _frame;
    private AudioListener? _heard;
    private Vector3 _listenerPosition, _listenerVelocity;
    private Quaternion _listenerRotation = Quaternion.Identity;

    // Every voice exists from the start, so starting sounds during play never allocates.
    public AudioSystem()
    {
        for (var i = 0; i < MaxVoices; i++) _pool.Push(new Voice());
    }

    public override int Order => 1000;

    public AudioMixer Mixer { get; } = AudioMixer.CreateStandard();

    /// <summary>The sound device, or none: then the mix is computed and dropped.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>The listener that is heard: the one enabled last.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    /// <summary>Clips playing now, main clips and one-shots, paused ones included.</summary>
    public int VoiceCount => _voices.Count;

    protected internal override void Present()
    {
        UpdateVoices();
        _framesOwed += Runtime.Clock.UnscaledDelta * (double)SampleRate;
        var due = (int)_framesOwed;
        _framesOwed -= due;
        if (Output != null)
        {
            Output.Pump(this, due);
            return;
        }
        while (due > 0)
        {
            var n = Math.Min(due, DropBlockFrames);
            Render(_dropBlock.AsSpan(0, n * 2));
            due -= n;
        }
    }

    /// <summary>Mixes the next frames of every playing voice into <paramref name="stereo"/> (interleaved left, right), overwriting it.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        if (stereo.Length < 2) return;
        stereo = stereo[..(stereo.Length & ~1)];
        var ended = false;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Paused) continue;
            VoiceMixer.Mix(v, stereo);
            ended |= v.Ended;
        }
        if (ended)
            for (var i = _voices.Count - 1; i >= 0; i--)
                if (_voices[i].Ended) RemoveAt(i);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    internal Voice Start(AudioSource source, AudioClip clip, bool isMain, float volumeScale)
    {
        if (_voices.Count >= MaxVoices) StealOneShot();
        var v = _pool.Count > 0 ? _pool.Pop() : new Voice();
        v.Begin(source, clip, isMain, volumeScale);
        _voices.Add(v);
        source.VoiceCount++;
        return v;
    }

    internal void Stop(Voice v)
    {
        var i = _voices.IndexOf(v);
        if (i >= 0) RemoveAt(i);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) RemoveAt(i);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source)) v.Paused = paused;
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void RemoveAt(int i)
    {
        var v = _voices[i];
        _voices[i] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        v.Source.VoiceEnded(v);
        v.Clear();
        _pool.Push(v);
    }

    /// <summary>Makes room by ending the quietest one-shot, or else the quietest voice.</summary>
    private void StealOneShot()
    {
        var best = -1;
        var bestGain = float.MaxValue;
        var bestIsMain = true;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            var gain = v.TargetL + v.TargetR;
            if ((bestIsMain && !v.IsMain) || (v.IsMain == bestIsMain && gain < bestGain))
            {
                best = i;
                bestGain = gain;
                bestIsMain = v.IsMain;
            }
        }
        if (best >= 0) RemoveAt(best);
    }

    private void UpdateVoices()
    {
        _frame++;
        var dt = Runtime.Clock.UnscaledDelta;
        UpdateListener(dt);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var source = v.Source;
            if (!source.IsAlive) { RemoveAt(i); continue; }
            if (source.MixedFrame != _frame) UpdateSource(source, dt);
            v.TargetL = source.MixLeft * v.VolumeScale;
            v.TargetR = source.MixRight * v.VolumeScale;
            v.Step = source.MixRate * v.Clip.SampleRate / SampleRate;
        }
    }

    private void UpdateListener(float dt)
    {
        var listener = Listener;
        if (listener == null) { _heard = null; return; }
        var position = listener.Transform.Position;
        _listenerVelocity = ReferenceEquals(listener, _heard) && dt > 0f ? (position - _listenerPosition) / dt : Vector3.Zero;
        _listenerPosition = position;
        _listenerRotation = listener.Transform.Rotation;
        _heard = listener;
    }

    private void UpdateSource(AudioSource s, float dt)
    {
        s.MixedFrame = _frame;
        var first = !s.HasLastPosition;
        var position = s.Transform.Position;
        var velocity = !first && dt > 0f ? (position - s.LastPosition) / dt : Vector3.Zero;
        s.LastPosition = position;
        s.HasLastPosition = true;

        var gain = s.Mute ? 0f : s.Volume * (s.OutputGroup ?? Mixer.Master).EffectiveGain;
        var pan = 0f;
        var doppler = 1f;
        var blend = s.SpatialBlend;
        if (blend > 0f)
        {
            var attenuation = 0f;
            if (_heard != null)
            {
                var offset = position - _listenerPosition;
                var distance = offset.Length();
                attenuation = Rolloff.Gain(s.Rolloff, s.CustomRolloff, distance, s.MinDistance, s.MaxDistance);
                if (distance > 1e-4f)
                {
                    var direction = offset / distance;
                    pan = Vector3.Transform(direction, Quaternion.Conjugate(_listenerRotation)).X;
                    doppler = DopplerFactor(direction, velocity, s.DopplerLevel);
                }
            }
            gain *= 1f + (attenuation - 1f) * blend;
            pan *= blend;
            doppler = 1f + (doppler - 1f) * blend;
        }

        // Equal-power pan scaled so the centre is full level in both ears.
        var angle = (pan + 1f) * (MathF.PI / 4f);
        s.MixLeft = gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle));
        s.MixRight = gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle));
        s.Doppler = first ? doppler : s.Doppler + (doppler - s.Doppler) * (1f - MathF.Exp(-dt / DopplerSmoothingSeconds));
        // A source at a non-finite position or with a non-finite pitch stands silent and still instead of
        // corrupting the mix (and the smoothed Doppler factor for good).
        if (!float.IsFinite(s.Doppler)) s.Doppler = 1f;
        var rate = s.Pitch * s.Doppler;
        s.MixRate = float.IsFinite(rate) ? MathF.Max(0f, rate) : 0f;
        if (!float.IsFinite(s.MixLeft) || !float.IsFinite(s.MixRight)) s.MixLeft = s.MixRight = 0f;
    }

    /// <param name="direction">Unit vector from the listener to the source.</param>
    private float DopplerFactor(Vector3 direction, Vector3 sourceVelocity, float level)
    {
        if (level <= 0f) return 1f;
        var listenerToward = Vector3.Dot(_listenerVelocity, direction) * level;
        var sourceAway = Vector3.Dot(sourceVelocity, direction) * level;
        var factor = (SpeedOfSound + listenerToward) / MathF.Max(1f, SpeedOfSound + sourceAway);
        return Math.Clamp(factor, MinDopplerFactor, MaxDopplerFactor);
    }

    public void Dispose()
    {
        (Output as IDisposable)?.Dispose();
        Output = null;
    }
}
