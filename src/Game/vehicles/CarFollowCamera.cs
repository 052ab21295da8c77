using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>Follow camera of the car controller: renders and follows the car the hero drives while enabled.</summary>
public sealed class CarFollowCamera : Component
{
    public Transform? target;

    /// <summary>Listener on the follow camera's own camera.</summary>
    public AudioListener? listener;
}
