/*
 * Checks what a death leaves behind: the analytics events it reports, where the hero is put after
 * dying in a vehicle, and the push a killing shot gives to nearby ragdoll bones. The reporting
 * tests create a RecordingAnalytics before the harness, kill a character and compare the whole
 * event list, so order and duplicates count. The bone test looks at rigid body velocities after
 * one physics step instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using static Game.Tests.Damage.Characters;

namespace Game.Tests.Damage;

public class DeathReportTests
{
    public static TheoryData<RepeatMissions, string?> MissionKinds
    {
        get
        {
            var data = new TheoryData<RepeatMissions, string?> { { RepeatMissions.NightClub, null } };
            // The pattern compares the enum's underlying values, so a kind declared between
            // CarPoints and Tanks joins the cases by itself and must report its own name, as in
            // mis_Tanks_death. NightClub is added by hand as a mission that reports no event of
            // its own.
            foreach (var kind in Enum.GetValues<RepeatMissions>())
                if (kind is >= RepeatMissions.CarPoints and <= RepeatMissions.Tanks) data.Add(kind, $"mis_{kind}_death");
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(MissionKinds))]
    public void The_heros_death_in_a_mission_names_the_kind_after_the_cause(RepeatMissions kind, string? missionEvent)
    {
        using var analytics = new RecordingAnalytics();
        using var h = new Harness();
        var missions = new GameObject(h.Scene, "Missions").Add<RepeatMissionManager>();
        missions.StartMission(kind, 0);
        var hero = Person(h.Scene, Fraction.Friend, ai: false);
        hero.curHealth = 5;
        hero.GetHit(Live(Gun()), Fraction.Enemy, StatesManager.ByPolice, Vector3.Zero);
        var expected = new List<string> { "death_from_police" };
        if (missionEvent != null) expected.Add(missionEvent);
        Assert.Equal(expected, analytics.Events);
    }

    [Theory]
    [InlineData(StatesManager.ByPolice, "death_from_police")]
    [InlineData(StatesManager.ByPeople, "death_from_people")]
    [InlineData(StatesManager.ByBlast, "death_from_explosion")]
    public void Out_of_missions_the_heros_death_names_its_cause(int cause, string causeEvent)
    {
        using var analytics = new RecordingAnalytics();
        using var h = new Harness();
        var hero = Person(h.Scene, Fraction.Friend, ai: false);
        hero.curHealth = 0;
        Assert.True(hero.CheckDeath(Fraction.Enemy, cause));
        // CheckDeath returns true only on the call that registers the death. A repeat returns
        // false and must not report again.
        Assert.False(hero.CheckDeath(Fraction.Enemy, cause));
        Assert.Equal(new[] { causeEvent, "death_without_mis" }, analytics.Events);

        // An AI's death adds a single people_death, whatever the cause; the first two entries are
        // still the hero's.
        var ai = Person(h.Scene, Fraction.Enemy);
        ai.curHealth = 0;
        ai.CheckDeath(Fraction.Friend, cause);
        Assert.Equal(new[] { causeEvent, "death_without_mis", "people_death" }, analytics.Events);
    }

    [Fact]
    public void Death_in_a_vehicle_is_reported_once_and_moves_the_hero_a_metre_to_his_left()
    {
        using var analytics = new RecordingAnalytics();
        using var h = new Harness();
        var hero = Person(h.Scene, Fraction.Friend, ai: false, at: new Vector3(4f, 0f, 4f));
        // Turned 90 degrees about Y, the hero faces +X and his left is +Z, so a metre to the left
        // of (4, 0, 4) is (4, 0, 5).
        hero.Transform.Rotation = MathX.FromEuler(0f, 90f, 0f);
        var drive = hero.GameObject.Add<DriveVehicle>();
        hero.DeathInVehicle(Fraction.Enemy);
        hero.DeathInVehicle(Fraction.Enemy);
        Assert.Equal(new[] { "death_in_car" }, analytics.Events);
        Assert.Equal(PlayerCarStatus.Dead, drive.CarStep);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 5f), hero.Transform.Position) < 1e-4f, $"{hero.Transform.Position}");
    }

    private static RigidBody Bone(Scene scene, Vector3 at, bool kinematic = false)
    {
        var bone = new GameObject(scene, "bone") { Layer = GameLayers.Ragdolls };
        bone.Transform.Position = at;
        bone.Add<SphereCollider>(c => c.Radius = 0.1f);
        return bone.Add<RigidBody>(b =>
        {
            b.Mass = 5f;
            // Without gravity, any velocity a bone shows comes from the shot.
            b.UseGravity = false;
            b.IsKinematic = kinematic;
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killing_gunshot_pushes_nearby_ragdoll_bones_away_and_a_melee_kill_pushes_nothing(bool gunshot)
    {
        using var h = new Harness();
        var hit = new Vector3(5f, 1f, 5f);
        // The near bone lies along X only, so a push straight away from the hit shows as +X with
        // almost nothing on the other axes. The pinned one is just as close but kinematic, and the
        // far one, at 1.6, is out of reach; both must stay still.
        var near = Bone(h.Scene, hit + new Vector3(0.5f, 0f, 0f));
        var pinned = Bone(h.Scene, hit + new Vector3(0f, 0f, 0.5f), kinematic: true);
        var far = Bone(h.Scene, hit + new Vector3(-1.6f, 0f, 0f));
        var victim = Person(h.Scene, Fraction.Enemy, at: hit - Vector3.UnitY);
        h.Step();
        victim.curHealth = 10;
        // A zero hit point marks a melee kill, which is why the gunshot is placed well away from
        // the origin.
        victim.GetHit(Live(Gun()), Fraction.Friend, StatesManager.ByPeople, gunshot ? hit : Vector3.Zero);
        h.Step();
        Assert.True(victim.states.isDead);
        if (gunshot)
        {
            Assert.True(near.Velocity.X > 2f, $"near bone at {near.Velocity}");
            Assert.True(MathF.Abs(near.Velocity.Y) + MathF.Abs(near.Velocity.Z) < 0.5f, $"near bone at {near.Velocity}");
        }
        else Assert.Equal(Vector3.Zero, near.Velocity);
        Assert.Equal(Vector3.Zero, pinned.Velocity);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }
}
