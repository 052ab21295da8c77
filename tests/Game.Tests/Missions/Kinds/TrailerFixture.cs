using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Missions.Kinds;

/// <summary>The trailer delivery over the real truck and places: the pick-up place at (0, 0, 40) and three drop-off places.</summary>
public sealed class TrailerFixture : IDisposable
{
    public static readonly Vector3 PickUpAt = new(0f, 0f, 40f);

    public TrailerFixture()
    {
        Kinds = new KindFixture(k =>
        {
            var templates = k.Harness.Runtime.Templates;
            CarTemplates.Register(templates);
            TrailerTemplates.Register(templates);
            Record = new Ostrel.Missions.Trailer
            {
                ID = 0, money = 1300, trailer = TrailerTemplates.Place, trailer_car = TrailerTemplates.Truck,
                trailer_player_pos = k.Flow.MissionStart, trailer_our_car_pos = k.Point("truck", new Vector3(20f, 0f, 0f)),
                trailer_pos_start = k.Point("pick-up", PickUpAt),
                trailer_pos_end = { k.Point("drop 0", new Vector3(-80f, 0f, 0f)), k.Point("drop 1", new Vector3(80f, 0f, 80f)), k.Point("drop 2", new Vector3(0f, 0f, -120f)) },
            };
            k.Missions.missions_Trailer.Add(Record);
        });
    }

    public KindFixture Kinds { get; }
    public Ostrel.Missions.Trailer Record { get; private set; } = null!;
    public RepeatMissionManager Missions => Kinds.Missions;
    /// <summary>The truck this run made: the one that stood at the truck's place at the start.</summary>
    public GameObject Truck { get; private set; } = null!;

    /// <summary>The place waiting for the truck: the pick-up place, then the drop-off place.</summary>
    public StopPlaceTrailer? Place => Missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<StopPlaceTrailer>() != null)?.GetComponent<StopPlaceTrailer>();

    public void Start()
    {
        Kinds.Player.MissionSave();
        Missions.StartMission(RepeatMissions.Trailer, 0);
        Assert.True(Kinds.Playing(RepeatMissionManager.TrailerHitchText));
        FindTruck();
    }

    public void FindTruck()
    {
        Truck = Kinds.All(TrailerTemplates.Truck).Find(t => Vector3.Distance(t.Transform.Position, Record.trailer_our_car_pos!.Position) < 1f)!;
    }

    /// <summary>The truck, driven by the hero, standing in <paramref name="place"/>'s bay with its hitch over the kingpin, moved by <paramref name="offset"/>.</summary>
    public void BackIn(StopPlaceTrailer place, Vector3 offset = default)
    {
        var t = place.Transform;
        Kinds.Move(Truck, t.TransformPoint(TrailerTemplates.TruckInBay + offset), t.EulerAngles.Y);
    }

    /// <summary>Hitches at the pick-up place and runs on to the delivery instruction.</summary>
    public Transform Hitch()
    {
        var place = Place!;
        var trailer = place.trailerPoint!;
        Kinds.Drive(Truck);
        BackIn(place);
        Assert.Same(Truck.Transform, trailer.Parent);
        Assert.True(Kinds.Playing(RepeatMissionManager.TrailerDeliverText));
        return trailer;
    }

    public void Dispose() => Kinds.Dispose();
}
