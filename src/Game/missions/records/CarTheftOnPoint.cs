using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A parked-car theft: steal the guarded car and bring it to the garage.</summary>
public sealed class CarTheftOnPoint : MissionRecord
{
    public int money;
    public Transform? cartheft_player_pos, cartheft_our_car_pos;

    /// <summary>The garage gate trigger.</summary>
    public GameObject? cartheft_trig;

    public override Transform? PlayerEnd => cartheft_player_pos;
    public override Transform? CarEnd => cartheft_our_car_pos;
}
