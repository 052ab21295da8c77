using Engine.Animation;
using Engine.Core;

namespace Ostrel.Missions;

/// <summary>What both car thefts share: the car to steal, where the hero starts and ends, and the garage's gate.</summary>
public abstract class CarTheft : MissionRecord
{
    public int money;
    public Transform? cartheft_player_pos, cartheft_our_car_pos;

    /// <summary>Templates of the car to steal; one is picked per run.</summary>
    public List<string> cartheft_targets = new();

    /// <summary>The garage door; its bool "up" opens it.</summary>
    public TransformAnimator? cartheft_door;

    /// <summary>The barrier in the gate, there while the door is shut.</summary>
    public GameObject? cartheft_boxGate;

    /// <summary>The gate trigger, shown for the run.</summary>
    public GameObject? cartheft_trig;

    public override Transform? PlayerEnd => cartheft_player_pos;
    public override Transform? CarEnd => cartheft_our_car_pos;

    public void DoorUp()
    {
        cartheft_door?.SetBool("up", true);
        cartheft_boxGate?.SetActive(false);
    }

    public void DoorDown()
    {
        cartheft_door?.SetBool("up", false);
        cartheft_boxGate?.SetActive(true);
    }
}
