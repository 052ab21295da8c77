using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>The boat the hero steers.</summary>
public sealed class BoatController : Component
{
    /// <summary>The helmsman's seat.</summary>
    public Transform? sit;
    public AudioSource? engineSound;

    /// <summary>Someone is at the helm.</summary>
    public bool started;

    public void StartBoat() => started = true;

    public void ResetBoat() => started = false;
}
