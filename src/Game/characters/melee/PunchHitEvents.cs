using Engine.Animation;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// On a character's model: hands the punch clips' "HitTrue" and "HitFalse" to the fist triggers under the model,
/// since clip events reach only the animator's own object.
/// </summary>
public sealed class PunchHitEvents : Component, IAnimationEventReceiver
{
    private readonly List<PunchHit> fists = new();

    protected override void OnStarted() => GameObject.GetComponentsInChildren(fists, includeInactive: true);

    public void RegisterAnimationEvents(AnimationEventTable events)
    {
        events.Add("HitTrue", HitTrue);
        events.Add("HitFalse", HitFalse);
    }

    private void HitTrue()
    {
        for (var i = 0; i < fists.Count; i++) fists[i].HitTrue();
    }

    private void HitFalse()
    {
        for (var i = 0; i < fists.Count; i++) fists[i].HitFalse();
    }
}
