using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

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

    public static void Loading(Scene scene)
    {
        var loader = Label(scene).Add<BackgroundLoader>();
        var canvas = (RectTransform)scene.FindObjectOfType<Canvas>(true)!.RectTransform;
        var frame = UIBuilder.Image(canvas, "ProgressFrame", UIBuilder.ControlColor, size: new Vector2(640f, 18f));
        frame.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        var fill = UIBuilder.Image(frame.RectTransform, "ProgressFill", UIBuilder.AccentColor);
        fill.RectTransform.Fill(2f);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        loader.Fill = fill;
    }

    /// <summary>A canvas with the scene's name in the middle; the object carries the scene's stand-in behaviour.</summary>
    private static GameObject Label(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "Canvas");
        UIBuilder.Text(canvas.RectTransform, "SceneName", scene.Name, 56f);
        return new GameObject(scene, scene.Name);
    }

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
        public Image? Fill;
        public float Progress
        {
            get => Fill?.FillAmount ?? 0f;
            private set { if (Fill != null) Fill.FillAmount = value; }
        }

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
