using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The game's own four-wheel car model.</summary>
public sealed class VehicleControl : Component
{
    public CarWheels carWheels = new();

    public sealed class CarWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    public sealed class ConnectWheel
    {
        public bool frontWheelDrive = true;
        public Transform? frontRight;
        public WheelCollider? wcFR;
        public Transform? frontLeft;
        public WheelCollider? wcFL;
        public bool backWheelDrive = true;
        public Transform? backRight;
        public WheelCollider? wcBR;
        public Transform? backLeft;
        public WheelCollider? wcBL;
    }

    public sealed class WheelSetting
    {
        public float Radius = 0.4f;
        public float Weight = 1000f;
        public float Distance = 0.2f;
    }
}
