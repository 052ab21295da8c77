using Engine.Core;
using Engine.Input;

namespace Ostrel.Hud;

/// <summary>Desktop key of the side jobs: "Job" presses whichever of the start and action buttons shows, never both.</summary>
public sealed class JobKey : Component, IUpdate
{
    private const string Job = "Job";

    public MissionController? jobs;

    public void Update()
    {
        if (jobs == null || !Input.GetButtonDown(Job)) return;
        if (!UseKey.Press(jobs.btnStartMission)) UseKey.Press(jobs.btnAction);
    }
}
