using System.Diagnostics;

namespace Engine.Core;

/// <summary>Source of real (unscaled) time in seconds; tests inject a manual one.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

/// <summary>The device's local date and time.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemRealClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Seconds => _watch.Elapsed.TotalSeconds;
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told; for tests and scripted runs.</summary>
public sealed class ManualClock : IRealClock, IDeviceClock
{
    public ManualClock(DateTime start) => Now = start;
    public ManualClock() : this(new DateTime(2026, 1, 1, 12, 0, 0)) { }

    public double Seconds { get; set; }
    public DateTime Now { get; set; }

    public void Advance(double seconds)
    {
        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }
}

/// <summary>The frame's times. Frame time is capped so a stall does not explode the physics.</summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.1f;

    private readonly IRealClock _real;
    private readonly IRealClock _work;
    private readonly IDeviceClock _device;
    private readonly double _startReal;
    private double _lastReal;
    private float _scale = 1f;

    internal Clock(IRealClock real, IDeviceClock device, IRealClock work)
    {
        _real = real;
        _work = work;
        _device = device;
        _startReal = _lastReal = real.Seconds;
    }

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed updates).</summary>
    public float Delta { get; internal set; }
    public float UnscaledDelta { get; private set; }
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Game time multiplier; 0 pauses game time.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since start-up.</summary>
    public float GameTime { get; private set; }

    /// <summary>Seconds on the clock that times work spread over frames (scene building and waking).</summary>
    internal double WorkSeconds => _work.Seconds;

    /// <summary>Real seconds since start-up, read from the real clock.</summary>
    public float RealTime => (float)(_real.Seconds - _startReal);

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public float SinceSceneLoad => GameTime - SceneLoadedAt;
    internal float SceneLoadedAt { get; set; }

    public int FrameCount { get; private set; }
    public int FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => _device.Now;

    internal float FrameDelta { get; private set; }
    internal float FixedAccumulator { get; set; }

    internal void BeginFrame()
    {
        var now = _real.Seconds;
        UnscaledDelta = (float)Math.Min(now - _lastReal, MaxFrameTime);
        if (UnscaledDelta < 0f) UnscaledDelta = 0f;
        _lastReal = now;
        FrameDelta = UnscaledDelta * _scale;
        Delta = FrameDelta;
        GameTime += FrameDelta;
        FrameCount++;
        FixedAccumulator += FrameDelta;
    }
}
