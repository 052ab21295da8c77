using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>The hero's control of the tank he sits in: fire, switch the gun, aim and drive, every physics step.</summary>
public sealed class TankController : Component, IFixedUpdate
{
    public const float Damage = WeaponLauncher.HeroTankDamage;

    /// <summary>The tank the hero sits in; none on foot.</summary>
    public Tank? TargetTank;

    private bool switchHeld;

    public void FixedUpdate()
    {
        var tank = TargetTank;
        var switching = Input.GetButton("SwitchGunTank");
        if (tank is not { IsAlive: true, Dead: false } || Time.Scale == 0f)
        {
            switchHeld = switching;
            return;
        }
        if (Input.GetButton("FireTank")) tank.FireWeapon(Damage);
        // One switch per press: a held button would otherwise land on whichever launcher the release caught.
        if (switching && !switchHeld) tank.SwitchWeapon();
        switchHeld = switching;
        var move = new Vector2(Input.GetAxis("TankVer"), Input.GetAxis("TankHor"));
        var aim = new Vector2(Input.GetAxis("TankHor2"), Input.GetAxis("TankVer2")) * 0.1f;
        if (Input.GetButton("Zoom")) aim *= 0.5f;
        tank.Aim(aim);
        tank.Move(move);
    }
}
