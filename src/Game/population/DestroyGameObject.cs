using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>Clears a pooled person or vehicle, or a wreck, that the hero has left behind.</summary>
public sealed class DestroyGameObject : Component
{
    private const float ArmSeconds = 1f;

    /// <summary>Squared despawn distance, m².</summary>
    public float dis = 14400f;

    /// <summary>Ignore forced clearing.</summary>
    public bool dontPooling;

    /// <summary>Armed: set a second after the object is enabled and again a second after its character's death.</summary>
    public bool wait;

    private Routine? arming;

    protected override void OnEnabled() => Arm();

    /// <summary>Starts the one-second arming again; a routine already counting is replaced.</summary>
    public void Arm()
    {
        StopRoutine(arming);
        arming = StartRoutine(Wait());
    }

    /// <summary>The arming routine: a second of game time, then <see cref="wait"/>.</summary>
    public IEnumerator Wait()
    {
        yield return new WaitSeconds(ArmSeconds);
        wait = true;
        arming = null;
    }

    /// <summary>Forced clearing: back to its pool at once, without the distance and visibility tests.</summary>
    public void Pooling()
    {
        if (!dontPooling) GameObject.SetActive(false);
    }
}
