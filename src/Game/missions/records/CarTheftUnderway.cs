using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A moving-car theft: catch the car in traffic and bring it to the garage.</summary>
public sealed class CarTheftUnderway : MissionRecord
{
    public int money;
    public Transform? cartheft_player_pos, cartheft_our_car_pos;

    /// <summary>The garage gate trigger.</summary>
    public GameObject? cartheft_trig;

    public override Transform? PlayerEnd => cartheft_player_pos;
    public override Transform? CarEnd => cartheft_our_car_pos;
}
