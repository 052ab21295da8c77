using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A trailer delivery: hitch the trailer waiting at the pick-up place and leave it at a drop-off place.</summary>
public sealed class Trailer : MissionRecord
{
    public int money;
    public Transform? trailer_player_pos, trailer_our_car_pos;

    /// <summary>Template of a place: a <see cref="StopPlaceTrailer"/> over its boxes, with its own trailer "PointTrailer".</summary>
    public string trailer = "";

    /// <summary>Template of the truck, with its hitch point "PointAttach".</summary>
    public string trailer_car = "";

    public Transform? trailer_pos_start;

    /// <summary>The drop-off places; one is picked per run.</summary>
    public List<Transform> trailer_pos_end = new();

    public override Transform? PlayerEnd => trailer_player_pos;
    public override Transform? CarEnd => trailer_our_car_pos;
}
