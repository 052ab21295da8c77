using System.Collections;
using Engine.Core;

namespace Ostrel;

/// <summary>Switches its object off <see cref="lifetime"/> seconds of game time after each activation.</summary>
public sealed class Deactivating : Component
{
    public float lifetime = 1f;

    private float time;

    protected override void OnEnabled() => StartRoutine(CountDown());

    protected override void OnDisabled()
    {
        StopAllRoutines();
        time = 0f;
    }

    private IEnumerator CountDown()
    {
        while (time < lifetime)
        {
            yield return null;
            time += Time.Delta;
        }
        GameObject.SetActive(false);
    }
}
