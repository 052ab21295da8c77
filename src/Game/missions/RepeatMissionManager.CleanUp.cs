/*
 * Puts back the scene state that a mission kind switches while it runs. CleanUp picks one case by
 * kind; where the records own markers or triggers, it hides those of all the kind's records, so it
 * need not know which one was played. Kinds without a case change nothing here.
 */
namespace Ostrel;

/// <summary>What stopping a mission puts away, by kind.</summary>
public sealed partial class RepeatMissionManager
{
    private void CleanUp(RepeatMissions kind)
    {
        switch (kind)
        {
            case RepeatMissions.CarPoints:
                foreach (var record in missions_CarPoints) HideAll(record.carpoints_points);
                // The banner counts the race's clock: stopped, it would still read "0..." into the repeat.
                PlayerManager.inst?.StopMes(0f, null);
                break;
            case RepeatMissions.CarTheftOnPoint:
                carLine?.Clear();
                garage?.SetActive(false);
                foreach (var record in missions_CarTheft) record.cartheft_trig?.SetActive(false);
                break;
            case RepeatMissions.CarTheftUnderway:
                carLine?.Clear();
                garage?.SetActive(false);
                foreach (var record in missions_CarTheft_Way) record.cartheft_trig?.SetActive(false);
                break;
            case RepeatMissions.HeliPoints:
                foreach (var record in missions_HeliPoints) HideAll(record.helic_points);
                break;
            case RepeatMissions.Carmageddon:
                GameManager.instance?.outVeh?.SetActive(true);
                arenaTimer?.SetActive(false);
                PoolerForAI.instance?.ClearPoolArena();
                // Also ends GPTA and GCTA still in their 0.5 s and 5 s waits, so no person or car
                // is put into an arena already cleared.
                StopAllRoutines();
                break;
            case RepeatMissions.BattleHelic:
                heliBar?.SetActive(false);
                break;
            case RepeatMissions.Tanks:
                GameManager.instance?.outTank?.SetActive(true);
                break;
            case RepeatMissions.NightClub:
                // NightClub turns the music off itself only after its bandit count is reached; a
                // run stopped earlier relies on this call.
                AudioManager.inst?.OutClubMusic();
                break;
        }
    }

    private static void HideAll(Engine.Core.GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
