/*
 * Runs the trailer mission in two legs, each ending when trig is set from outside the routine. The
 * first places the truck and a pick-up place and waits for the hitch; the second draws a drop-off
 * place at random, made from the same template, and waits for the delivery. The navigation arrow
 * is turned to the goal of each leg.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>The trailer delivery: back the truck into the pick-up place, then take the trailer to a drop-off place.</summary>
public sealed partial class RepeatMissionManager
{
    public const string TrailerHitchText = "Get in the truck and back it up to the trailer";
    public const string TrailerDeliverText = "Take the trailer to the marked place";

    public IEnumerator Trailer(Missions.Trailer tr)
    {
        const RepeatMissions kind = RepeatMissions.Trailer;
        yield return Opening(kind);
        var player = PlayerManager.inst;
        // The truck stays in the world after the mission, like the hero's own car.
        if (player != null && tr.trailer_our_car_pos != null) player.PlaceCopy(tr.trailer_car, tr.trailer_our_car_pos);
        var pickUp = tr.trailer_pos_start != null ? MakeMissionObject(tr.trailer, tr.trailer_pos_start) : null;
        if (pickUp != null)
        {
            Minimap.inst?.AddObject(pickUp.Transform, 3);
            NavigationArrow.inst?.RotateOnOff(pickUp.Transform, true);
        }
        if (tr.trailer_player_pos != null) GameManager.instance?.TeleportPlayer(tr.trailer_player_pos);
        SetUp(kind);

        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        trig = false;
        player?.TextMessage(5f, TrailerHitchText, true);
        while (!trig) yield return null;

        if (tr.trailer_pos_end.Count > 0)
        {
            var at = tr.trailer_pos_end[Rng.Range(0, tr.trailer_pos_end.Count)];
            // Made without MakeMissionObject, so it has to be added to missionObjects below, or
            // MisObjsClear would leave it in the world.
            var dropOff = Scene.Runtime.Templates.Instantiate(tr.trailer, at.Position, at.Rotation);
            go = dropOff;
            if (dropOff != null)
            {
                // Only the place is wanted: its own trailer goes at once.
                if (dropOff.Transform.Find(StopPlaceTrailer.TrailerName) is { } own)
                {
                    // Destroy takes effect at the end of the frame, so the trailer is switched off
                    // first to vanish now.
                    own.GameObject.SetActive(false);
                    own.GameObject.Destroy();
                }
                if (dropOff.GetComponent<StopPlaceTrailer>() is { } place) place.trailerPoint = null;
                missionObjects.Add(dropOff);
                Minimap.inst?.AddObject(dropOff.Transform, 3);
                NavigationArrow.inst?.RotateOnOff(dropOff.Transform, true);
            }
        }
        // Still true from the hitch; unless cleared, the wait below would pass at once and the
        // mission would be paid without a delivery.
        trig = false;
        player?.TextMessage(5f, TrailerDeliverText, true);
        while (!trig) yield return null;

        missionStop = true;
        NavigationArrow.inst?.RotateOnOff(null, false);
        yield return new WaitSeconds(1f);
        Succeed(tr.money);
    }
}
