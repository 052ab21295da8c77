/*
 * Plays one death in the built city from the first hit to the respawn. The city is registered as
 * scene 2 with a save point, a car place and a tank place, then loaded; the hero is shot until he
 * dies, and frames are stepped until the black screen has come and gone. Money, health, ragdoll,
 * position and car count are checked at the end.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Flows;

public class CityDeathTests
{
    private static Transform Point(Scene scene, string name, float x, float z, float yaw)
    {
        var t = new GameObject(scene, name).Transform;
        t.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    [Fact]
    public void In_the_city_the_hero_is_hurt_dies_into_his_ragdoll_pays_and_starts_again_at_save_point_zero()
    {
        using var h = new Harness();
        // Preferences are written before LoadNow so that the city finds them when it starts.
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Prefs.SetInt("money", 100);
        CityHubObjects city = null!;
        h.Runtime.Scenes.Register(2, "City", scene =>
        {
            // A box 10 high centred at y = -5 has its top at y = 0, the height of the points
            // below.
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(300f, 10f, 300f));
            city = CityHub.Build(scene, new HubPlaces
            {
                Saves = [Point(scene, "save.0", 3f, 3f, 0f)],
                SavePoints = [Point(scene, "savePoint.0", 5f, 2f, 90f)],
                OurCar = Point(scene, "ourCar", 9f, 6f, 180f),
                Tank = Point(scene, "tank", -40f, 10f, 0f),
            });
        });
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(0.5f);
        var hero = city.Hero;
        var overlay = hero.GetComponent<BloodScreen>()!.gridBlood!;
        var ragdoll = hero.GetComponentInChildren<HumanRagdoll>()!;
        // Far from the save point at (5, 0, 2), so the distance check at the end passes only if
        // the respawn moved him.
        hero.Transform.Position = new Vector3(40f, 0f, 40f);
        h.StepSeconds(0.5f);

        // With no random part each hit takes 40: health goes from 100 to 60, then 20, and the
        // third hit kills.
        var gun = new RuntimeWeapon { w_actual = new Weapon { id = 3, damage = 40f, randomDamage = 0f } };
        hero.GetHit(gun, Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
        h.Step();
        Assert.Equal(60, hero.curHealth);
        Assert.True(overlay.Alpha > 0.8f);
        hero.GetHit(gun, Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
        hero.GetHit(gun, Fraction.Enemy, StatesManager.ByPeople, Vector3.Zero);
        Assert.True(hero.states.isDead);
        Assert.True(ragdoll.IsLimp);
        Assert.True(city.Player.Dying);

        Assert.True(h.StepUntil(() => city.Player.BlackAlpha >= 1f, 240));
        Assert.True(h.StepUntil(() => !city.Player.Dying && !city.Player.blackPanel!.GameObject.ActiveSelf, 240));
        // The default of -1 tells a stored 0 from a missing key. The 100 he had is less than the
        // price of dying, and the balance stops at 0.
        Assert.Equal(0, h.Runtime.Prefs.GetInt("money", -1));
        Assert.Equal(hero.maxHealth, hero.curHealth);
        Assert.False(hero.states.isDead);
        Assert.False(ragdoll.IsLimp);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 2f), hero.Transform.Position) < 0.05f);
        // The parked car was never used, so the respawn must replace it; a second one among the
        // roots would mean it was only added.
        var cars = 0;
        foreach (var o in h.Scene.Roots)
            if (o.IsAlive && o.Name == OurCarTemplate.Name) cars++;
        Assert.Equal(1, cars);
        Assert.Empty(h.Errors);
    }
}
