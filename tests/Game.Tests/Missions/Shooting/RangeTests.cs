/*
 * Tests the shooting range from the bottom up: first the reward sum, then single targets made at a
 * spawn and started with Init, then whole rooms played through the mission flow. A room lends a
 * weapon, waits until it is taken, counts down, raises its targets and pays by the manager's hits
 * counter. ShootingFixture supplies the room, the shots and the weapon buttons. Target times are
 * traced from a tilt of 90 degrees at 160 a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Tests.Damage;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Missions;

namespace Game.Tests.Missions.Shooting;

/// <summary>The shooting range: its reward, its targets, the tap on the lent weapon and the whole run.</summary>
public sealed class RangeTests
{
    /// <summary>
    /// The spawn is an index into tireSpawns. Without further values the target does not slide,
    /// lives five seconds and is followed by the next after one.
    /// </summary>
    private static TargetCreate T(int spawn, float speed = 0f, float direction = 0f, float life = 5f, float next = 1f) =>
        new() { ID = spawn, speedMove = speed, direction = direction, lifeTime = life, timeToNext = next };

    /// <summary>
    /// Bounds that are not whole are cut down: five sixths of ten targets is 8.33, and 8 hits
    /// already pay in full, while twelve targets need exactly 10. A run without any hit still pays
    /// a third, 200 of 600.
    /// </summary>
    [Theory]
    [InlineData(10, 8, 300, 300)]
    [InlineData(10, 7, 300, 200)]
    [InlineData(10, 6, 300, 200)]
    [InlineData(10, 5, 300, 200)]
    [InlineData(10, 4, 300, 100)]
    [InlineData(12, 10, 300, 300)]
    [InlineData(12, 9, 300, 200)]
    [InlineData(10, 0, 600, 200)]
    public void The_reward_is_whole_from_five_sixths_hit_two_thirds_from_half_and_a_third_below(int targets, int hits, int money, int paid) =>
        Assert.Equal(paid, RepeatMissionManager.RangeReward(hits, targets, money));

    [Fact]
    public void A_target_rises_slides_to_its_end_stands_only_once_stopped_then_falls_and_is_gone()
    {
        using var f = new ShootingFixture();
        var spawn = f.Missions.tireSpawns[0];
        var target = f.Missions.MakeMissionObject(RangeTarget.Name, spawn)!.GetComponent<TargetAI>()!;
        // Three metres at 2 a second take 1.5 s, and the life of 1 s starts after that.
        target.Init(2f, spawn.Forward * 3f, 1f);
        Assert.Equal(90f, target.Transform.LocalEulerAngles.Z, 0.01f);

        // A quarter of a second turns the board by 40 degrees, from 90 to 50. It has not moved
        // along yet, since the slide waits for the rise to end.
        f.Harness.StepSeconds(0.25f);
        Assert.InRange(target.Transform.LocalEulerAngles.Z, 45f, 55f);
        Assert.Equal(spawn.Position, target.Transform.Position);
        var frames = 0;
        Assert.True(f.Step(() => { frames++; return !target.Rising; }, 1f));
        Assert.Equal(0f, target.Transform.LocalEulerAngles.Z);
        // 90 degrees at 160 a second: 0.5625 s in all.
        Assert.InRange((frames + 15) * f.Harness.FrameTime, 0.5f, 0.62f);

        f.Harness.StepSeconds(1f);
        Assert.Equal(2f, Vector3.Distance(spawn.Position, target.Transform.Position), 0.1f);
        // The life is untouched after a second of sliding; it runs down just while the target
        // stands.
        Assert.Equal(1f, target.TimeLeft);
        Assert.True(f.Step(() => !target.Sliding, 1f));
        Assert.True(Vector3.Distance(spawn.Position + spawn.Forward * 3f, target.Transform.Position) < 0.11f);

        f.Harness.StepSeconds(0.9f);
        Assert.False(target.IsHit);
        // IsHit also turns true when the time runs out, so it means that the target is going down,
        // not that it was shot. The hits counter, still 0 at the end, tells the two apart.
        Assert.True(f.Step(() => target.IsHit, 0.3f));
        f.Harness.StepSeconds(0.25f);
        Assert.InRange(target.Transform.LocalEulerAngles.Z, 40f, 60f);
        Assert.True(f.Step(() => !target.IsAlive, 0.3f));
        Assert.Equal(0, f.Missions.hits);
    }

    [Fact]
    public void A_target_without_slide_stands_where_it_rose()
    {
        using var f = new ShootingFixture();
        var spawn = f.Missions.tireSpawns[1];
        var target = f.Missions.MakeMissionObject(RangeTarget.Name, spawn)!.GetComponent<TargetAI>()!;
        target.Init(0f, spawn.Forward * 3f, 2f);
        Assert.False(target.Sliding);
        // Speed 0 leaves the end point without effect. Rising takes 0.56 s of the 1.5 s, so about
        // 0.94 s of the two are used and 1.06 remain.
        f.Harness.StepSeconds(1.5f);
        Assert.Equal(spawn.Position, target.Transform.Position);
        Assert.InRange(target.TimeLeft, 0.9f, 1.1f);
    }

    /// <summary>
    /// At 0.45 s the board has turned 72 of its 90 degrees and is still rising; at 1.2 s it is up
    /// and about 0.64 m along its slide.
    /// </summary>
    [Theory]
    [InlineData(0.45f)]
    [InlineData(1.2f)]
    public void A_hit_while_rising_or_sliding_counts_once_and_a_second_shot_finds_nothing(float after)
    {
        using var f = new ShootingFixture();
        var spawn = f.Missions.tireSpawns[0];
        var target = f.Missions.MakeMissionObject(RangeTarget.Name, spawn)!.GetComponent<TargetAI>()!;
        target.Init(1f, spawn.Forward * 4f, 5f);
        f.Harness.StepSeconds(after);
        Assert.True(target.Rising || target.Sliding);
        // Read at the moment of the shot, because a sliding target has left its spawn.
        var x = target.Transform.Position.X;
        // Below the board's centre, so the ray meets a board still tilting up.
        Assert.True(f.Shoot(x, RangeTarget.BoardHeight - 0.3f));
        Assert.Equal(1, f.Missions.hits);
        Assert.True(target.IsHit);
        f.Harness.Step();
        Assert.False(f.Shoot(x, RangeTarget.BoardHeight - 0.3f));
        Assert.Equal(1, f.Missions.hits);
    }

    [Fact]
    public void The_board_is_hit_from_either_side_and_turns_with_the_target()
    {
        using var f = new ShootingFixture();
        var spawn = f.Missions.tireSpawns[2];
        var target = f.Missions.MakeMissionObject(RangeTarget.Name, spawn)!.GetComponent<TargetAI>()!;
        target.Init(0f, Vector3.Zero, 5f);
        f.Harness.Step();
        Assert.False(f.Shoot(10f), "a lying target is under the shot");
        f.Harness.StepSeconds(1f);
        var h = RangeTarget.BoardHeight;
        // A plain ray finds the board without counting a hit, so the real shot below still has a
        // standing target.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(10f, h, 40f), -Vector3.UnitZ, out var back, 100f));
        Assert.Same(target.GameObject, back.GameObject);
        Assert.True(f.Shoot(10f));
    }

    [Fact]
    public void A_room_lends_its_weapon_counts_down_raises_its_targets_in_order_and_pays_by_the_hits_after_the_result()
    {
        using var analytics = new RecordingAnalytics();
        using var f = new ShootingFixture();
        // The middle target slides 4 m in two seconds and, with its life of five more, is still
        // there when the result comes.
        var room = f.Room(11, 300, T(0, next: 1f), T(1, speed: 2f, direction: 4f, life: 5f, next: 1f), T(2, next: 1f));
        f.Start(RepeatMissions.ShootingRange, room.ID);
        Assert.True(f.UntilWaitingForTap(11));
        Assert.Equal("Take AK-47 and get ready", f.Player.MessageText);
        Assert.True(f.Selector.IsOpen(AnimationWeapon.LightPanel));
        Assert.True(f.Button(11).ActiveSelf);
        Assert.False(f.Button(1).ActiveSelf);
        Assert.Single(f.Missions.missionObjects, o => o.Name == ShootingFixture.Scenery);
        Assert.True(f.Hero.Transform.Position.Length() < 0.01f);

        // Three seconds without a tap must raise nothing: the countdown hangs on taking the
        // weapon, not on time.
        f.Harness.StepSeconds(3f);
        Assert.Empty(f.Targets());
        f.Click(f.Button(11));
        Assert.True(f.Missions.takeWeapon);
        Assert.Equal(11, f.Hero.curWeapon!.w_actual.id);
        Assert.Equal(300, f.Hero.curWeapon.curCarrying);

        Assert.True(f.Step(() => f.Player.MessageText == "3...", 2f));
        var banners = new List<string>();
        // The condition runs each frame, so it also proves that no gap opens between the banners.
        // A text is added when it differs from the last one, which leaves the plain sequence.
        Assert.True(f.Step(() =>
        {
            Assert.True(f.Player.MessageShowing);
            if (banners.Count == 0 || banners[^1] != f.BannerText) banners.Add(f.BannerText);
            return f.BannerText == "Start!";
        }, 4f));
        Assert.Equal(["3...", "2...", "1...", "Start!"], banners);

        // The first target is there in the same frame as "Start!".
        var first = Assert.Single(f.Targets());
        Assert.Equal(f.Missions.tireSpawns[0].Position, first.Offset);
        // The rise is over after 0.56 s, so the board stands upright when shot.
        f.Harness.StepSeconds(0.75f);
        Assert.True(f.Shoot(0f));
        Assert.True(f.Step(() => f.Targets().Count == 1 && f.Targets()[0] != first, 1f));
        var slider = f.Targets()[0];
        Assert.Equal(f.Missions.tireSpawns[1].Position, slider.Offset);
        Assert.True(f.Step(() => f.Targets().Exists(t => t.Offset == f.Missions.tireSpawns[2].Position), 1.2f));

        Assert.True(f.Step(() => f.Player.MessageText.Contains("hits"), 5f));
        Assert.Equal("1" + RepeatMissionManager.RangeResult + "3", f.Player.MessageText);
        Assert.True(slider.IsAlive && !slider.Sliding);
        // This second hit falls after the result text has said 1 of 3, and it still counts. Five
        // sixths of three is 2.5, cut to 2, so two hits earn the whole 300, which one hit would
        // not.
        Assert.True(f.Shoot(slider.Transform.Position.X));

        f.Step(() => f.Money == 300 && Time.Scale == 1f, 15f);
        Assert.Equal(300, f.Money);
        Assert.False(f.Button(11).ActiveSelf);
        Assert.Equal(0, f.Hero.curWeapon!.w_actual.id);
        Assert.Empty(f.Missions.missionObjects);
        Assert.NotNull(f.Social.Service.AchievementState(SocialInstance.achievement_mission_shooter)?.unlocked);
        // Filtered by prefix so that events of other kinds do not disturb the exact order.
        Assert.Equal(["mis_ShootingRange_start", "mis_ShootingRange_end"], analytics.Events.Where(e => e.StartsWith("mis_")));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_pistol_is_taken_by_its_keys_and_a_death_during_the_targets_lends_it_again_and_waits_again()
    {
        using var f = new ShootingFixture();
        // Lives of nine seconds keep the first target standing while the hero is killed.
        var room = f.Room(1, 300, T(0, life: 9f, next: 9f), T(1, life: 9f, next: 9f));
        f.Start(RepeatMissions.ShootingRange, room.ID);
        Assert.True(f.UntilWaitingForTap(1));
        Assert.Equal("Take pistol and get ready", f.Player.MessageText);
        Assert.True(f.Selector.IsOpen(AnimationWeapon.PistolsPanel));
        f.Flow.Hub.Keys.Tap(Key.Digit1);
        f.Harness.Step(2);
        Assert.True(f.Missions.takeWeapon);
        Assert.Equal(1, f.Hero.curWeapon!.w_actual.id);
        Assert.True(f.Step(() => f.Targets().Count == 1, 6f));

        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        Assert.True(f.UntilWaitingForTap(1));
        // The repeat has to forget the weapon already taken; otherwise the targets would rise
        // without a new tap.
        Assert.False(f.Missions.takeWeapon);
        Assert.Empty(f.Targets());
        Assert.Equal(0, f.Missions.hits);
        Assert.True(f.Button(1).ActiveSelf);
        f.Harness.StepSeconds(2f);
        Assert.Empty(f.Targets());

        // Other keys come before the 1 this time, with two frames after each tap so that the
        // presses are read apart. The wait must still end with the pistol in hand.
        f.Flow.Hub.Keys.Tap(Key.Q);
        f.Harness.Step(2);
        f.Flow.Hub.Keys.Tap(Key.Q);
        f.Harness.Step(2);
        f.Flow.Hub.Keys.Tap(Key.Digit2);
        f.Harness.Step(2);
        f.Flow.Hub.Keys.Tap(Key.Digit1);
        f.Harness.Step(2);
        Assert.True(f.Missions.takeWeapon);
        Assert.True(f.Step(() => f.Targets().Count == 1, 6f));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void An_unknown_weapon_shows_no_instruction_leaves_the_selector_shut_and_still_waits_for_the_tap()
    {
        using var f = new ShootingFixture();
        var room = f.Room(7, 300, T(0));
        f.Start(RepeatMissions.ShootingRange, room.ID);
        // With no instruction to wait for, readiness is told by the WaitTakeWeapon on the button
        // and a screen that is no longer black.
        Assert.True(f.Step(() => f.Button(7).GetComponent<WaitTakeWeapon>() != null && f.Player.BlackAlpha == 0f, 5f));
        f.Harness.StepSeconds(4f);
        Assert.False(f.Player.MessageShowing);
        Assert.False(f.Selector.IsOpen(AnimationWeapon.Menu));
        Assert.Empty(f.Targets());
        // Called directly, as the shut selector offers no button to click; the countdown must then
        // run as it does for a known weapon.
        f.Button(7).GetComponent<WaitTakeWeapon>()!.Take();
        Assert.True(f.Step(() => f.Targets().Count == 1, 6f));
    }
}
