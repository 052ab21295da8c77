using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>The tank duel: the hero seated in a tank against the enemy tanks of one drawn layout.</summary>
public sealed partial class RepeatMissionManager
{
    public const string DestroyEnemyTanks = "Destroy enemy tanks";

    /// <summary>The layout the running duel drew.</summary>
    internal int TanksLayout { get; private set; }

    private IEnumerator Tanks(Missions.TankVsTanks r)
    {
        const RepeatMissions kind = RepeatMissions.Tanks;
        yield return Opening(kind);
        counter = 0;
        GameManager.instance?.outTank?.SetActive(false);
        SetUp(kind);
        if (r.tanks_pos.Count == 0)
        {
            Log.Error($"Tank duel {r.ID} has no layout.");
            yield break;
        }
        TanksLayout = Rng.Range(0, r.tanks_pos.Count);
        var layout = r.tanks_pos[TanksLayout];
        if (layout.plTank != null && MakeMissionObject(r.tank, layout.plTank.Transform) is { } own)
            PlayerManager.inst?.GetComponent<DriveVehicle>()?.FastIn(DriveVehicle.Vehicle.Tank, own);
        foreach (var enemy in layout.enemyTanks)
        {
            if (enemy.enemy_pos == null || MakeMissionObject(r.tank, enemy.enemy_pos.Transform) is not { } made) continue;
            made.Add<AITank>().Init(enemy.vision);
            // Enemy tanks open fire from beyond the far-detail range of the lower quality levels.
            Engine.Rendering.Renderer.DrawFar(made);
            Minimap.inst?.AddObject(made.Transform, 0);
        }
        yield return new WaitRealSeconds(0.5f);
        PlayerManager.inst?.BlackPanel(false);
        yield return new WaitRealSeconds(1f);
        PlayerManager.inst?.TextMessage(5f, DestroyEnemyTanks, true);
        while (counter < layout.enemyTanks.Count) yield return null;
        yield return new WaitSeconds(1.5f);
        GameManager.instance?.outTank?.SetActive(true);
        Succeed(r.money);
    }

    /// <summary>The wreck of a mission object belongs to the mission too, so it goes when the mission ends.</summary>
    public void KeepWreck(GameObject owner, GameObject wreck)
    {
        if (missionOn && missionObjects.Contains(owner) && !missionObjects.Contains(wreck)) missionObjects.Add(wreck);
    }
}
