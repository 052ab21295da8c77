namespace Ostrel.Content.Vehicles;

/// <summary>How one car model drives: engine, boost and brake power, top speed and steering lock.</summary>
public sealed record CarTuning(float CarPower, float ShiftPower, float BrakePower, float LimitForwardSpeed, float MaxSteerAngle)
{
    /// <summary>Saloon-like models reach 100 in about ten seconds; the van and the truck cab are heavier and slower.</summary>
    public static CarTuning For(string model) => model switch
    {
        HatchbackTemplate.Name => new(62f, 95f, 7000f, 180f, 28f),
        VanTemplate.Name => new(88f, 120f, 10000f, 150f, 24f),
        TruckCabTemplate.Name => new(220f, 260f, 24000f, 120f, 22f),
        PoliceCarTemplate.Name => new(100f, 140f, 9000f, 220f, 25f),
        _ => new(75f, 120f, 8000f, 200f, 25f),
    };

    /// <summary>Puts the tuning on a car's model; its springs stay the layout's, its centre of mass the layout's point.</summary>
    public void Apply(VehicleControl control, CarParts parts)
    {
        var s = control.carSetting;
        s.carPower = CarPower;
        s.shiftPower = ShiftPower;
        s.brakePower = BrakePower;
        s.LimitForwardSpeed = LimitForwardSpeed;
        s.maxSteerAngle = MaxSteerAngle;
        s.shiftCentre = parts.CenterOfMass.LocalPosition;
        if (control.carWheels.wheels.wcFR is { } wheel)
        {
            s.springs = wheel.Suspension.Spring;
            s.dampers = wheel.Suspension.Damper;
        }
    }
}
