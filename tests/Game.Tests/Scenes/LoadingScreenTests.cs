/*
 * Drives the loading screen from first frame to hand-over, with a target scene that takes ten
 * build steps. Loading registers the scenes, sets the manager's mode while its scene is being
 * built, and enters the loading screen with or without a target. The tests then sample the bar and
 * overlay frame by frame and check which scenes are loaded at each stage. The target index is a
 * static field of LoadingManager, so each run has to set it afresh.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Ostrel.Content;

namespace Game.Tests.Scenes;

public class LoadingScreenTests
{
    private const int Slow = 5;

    /// <summary>A scene that takes one build step per frame at low priority, ten steps in all.</summary>
    private static IEnumerable<float> SlowBuild(Scene scene)
    {
        for (var i = 1; i <= 10; i++)
        {
            new GameObject(scene, $"part {i}");
            yield return i / 10f;
        }
    }

    private static Harness Loading(LoadSceneMode mode, int target = Slow)
    {
        var h = new Harness();
        h.Runtime.Scenes.Register(0, "Start", _ => { });
        h.Runtime.Scenes.Register(Slow, "Slow", SlowBuild);
        h.Runtime.Scenes.Register(SceneIndex.Loading, "Loading", scene =>
        {
            LoadingScene.Build(scene);
            var manager = scene.FindObjectOfType<LoadingManager>(true)!;
            manager.loadSceneMode = mode;
            manager.loadThreadPriority = BackgroundLoadPriority.Low;
        });
        h.Runtime.Scenes.LoadNow(0);
        // Static state outlives a harness, so a target left by an earlier test is cleared before
        // this one chooses its own.
        LoadingManager.sceneToLoad = -1;
        if (target >= 0) LoadingManager.LoadScene(target);
        else h.Runtime.Scenes.Load(SceneIndex.Loading);
        h.Step();
        return h;
    }

    private static LoadingManager Manager(Harness h) => World.FindObjectOfType<LoadingManager>()!;

    [Theory]
    [InlineData(LoadSceneMode.Single)]
    [InlineData(LoadSceneMode.Additive)]
    public void The_bar_follows_the_build_then_shows_done_fades_and_hands_over(LoadSceneMode mode)
    {
        using var h = Loading(mode);
        Assert.Equal("Loading", h.Scene.Name);
        var m = Manager(h);
        var fills = new List<float>();
        var overlayAlphas = new List<float>();
        // Samples are taken before the check, so the last entry belongs to the frame that shows
        // the done icon and fills[^2] to the frame before it.
        Assert.True(h.StepUntil(() =>
        {
            fills.Add(m.progressBar!.FillAmount);
            overlayAlphas.Add(m.fadeOverlay!.Color.A);
            return m.loadingDoneIcon!.GameObject.ActiveSelf;
        }, 60));
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.True(fills.Count >= 10);
        Assert.InRange(fills[^2], 0.7f, 0.9f);
        Assert.Equal(1f, m.progressBar!.FillAmount);
        Assert.False(m.loadingIcon!.GameObject.ActiveSelf);
        Assert.Equal(LoadingManager.CompletionText, m.loadingText!.Content);
        Assert.Equal(1f, overlayAlphas[0]);
        Assert.InRange(m.fadeOverlay!.Color.A, 0f, 0.5f);

        if (mode == LoadSceneMode.Single)
        {
            // In single mode the built target is held back: its progress waits at 0.9 and it is
            // not listed as loaded until the hand-over.
            Assert.Equal(["Loading", "Persistent"], h.Runtime.LoadedScenes.Select(s => s.Name));
            Assert.Equal(0.9f, m.Operation!.Progress);
        }
        else
        {
            Assert.Equal(["Loading", "Slow", "Persistent"], h.Runtime.LoadedScenes.Select(s => s.Name));
            // In additive mode both scenes are loaded at once, so the loading screen's listener is
            // off to avoid having two.
            Assert.False(h.Scene.FindObjectOfType<AudioListener>(true)!.Enabled);
        }
        Assert.Equal("Loading", h.Scene.Name);

        // Done, then 0.25 s of completion and a 0.25 s fade to black before the hand-over.
        h.StepSeconds(0.4f);
        Assert.Equal("Loading", h.Scene.Name);
        // 0.4 s is 0.15 s into the 0.25 s fade, so the overlay should be about 0.6 opaque.
        Assert.True(m.fadeOverlay.Color.A > 0.3f);
        Assert.True(h.StepUntil(() => h.Scene.Name == "Slow", 12));
        Assert.Equal(["Slow", "Persistent"], h.Runtime.LoadedScenes.Select(s => s.Name));
        // Ten objects are exactly the ten build steps, so nothing from the loading screen came
        // across.
        Assert.Equal(10, h.Scene.Objects.Count);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Without_a_target_the_loading_screen_shows_its_visuals_and_stays()
    {
        using var h = Loading(LoadSceneMode.Single, target: -1);
        h.StepSeconds(3f);
        var m = Manager(h);
        Assert.Equal("Loading", h.Scene.Name);
        Assert.True(m.loadingIcon!.GameObject.ActiveSelf);
        // No operation exists, so nothing can finish and trigger a hand-over even after three
        // seconds.
        Assert.Null(m.Operation);
        Assert.Empty(h.Errors);
    }
}
