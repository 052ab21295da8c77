using Engine.Core;
using Engine.Storage;

namespace Engine.Testing;

/// <summary>
/// A headless runtime for tests and scripted runs: a manual clock, an in-memory store, a fixed frame time,
/// and stepping until a condition with a frame limit so nothing hangs. Loading work is timed on the manual clock
/// too, unless a <c>workClock</c> is given, so a load takes the same frames on any machine.
/// </summary>
public sealed class Harness : IDisposable
{
    private readonly List<string> _errors = new();

    public Harness(int seed = 1, float frameTime = 1f / 60f, PreferenceStore? prefs = null, bool echo = false,
        string applicationId = "app.test", IRealClock? workClock = null)
    {
        FrameTime = frameTime;
        Logger = new Logger(console: echo);
        Logger.ErrorWritten += _errors.Add;
        Runtime = new Runtime(new RuntimeOptions
        {
            RealClock = Clock,
            DeviceClock = Clock,
            WorkClock = workClock ?? Clock,
            Logger = Logger,
            Prefs = prefs ?? PreferenceStore.InMemory(),
            Seed = seed,
            ApplicationId = applicationId,
            Browser = Browser,
        });
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; } = new();

    /// <summary>Web pages the game asked to open; no browser starts in tests.</summary>
    public RecordingBrowser Browser { get; } = new();
    public Logger Logger { get; }
    public float FrameTime { get; set; }
    public Scene Scene => Runtime.ActiveScene;
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Moves the clocks by one frame time and runs a frame, <paramref name="frames"/> times.</summary>
    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Runtime.Frame();
        }
    }

    /// <summary>Steps frames for the given seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; returns false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
