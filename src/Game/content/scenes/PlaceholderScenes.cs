using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;

namespace Ostrel.Content;

/// <summary>
/// Stand-in scenes until the real logo, menu and loading screen are built:
/// logo → main menu → loading → city.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>The scene the loading screen loads next.</summary>
    public static int NextAfterLoading { get; set; } = SceneIndex.City;

    public static void Logo(Scene scene) => Label(scene).Add<AutoAdvance>().Next = SceneIndex.MainMenu;

    public static void MainMenu(Scene scene)
    {
        var advance = Label(scene).Add<AutoAdvance>();
        advance.Next = SceneIndex.Loading;
        NextAfterLoading = SceneIndex.City;
    }

    public static void Loading(Scene scene) => Label(scene).Add<BackgroundLoader>();

    private static GameObject Label(Scene scene) => new(scene, scene.Name, null) { Tag = "SceneLabel" };

    /// <summary>Moves on to another scene after a short wait.</summary>
    public sealed class AutoAdvance : Component
    {
        public int Next;
        public float Delay = 1.5f;

        protected override void OnStarted() => StartRoutine(Advance());

        private IEnumerator Advance()
        {
            yield return new WaitSeconds(Delay);
            Scene.Runtime.Scenes.Load(Next);
        }
    }

    /// <summary>Loads the next scene in the background, holding activation for a moment at 0.9.</summary>
    public sealed class BackgroundLoader : Component
    {
        public float Progress;

        protected override void OnStarted() => StartRoutine(Load());

        private IEnumerator Load()
        {
            yield return null;
            var load = Scene.Runtime.Scenes.LoadInBackground(NextAfterLoading);
            if (load == null) yield break;
            load.AllowActivation = false;
            while (load.Progress < 0.9f)
            {
                Progress = load.Progress;
                yield return null;
            }
            Progress = load.Progress;
            yield return new WaitSeconds(0.5f);
            load.AllowActivation = true;
        }
    }
}
