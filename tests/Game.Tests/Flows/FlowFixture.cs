using System.Numerics;
using Engine.Core;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Flows;

/// <summary>
/// The small hub with the life-cycle canvas, the ad controller over its stand-in providers (started with consent,
/// ads loading at once, the third network first in the rotation), the job controller, a parking point, a bought
/// tank and a mission record's end points; the stored state has played once.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    public const string Car = "test car";
    public const string TankTemplate = "test tank";

    public FlowFixture(int money = 0, bool noAds = false, Action<FlowFixture>? setup = null, bool adFill = true, AdsSettings? ads = null,
        Engine.Storage.PreferenceStore? prefs = null)
    {
        Hub = new HubFixture(prefs, before: h =>
        {
            var scene = h.Harness.Scene;
            scene.Runtime.Templates.Register(Car, root => root.Name = Car);
            scene.Runtime.Templates.Register(TankTemplate, root => root.Name = TankTemplate);
            scene.Runtime.Templates.Register("map icon", root => root.Name = "map icon");
            h.Map.tankIcon = "map icon";
            Canvas = FlowCanvas.Build(scene, h.Player);
            var fill = new AdProviderSettings { Fill = adFill, LoadSeconds = 0f, LengthSeconds = 3f };
            Ads = AdsControllerBuilder.Build(scene, ads ?? new AdsSettings { Halvo = fill, AdColony = fill, Chartboost = fill })
                .GetComponent<AdsManager>()!;
            Jobs = new GameObject(scene, "Jobs").Add<MissionController>();
            Parking = Point(scene, "parking", new Vector3(-20f, 0f, 0f));
            TankPos = Point(scene, "tank", new Vector3(-30f, 0f, 0f));
            MissionEnd = Point(scene, "mission end", new Vector3(40f, 0f, 40f), 180f);
            MissionCar = Point(scene, "mission car", new Vector3(45f, 0f, 40f));
            MissionStart = Point(scene, "mission start", new Vector3(-40f, 0f, -40f), 90f);
            h.Player.ourCar = Car;
            h.Player.respOurCar = Parking;
            h.Player.tankPref = TankTemplate;
            h.Player.tankPos = TankPos;
        });
        Prefs.SetInt("FirstPlay", 1);
        Prefs.SetInt("money", money);
        Prefs.SetInt("Tank", 1);
        if (noAds) Prefs.SetInt("NOAD", 1);
        setup?.Invoke(this);
        Hub.Started();
        Ads.Init(true);
        Harness.Step();
        Ads.timeToShowAdsDelay = 0f;
        Ads.CurAdsId = global::Ads.Chartboost;
    }

    public HubFixture Hub { get; }
    public Engine.UI.Canvas Canvas { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public MissionController Jobs { get; private set; } = null!;
    public Transform Parking { get; private set; } = null!;
    public Transform TankPos { get; private set; } = null!;
    public Transform MissionEnd { get; private set; } = null!;
    public Transform MissionCar { get; private set; } = null!;
    public Transform MissionStart { get; private set; } = null!;

    public PlayerManager Player => Hub.Player;
    public StatesManager Hero => Hub.States;
    public RepeatMissionManager Missions => Hub.Missions;
    public Engine.Storage.PreferenceStore Prefs => Hub.Prefs;
    public Engine.Testing.Harness Harness => Hub.Harness;
    public float TimeScale => Time.Scale;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdVideo? Video => AdVideo.Current;

    public void CloseAd() => Video!.CloseButton!.Press();

    public void Kill() => Hero.ExplosionHit(999f, Fraction.Enemy, false);

    /// <summary>
    /// Starts record <paramref name="id"/> of a test kind registered as <paramref name="kind"/>, whose backup holds
    /// <paramref name="backupMoney"/>, and runs it until it plays: the opening, the fade-in and its instruction are over.
    /// </summary>
    public GameObject StartMission(int backupMoney, RepeatMissions kind = RepeatMissions.KillingBandits, int id = 2)
    {
        Kind = TestKinds(kind, id);
        Player.MissionSave();
        Prefs.SetInt("M_money", backupMoney);
        Missions.StartMission(kind, id);
        Step(() => Kind.Playing && !Player.blackPanel!.GameObject.ActiveSelf && !Player.MessageShowing, 5f);
        return Missions.missionObjects[^1];
    }

    /// <summary>The test kind of the last <see cref="StartMission"/>.</summary>
    public Missions.TestKind? Kind { get; private set; }

    /// <summary>Registers a test kind as <paramref name="kind"/> with records 0 to <paramref name="last"/>, played at the mission start point.</summary>
    public Missions.TestKind TestKinds(RepeatMissions kind, int last, int money = 500)
    {
        var records = new List<Missions.TestRecord>();
        for (var i = 0; i <= last; i++)
            records.Add(new Missions.TestRecord { ID = i, start = MissionStart, end = MissionEnd, car = MissionCar, money = money });
        return new Missions.TestKind(Missions, kind, records);
    }

    public bool Step(Func<bool> until, float maxSeconds) => Harness.StepUntil(until, (int)(maxSeconds * 60f));

    public int Count(string name)
    {
        var n = 0;
        foreach (var o in Harness.Scene.Roots)
            if (o.IsAlive && o.Name == name) n++;
        return n;
    }

    private static Transform Point(Scene scene, string name, Vector3 at, float yaw = 0f)
    {
        var point = new GameObject(scene, name).Transform;
        point.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        return point;
    }

    public void Dispose() => Hub.Dispose();
}
