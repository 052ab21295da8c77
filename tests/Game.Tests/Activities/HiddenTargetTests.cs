/*
 * Checks the hidden shooting targets, which are counted in the preferences and pay a reward at the
 * fifteenth. The rig stores a starting count, builds target 3 and starts the hub, and tests then
 * strike the target through its VehicleHit component and read the count, message, money and
 * achievement.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Core;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Activities;

public class HiddenTargetTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(PreferenceStore? prefs = null, int alreadyHit = 0)
        {
            Hub = new HubFixture(prefs, f =>
            {
                HubFixture.Returning(f);
                // Written on each construction, also over preferences carried from an earlier rig,
                // so a restart test has to pass the count it expects to find.
                f.Prefs.SetInt(ShootingAch.CountKey, alreadyHit);
                Target = HiddenTargets.Build(f.Harness.Scene, 3, new GameObject(f.Harness.Scene, "target.3").Transform);
            });
            Social = new Services.SocialRig(Hub.Harness);
            Hub.Started();
        }

        public HubFixture Hub { get; }
        public Services.SocialRig Social { get; }
        public ShootingAch Target { get; private set; } = null!;

        public void Hit() => Target.GetComponent<VehicleHit>()!.HitVehicle(30f, Hub.States, Fraction.Friend, false);

        /// <summary>
        /// A missing achievement state reads as not unlocked.
        /// </summary>
        public bool Unlocked => Social.Service.AchievementState(SocialInstance.achievement_secret_15_objects)?.unlocked != null;

        public void Dispose() => Hub.Dispose();
    }

    [Fact]
    public void Several_hits_in_one_frame_count_the_target_once()
    {
        using var r = new Rig();
        // No frame passes between the three hits, so the target is still there for the second and
        // third and must itself refuse to count again.
        r.Hit();
        r.Hit();
        r.Hit();
        Assert.Equal(1, r.Hub.Prefs.GetInt(ShootingAch.CountKey));
        Assert.Equal(1, r.Hub.Prefs.GetInt("ShootAch3"));
        r.Hub.Harness.Step(30);
        Assert.Equal("1/15", r.Hub.Player.MessageText);
        Assert.False(r.Target.GameObject.ActiveSelf);
    }

    /// <summary>
    /// From 13 the hit makes 14 and pays nothing; from 14 it makes 15, pays the reward and unlocks.
    /// </summary>
    [Theory]
    [InlineData(13, "14/15", 0, false)]
    [InlineData(14, "15/15", ShootingAch.Reward, true)]
    public void Only_the_fifteenth_target_pays_and_unlocks_the_achievement(int before, string count, int pay, bool unlocked)
    {
        using var r = new Rig(alreadyHit: before);
        var money = r.Hub.Player.money;
        r.Hit();
        r.Hub.Harness.Step(30);
        Assert.Equal(count, r.Hub.Player.MessageText);
        Assert.Equal(money + pay, r.Hub.Player.money);
        Assert.Equal(unlocked, r.Unlocked);
    }

    [Fact]
    public void A_target_once_hit_stays_hidden_after_a_restart()
    {
        var prefs = PreferenceStore.InMemory();
        using (var first = new Rig(prefs)) first.Hit();
        using var again = new Rig(prefs, alreadyHit: 1);
        Assert.False(again.Target.GameObject.ActiveSelf);
    }
}
