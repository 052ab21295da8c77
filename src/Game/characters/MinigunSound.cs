using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>The minigun's barrel sound on its model: spin-up while the trigger is held, then a loop, and a spin-down on release.</summary>
public sealed class MinigunSound : Component, IUpdate
{
    private const float SpinUpSeconds = 0.6f;

    /// <summary>Spin-up, loop, spin-down.</summary>
    public AudioClip[] gunClips = [];

    /// <summary>Read the left mouse button instead of the on-screen "Fire"; taken from the holder's controller when he has one.</summary>
    public bool mouse;

    /// <summary>The holder has the hero's controller; without it the trigger is the holder's aiming.</summary>
    private bool controlled;

    private StatesManager? sm;
    private AudioSource? source;
    private bool found;

    /// <summary>Seconds the trigger has been held.</summary>
    private float s;

    /// <summary>The spin-up is playing.</summary>
    private bool r;

    public void Update()
    {
        if (!found)
        {
            found = true;
            sm = GetComponentInParent<StatesManager>();
            source = GetComponent<AudioSource>();
            var controller = sm?.GetComponent<InputHandler>();
            controlled = controller != null;
            if (controller != null) mouse = controller.mouse;
        }
        if (sm == null || source == null || gunClips.Length < 3) return;

        var held = !controlled ? sm.states.isAiming : mouse ? Input.GetKey(Key.MouseLeft) : Input.GetButton("Fire");
        var loaded = sm.curWeapon is { curAmmo: > 0 };
        var busy = sm.states.isInteracting;
        if (held && !sm.states.isDead && loaded && !busy)
        {
            if (s == 0f)
            {
                PlayClip(gunClips[0], loop: false);
                r = true;
            }
            else if (s >= SpinUpSeconds && r)
            {
                PlayClip(gunClips[1], loop: true);
                r = false;
            }
            s += Time.Delta;
        }

        var letGo = !controlled ? !held && s != 0f : mouse ? Input.GetKeyUp(Key.MouseLeft) : Input.GetButtonUp("Fire");
        if (letGo || ((sm.states.isDead || (!loaded && !busy)) && s != 0f))
        {
            PlayClip(gunClips[2], loop: false);
            s = 0f;
        }
    }

    private void PlayClip(AudioClip clip, bool loop)
    {
        source!.Clip = clip;
        source.Loop = loop;
        source.Play();
    }
}
