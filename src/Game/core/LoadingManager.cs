using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The loading screen: shown by <see cref="LoadScene"/>, it builds the target scene in the background with a
/// spinner and a progress bar, shows the completion, fades out and hands over to the loaded scene.
/// </summary>
public sealed class LoadingManager : Component
{
    public const string LoadingText = "Loading...";
    public const string CompletionText = "Ready";

    public Image? loadingIcon;
    public Image? loadingDoneIcon;
    public Text? loadingText;
    public Image? progressBar;
    public Image? fadeOverlay;
    public float waitOnLoadEnd = 0.25f;
    public float fadeDuration = 0.25f;
    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;
    public BackgroundLoadPriority loadThreadPriority = BackgroundLoadPriority.High;
    public AudioListener? audioListener;

    private SceneLoad? operation;
    private Scene? currentScene;

    /// <summary>The scene the loading screen loads; -1 until a load is asked for. It is kept after use.</summary>
    public static int sceneToLoad = -1;

    private static int loadingSceneIndex = 3;

    /// <summary>Enters a scene through the loading screen, which replaces the current scene at once.</summary>
    public static void LoadScene(int levelNum)
    {
        var scenes = Runtime.Current.Scenes;
        scenes.BackgroundPriority = BackgroundLoadPriority.High;
        sceneToLoad = levelNum;
        scenes.Load(loadingSceneIndex);
    }

    /// <summary>The background load now running, if any.</summary>
    public SceneLoad? Operation => operation;

    protected override void OnStarted()
    {
        if (sceneToLoad < 0) return;
        fadeOverlay?.GameObject.SetActive(true);
        currentScene = Scene;
        StartRoutine(LoadAsync(sceneToLoad));
    }

    private IEnumerator LoadAsync(int levelNum)
    {
        loadingIcon?.GameObject.SetActive(true);
        loadingDoneIcon?.GameObject.SetActive(false);
        SetFill(0f);
        if (loadingText != null) loadingText.Content = LoadingText;
        yield return null;

        StartRoutine(FadeOverlay(0f));
        var scenes = Scene.Runtime.Scenes;
        scenes.BackgroundPriority = loadThreadPriority;
        operation = scenes.LoadInBackground(levelNum, loadSceneMode);
        if (operation == null) yield break;
        if (loadSceneMode == LoadSceneMode.Single) operation.AllowActivation = false;
        var lastProgress = 0f;

        while (!(loadSceneMode == LoadSceneMode.Additive ? operation.IsDone : operation.Progress >= 0.9f))
        {
            yield return null;
            var progress = operation.Progress;
            if (MathF.Abs(progress - lastProgress) > 1e-6f)
            {
                SetFill(progress);
                lastProgress = progress;
            }
        }

        if (loadSceneMode == LoadSceneMode.Additive && audioListener != null) audioListener.Enabled = false;
        loadingIcon?.GameObject.SetActive(false);
        loadingDoneIcon?.GameObject.SetActive(true);
        SetFill(1f);
        if (loadingText != null) loadingText.Content = CompletionText;
        yield return new WaitSeconds(waitOnLoadEnd);

        StartRoutine(FadeOverlay(1f));
        yield return new WaitSeconds(fadeDuration);

        if (loadSceneMode == LoadSceneMode.Additive) scenes.Unload(currentScene!.Name);
        else operation.AllowActivation = true;
    }

    /// <summary>Cross-fades the overlay's alpha to <paramref name="target"/> over the fade time, in real time.</summary>
    private IEnumerator FadeOverlay(float target)
    {
        if (fadeOverlay == null) yield break;
        var from = fadeOverlay.Color.A;
        var t = 0f;
        while (t < fadeDuration)
        {
            t += Time.UnscaledDelta;
            SetOverlayAlpha(from + (target - from) * Math.Clamp(t / fadeDuration, 0f, 1f));
            yield return null;
        }
        SetOverlayAlpha(target);
    }

    private void SetOverlayAlpha(float alpha)
    {
        var c = fadeOverlay!.Color;
        fadeOverlay.Color = c with { A = alpha };
    }

    private void SetFill(float amount)
    {
        if (progressBar != null) progressBar.FillAmount = amount;
    }
}
