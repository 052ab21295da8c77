using Engine.Core;

/// <summary>The taxi and cargo jobs.</summary>
public sealed class MissionController : Component
{
    public static MissionController? inst;

    /// <summary>Seconds until the next job may start.</summary>
    public float timer;

    protected override void OnCreated() => inst = this;

    /// <summary>
    /// Called every frame with true while the hero sits in <paramref name="aIVehicle"/>, and with false when he leaves
    /// it: offers a taxi or cargo job, or cancels the running one.
    /// </summary>
    public void ShowStartMission(bool show, Ostrel.AIVehicle aIVehicle)
    {
    }

    /// <summary>Ends the running job with a cool-down of <paramref name="time"/> seconds.</summary>
    public void MissionFailed(float time) => timer = time;

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
