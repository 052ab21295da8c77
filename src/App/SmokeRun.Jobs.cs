using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>
/// The smoke run's side activities: the hero walks up to a cash machine and draws cash; gets into the parked taxi,
/// starts the job with E, is set down in the parking box at the pick-up, takes the passenger on, is set down at the
/// drop-off and is paid; then drives the taxi in through a sale garage's door, which buys it behind a black screen
/// and counts down over the door.
/// </summary>
public sealed partial class SmokeRun
{
    private const float MachineApproach = 4f;
    private const float GarageApproach = 8f;

    internal IEnumerable<int> SideActivities()
    {
        foreach (var wait in DrawCash()) yield return wait;
        var fare = TaxiFare().GetEnumerator();
        while (fare.MoveNext()) yield return fare.Current;
        if (!_taxiPaid) yield break;
        foreach (var wait in SellTaxi()) yield return wait;
    }

    private bool _taxiPaid;

    private IEnumerable<int> DrawCash()
    {
        var hub = GameManager.instance;
        var player = PlayerManager.inst;
        // A machine wrecked earlier in the run (a stray shot or blast) is out of order for an hour: take a whole one.
        var atm = World.FindObjectsOfType<ATM>().FirstOrDefault(m => m.brokenATM is not { ActiveSelf: true })?.GameObject;
        if (hub?.playerCamera == null || player == null || atm == null)
        {
            Log.Error("smoke: no cash machine in the city");
            yield break;
        }
        // Read before the teleport: a hero set down within reach of the trigger is paid on arrival.
        var money = player.money;
        var approach = new GameObject(_scene!, "Smoke Cash Approach");
        // Facing the machine, so the view and the walk lead to it.
        approach.Transform.SetPositionAndRotation(atm.Transform.Position + atm.Transform.Forward * MachineApproach,
            atm.Transform.Rotation * MathX.FromEuler(0f, 180f, 0f));
        hub.TeleportPlayer(approach.Transform);
        approach.Destroy();
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        _keys.Press(Key.W);
        var answer = "";
        foreach (var wait in Until(() => player.money != money, 10f, () => { if (player.MessageShowing) answer = player.MessageText; })) yield return wait;
        _keys.Release(Key.W);
        foreach (var wait in GameSeconds(0.7f)) yield return wait;
        Shoot("city-cash-machine");
        yield return ShotFrames;
        if (player.money != money + 300)
            Log.Error($"smoke: the cash machine paid {player.money - money} instead of 300 (its answer: '{answer}', hero at {hub.player?.Position})");
    }

    private IEnumerable<int> TaxiFare()
    {
        var hub = GameManager.instance;
        var jobs = MissionController.inst;
        var player = PlayerManager.inst;
        // The one parked at its point: the traffic drives taxis of the same template too.
        var comp = ParkedJobCar(0, TaxiTemplate.Name);
        var taxi = comp?.GameObject;
        if (hub?.player == null || jobs?.btnStartMission == null || jobs.btnAction == null || player == null || comp == null)
        {
            Log.Error("smoke: no taxi job in the city");
            yield break;
        }
        foreach (var wait in IntoJobCar(hub, jobs, comp, "taxi")) yield return wait;
        if (!jobs.btnStartMission.ActiveInHierarchy) yield break;
        yield return 20;
        Shoot("city-taxi-offer");
        yield return ShotFrames;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => jobs.missionInProgress, 3f)) yield return wait;
        var job = jobs.missionTaxi?.GetComponent<MissionTaxi>();
        var passenger = job?.passenger;
        if (!jobs.missionInProgress || passenger == null)
        {
            Log.Error("smoke: the start button did not start the taxi job with a passenger");
            yield break;
        }

        foreach (var wait in SetDownInBox(taxi!, jobs, "pick-up")) yield return wait;
        if (!jobs.btnAction.ActiveInHierarchy) yield break;
        yield return 40;
        Shoot("city-taxi-stand");
        yield return ShotFrames;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => passenger.taxiStat == AITaxi.Sit, 60f)) yield return wait;
        if (passenger.taxiStat != AITaxi.Sit)
        {
            Log.Error($"smoke: the passenger did not board the taxi (step {passenger.taxiStat})");
            yield break;
        }

        var money = player.money;
        foreach (var wait in SetDownInBox(taxi!, jobs, "drop-off")) yield return wait;
        if (!jobs.btnAction.ActiveInHierarchy) yield break;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => player.money != money, 5f)) yield return wait;
        foreach (var wait in CloseInterstitial()) yield return wait;
        yield return 20;
        Shoot("city-taxi-paid");
        yield return ShotFrames;
        var fare = (int)(job!.distance * MissionController.RewardPerMetre);
        if (player.money != money + fare) Log.Error($"smoke: the fare paid {player.money - money} instead of {fare}");
        var held = taxi!.GetComponent<Torvik_CarControllerV3>()!;
        foreach (var wait in Until(() => held.canControl, 30f)) yield return wait;
        if (!held.canControl) Log.Error("smoke: the taxi stayed held after the passenger's ride");
        _taxiPaid = true;
    }

    /// <summary>A completed job may be followed by an interstitial: it is closed with its button.</summary>
    private IEnumerable<int> CloseInterstitial()
    {
        foreach (var wait in UntilReal(() => AdVideo.Current != null, 3f)) yield return wait;
        if (AdVideo.Current is not { CloseButton: { } close }) yield break;
        yield return 30;
        _keys.Click(close.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
        foreach (var wait in UntilReal(() => AdVideo.Current == null && Time.Scale != 0f, 30f)) yield return wait;
        if (Time.Scale == 0f) Log.Error("smoke: the game stayed paused after the job's interstitial");
    }

    /// <summary>Sets the job car down, stopped, in the parking box where the job has put it, and waits for the action button.</summary>
    private IEnumerable<int> SetDownInBox(GameObject taxi, MissionController jobs, string stop)
    {
        var box = jobs.stopPlace!.Transform;
        var ground = MissionController.CheckGround(box.Position);
        taxi.GetComponent<RigidBody>()!.Teleport(ground + Vector3.UnitY * 0.3f, box.Rotation);
        foreach (var wait in Until(() => jobs.btnAction!.ActiveInHierarchy, 10f)) yield return wait;
        if (!jobs.btnAction!.ActiveInHierarchy) Log.Error($"smoke: the job car set down in the {stop} box showed no action button");
    }

    private IEnumerable<int> SellTaxi()
    {
        var hub = GameManager.instance;
        var player = PlayerManager.inst;
        var taxi = GameManager.instance?.player?.Root.GameObject;
        var garage = hub is { garages.Length: > 0 } ? hub.garages[0].GameObject.GetComponent<TheftTimer>() : null;
        if (hub?.playerCamera == null || player == null || garage?.door == null || taxi == null)
        {
            Log.Error("smoke: no sale garage in the city");
            yield break;
        }
        var door = garage.Transform;
        taxi.GetComponent<RigidBody>()!.Teleport(door.Position - door.Forward * GarageApproach + Vector3.UnitY * 0.3f, door.Rotation);
        bool Open() => garage.door.CurrentState(0) is { NormalizedTime: >= 1f } open && open.IsName("Open");
        foreach (var wait in Until(Open, 8f)) yield return wait;
        if (!Open())
        {
            Log.Error("smoke: the garage door did not open to the taxi");
            yield break;
        }
        yield return 10;
        Shoot("city-garage-door");
        yield return ShotFrames;
        var money = player.money;
        _keys.Press(Key.W);
        foreach (var wait in Until(() => garage.Selling, 20f)) yield return wait;
        _keys.Release(Key.W);
        if (!garage.Selling)
        {
            Log.Error("smoke: driving into the garage sold nothing");
            yield break;
        }
        foreach (var wait in UntilReal(() => !garage.Selling && player.BlackAlpha == 0f, 30f)) yield return wait;
        // The rig swings back behind an idle hero, so the hero himself turns to the door and the rig with him.
        var hero = hub.player!;
        var to = door.Position - hero.Position;
        var toDoor = Vector3.Normalize(new Vector3(to.X, 0f, to.Z));
        hero.SetPositionAndRotation(hero.Position, MathX.LookRotation(toDoor));
        hub.playerCamera.LookAngle = MathF.Atan2(toDoor.X, toDoor.Z) * MathX.Rad2Deg;
        bool Facing() => Vector3.Dot(hub.playerCamera.Transform.Forward, toDoor) > 0.97f;
        foreach (var wait in Until(Facing, 6f)) yield return wait;
        if (!Facing()) Log.Error("smoke: the camera did not turn to the sold-out garage's door");
        yield return 20;
        Shoot("city-garage-sold");
        yield return ShotFrames;
        if (player.money != money + garage.money) Log.Error($"smoke: the sale paid {player.money - money} instead of {garage.money}");
        if (!garage.CoolingDown || garage.canvas is not { ActiveSelf: true }) Log.Error("smoke: the sold-out garage shows no countdown");
    }

    /// <summary>
    /// Walks up to the job car's driver door and gets in; the job's start button shows once he sits, or an error says
    /// it did not.
    /// </summary>
    private IEnumerable<int> IntoJobCar(GameManager hub, MissionController jobs, CarComponents car, string what)
    {
        var handle = car.doors[0].exit!;
        var approach = new GameObject(_scene!, "Smoke Job Car Approach");
        approach.Transform.SetPositionAndRotation(handle.Position - handle.Forward * 1.2f, handle.Rotation);
        hub.TeleportPlayer(approach.Transform);
        approach.Destroy();
        yield return 10;
        hub.playerCamera!.LookAngle = handle.EulerAngles.Y;
        yield return 20;
        _keys.Press(Key.W);
        foreach (var wait in Until(() => hub.getInVehicle!.ActiveSelf, 5f)) yield return wait;
        _keys.Release(Key.W);
        _keys.Tap(Key.F);
        foreach (var wait in Until(() => jobs.btnStartMission!.ActiveInHierarchy, 30f)) yield return wait;
        if (!jobs.btnStartMission!.ActiveInHierarchy)
            Log.Error($"smoke: sitting in the {what} offered no job (car controls shown: {hub.Car_UI?.ActiveSelf})");
    }

    /// <summary>The cargo van parked at its point: the load taken in the loading box and paid for in the delivery box.</summary>
    internal IEnumerable<int> CargoRun()
    {
        var hub = GameManager.instance;
        var jobs = MissionController.inst;
        var player = PlayerManager.inst;
        var comp = ParkedJobCar(1, CargoVanTemplate.Name);
        if (hub?.player == null || jobs?.btnStartMission == null || jobs.btnAction == null || player == null || comp == null)
        {
            Log.Error("smoke: no cargo job in the city");
            yield break;
        }
        foreach (var wait in IntoJobCar(hub, jobs, comp, "cargo van")) yield return wait;
        if (!jobs.btnStartMission.ActiveInHierarchy) yield break;
        yield return 20;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => jobs.missionInProgress, 3f)) yield return wait;
        var job = jobs.missionCargo?.GetComponent<MissionCargo>();
        if (!jobs.missionInProgress || job == null)
        {
            Log.Error("smoke: the start button did not start the cargo job");
            yield break;
        }
        foreach (var wait in SetDownInBox(comp.GameObject, jobs, "loading")) yield return wait;
        if (!jobs.btnAction.ActiveInHierarchy) yield break;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => job.cargo is { ActiveSelf: false }, 3f)) yield return wait;
        if (job.cargo is not { ActiveSelf: false })
        {
            Log.Error("smoke: the van in the loading box took no load");
            yield break;
        }
        var money = player.money;
        foreach (var wait in SetDownInBox(comp.GameObject, jobs, "delivery")) yield return wait;
        if (!jobs.btnAction.ActiveInHierarchy) yield break;
        _keys.Tap(Key.E);
        foreach (var wait in Until(() => player.money != money, 5f)) yield return wait;
        var pay = (int)(job.distance * MissionController.RewardPerMetre);
        foreach (var wait in CloseInterstitial()) yield return wait;
        if (player.money != money + pay) Log.Error($"smoke: the delivery paid {player.money - money} instead of {pay}");
    }

    /// <summary>The job car of <paramref name="template"/> nearest its parking point <paramref name="point"/>.</summary>
    private CarComponents? ParkedJobCar(int point, string template)
    {
        var at = _scene?.Service<Ostrel.Content.City.CityMap>().Point(Ostrel.Content.Missions.JobsContent.ParkedPoints[point])?.Position;
        if (at == null) return null;
        CarComponents? best = null;
        var cars = new List<CarComponents>();
        _scene!.FindObjectsOfType(cars, includeInactive: true);
        foreach (var c in cars)
            if (c.Name == template && c.GameObject.ActiveInHierarchy
                && (best == null || Vector3.DistanceSquared(c.Transform.Position, at.Value) < Vector3.DistanceSquared(best.Transform.Position, at.Value)))
                best = c;
        return best;
    }
}
