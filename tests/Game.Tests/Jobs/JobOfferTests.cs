/*
 * Checks when a side job is offered, refused or held back by its cool-down, and when a parking box
 * accepts the hero's car. Each test builds a JobsFixture, which seats the hero in a car, then
 * changes one condition and steps frames until the interface reacts. The start button and the
 * cool-down readout exclude each other, and both stay hidden while a repeatable mission is on.
 */
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Jobs;

public class JobOfferTests
{
    /// <summary>
    /// Seconds are cut, not rounded: 27.6 shows 0:27, and 125.5 is two minutes and 5.5 s, so 2:05.
    /// The fractions leave room for the two frames that pass before the readout is read.
    /// </summary>
    [Theory]
    [InlineData(27.6f, "0:27")]
    [InlineData(125.5f, "2:05")]
    public void A_cool_down_shows_its_readout_instead_of_the_start_button(float left, string text)
    {
        using var f = new JobsFixture();
        f.Jobs.timer = left;
        f.Harness.Step(2);
        Assert.True(f.ReadoutShown);
        Assert.Equal(text, f.Readout);
        Assert.False(f.StartShown);
    }

    [Fact]
    public void The_readout_counts_real_time_through_a_pause_and_gives_way_to_the_start_button()
    {
        using var f = new JobsFixture();
        f.Jobs.timer = 3f;
        Time.Scale = 0f;
        f.Harness.StepSeconds(2f);
        // Two of the three seconds pass although the game clock stands still, so about one is
        // left.
        Assert.Equal(1f, f.Jobs.timer, 0.05f);
        Time.Scale = 1f;
        Assert.True(f.Harness.StepUntil(() => f.StartShown, 120));
        Assert.False(f.ReadoutShown);
        // The timer stops at exactly zero and does not run on below it.
        Assert.Equal(0f, f.Jobs.timer);
    }

    [Fact]
    public void The_start_button_shows_the_picture_of_the_car_s_job()
    {
        using var taxi = new JobsFixture();
        Assert.True(taxi.Harness.StepUntil(() => taxi.StartShown, 60));
        Assert.Same(taxi.Jobs.taxiS, taxi.Jobs.btnStartMission!.GetComponent<Engine.UI.Image>()!.Sprite);
        using var cargo = new JobsFixture(CargoVanTemplate.Name);
        Assert.True(cargo.Harness.StepUntil(() => cargo.StartShown, 60));
        Assert.Same(cargo.Jobs.cargoS, cargo.Jobs.btnStartMission!.GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void No_job_is_offered_in_another_car_nor_during_a_repeatable_mission()
    {
        using (var other = new JobsFixture(SaloonTemplate.Name))
        {
            other.Harness.Step(30);
            Assert.False(other.StartShown);
        }
        using var f = new JobsFixture();
        // The fixture has already run for a second with the hero seated, so the button may be up.
        // Hiding it first makes the check about whether it comes back.
        f.Jobs.DisableMissionGui();
        RepeatMissionManager.inst!.missionOn = true;
        f.Harness.Step(30);
        Assert.False(f.StartShown);
        Assert.False(f.ReadoutShown);
    }

    [Fact]
    public void A_wanted_hero_is_told_to_lose_his_tail_and_no_job_starts()
    {
        using var f = new JobsFixture();
        PoliceManager.inst!.PlusStar(1);
        // Being wanted does not hide the offer; the refusal comes only on the press. Start cannot
        // be used here because it asserts that a job is running.
        Assert.True(f.Harness.StepUntil(() => f.StartShown, 60));
        f.PressJob();
        Assert.False(f.Jobs.missionInProgress);
        Assert.True(f.Says(MissionController.PoliceTailMessage));
        Assert.False(f.Jobs.missionTaxi!.ActiveSelf);
    }

    /// <summary>
    /// Without a flag the box counts the car's body, with left only the left handle and with right
    /// only the right handle.
    /// </summary>
    [Theory]
    [InlineData(false, false, "BodyCollider", true)]
    [InlineData(false, false, TriggerPlace.LeftHandle, false)]
    [InlineData(false, false, TriggerPlace.RightHandle, false)]
    [InlineData(true, false, TriggerPlace.LeftHandle, true)]
    [InlineData(true, false, TriggerPlace.RightHandle, false)]
    [InlineData(true, false, "BodyCollider", false)]
    [InlineData(false, true, TriggerPlace.RightHandle, true)]
    [InlineData(false, true, TriggerPlace.LeftHandle, false)]
    public void A_parking_box_counts_only_its_kind_of_collider_of_the_hero_s_car(bool left, bool right, string tag, bool counts)
    {
        using var f = new JobsFixture();
        var place = new GameObject(f.Harness.Scene, "box").Add<TriggerPlace>(t =>
        {
            t.left = left;
            t.right = right;
        });
        Collider Part(GameObject root)
        {
            var part = new GameObject(f.Harness.Scene, "part", root.Transform) { Tag = tag };
            // Handles are trigger colliders and the body is a solid one.
            return part.Add<BoxCollider>(c => c.IsTrigger = tag != "BodyCollider");
        }
        Assert.Same(f.Car.Transform, place.playerCar);
        Assert.Equal(counts, place.Counts(Part(f.Car)));
        // The same tag on another car is refused in every row, so the collider must also belong to
        // playerCar.
        Assert.False(place.Counts(Part(new GameObject(f.Harness.Scene, "other car"))));
    }

    [Fact]
    public void The_action_button_shows_only_while_the_car_stands_in_the_box_facing_ahead()
    {
        using var f = new JobsFixture();
        f.Start();
        var body = f.Car.GetComponent<RigidBody>()!;
        // In the middle of the box but turned by 180 degrees, so only the heading can keep the
        // button hidden.
        body.Teleport(f.Stop.Position with { Y = 0.2f }, f.Stop.Rotation * MathX.FromEuler(0f, 180f, 0f));
        f.Harness.Step(30);
        Assert.False(f.ActionShown);
        f.ParkInBox();
        // Keeps the right heading and moves 12 m ahead, so this time leaving the box is what hides
        // the button.
        body.Teleport(f.Stop.Position with { Y = 0.2f } + f.Stop.Forward * 12f, f.Stop.Rotation);
        Assert.True(f.Harness.StepUntil(() => !f.ActionShown, 60));
    }
}
