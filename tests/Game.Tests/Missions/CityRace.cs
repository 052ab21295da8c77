using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Gifts;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The real city with today's gift taken and the intro seen, for the race and flight tests.</summary>
public sealed class CityRace : IDisposable
{
    public CityRace(int money = 0)
    {
        H = new Harness();
        H.GiftTakenToday();
        H.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        H.Runtime.Prefs.SetInt(SaveKeys.Money, money);
        H.LoadCity();
        H.StepSeconds(1f);
        Missions = RepeatMissionManager.inst!;
        Player = PlayerManager.inst!;
    }

    public Harness H { get; }
    public RepeatMissionManager Missions { get; }
    public PlayerManager Player { get; }
    public Ostrel.Missions.CarPoints Race => Missions.missions_CarPoints[0];
    public Ostrel.Missions.HeliPoints Flight => Missions.missions_HeliPoints[0];

    /// <summary>The banner's text as drawn, which the race's clock writes directly.</summary>
    public string Banner => Player.message!.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    public bool StepSeconds(Func<bool> until, float seconds) => H.StepUntil(until, (int)MathF.Ceiling(seconds * 60f));

    /// <summary>The vehicle the mission made, once it exists.</summary>
    public GameObject? MissionVehicle =>
        Missions.missionObjects.Find(o => o.IsAlive && (o.GetComponent<AIVehicle>() != null || o.GetComponent<HelicopterController>() != null));

    /// <summary>Puts <paramref name="vehicle"/> into <paramref name="gate"/> at rest and lets a few physics steps run.</summary>
    public void MoveInto(GameObject vehicle, GameObject gate, float lift = 0.6f)
    {
        var t = gate.Transform;
        var rb = vehicle.GetComponent<RigidBody>();
        var at = t.Position + new Vector3(0f, lift, 0f);
        if (rb != null)
        {
            rb.Teleport(at, t.Rotation);
            rb.Velocity = Vector3.Zero;
        }
        else vehicle.Transform.SetPositionAndRotation(at, t.Rotation);
        H.Step(3);
    }

    public void Dispose() => H.Dispose();
}
