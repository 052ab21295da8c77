using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>The small message banner, the black fades that hide teleports, and the first-play intro.</summary>
public sealed partial class PlayerManager
{
    public const string WantedSaveMessage = "Lose your police tail to save";

    /// <summary>Small message banner: a text child and a panel animator with the states "Up" and "Down".</summary>
    public GameObject? message;

    /// <summary>Full-screen black image; its alpha follows the fade.</summary>
    public Image? blackPanel;

    public AudioClip? clipMessage;

    /// <summary>Intro camera rig.</summary>
    public GameObject? cinema;

    private bool mes;
    private Routine? textCor;
    private float blackTime;
    private Routine? bp;
    private static readonly Color black = new(0f, 0f, 0f, 0f);

    /// <summary>Shows a message for <paramref name="time"/> game seconds; one arriving while another shows is dropped.</summary>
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
        var label = message?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Content = text;
        message?.SetActive(true);
        yield return new WaitSeconds(0.01f);
        AudioManager.inst?.ActionSound(clipMessage, 0.8f);
        PlayBanner("Up");
        yield return new WaitSeconds(time);
        PlayBanner("Down");
        yield return new WaitSeconds(0.5f);
        message?.SetActive(false);
        mes = false;
    }

    private IEnumerator MesDownOnly(float time, string? text)
    {
        PlayBanner("Down");
        yield return new WaitSeconds(0.5f);
        if (time != 0f && text != null) TextMessage(time, text, true);
        else message?.SetActive(false);
    }

    private IEnumerator BlackFade(bool up)
    {
        var d = Time.UnscaledDelta;
        blackTime = up ? 0f : 1f;
        ShowBlack();
        if (up)
        {
            while (blackTime < 1f)
            {
                blackTime += 2f * Time.UnscaledDelta;
                ShowBlack();
                yield return new WaitRealSeconds(d);
            }
            yield break;
        }
        while (blackTime > 0f)
        {
            blackTime -= 2f * Time.UnscaledDelta;
            ShowBlack();
            yield return new WaitRealSeconds(d);
        }
        blackTime = 0f;
        blackPanel?.GameObject.SetActive(false);
    }

    private void ShowBlack()
    {
        if (blackPanel == null) return;
        blackPanel.Color = black.WithAlpha(MathX.Clamp01(blackTime));
        blackPanel.GameObject.SetActive(true);
    }

    private void PlayBanner(string state)
    {
        var animator = message?.GetComponent<PanelAnimator>();
        if (animator != null && animator.IsActiveAndEnabled) animator.Play(state);
    }

    private IEnumerator BlackTransfer(Transform point)
    {
        yield return BlackFade(up: true);
        player.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        var rig = GameManager.instance?.playerCamera;
        if (rig != null)
        {
            rig.Transform.Rotation = point.Rotation;
            rig.LookAngle = point.EulerAngles.Y;
        }
        yield return new WaitRealSeconds(0.5f);
        yield return BlackFade(up: false);
    }

    private IEnumerator Intro()
    {
        groupUI?.SetActive(false);
        cinema?.SetActive(true);
        yield return new WaitSeconds(8f);
        BlackPanel(false);
        cinema?.SetActive(false);
        groupUI?.SetActive(true);
    }
}
