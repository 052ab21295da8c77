/*
 * Sets up a parked and a moving car theft around one shared garage, so theft tests can start
 * either by index 0. The constructor works inside KindFixture's setup callback: it registers the
 * templates, builds the garage, then fills both records and adds each to its own list on the
 * manager. StartParked brings the parked run to the point where the hero can act, and
 * DriveTargetIn plays its ending. Target and Guards search the mission's live objects on each
 * call, so after a repeat they return the new ones.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;
using Ostrel.Missions;

namespace Game.Tests.Missions.Kinds;

/// <summary>
/// Both theft kinds over the real templates and garage: one parked record (three guard places round the car at
/// (0, 0, 40)) and one moving record, the garage's gate at (0, 0, 80) and its inside at (0, 0, 92).
/// </summary>
public sealed class TheftFixture : IDisposable
{
    /// <summary>
    /// The stages lie in a line along z: the car at 40, the gate at 80, the door at 86 and the
    /// inside at 92.
    /// </summary>
    public static readonly Vector3 CarAt = new(0f, 0f, 40f);
    public static readonly Vector3 GateAt = new(0f, 0f, 80f);
    public static readonly Vector3 InsideAt = new(0f, 0f, 92f);

    public TheftFixture()
    {
        Kinds = new KindFixture(k =>
        {
            var templates = k.Harness.Runtime.Templates;
            CarTemplates.Register(templates);
            TheftTemplates.Register(templates);
            var m = k.Missions;
            Garage = TheftGarage.Build(k.Scene, k.Point("door", new Vector3(0f, 0f, 86f)), k.Point("inside", InsideAt));
            m.garage = Garage.Garage;
            m.cartheft_key = TheftTemplates.Key;
            var layout = new TargetPos { car_pos = k.Point("car", CarAt, 90f) };
            // Guards stand at x -4, 0 and 4, all 5 m from the car on its low z side.
            for (var i = 0; i < 3; i++) layout.bouncers_pos.Add(k.Point($"guard {i}", CarAt + new Vector3(-4f + 4f * i, 0f, -5f)));
            Parked = new CarTheftOnPoint
            {
                ID = 0, money = 1200, cartheft_player_pos = k.Flow.MissionStart, cartheft_our_car_pos = k.Point("our car", new Vector3(-30f, 0f, -40f)),
                cartheft_bouncers = { TheftTemplates.Guard }, cartheft_target_pos = { layout },
                cartheft_trig = TheftGarage.Gate(k.Point("gate 0", GateAt).GameObject, 0),
            };
            // Has its own gate trigger at the same spot as the parked one, and its own place for
            // the start car 10 m further along. ID 0 does not clash, because the two records go
            // into different lists.
            Moving = new CarTheftUnderway
            {
                ID = 0, money = 1500, cartheft_player_pos = k.Flow.MissionStart, cartheft_our_car_pos = k.Point("our car 2", new Vector3(-30f, 0f, -50f)),
                cartheft_drivers = { TheftTemplates.Driver },
                cartheft_trig = TheftGarage.Gate(k.Point("gate 1", GateAt).GameObject, 0),
            };
            // Both records offer the same target cars and work the same door and barrier.
            foreach (var ct in new CarTheft[] { Parked, Moving })
            {
                ct.cartheft_targets.AddRange(TheftTemplates.TargetNames);
                ct.cartheft_door = Garage.Door;
                ct.cartheft_boxGate = Garage.Barrier;
            }
            m.missions_CarTheft.Add(Parked);
            m.missions_CarTheft_Way.Add(Moving);
        });
    }

    public KindFixture Kinds { get; }
    public TheftGarageParts Garage { get; private set; } = null!;
    public CarTheftOnPoint Parked { get; private set; } = null!;
    public CarTheftUnderway Moving { get; private set; } = null!;
    public RepeatMissionManager Missions => Kinds.Missions;

    /// <summary>The car to steal of the running theft.</summary>
    public GameObject Target => Missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<CarSafe>() != null)!;

    /// <summary>
    /// Guards are recognised by name. Dead ones drop out, so take the list before killing any if
    /// they are needed later.
    /// </summary>
    public List<AIManager> Guards() =>
        Missions.missionObjects.FindAll(o => o.IsAlive && o.Name == TheftTemplates.Guard).ConvertAll(o => o.GetComponent<AIManager>()!);

    /// <summary>
    /// Reads the door's "up" switch and not the panel's height, so it changes before the panel has
    /// finished moving.
    /// </summary>
    public bool DoorUp => Garage.Door.GetBool("up");

    /// <summary>Starts the parked theft and runs it to its instruction.</summary>
    public void StartParked()
    {
        Kinds.Player.MissionSave();
        Missions.StartMission(RepeatMissions.CarTheftOnPoint, 0);
        Assert.True(Kinds.Playing(RepeatMissionManager.CarTheftOnPointText));
    }

    /// <summary>The target unlocked and driven: in at the gate and on to the garage.</summary>
    public void DriveTargetIn(GameObject car)
    {
        // The hero must be seated first, since the gate ignores a car he is not driving. Each Move
        // then teleports and runs ten steps, so the gate and the inside notice the car one after
        // the other. The car's block flag is left as it was.
        Kinds.Drive(car);
        Kinds.Move(car, GateAt);
        Kinds.Move(car, InsideAt);
    }

    public void Dispose() => Kinds.Dispose();
}
