using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Events;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>An end event that counts how often it fired.</summary>
public sealed class CountingEvent : EventSystem
{
    public int Fired { get; private set; }
    public override void Something() => Fired++;
}

/// <summary>
/// The flow fixture with the mission parts: one start point of <see cref="Kind"/> record <see cref="Id"/> with its
/// timer, a save pickup, the online service signed in, the real dialogue box and the mission panel with three range rooms,
/// and a collider on the hero.
/// </summary>
public sealed class MissionFixture : IDisposable
{
    public const RepeatMissions Kind = RepeatMissions.KillingBandits;
    public const int Id = 2;

    public MissionFixture(int money = 0, bool adFill = false)
    {
        Flow = new FlowFixture(money: money, adFill: adFill, setup: f =>
        {
            var scene = f.Harness.Scene;
            f.Hub.Map.repMisPref = "map icon";
            HeroCollider = f.Hero.GameObject.Add<CapsuleCollider>();
            PointObject = new GameObject(scene, "mission point") { Layer = GameLayers.Triggers };
            PointObject.Transform.Position = new Vector3(30f, 0f, 0f);
            Point = PointObject.Add<Mission>(m => m.endDial = End);
            Countdown = new GameObject(scene, "countdown");
            Timer = new GameObject(scene, "timer").Add<MissionTimer>(t =>
            {
                t.missionName = Kind;
                t.mis_ID = Id;
                t.mission = PointObject;
                t.canvas = Countdown;
                t.textTimer = Countdown.Add<Engine.UI.Text>();
            });
            f.Hub.Hub.missions = [Timer];
            Save = new GameObject(scene, "save pickup");
            f.Hub.Hub.saves = [Save];
            Social = new Services.SocialRig(f.Harness);
            Dialogue = DialogueBox.Build(scene);
            for (var i = 0; i < 3; i++) f.Missions.missions_Range.Add(new ShootingRange { ID = i, money = 100 * (i + 1) });
            Panel = MissionPanel.Build(scene, f.Missions.missions_Range);
        });
        Kinds = Flow.TestKinds(Kind, Id, money: 500);
    }

    public FlowFixture Flow { get; }
    public TestKind Kinds { get; }
    public CountingEvent End { get; } = new();
    public Collider HeroCollider { get; private set; } = null!;
    public GameObject PointObject { get; private set; } = null!;
    public Mission Point { get; private set; } = null!;
    public MissionTimer Timer { get; private set; } = null!;
    public GameObject Countdown { get; private set; } = null!;
    public GameObject Save { get; private set; } = null!;
    public Services.SocialRig Social { get; private set; } = null!;
    public DialogeSystem Dialogue { get; private set; } = null!;
    public MissionDialogManager Panel { get; private set; } = null!;

    public RepeatMissionManager Missions => Flow.Missions;
    public PlayerManager Player => Flow.Player;
    public Engine.Testing.Harness Harness => Flow.Harness;
    public PoliceManager Police => Flow.Hub.Police;

    /// <summary>The end event that starts the fixture's mission, as a start point's data sets it.</summary>
    public EndDialoge_2 StartEvent(bool warning = false) => new() { mis = Kind, ID = Id, warning = warning };

    /// <summary>A one-page talk ending in <paramref name="end"/>.</summary>
    public static Dialoge Talk(EventSystem? end, string text = "Twenty characters ok", bool ring = false, int pages = 1)
    {
        var dial = new Dialoge { endDial = end };
        dial.portraits.Add(Portraits.Of("fixer"));
        for (var i = 0; i < pages; i++) dial.pages.Add(new Dialoge.Page { text = text, nameNPS = "Rook", anim = ring && i == 0 });
        return dial;
    }

    public bool Step(Func<bool> until, float maxSeconds) => Flow.Step(until, maxSeconds);

    public void Dispose() => Flow.Dispose();
}
