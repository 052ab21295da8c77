using Engine.Core;

namespace Ostrel;

/// <summary>Follow camera of the car controller: renders and follows the car the hero drives while enabled.</summary>
public sealed class CarFollowCamera : Component
{
    public Transform? target;
}
