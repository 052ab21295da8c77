/*
 * Plays two missions through as nested iterators: a step yields a number to wait, and the foreach
 * around it hands that number on to its own caller. StartAtPoint brings a mission up from its
 * street point, after which the battle reads the mission manager afresh and goes on only if
 * missionOn is set. A wait ends on its condition or on its time limit without telling which, so
 * the code after it tests the state again and logs an error. LookAt sets the view once for where
 * the target is now, so moving targets are followed by calling it from within the waits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's fights: the gunship battle started at its point, shot at until its bar drops past half and
/// refused from the pause menu; the tank duel started at its point, an enemy alerted, wrecked, and the rest put down
/// for the reward.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>A rifle round, as the hero's hitscan deals it.</summary>
    private const float SmokeRifleHit = 16f;

    /// <summary>A shell of the hero's tank, as its blast deals it to a vehicle.</summary>
    private const float SmokeShell = WeaponLauncher.HeroTankDamage * 10f;

    /// <summary>
    /// The duel is tried even when the gunship battle broke off, because a yield break ends only
    /// the iterator it stands in.
    /// </summary>
    internal IEnumerable<int> Fights()
    {
        foreach (var wait in GunshipBattle()) yield return wait;
        foreach (var wait in TankDuel()) yield return wait;
    }

    /// <summary>
    /// Ends by refusing the mission, not by winning it: the gunship is brought below half its bar
    /// but kept alive, so that its smoke and its rockets can be seen first.
    /// </summary>
    private IEnumerable<int> GunshipBattle()
    {
        foreach (var wait in StartAtPoint("mission.BattleHelic.0", "gunship-point")) yield return wait;
        var missions = RepeatMissionManager.inst;
        var hero = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (missions is not { missionOn: true } || hero == null)
        {
            Log.Error("Smoke run: the gunship battle did not start from its point.");
            yield break;
        }
        hero.godMod = true;
        Helicopter? heli = null;
        foreach (var wait in Until(() => (heli = World.FindObjectOfType<Helicopter>()) != null, 20f)) yield return wait;
        var approachShot = false;
        // Waits out the approach, during which canHit is false. A gunship that was never found, or
        // is no longer alive, also ends the wait, and the check after it reports that. The step
        // run while waiting follows the gunship and takes one picture, the first time it is nearer
        // than 160; approachShot keeps it to one.
        foreach (var wait in Until(() => heli is not { IsAlive: true, canHit: false }, 100f, () =>
                 {
                     LookAt(heli!.Transform.Position);
                     if (!approachShot && Vector3.Distance(heli.Transform.Position, hero.Transform.Position) < 160f)
                     {
                         approachShot = true;
                         Shoot("gunship-approach");
                     }
                 }))
            yield return wait;
        if (heli is not { canHit: true } || missions.heliBar is not { ActiveSelf: true } bar)
        {
            Log.Error("Smoke run: the gunship did not end its approach with its bar shown.");
            yield break;
        }
        foreach (var wait in Until(() => heli.GunsFiring, 20f, () => LookAt(heli.Transform.Position))) yield return wait;
        // A third of a second into the firing, so the picture shows a burst under way and not its
        // first instant.
        foreach (var wait in GameSeconds(0.35f, () => LookAt(heli.Transform.Position))) yield return wait;
        Shoot("gunship-burst");
        yield return ShotFrames;

        var fill = bar.Transform.Find("HP")?.GameObject.GetComponent<Image>();
        var hit = heli.GetComponent<VehicleHit>();
        // The damage comes from HitVehicle, 16 a round, whatever the mouse button does. The loop
        // aims for 0.45 while the check after it accepts 0.5, so the bar is clearly past half on
        // leaving. The cap of 400 rounds ends it when the bar does not move, and a missing bar
        // image ends it at once.
        for (var round = 0; round < 400 && fill is { FillAmount: > 0.45f }; round++)
        {
            // The trigger is held for rounds 0 to 5 of each 40, then let go, which gives short
            // bursts to look at. With 2 yielded a round that is 12 held out of 80.
            if (round % 40 == 0) _keys.Press(Key.MouseLeft);
            if (round % 40 == 6) _keys.Release(Key.MouseLeft);
            LookAt(heli.Transform.Position);
            hit?.HitVehicle(SmokeRifleHit, hero, Fraction.Friend, false);
            yield return 2;
        }
        // The loop can end in the middle of a burst, at round 43 for example, so the button is let
        // go here whatever the round.
        _keys.Release(Key.MouseLeft);
        if (fill is not { FillAmount: <= 0.5f })
        {
            Log.Error("Smoke run: shooting the gunship did not bring its bar down past half.");
            yield break;
        }
        foreach (var wait in WaitReal(1.5f))
        {
            LookAt(heli.Transform.Position);
            yield return wait;
        }
        Shoot("gunship-half-smoking");
        yield return ShotFrames;
        // The view rests on the rocket's marker while there is a live one, else on the gunship. No
        // rocket within the limit is not reported as an error; the rocket picture is just left
        // out.
        foreach (var wait in Until(() => !heli.IsAlive || heli.Rockets.Count > 0, 50f,
                     () => LookAt(heli.Marker is { } marker && marker.IsAlive ? marker.Transform.Position : heli.Transform.Position)))
            yield return wait;
        if (heli.Rockets.Count > 0)
        {
            // Four more steps with the view kept on the marker, so the picture is not taken in the
            // step the rocket appeared.
            for (var i = 0; i < 4; i++)
            {
                if (heli.Marker is { } marker && marker.IsAlive) LookAt(marker.Transform.Position);
                yield return 1;
            }
            Shoot("gunship-rocket");
            yield return ShotFrames;
        }

        foreach (var wait in RefuseRunning("gunship-refused")) yield return wait;
        // The refusal has to clear the battle's own objects as well as end the mission, so both
        // the gunship and its marker are looked for in the world.
        if (World.FindObjectOfType<Helicopter>() != null || World.Find(Ostrel.Content.Missions.GunshipParts.Marker) != null)
            Log.Error("Smoke run: the refused gunship battle left its gunship or marker.");
        hero.godMod = false;
    }

    /// <summary>
    /// Goes from the start to the paid reward. One enemy is wrecked shell by shell to test its
    /// alert and the mission's count; the others are then put down with a single hit apiece.
    /// </summary>
    private IEnumerable<int> TankDuel()
    {
        foreach (var wait in StartAtPoint("mission.Tanks.0", "duel-point")) yield return wait;
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (missions is not { missionOn: true } || player == null)
        {
            Log.Error("Smoke run: the tank duel did not start from its point.");
            yield break;
        }
        var enemies = new List<Tank>();
        // EnemyTanks refills the list on each pass of the wait, so the count is of the enemies
        // there now. The message must be showing too before the start is taken as complete.
        foreach (var wait in Until(() => enemies.Count >= 3 && player.MessageShowing, 20f, () => EnemyTanks(enemies))) yield return wait;
        // The hero's tank is told from the enemies by its DriveVehicle; theirs are known by an
        // AITank component.
        var own = World.FindObjectsOfType<Tank>().Find(t => t.DriveVehicle != null);
        if (enemies.Count < 3 || own == null)
        {
            Log.Error("Smoke run: the duel did not seat the hero facing three enemy tanks.");
            yield break;
        }
        var states = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (states != null) states.godMod = true;
        Shoot("duel-start");
        yield return ShotFrames;

        var first = enemies[0];
        // One hit alone, then three seconds of real time, so that the alert tested below is the
        // answer to this single shell.
        first.GetComponent<VehicleHit>()?.HitVehicle(SmokeShell, states, Fraction.Friend, false);
        var brain = first.GetComponent<AITank>();
        foreach (var wait in WaitReal(3f)) yield return wait;
        if (brain is not { alert: true }) Log.Error("Smoke run: the enemy tank shot at took no notice.");
        Shoot("duel-enemy-fire");
        yield return ShotFrames;
        // Up to six further shells, 0.8 seconds apart, stopping as soon as the tank is wrecked.
        // With the first hit that makes seven at most.
        for (var shell = 0; shell < 6 && first.IsAlive; shell++)
        {
            first.GetComponent<VehicleHit>()?.HitVehicle(SmokeShell, states, Fraction.Friend, false);
            foreach (var wait in WaitReal(0.8f)) yield return wait;
        }
        // The counter must be exactly 1: 0 means the wreck was not counted, 2 that it was counted
        // twice or another tank fell as well.
        if (first.IsAlive || missions.counter != 1) Log.Error("Smoke run: the shelled enemy tank was not wrecked and counted.");
        foreach (var wait in WaitReal(1f)) yield return wait;
        Shoot("duel-wreck");
        yield return ShotFrames;

        // Read before the last enemies fall, since the reward is paid after that and the check at
        // the end needs a larger sum than this one.
        var money = player.money;
        // Twice the health left, so one hit is more than the tank has; the one wrecked already is
        // passed over.
        foreach (var enemy in enemies)
            if (enemy.IsAlive) enemy.HitVehicle(enemy.health * 2f);
        // A time scale of zero is the sign of the success. The waits after it go by real time,
        // which runs on through the pause.
        foreach (var wait in Until(() => Time.Scale == 0f, 10f)) yield return wait;
        yield return 20;
        Shoot("duel-success");
        yield return ShotFrames;
        // The success pauses the game: the banner and the offer come in real time.
        var end = _runtime.Clock.RealTime + 20f;
        while (player.rewardText is not { ActiveSelf: true } && _runtime.Clock.RealTime < end)
        {
            // The offer to double the reward is declined.
            if (player.panelAD is { ActiveSelf: true } offer && offer.Transform.FindDeep("No thanks")?.GameObject is { } no)
            {
                _keys.Click(no.GetComponent<RectTransform>()!.ScreenRect.Center);
                yield return 30;
                // An offer still open means the click missed its button. The button is then
                // pressed directly and the miss logged as information, so the reward can still be
                // tested.
                if (offer.ActiveSelf)
                {
                    Log.Info("smoke: the click on the double-reward offer's No thanks did not land; pressing it.");
                    no.GetComponent<Button>()?.Press();
                }
            }
            yield return 1;
        }
        yield return 8;
        Shoot("duel-reward");
        yield return ShotFrames;
        // Three things together mean the city is back: the mission is over, time runs again and
        // the black fade is wholly gone.
        foreach (var wait in UntilReal(() => !missions.missionOn && Time.Scale != 0f && player.BlackAlpha == 0f, 30f, CloseAd)) yield return wait;
        if (missions.missionOn || player.money <= money) Log.Error("Smoke run: the won duel did not pay and give the city back.");
        if (World.FindObjectsOfType<Tank>().Exists(t => t.GetComponent<AITank>() != null))
            Log.Error("Smoke run: the won duel left enemy tanks behind.");
        if (states != null) states.godMod = false;
        yield return 30;
        Shoot("duel-after");
        yield return ShotFrames;
    }

    /// <summary>Turns the hero's view towards <paramref name="target"/>, as the mouse would.</summary>
    private void LookAt(Vector3 target)
    {
        var rig = GameManager.instance?.playerCamera;
        // Without a camera the call does nothing, so waits may use it at any moment.
        if (rig?.mainCamera == null) return;
        // A stirring mouse keeps the view from settling back behind the hero.
        _keys.MoveMouseBy(new Vector2(0.01f, 0f));
        var from = rig.mainCamera.Transform.Position;
        var to = target - from;
        // The angle is measured from +Z towards +X, in degrees: a target 10 along X and 10 along Z
        // from the camera gives 45, one straight along X gives 90.
        rig.LookAngle = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        // The sign is turned because a negative tilt looks up: a target 10 above and 10 away on
        // the level gives -45.
        var pitch = -MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * 180f / MathF.PI;
        rig.TiltAngle = pitch;
    }

    /// <summary>
    /// Clears the list first, so that repeated calls do not add the same tank twice, and leaves out
    /// tanks without an AITank, the hero's among them.
    /// </summary>
    private static void EnemyTanks(List<Tank> into)
    {
        into.Clear();
        foreach (var t in World.FindObjectsOfType<Tank>())
            if (t.GetComponent<AITank>() != null) into.Add(t);
    }

    /// <summary>Walks into the start point <paramref name="point"/>, pages through its talk and takes the warning page's Start with Enter.</summary>
    internal IEnumerable<int> StartAtPoint(string point, string shot)
    {
        foreach (var wait in WalkInto(point, shot)) yield return wait;
        var talk = DialogeSystem.inst;
        var panel = World.FindObjectOfType<MissionDialogManager>();
        // Space pages the talk; once the warning page is up it would press Start, which Enter does below.
        for (var taps = 0; taps < 12 && talk is { Showing: true } && panel is not { IsOpen: true }; taps++)
        {
            // The page has to be complete before the tap, so that Space turns to the next one.
            foreach (var wait in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return wait;
            yield return 6;
            // Looked at again because the page may have opened during the waits above, and a Space
            // now would press its Start.
            if (panel is { IsOpen: true }) break;
            _keys.Tap(Key.Space);
            yield return 10;
        }
        foreach (var wait in UntilReal(() => panel is not { IsOpen: false }, 5f)) yield return wait;
        // A mission that is already on needs no Enter, so the start is done.
        if (RepeatMissionManager.inst is { missionOn: true }) yield break;
        if (panel is not { IsOpen: true })
        {
            Log.Error($"Smoke run: the talk at {point} did not open the warning page.");
            yield break;
        }
        yield return 10;
        _keys.Tap(Key.Enter);
        foreach (var wait in UntilReal(() => !panel.IsOpen, 5f)) yield return wait;
        // Waits for the screen to go fully black, or stops if the mission is not on. Nothing is
        // reported here; the callers test missionOn themselves.
        foreach (var wait in UntilReal(() => (PlayerManager.inst?.BlackAlpha ?? 0f) >= 1f || RepeatMissionManager.inst is not { missionOn: true }, 10f))
            yield return wait;
    }

    /// <summary>Refuses the running mission from the pause menu and waits for the city.</summary>
    internal IEnumerable<int> RefuseRunning(string shot)
    {
        var menu = World.FindObjectOfType<GameMenu>();
        var player = PlayerManager.inst;
        var missions = RepeatMissionManager.inst;
        // Returns without a word if the menu, the hero or the missions are missing, as there is
        // then nothing to refuse.
        if (menu?.refuseButton == null || player == null || missions == null) yield break;
        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => menu.IsOpen, 5f)) yield return wait;
        yield return 10;
        if (!menu.IsOpen)
        {
            Log.Error("Smoke run: Esc did not open the pause menu in the mission.");
            yield break;
        }
        _keys.Click(menu.refuseButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        foreach (var wait in UntilReal(() => Time.Scale != 0f && player.BlackAlpha == 0f && !missions.missionOn, 30f, CloseAd)) yield return wait;
        // Stricter than the wait, which takes any time scale but zero: here it must be exactly 1,
        // so a game left running slow is reported too.
        if (missions.missionOn || Time.Scale != 1f) Log.Error("Smoke run: the refusal did not give the city back.");
        yield return 30;
        Shoot(shot);
        yield return ShotFrames;
    }
}
