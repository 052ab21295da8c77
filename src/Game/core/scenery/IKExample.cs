using Engine.Core;

namespace Ostrel;

/// <summary>Test-scene spawner: one AI character from <see cref="pref"/> at this spot, on foot and fearful.</summary>
public sealed class IKExample : Component
{
    /// <summary>Template name of the AI character.</summary>
    public string pref = "";

    internal GameObject? Spawned { get; private set; }

    protected override void OnStarted()
    {
        Spawned = Runtime.Current.Templates.Instantiate(pref, Transform.Position, Transform.Rotation);
        Spawned?.GetComponent<AIManager>()?.InitMission(false, null, 0, false, true);
    }
}
