using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// On a character's model: at the moment of impact of a punch clip, hits every opponent inside a box in front of the
/// character.
/// </summary>
public sealed class MeleeFight : Component, IAnimationEventReceiver
{
    /// <summary>People and friends (layers 9 and 10).</summary>
    public const uint TargetMask = 1536u;

    private StatesManager? states;
    private Vector3 area;
    private readonly Collider[] found = new Collider[32];

    public Vector3 Area => area;

    protected override void OnStarted()
    {
        states = GetComponentInParent<StatesManager>();
        area = new Vector3(0.45f, 0.6f, 0.45f);
    }

    public void RegisterAnimationEvents(AnimationEventTable events)
    {
        events.Add("CheckForHit", CheckForHit);
        events.Add("PlaySFX", PlaySFX);
    }

    /// <summary>Centre of the hit box: chest height, ahead of the character, and for the hero a little to his right.</summary>
    public Vector3 BoxCentre()
    {
        var t = Transform;
        var centre = t.Position + Vector3.UnitY * 1.5f + t.Forward * 0.8f;
        if (states is { isAI: false }) centre += t.Right * 0.4f;
        return centre;
    }

    public void CheckForHit()
    {
        var attacker = states;
        if (attacker == null) return;
        var count = Physics.OverlapBox(BoxCentre(), area, Transform.Rotation, found, TargetMask, TriggerRule.Ignore);
        for (var i = 0; i < count; i++)
        {
            var target = found[i].GetComponent<StatesManager>();
            if (!MeleeBlow.CanStrike(attacker, target)) continue;
            MeleeBlow.Land(attacker, target!);
            if (target!.aiManager != null)
            {
                attacker.targetEvent.Invoke(target, true);
                target.aiManager.Reaction(attacker, null, false, true);
            }
            else target.targetEvent.Invoke(attacker, false);
        }
    }

    public void PlaySFX() => states?.PunchSound();
}
