using Engine.Core;
using Engine.Raylib;

namespace App;

/// <summary>
/// The scripted run behind --smoke: lets the game walk from the logo through the menu and the loading screen
/// into the city, takes a screenshot of each stage, and quits. Any error logged fails the run.
/// </summary>
public sealed class SmokeRun
{
    private const float TimeLimitSeconds = 180f;
    private const int SettleFrames = 20;

    private readonly Runtime _runtime;
    private readonly DesktopWindow _window;
    private readonly string _directory;
    private readonly List<string> _shots = new();
    private readonly List<string> _errors = new();
    private Scene? _scene;
    private int _framesInScene;
    private int _stage;
    private bool _finished;

    public SmokeRun(Runtime runtime, DesktopWindow window, string directory)
    {
        _runtime = runtime;
        _window = window;
        _directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(_directory);
        runtime.Logger.Written += (level, message) => { if (level == LogLevel.Error) _errors.Add(message); };
    }

    public int ExitCode => _errors.Count == 0 && _finished ? 0 : 1;

    public void AfterFrame()
    {
        if (_runtime.ActiveScene != _scene)
        {
            _scene = _runtime.ActiveScene;
            _framesInScene = 0;
        }
        _framesInScene++;
        if (_framesInScene == SettleFrames) Shoot(_scene.Name);

        if (_scene.Name == "City" && _framesInScene == SettleFrames * 3 && _window.PendingScreenshots == 0) Finish();
        else if (_runtime.Clock.RealTime > TimeLimitSeconds)
        {
            Log.Error($"Smoke run did not reach the end within {TimeLimitSeconds} s (stuck in '{_scene.Name}').");
            Finish();
        }
    }

    private void Shoot(string stage)
    {
        var name = $"{++_stage:00}-{stage.ToLowerInvariant()}.png";
        _shots.Add(name);
        _window.RequestScreenshot(Path.Combine(_directory, name));
        Log.Info($"smoke: screenshot {name}");
    }

    private void Finish()
    {
        _finished = true;
        File.WriteAllLines(Path.Combine(_directory, "shots.txt"), _shots);
        foreach (var e in _errors) Console.Error.WriteLine($"smoke: error logged: {e}");
        Console.WriteLine($"smoke: {_shots.Count} screenshots, {_errors.Count} errors");
        _runtime.Quit();
    }
}
