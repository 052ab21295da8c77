using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The two car thefts: a parked car under guard, and a car driving in traffic.</summary>
public sealed partial class RepeatMissionManager
{
    public const string CarTheftOnPointText = "Take a keys from a guards and steal the car";
    public const string CarTheftUnderwayText = "Catch up and steal the car";

    public IEnumerator CarTheftOnPoint(Missions.CarTheftOnPoint ct)
    {
        const RepeatMissions kind = RepeatMissions.CarTheftOnPoint;
        yield return Opening(kind);
        var layout = ct.cartheft_target_pos.Count > 0 ? ct.cartheft_target_pos[Rng.Range(0, ct.cartheft_target_pos.Count)] : null;
        ct.cartheft_trig?.SetActive(true);
        // The car he drives to the target stays in the world after the mission.
        var player = PlayerManager.inst;
        if (player?.ourCar != null && ct.cartheft_our_car_pos != null) player.PlaceCopy(player.ourCar, ct.cartheft_our_car_pos);

        var car = layout?.car_pos != null ? MakeTarget(ct, MakeMissionObject(Pick(ct.cartheft_targets), layout.car_pos)) : null;
        if (layout != null && car != null)
        {
            var keyCarrier = Rng.Range(0, layout.bouncers_pos.Count);
            for (var j = 0; j < layout.bouncers_pos.Count; j++)
            {
                var guard = MakeMissionObject(Pick(ct.cartheft_bouncers), layout.bouncers_pos[j]);
                if (guard == null) continue;
                guard.GetComponent<AIManager>()?.InitMission(false, null, 0, false, true);
                Minimap.inst?.AddObject(guard.Transform, 0);
                if (j == keyCarrier) guard.Add<DropKey>(d => d.car = car.Transform);
            }
        }
        EnterTheft(ct, kind);

        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        player?.TextMessage(5f, CarTheftOnPointText, true);
        trig = false;
        while (!trig) yield return null;
        EndTheft(ct);
    }

    public IEnumerator CarTheftUnderway(Missions.CarTheftUnderway ct)
    {
        const RepeatMissions kind = RepeatMissions.CarTheftUnderway;
        yield return Opening(kind);
        ct.cartheft_trig?.SetActive(true);
        var player = PlayerManager.inst;
        if (player?.ourCar != null && ct.cartheft_our_car_pos != null) MakeMissionObject(player.ourCar, ct.cartheft_our_car_pos);
        // Placed from where the hero stands now: the start point, or on a repeat where the death flow put him.
        MakeTarget(ct, CreateMissionCarWithDriver(Pick(ct.cartheft_targets), Pick(ct.cartheft_drivers)));
        EnterTheft(ct, kind);

        yield return new WaitRealSeconds(0.5f);
        player?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        player?.TextMessage(5f, CarTheftUnderwayText, true);
        trig = false;
        while (!trig) yield return null;
        EndTheft(ct);
    }

    /// <summary>Marks the car to steal on the map and for the arrow and the ribbon, and tells the gate which car opens it.</summary>
    private GameObject? MakeTarget(CarTheft ct, GameObject? car)
    {
        if (car == null) return null;
        MissionCar(car);
        Minimap.inst?.AddObject(car.Transform, 3);
        if (carLine != null) carLine.target = car.Transform;
        NavigationArrow.inst?.RotateOnOff(car.Transform, true);
        if (car.GetComponent<CarSafe>() is { } safe) safe.ID = ct.ID;
        if (ct.cartheft_trig?.GetComponent<MisTheftGateTrig>() is { } gate) gate.car = car.Transform;
        return car;
    }

    /// <summary>The hero to the start, the ribbon starting at him, then the common set-up (his partner beside him).</summary>
    private void EnterTheft(CarTheft ct, RepeatMissions kind)
    {
        var hub = GameManager.instance;
        if (ct.cartheft_player_pos != null) hub?.TeleportPlayer(ct.cartheft_player_pos);
        if (carLine?.point != null) carLine.point.car = hub?.player?.Root;
        SetUp(kind);
    }

    private void EndTheft(CarTheft ct)
    {
        garage?.SetActive(false);
        carLine?.Clear();
        NavigationArrow.inst?.RotateOnOff(null, false);
        missionStop = true;
        ct.cartheft_trig?.SetActive(false);
        ct.DoorDown();
        Succeed(ct.money);
    }

    private static string Pick(List<string> templates) => templates.Count > 0 ? templates[Rng.Range(0, templates.Count)] : "";
}
