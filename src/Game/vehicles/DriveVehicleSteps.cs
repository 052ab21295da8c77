namespace Ostrel;

/// <summary>Steps of the car entry and exit.</summary>
public enum PlayerCarStatus { Idle = 0, OpenDoor = 1, inCar = 2, RollDoor = 3, Sit = 4, OutCar = 5, CloseDoor = 6, Dead = 7 }

/// <summary>Steps of mounting and leaving a motorbike.</summary>
public enum PlayerBikeStatus { Idle = 0, GettingOn = 1, Sit = 2, GettingOff = 3, Dead = 4 }

public enum PlayerHeliStatus { InHeli = 0, Idle = 1, OutHeli = 2, Dead = 3 }

public enum PlayerTankStatus { inTank = 0, Idle = 1, OutTank = 2, Dead = 3 }

public enum PlayerBoatStatus { inBoat = 0, Idle = 1, OutBoat = 2, Dead = 3 }

/// <summary>The helicopter's buttons, as the key event reports them.</summary>
public enum PressedKeyCode
{
    SpeedUpPressed = 0,
    SpeedDownPressed = 1,
    ForwardPressed = 2,
    BackPressed = 3,
    LeftPressed = 4,
    RightPressed = 5,
    TurnLeftPressed = 6,
    TurnRightPressed = 7,
}
