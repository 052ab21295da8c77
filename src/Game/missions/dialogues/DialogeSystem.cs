using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The city's dialogue box: slides up, types each page letter by letter with the typing sound, completes or turns
/// a page on a tap, and after the last page slides down and fires the dialogue's end event. Everything counts real
/// time, so a talk runs while the game is paused.
/// </summary>
public sealed class DialogeSystem : Component
{
    private const string Typing = "Typing";
    private const string Lead = "    ";

    public static DialogeSystem? inst;
    public Dialoge? currentDialoge;

    /// <summary>The box; its object is shown and hidden, its states "Up", "Down" and "Ding" played.</summary>
    public PanelAnimator? dialogeUI;
    public Text? nameNPS;
    public Text? textDialoge;
    public Image? portrait;
    public AudioClip? ringPhone;

    /// <summary>The "next" marker of a complete page.</summary>
    public GameObject? arrow;

    /// <summary>Real seconds per typed character.</summary>
    public float timeNext = 0.05f;

    private int currentMsg;
    private bool canTouch;
    private bool done;
    private bool showing;

    /// <summary>A talk is on screen (from its start until its end event has fired).</summary>
    public bool Showing => showing;

    /// <summary>The current page is fully shown.</summary>
    public bool PageComplete => done;

    protected override void OnCreated() => inst = this;

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Opens <paramref name="dial"/>. The talk on screen goes on if it is the same; another one is replaced.</summary>
    public void StartDialoge(Dialoge dial)
    {
        if (showing && dial == currentDialoge) return;
        StopAllRoutines();
        AudioManager.inst?.TextAudio(false);
        arrow?.SetActive(false);
        showing = true;
        currentDialoge = dial;
        currentMsg = 0;
        canTouch = false;
        done = false;
        ShowPage(dial.pages[0]);
        StartRoutine(Opening());
    }

    /// <summary>The tap: completes a page still typing, or turns to the next page, or closes after the last.</summary>
    public void TouchScreen()
    {
        if (!canTouch || currentDialoge == null) return;
        canTouch = false;
        AudioManager.inst?.Click();
        if (done)
        {
            arrow?.SetActive(false);
            currentMsg++;
            if (currentMsg >= currentDialoge.pages.Count)
            {
                dialogeUI?.Play("Down");
                StartRoutine(Closing());
                return;
            }
            var page = currentDialoge.pages[currentMsg];
            ShowPage(page);
            if (page.anim)
            {
                StartRoutine(Ring());
                return;
            }
            StartRoutine(Typing, Type());
        }
        else
        {
            StopRoutine(Typing);
            AudioManager.inst?.TextAudio(false);
            if (textDialoge != null) textDialoge.Content = Lead + currentDialoge.pages[currentMsg].text;
            done = true;
            arrow?.SetActive(true);
        }
        StartRoutine(EnableTaps());
    }

    private void ShowPage(Dialoge.Page page)
    {
        if (nameNPS != null) nameNPS.Content = page.nameNPS;
        if (textDialoge != null) textDialoge.Content = "";
        var portraits = currentDialoge!.portraits;
        if (portrait != null && page.idSprite >= 0 && page.idSprite < portraits.Count) portrait.Sprite = portraits[page.idSprite];
    }

    private IEnumerator Opening()
    {
        dialogeUI?.GameObject.SetActive(true);
        dialogeUI?.Play("Up");
        yield return new WaitRealSeconds(0.5f);
        if (currentDialoge!.pages[0].anim)
        {
            StartRoutine(Ring());
            yield break;
        }
        StartRoutine(Typing, Type());
        yield return EnableTaps();
    }

    private IEnumerator Ring()
    {
        dialogeUI?.Play("Ding");
        AudioManager.inst?.ActionSound(ringPhone, 0.9f);
        yield return new WaitRealSeconds(0.4f);
        StartRoutine(Typing, Type());
        yield return EnableTaps();
    }

    private IEnumerator EnableTaps()
    {
        yield return new WaitRealSeconds(0.05f);
        canTouch = true;
    }

    /// <summary>Types the current page; each character is due <see cref="timeNext"/> after the one before, frames or not.</summary>
    private IEnumerator Type()
    {
        AudioManager.inst?.TextAudio(true);
        done = false;
        var text = currentDialoge!.pages[currentMsg].text;
        if (textDialoge != null) textDialoge.Content = Lead;
        var start = Time.RealTime;
        for (var i = 0; i < text.Length; i++)
        {
            if (textDialoge != null) textDialoge.Content = Lead + text[..(i + 1)];
            var due = start + (i + 1) * timeNext;
            if (Time.RealTime < due) yield return new WaitRealSeconds(due - Time.RealTime);
        }
        arrow?.SetActive(true);
        done = true;
        AudioManager.inst?.TextAudio(false);
    }

    private IEnumerator Closing()
    {
        yield return new WaitRealSeconds(0.5f);
        currentDialoge?.endDial?.Something();
        dialogeUI?.GameObject.SetActive(false);
        showing = false;
    }
}
