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
        arming = null;
        // An inactive object (a body in a car going back to its pool) arms again when it is enabled.
        if (!IsActiveAndEnabled) return;
        arming = StartRoutine(Wait());
    }

    /// <summary>The arming routine: a second of game time, then <see cref="wait"/>.</summary>
    public IEnumerator Wait()
    {
        yield return new WaitSeconds(ArmSeconds);
        wait = true;
        arming = null;
    }

    /// <summary>
    /// The vehicle is counted by the spawner that placed it (the traffic count, or the police car count for a police
    /// vehicle); cleared by <see cref="Uncount"/>, so a vehicle leaves the count once and only if it entered it.
    /// </summary>
    public bool counted;

    /// <summary>Forced clearing: back to its pool at once, without the distance and visibility tests.</summary>
    public void Pooling()
    {
        if (dontPooling) return;
        Uncount();
        GameObject.SetActive(false);
    }

    /// <summary>Takes a counted vehicle out of its spawner's count, never below zero.</summary>
    public void Uncount()
    {
        if (!counted) return;
        counted = false;
        if (GetComponent<AIVehicle>() is { policeAI: true })
        {
            if (PoliceManager.inst is { } police && police.curPoliceCars > 0) police.curPoliceCars--;
        }
        else if (GameManager.instance is { } game && game.currentVehicles > 0) game.currentVehicles--;
    }
}
