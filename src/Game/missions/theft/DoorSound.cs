using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>Plays its source whenever the door animator's bool "up" changes.</summary>
public sealed class DoorSound : Component, IUpdate
{
    public TransformAnimator? door;
    public AudioSource? source;

    private bool up;

    public void Update()
    {
        if (door == null) return;
        var now = door.GetBool("up");
        if (now == up) return;
        up = now;
        source?.Play();
    }
}
