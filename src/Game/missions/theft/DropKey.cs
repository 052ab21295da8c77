/*
 * Creation hooks Dead to the guard's deathEvent; his death spawns a key bound to the car, then the
 * component destroys itself, which unhooks it.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>On the guard who carries the car's key: his death drops it within 2 m, at the height he stood.</summary>
public sealed class DropKey : Component
{
    /// <summary>The car the key unlocks.</summary>
    public Transform? car;

    private StatesManager? states;

    public DropKey() { }

    public DropKey(Transform car) => this.car = car;

    protected override void OnCreated()
    {
        states = GetComponent<StatesManager>();
        if (states != null) states.deathEvent += Dead;
    }

    /// <summary>
    /// Switching the guard off removes this component and its subscription, so re-enabling him does
    /// not bring the key drop back.
    /// </summary>
    protected override void OnDisabled() => GameObject.Destroy(this);

    protected override void OnDestroyed()
    {
        if (states != null) states.deathEvent -= Dead;
    }

    public void Dead(Fraction f)
    {
        var missions = RepeatMissionManager.inst;
        if (missions != null && missions.cartheft_key.Length > 0)
        {
            // The sphere's X and Y serve as ground offsets, so the distance varies: (0.6, 0, 0.8)
            // lands 1.2 m away, (0, 0, 1) at his position.
            var u = Rng.OnUnitSphere;
            var at = Transform.Position;
            var key = World.Instantiate(missions.cartheft_key, new Vector3(at.X + 2f * u.X, at.Y, at.Z + 2f * u.Y), Quaternion.Identity);
            if (key != null)
            {
                if (key.GetComponent<CarKey>() is { } carKey) carKey.car = car;
                missions.missionObjects.Add(key);
            }
        }
        GameObject.Destroy(this);
    }
}
