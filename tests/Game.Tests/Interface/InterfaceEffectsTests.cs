/*
 * Steps small scenes frame by frame and checks what the interface effects leave on scales,
 * positions, sizes and parents. The pulse and shine tests share PulsingButton, which hands over a
 * running harness that the caller has to dispose. The hint tests go through HubFixture, where a
 * request, a wait of simulated seconds and a click follow one another in that order. The list
 * tests lay out real rectangles, and the shop tests cover a turntable and a highlight that is
 * moved by reparenting it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content.UI;

namespace Game.Tests.Interface;

public class InterfaceEffectsTests
{
    /// <summary>A 200×60 button on a canvas with a pulse and, when asked, a shine.</summary>
    private static (Harness H, ButtonScale Pulse, RectTransform Button) PulsingButton(float frameTime, bool shine)
    {
        // The frame time is fixed per harness, so a test that compares frame lengths needs a new
        // harness for each one.
        var h = new Harness(frameTime: frameTime);
        var canvas = UIBuilder.Canvas(h.Scene, "Canvas").RectTransform;
        var button = UIBuilder.Button(canvas, "Button", "Play", size: new Vector2(200f, 60f));
        var pulse = ButtonEffects.Pulse(button, shine);
        return (h, pulse, button.RectTransform);
    }

    /// <summary>
    /// Runs the same six frames at three frame lengths with the clock stopped. One frame starts the
    /// effects and five move them, so the scale must reach 1 + 5 × MaxStep × speedScale. The 0.1 s
    /// run has to land on exactly the same values as the MaxStep run, which shows that a longer
    /// frame is cut to MaxStep.
    /// </summary>
    [Fact]
    public void A_long_frame_moves_the_pulse_and_the_shine_no_further_than_a_short_one_also_while_paused()
    {
        var places = new List<(float Scale, float ShineX)>();
        foreach (var frame in new[] { 0.1f, Pulse.MaxStep, 1f / 60f })
        {
            var (h, pulse, button) = PulsingButton(frame, shine: true);
            using (h)
            {
                h.Runtime.Clock.Scale = 0f;
                h.Step(6);
                places.Add((button.LocalScale.X, pulse.spark!.LocalPosition.X));
                // The first frame only starts the pulse and the shine.
                if (frame == Pulse.MaxStep)
                {
                    Assert.Equal(1f + 5f * Pulse.MaxStep * pulse.speedScale, places[^1].Scale, 4);
                    Assert.Equal(-pulse.point + 5f * Pulse.MaxStep * pulse.speedSpark, places[^1].ShineX, 2);
                }
            }
        }
        Assert.Equal(places[1], places[0]);
        // A frame of 1/60 s is shorter than MaxStep and is not cut, so five of them grow the
        // button less.
        Assert.True(places[2].Scale < places[1].Scale);
    }

    [Fact]
    public void The_pulse_starts_one_frame_late_and_swings_between_one_and_one_fifteen()
    {
        var (h, _, button) = PulsingButton(0.1f, shine: false);
        using (h)
        {
            h.Step();
            Assert.Equal(1f, button.LocalScale.X);
            // Starting from the opposite extremes makes the first sample replace both values.
            var low = float.MaxValue;
            var high = float.MinValue;
            for (var i = 0; i < 400; i++)
            {
                h.Step();
                low = MathF.Min(low, button.LocalScale.X);
                high = MathF.Max(high, button.LocalScale.X);
            }
            // The furthest the scale can move in one frame at 0.3 per second, as 0.1 s frames are
            // cut to MaxStep. The pulse turns round only after it has passed a limit, so it may
            // overshoot by this much.
            var step = Pulse.MaxStep * 0.3f;
            Assert.InRange(low, Pulse.Low - step, Pulse.Low + step);
            // The peak must reach High itself and may pass it by one step; the extra one percent
            // absorbs float rounding.
            Assert.InRange(high, Pulse.High, Pulse.High + step * 1.01f);
            // All three axes carry the same scale, so the button never gets distorted.
            Assert.Equal(new Vector3(button.LocalScale.X), button.LocalScale);
        }
    }

    [Fact]
    public void A_button_without_a_shine_only_pulses()
    {
        var (h, pulse, button) = PulsingButton(1f / 60f, shine: false);
        using (h)
        {
            // The first frame only starts the pulse, which leaves nine that grow the button above
            // 1.
            h.Step(10);
            Assert.Null(pulse.spark);
            Assert.True(button.LocalScale.X > 1f);
            Assert.Null(button.Transform.Find("Shine"));
        }
    }

    [Fact]
    public void The_shine_crosses_diagonally_rests_two_seconds_and_starts_again()
    {
        var (h, pulse, _) = PulsingButton(Pulse.MaxStep, shine: true);
        using (h)
        {
            var spark = pulse.spark!;
            h.Step();
            // After its first frame the shine still stands at the start corner, with equal
            // negative X and Y.
            Assert.Equal(new Vector3(-pulse.point, -pulse.point, 0f), spark.LocalPosition);
            Assert.True(h.StepUntil(() => spark.LocalPosition.X >= pulse.point, 200));
            // The last step can carry the shine past point, so the resting place is read here and
            // later checks compare with it instead of with point.
            var end = spark.LocalPosition;
            Assert.Equal(end.X, end.Y, 3);
            // Stops 0.1 s short of the rest, so the shine must not have moved yet; the next wait
            // allows 12 frames for the restart.
            h.StepSeconds(ButtonScale.ShineRest - 0.1f);
            Assert.Equal(end, spark.LocalPosition);
            Assert.True(h.StepUntil(() => spark.LocalPosition.X < end.X, 12));
            // On the frame where it leaves the end, the shine is already within one step of the
            // start corner. It jumps back there and does not slide back across the button.
            Assert.True(spark.LocalPosition.X <= -pulse.point + Pulse.MaxStep * pulse.speedSpark + 0.01f);
        }
    }

    [Fact]
    public void The_hint_ignores_clicks_for_half_a_second_then_a_click_closes_it_with_the_click_sound()
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        // The click sound is checked by counting the mixer's voices, so the scene gets an audio
        // manager before the hint is used.
        Ostrel.Content.AudioManagerBuilder.Build(f.Harness.Scene);
        f.Harness.Step();
        f.Hub.StartHelpPanel();
        // 1.9 s and then 0.2 s more bracket the two-second delay: still hidden at 1.9, shown by
        // 2.1.
        f.Harness.StepSeconds(1.9f);
        var panel = f.Hub.helpPanel!;
        Assert.False(panel.ActiveSelf);
        f.Harness.StepSeconds(0.2f);
        Assert.True(panel.ActiveSelf);
        var hint = panel.GetComponentInChildren<HelpPanel>()!;
        var rect = hint.GetComponent<RectTransform>()!;
        // The hint has been up for 0.2 s at most, so this click falls inside the half second in
        // which it is ignored.
        f.Click(rect);
        Assert.True(panel.ActiveSelf);
        f.Harness.StepSeconds(0.5f);
        Assert.True(hint.Closable);
        var mix = f.Harness.Runtime.GetSystem<Engine.Audio.AudioSystem>();
        // Counted just before the click, so that the one extra voice can only come from closing
        // the hint.
        var voices = mix.VoiceCount;
        f.Click(rect);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(voices + 1, mix.VoiceCount);
    }

    [Fact]
    public void At_time_scale_zero_the_hint_never_becomes_closable_but_keeps_pulsing()
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        f.Harness.Step();
        var panel = f.Hub.helpPanel!;
        f.Harness.Runtime.Clock.Scale = 0f;
        panel.SetActive(true);
        var hint = panel.GetComponentInChildren<HelpPanel>()!;
        // Six times the half second that normally makes the hint closable. That wait runs on
        // scaled time and stands still here, while the pulse runs on real time and changes the
        // scale.
        f.Harness.StepSeconds(3f);
        Assert.False(hint.Closable);
        Assert.NotEqual(1f, hint.Transform.LocalScale.X);
        f.Click(hint.GetComponent<RectTransform>()!);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void F1_and_the_question_button_ask_for_the_hint_which_shows_two_seconds_later()
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        f.Harness.Step();
        f.Keys.Tap(Engine.Input.Key.F1);
        f.Harness.StepSeconds(1.8f);
        Assert.False(f.Hub.helpPanel!.ActiveSelf);
        f.Harness.StepSeconds(0.3f);
        Assert.True(f.Hub.helpPanel.ActiveSelf);
        // Hidden by hand so that the button's request has to show it again; otherwise the last
        // check would pass without the button working.
        f.Hub.helpPanel.SetActive(false);

        var button = f.Hud.Root.Transform.Find("Help Button")!.GameObject.GetComponent<RectTransform>()!;
        f.Click(button);
        f.Harness.StepSeconds(2.1f);
        Assert.True(f.Hub.helpPanel.ActiveSelf);
    }

    [Fact]
    public void Child_buttons_get_heights_from_their_widths_and_the_panel_fits_them()
    {
        using var h = new Harness();
        var canvas = UIBuilder.Canvas(h.Scene, "Canvas").RectTransform;
        h.Scene.Lifecycle.BeginBatch();
        var list = UIBuilder.Node(canvas, "Rooms");
        list.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(320f, 10f));
        var children = new List<RectTransform>();
        // Each height is 0.6 of the width: 100, 200 and 300 become 60, 120 and 180. They add up to
        // 360, and the panel ends 6 higher at 366 while its own width stays 320.
        foreach (var width in new[] { 100f, 200f, 300f })
        {
            var child = UIBuilder.Node(list, $"Room {width}");
            child.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, 20f));
            children.Add(child);
        }
        list.GameObject.Add<HeightFromWidth>();
        h.Scene.Lifecycle.EndBatch();
        h.Step();
        Assert.Equal([60f, 120f, 180f], children.ConvertAll(c => MathF.Round(c.Height, 3)));
        Assert.Equal(new Vector2(320f, 366f), list.Size);
        // Sizes are worked out once. If the list followed this change, the child would become 300
        // high and the panel 300 + 120 + 180 + 6 = 606.
        children[0].SetSize(new Vector2(500f, 10f));
        h.Step();
        Assert.Equal(new Vector2(320f, 366f), list.Size);
    }

    [Fact]
    public void The_range_room_list_sizes_its_cards_from_their_widths_and_its_panel_holds_them_above_its_close_button()
    {
        using var h = new Harness();
        h.Scene.Lifecycle.BeginBatch();
        var rooms = new List<Ostrel.Missions.ShootingRange>();
        for (var i = 0; i < 3; i++) rooms.Add(new Ostrel.Missions.ShootingRange { ID = i, money = 300 + 150 * i });
        var manager = Ostrel.Content.Missions.MissionPanel.Build(h.Scene, rooms);
        h.Scene.Lifecycle.EndBatch();
        manager.OpenPanel();
        h.Step();

        var panel = manager.missionPanel!.Transform.FindDeep("ShootRange")!.Find("Panel")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var close = manager.missionPanel.Transform.FindDeep("ShootRange")!.FindDeep("Close")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Holds the lower edge of the previous card, starting from the panel's top. Screen Y grows
        // upwards, so each card's YMax must not exceed it, which proves both the order from top to
        // bottom and that no cards overlap.
        var above = panel.YMax;
        foreach (var room in manager.rooms)
        {
            var card = room.btn!.RectTransform;
            Assert.Equal(card.Width * HeightFromWidth.HeightPerWidth, card.Height, 3);
            var rect = card.ScreenRect;
            Assert.True(rect.YMax <= above && rect.Y >= panel.Y && rect.Y > close.YMax, $"{rect} under {above}, close {close}");
            above = rect.Y;
        }
        Assert.True(close.Y >= panel.Y, $"close {close} in {panel}");
    }
}

/// <summary>
/// Covers the shop's preview turntable and the highlight that CurrentButton moves, first with the
/// city hub present and then with only the main menu.
/// </summary>
public class ShopEffectsTests
{
    [Fact]
    public void The_turntable_jumps_to_ninety_on_its_first_frame_adds_the_axis_per_frame_and_shows_its_first_pose_when_enabled_again()
    {
        using var h = new Harness();
        var keys = Engine.Input.InputDriver.Attach(h.Runtime);
        var start = MathX.FromEuler(0f, 30f, 0f);
        var model = new GameObject(h.Scene, "Preview") { Transform = { LocalRotation = start } };
        var table = model.Add<RotateItemShop>();
        h.Step();
        Assert.Equal(90f, table.LookAngle);
        // The first frame overwrites the starting yaw of 30 degrees instead of adding to it.
        Assert.Equal(90f, model.Transform.LocalEulerAngles.Y, 2);

        keys.Press(Engine.Input.Key.E);
        h.Step(5);
        keys.Release(Engine.Input.Key.E);
        // The axis eases back to rest after the key is let go.
        h.Step(120);
        // Read only once the axis is at rest, so that the angle no longer changes between here and
        // the last check.
        var turned = table.LookAngle;
        Assert.True(turned > 90f);
        // Compared as an angle difference because the Euler angle can wrap round while LookAngle
        // keeps adding up.
        Assert.Equal(0f, MathX.DeltaAngle(turned, model.Transform.LocalEulerAngles.Y), 1);

        model.SetActive(false);
        model.SetActive(true);
        h.Step(3);
        // Enabling restores the pose from before the first frame, yet LookAngle keeps its value.
        // With no key pressed, three frames leave that pose alone.
        Assert.Equal(start, model.Transform.LocalRotation);
        Assert.Equal(turned, table.LookAngle);
    }

    [Fact]
    public void A_shop_button_moves_the_hub_s_highlight_onto_itself_in_the_city()
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        var canvas = f.Hud.Canvas.RectTransform;
        f.Hub.tipsTarget = UIBuilder.Node(canvas, "Tips Marker");
        f.Hub.itemsTarget = UIBuilder.Node(canvas, "Items Marker");
        var page = UIBuilder.Button(canvas, "Page", "Pistols").GameObject.Add<CurrentButton>();
        var item = UIBuilder.Button(canvas, "Item", "Rifle").GameObject.Add<CurrentButton>();
        // The flag chooses the marker: true moves tipsTarget and false moves itemsTarget, each
        // becoming a child of the button that was called.
        page.Current(true);
        item.Current(false);
        Assert.Same(page.Transform, f.Hub.tipsTarget.Transform.Parent);
        Assert.Same(item.Transform, f.Hub.itemsTarget.Transform.Parent);
    }

    [Fact]
    public void Without_the_city_hub_a_shop_button_moves_the_main_menu_s_highlight()
    {
        using var m = new Game.Tests.Menu.MenuFixture();
        var canvas = UIBuilder.Canvas(m.Harness.Scene, "Shop Canvas").RectTransform;
        m.Menu.tipsTarget = UIBuilder.Node(canvas, "Tips Marker");
        var page = UIBuilder.Button(canvas, "Page", "Pistols").GameObject.Add<CurrentButton>();
        page.Current(true);
        // Confirms the premise: with no GameManager instance, CurrentButton has to turn to the
        // menu's marker.
        Assert.Null(GameManager.instance);
        Assert.Same(page.Transform, m.Menu.tipsTarget.Transform.Parent);
    }
}
