using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The one way to change state, with what each state sets on entry.</summary>
public sealed partial class AIManager
{
    /// <summary>
    /// Enters <paramref name="state"/>. The current state again changes nothing once initialised; inside an
    /// initialisation entry it always applies, as a pooled person may still hold that state from its last life.
    /// </summary>
    public void ChangeAIState(AIStates state)
    {
        if (state == aiState && init) return;
        aiState = state;
        if (states == null) return;
        var inp = states.inp;
        switch (state)
        {
            case AIStates.stay:
            case AIStates.taxi:
                inp.moveAmount = 0f;
                break;
            case AIStates.walk:
                inp.moveAmount = 0.2f;
                break;
            case AIStates.run:
                AgentOn(false);
                states.anim?.SetBool(states.hashAnim.sprint, true);
                inp.moveAmount = Rng.Range(0.9f, 1.1f);
                break;
            case AIStates.fight:
                AgentOn(false);
                inp.moveAmount = m_moveAmount = 1f;
                break;
            case AIStates.shoot:
                states.EquipRuntimeWeapon(hashWeapon);
                if (states.fraction == Fraction.Friend) inp.moveAmount = 1f;
                else
                {
                    AgentOn(false);
                    inp.moveAmount = m_moveAmount = policeAI ? Rng.Range(1f, 1.2f) : Rng.Range(0.9f, 1.1f);
                }
                break;
            case AIStates.onFire:
                inp.moveAmount = 0f;
                inp.moveDirection = Vector3.Zero;
                AgentOn(false);
                // Nothing ticks the body while it burns, so it would keep sliding at its last speed.
                if (states.rigid is { } body) body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
                break;
            case AIStates.walkAway:
                states.states.isAiming = false;
                states.states.isCrouching = false;
                if (pl != null) FleeFrom(pl.Transform.Position);
                inp.moveAmount = 0.3f;
                target = null;
                fear = false;
                break;
        }
    }
}
