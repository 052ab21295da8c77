using Engine.Core;

namespace Ostrel;

/// <summary>The states of an AI person's brain.</summary>
public enum AIStates
{
    stay = 0,
    walk = 1,
    run = 2,
    fight = 3,
    shoot = 4,
    inCar = 5,
    onFire = 6,
    walkAway = 7,
    mission = 8,
    taxi = 9,
    follow = 10,
}

/// <summary>The brain of an AI person: it drives the person's character model and reacts to what happens around it.</summary>
public sealed class AIManager : Component
{
    public AIStates aiState;

    /// <summary>The character has died; the brain does nothing until it is initialised again.</summary>
    public bool dead;

    /// <summary>
    /// The person was shot at or struck by <paramref name="target"/>; the response by temperament comes with the
    /// perception rules.
    /// </summary>
    public void Reaction(StatesManager target, Transform? point, bool shoot, bool getHit)
    {
    }

    /// <summary>The one way to change state.</summary>
    public void ChangeAIState(AIStates state) => aiState = state;

    /// <summary>Runs away from the hero.</summary>
    public void Run() => ChangeAIState(AIStates.run);

    /// <summary>The character died, killed by side <paramref name="fract"/>.</summary>
    public void AIDeath(Fraction fract) => dead = true;

    // Requests of the hero's vehicle code.

    /// <summary>The hero pulls this driver out of his seat.</summary>
    public bool getOut;
    public bool fear;

    /// <summary>Leave the car to attack.</summary>
    public bool outShooting;

    /// <summary>Whom the brain reacts to.</summary>
    public StatesManager? target;

    /// <summary>Seats the partner on seat 1 of the hero's car at once.</summary>
    public void FastInCar(Transform car)
    {
        var comp = car.GameObject.GetComponent<CarComponents>();
        if (comp == null || comp.sitPoint.Count < 2) return;
        Transform.SetParent(comp.sitPoint[1]);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        ChangeAIState(AIStates.inCar);
    }
}
