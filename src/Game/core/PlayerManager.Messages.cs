using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>The small message banner and the large banner, the black fades that hide teleports, and the first-play intro.</summary>
public sealed partial class PlayerManager
{
    public const string WantedSaveMessage = "Lose your police tail to save";

    private const float MinFadeStep = 1f / 60f;

    /// <summary>Small message banner: a text child and a panel animator with the states "Up" and "Down".</summary>
    public GameObject? message;

    /// <summary>Large banner: a text child and a panel animator with the state "Up".</summary>
    public GameObject? massiveText;

    /// <summary>Full-screen image of the black fades, and its colour; the alpha follows the fade.</summary>
    public Image? blackPanel;
    public Color black = Color.Black;

    public AudioClip? clipMessage;

    /// <summary>Intro camera rig.</summary>
    public GameObject? cinema;

    private bool mes;
    private Routine? textCor;
    private float blackTime;
    private bool blackShown;
    private Routine? bp;

    /// <summary>Text the small banner shows.</summary>
    public string MessageText { get; private set; } = "";

    /// <summary>A small message is showing.</summary>
    public bool MessageShowing => mes;

    /// <summary>Alpha of the full-screen black panel; 0 when hidden.</summary>
    public float BlackAlpha => blackShown ? MathX.Clamp01(blackTime) : 0f;

    /// <summary>Shows a message for <paramref name="time"/> game seconds; one arriving while another shows is dropped unless <paramref name="stop"/>.</summary>
    public void TextMessage(float time, string text, bool stop)
    {
        if (!mes) textCor = StartRoutine(ShowMessage(time, text));
        else if (stop) StopMes(time, text);
    }

    /// <summary>Replaces the message showing (time 0 only hides it).</summary>
    public void StopMes(float time, string? text)
    {
        if (!mes) return;
        StopRoutine(textCor);
        StartRoutine(MesDownOnly(time, text));
        mes = false;
    }

    /// <summary>Shows the large banner for 2.5 s of real time.</summary>
    public void MassiveText(string text) => StartRoutine(ShowMassive(text));

    /// <summary>Fades to black (<paramref name="up"/>) or from black.</summary>
    public void BlackPanel(bool up)
    {
        StopRoutine(bp);
        bp = StartRoutine(BlackFade(up));
    }

    /// <summary>Moves the hero to <paramref name="point"/> behind a black fade.</summary>
    public void BlackScreenTransform(Transform point) => StartRoutine(BlackTransfer(point));

    public void FirstPlayCinema() => StartRoutine(Intro());

    private IEnumerator ShowMessage(float time, string text)
    {
        mes = true;
        SetBannerText(message, text);
        MessageText = text;
        message?.SetActive(true);
        yield return new WaitSeconds(0.01f);
        AudioManager.inst?.ActionSound(clipMessage, 0.8f);
        BannerAnimator(message)?.Play("Up");
        yield return new WaitSeconds(time);
        BannerAnimator(message)?.Play("Down");
        yield return new WaitSeconds(0.5f);
        message?.SetActive(false);
        mes = false;
    }

    private IEnumerator MesDownOnly(float time, string? text)
    {
        BannerAnimator(message)?.Play("Down");
        yield return new WaitSeconds(0.5f);
        if (time != 0f && text != null) TextMessage(time, text, true);
        else message?.SetActive(false);
    }

    private IEnumerator ShowMassive(string text)
    {
        SetBannerText(massiveText, text);
        massiveText?.SetActive(true);
        BannerAnimator(massiveText)?.CrossFade("Up", 0f);
        yield return new WaitRealSeconds(2.5f);
        massiveText?.SetActive(false);
    }

    private static void SetBannerText(GameObject? banner, string text)
    {
        var label = banner?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Content = text;
    }

    private static PanelAnimator? BannerAnimator(GameObject? banner) => banner?.GetComponent<PanelAnimator>();

    /// <summary>The real frame time at a fade's start, its step and wait.</summary>
    private static float FadeStep() => MathF.Max(Time.UnscaledDelta, MinFadeStep);

    private void ShowBlack(float alpha)
    {
        blackTime = alpha;
        blackShown = true;
        if (blackPanel == null) return;
        blackPanel.Color = black.WithAlpha(MathX.Clamp01(alpha));
        blackPanel.GameObject.SetActive(true);
    }

    private void HideBlack()
    {
        blackShown = false;
        blackPanel?.GameObject.SetActive(false);
    }

    /// <summary>Fade to black at twice the real time passed, waiting <paramref name="d"/> real seconds a step.</summary>
    private IEnumerator FadeToBlackReal(float d)
    {
        ShowBlack(0f);
        var stepAt = NoStepYet;
        while (blackTime < 1f)
        {
            ShowBlack(blackTime + 2f * RealSinceStep(ref stepAt));
            yield return new WaitRealSeconds(d);
        }
    }

    /// <summary>Fade from black by <paramref name="step"/> (or twice the real time passed), real waits; then hidden.</summary>
    private IEnumerator FadeFromBlackReal(float d, float? step = null)
    {
        ShowBlack(1f);
        var stepAt = NoStepYet;
        while (blackTime > 0f)
        {
            ShowBlack(blackTime - (step ?? 2f * RealSinceStep(ref stepAt)));
            yield return new WaitRealSeconds(d);
        }
        HideBlack();
    }

    private const float NoStepYet = -1f;

    /// <summary>
    /// The real time a fade step covers: the frame's at the first step, then all that passed since the previous
    /// step. A step waits d, the frame time when the fade began; counting only the current frame's time would
    /// stretch the half-second fade twentyfold after one slow frame, and the nearly clear panel would keep
    /// catching clicks all that while.
    /// </summary>
    private static float RealSinceStep(ref float stepAt)
    {
        var now = Time.RealTime;
        var passed = stepAt == NoStepYet ? Time.UnscaledDelta : now - stepAt;
        stepAt = now;
        return passed;
    }

    private IEnumerator BlackFade(bool up)
    {
        var d = FadeStep();
        return up ? FadeToBlackReal(d) : FadeFromBlackReal(d);
    }

    private IEnumerator BlackTransfer(Transform point)
    {
        var d = FadeStep();
        yield return FadeToBlackReal(d);
        player.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        var rig = GameManager.instance?.playerCamera;
        if (rig != null)
        {
            rig.Transform.Rotation = point.Rotation;
            rig.LookAngle = point.EulerAngles.Y;
        }
        yield return new WaitRealSeconds(0.5f);
        yield return FadeFromBlackReal(d);
    }

    private IEnumerator Intro()
    {
        var spawner = Spawner();
        spawner?.CreateObjects(false);
        var mainCamera = cinema != null ? GameManager.instance?.playerCamera?.mainCamera?.GameObject : null;
        mainCamera?.SetActive(false);
        groupUI?.SetActive(false);
        cinema?.SetActive(true);
        cinema?.GetComponent<Animator>()?.CrossFade("Start", 0f);
        yield return new WaitSeconds(8f);
        BlackPanel(false);
        spawner?.CreateObjects(true);
        cinema?.SetActive(false);
        groupUI?.SetActive(true);
        mainCamera?.SetActive(true);
    }

    private static CreateAI? Spawner() => GameManager.instance?.GetComponent<CreateAI>();
}
