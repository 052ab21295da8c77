using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The soak's own moves, where the smoke run has no segment: walking and sprinting with the view turned at random,
/// a swim off the beach, every weapon fired in turn; and the tidying between two activities.
/// </summary>
public sealed class SoakMoves(Runtime runtime, InputDriver keys, Random random, SmokeRun smoke)
{
    private const int PlentyOfRounds = 500;
    private static readonly Vector3 Beach = new(-200f, 0.5f, -520f);

    /// <summary>The mission kinds no smoke segment plays: each started at its first point, played a while and refused.</summary>
    public static readonly string[] StartedAndRefused = ["Sniper", "RPG", "CarTheftUnderway", "HeliPoints"];

    /// <summary>Every weapon of the records owned with plenty of rounds, before the city loads them.</summary>
    public void OwnEveryWeapon()
    {
        foreach (var w in WeaponRecords.Load()?.all_weapons ?? [])
        {
            runtime.Prefs.SetInt(SaveKeys.Weapon(w.id), 1);
            runtime.Prefs.SetInt(SaveKeys.Ammo(w.id), PlentyOfRounds);
        }
    }

    public IEnumerable<int> Walk() => Stroll(run: false);

    public IEnumerable<int> Sprint() => Stroll(run: true);

    private IEnumerable<int> Stroll(bool run)
    {
        keys.Press(Key.W);
        if (run) keys.Press(Key.LeftShift);
        for (var leg = random.Next(2, 6); leg > 0; leg--)
        {
            keys.MoveMouseBy(new Vector2(random.Next(-300, 300), 0f));
            foreach (var w in smoke.GameSeconds(1f + (float)random.NextDouble() * 2f)) yield return w;
        }
        keys.Release(Key.LeftShift);
        keys.Release(Key.W);
    }

    /// <summary>Set down on the beach facing the sea, walks in and swims out, then back to a save point.</summary>
    public IEnumerable<int> Swim()
    {
        var hub = GameManager.instance;
        if (hub == null) yield break;
        Place(hub, Beach + new Vector3(random.Next(-300, 300), 0f, 0f), 180f);
        yield return 10;
        keys.Press(Key.W);
        var hero = hub.player?.GameObject.GetComponent<StatesManager>();
        for (var i = 0; i < 900 && hero is { states.isSwiming: false }; i++) yield return 1;
        if (hero is { states.isSwiming: false, states.isDead: false }) Log.Error($"soak: the hero walked into the sea but does not swim (at {hub.player!.Position})");
        foreach (var w in smoke.GameSeconds(3f)) yield return w;
        keys.Release(Key.W);
        hub.TeleportPlayer(random.Next(hub.savePoints.Length));
        yield return 10;
    }

    /// <summary>Tab through the weapons in hand, a burst from each.</summary>
    public IEnumerable<int> EveryWeapon()
    {
        var hero = PlayerManager.inst;
        if (hero == null) yield break;
        for (var i = 0; i < hero.weapons.Count; i++)
        {
            keys.MoveMouseBy(new Vector2(random.Next(-200, 200), random.Next(-40, 40)));
            keys.Press(Key.MouseLeft);
            foreach (var w in smoke.GameSeconds(0.8f)) yield return w;
            keys.Release(Key.MouseLeft);
            foreach (var w in smoke.GameSeconds(0.4f)) yield return w;
            keys.Tap(Key.Tab);
            foreach (var w in smoke.GameSeconds(0.5f)) yield return w;
        }
    }

    /// <summary>Wanted at one to four stars: the hero runs and fires while the police, SWAT or the army close in.</summary>
    public IEnumerable<int> PoliceChase()
    {
        PoliceManager.inst?.PlusStar(random.Next(1, PoliceManager.MaxStars + 1));
        foreach (var w in Stroll(run: true)) yield return w;
        foreach (var w in EveryWeapon()) yield return w;
        foreach (var w in Stroll(run: random.Next(2) == 0)) yield return w;
    }

    /// <summary>One of <see cref="StartedAndRefused"/>, drawn: started at its point, played for a few seconds, refused from the pause menu.</summary>
    public IEnumerable<int> StartAndRefuse()
    {
        var kind = StartedAndRefused[random.Next(StartedAndRefused.Length)];
        foreach (var w in smoke.StartAtPoint($"mission.{kind}.0", kind)) yield return w;
        for (var i = 0; i < 300 && RepeatMissionManager.inst is { missionOn: false }; i++) yield return 1;
        if (RepeatMissionManager.inst is not { missionOn: true })
        {
            Log.Error($"smoke: the {kind} mission did not start from its point");
            yield break;
        }
        foreach (var w in smoke.GameSeconds(4f + random.Next(12))) yield return w;
        foreach (var w in smoke.RefuseRunning($"{kind}-refused")) yield return w;
    }

    /// <summary>
    /// Leaves the city ready for any activity: keys up, an ad closed, the pause menu shut, the hero alive, out of any
    /// mission and any vehicle, and not wanted.
    /// </summary>
    public IEnumerable<int> Tidy()
    {
        keys.ReleaseAll();
        var player = PlayerManager.inst;
        var missions = RepeatMissionManager.inst;
        for (var i = 0; i < 1800 && Busy(player); i++)
        {
            if (i % 30 == 0 && AdVideo.Current is { CloseButton: { } close }) keys.Click(close.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
            else if (i % 30 == 0 && World.FindObjectOfType<GameMenu>() is { IsOpen: true }) keys.Tap(Key.Escape);
            yield return 1;
        }
        if (player != null && missions is { missionOn: true })
            foreach (var w in smoke.Refuse(player, missions)) yield return w;
        var hub = GameManager.instance;
        if (hub?.player is { Parent: not null } hero && hero.GameObject.GetComponent<DriveVehicle>() is { } driver)
        {
            driver.FastOut();
            yield return 30;
        }
        PoliceManager.inst?.MinusStar(PoliceManager.MaxStars, false);
        yield return 5;
    }

    private static bool Busy(PlayerManager? player) =>
        AdVideo.Current != null || Time.Scale == 0f || (player != null && (player.BlackAlpha > 0f || player.player.states.isDead));

    private static void Place(GameManager hub, Vector3 at, float yaw)
    {
        var spot = new GameObject(hub.Scene, "Soak Spot");
        spot.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        hub.TeleportPlayer(spot.Transform);
        spot.Destroy();
    }
}
