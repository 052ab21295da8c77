/*
 * Presses the real get-in and get-out buttons in the built city and checks where the partner ends
 * up, first on a seat of the hero's car and then on foot near him. The constructor loads the city,
 * finds the car, hires the partner and warps him to the hero, so the test begins with both
 * together. Dispose clears the static manager, so the next test does not meet this one's.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Population;

/// <summary>
/// The hired partner riding in the hero's own car in the built city: he takes the passenger seat when the hero
/// sits, and gets out and follows again when the hero leaves by the get-out button.
/// </summary>
public sealed class PartnerRideTests : IDisposable
{
    private readonly Harness _h = new(seed: 9);
    private readonly PartnerManager _manager;
    private readonly DriveVehicle _drive;
    private readonly GameObject _car;

    public PartnerRideTests()
    {
        _h.Runtime.Prefs.SetInt("FirstPlay", 1);
        _h.LoadCity();
        _h.Step();
        _manager = PartnerManager.inst!;
        _drive = GameManager.instance!.player!.GameObject.GetComponent<DriveVehicle>()!;
        _car = _h.Scene.Roots.First(o => o.IsAlive && o.Name == OurCarTemplate.Name);
        PlayerManager.inst!.money = 5000;
        _manager.BuyPartner();
        // Has to follow the purchase: warping an unhired partner hides him instead of bringing him
        // to the hero.
        _manager.WarpPartner();
        _h.StepSeconds(1f);
    }

    public void Dispose()
    {
        PartnerManager.inst = null;
        _h.Dispose();
    }

    private Transform Partner => _manager.partner!.Transform;
    private Transform Hero => GameManager.instance!.player!;

    /// <summary>Clicks a HUD button that must show.</summary>
    private void Press(GameObject? button)
    {
        Assert.True(Ostrel.Hud.UseKey.Press(button), button?.Name);
        _h.Step(2);
    }

    [Fact]
    public void He_rides_on_the_passenger_seat_and_gets_out_to_follow_when_the_hero_leaves()
    {
        var comp = _car.GetComponent<CarComponents>()!;
        var handle = comp.doors[0].exit!;
        // Half a metre behind the handle point and turned the same way, with three steps after it
        // for the get-in button to show.
        Hero.GameObject.GetComponent<RigidBody>()!.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
        _h.Step(3);
        Press(GameManager.instance!.getInVehicle);
        Assert.True(_h.StepUntil(() => _drive.CarStep == PlayerCarStatus.Sit, 600), $"{_drive.CarStep} {_drive.GettingOnCar}");
        _h.StepSeconds(1f);
        Assert.True(Partner.IsChildOf(_car.Transform), "partner not in the car");
        // Being somewhere in the car is not enough; his direct parent must be the second sit
        // point.
        Assert.Same(comp.sitPoint[1], Partner.Parent);

        Press(GameManager.instance.outVeh);
        Assert.True(_h.StepUntil(() => !_drive.GettingOnCar, 600));
        // Waited for separately, since the partner may still be seated when the hero has finished
        // getting out.
        Assert.True(_h.StepUntil(() => Partner.Parent == null, 600), "partner stayed in the car");
        _h.StepSeconds(4f);
        var brain = _manager.partner!.GetComponent<AIManager>()!;
        Assert.Equal(AIStates.follow, brain.aiState);
        Assert.True(Vector3.Distance(Partner.Position, Hero.Position) < 6f, $"{Partner.Position} vs {Hero.Position}");
    }
}
