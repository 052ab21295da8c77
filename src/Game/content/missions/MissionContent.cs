/*
 * Sets up the city's missions and side activities in one pass: it loads the data, registers the
 * templates, fills the manager's records and then runs the builders, most of which receive the
 * scene, plan and map. The order matters, since later steps use what earlier ones prepared.
 */
using Engine.Core;
using Ostrel.Content.City;

namespace Ostrel.Content.Missions;

/// <summary>
/// The city's repeatable missions (records, race courses, guidance, start points with their timers, the dialogue box
/// and the mission panel) and its side activities (jobs, sale garages, cash machines, hidden targets).
/// </summary>
public static class MissionContent
{
    public static void Build(Scene scene, CityPlan plan, CityMap map, GameManager hub)
    {
        var manager = scene.FindObjectOfType<RepeatMissionManager>();
        var data = MissionsFile.Load();
        var talks = DialoguesFile.Load();
        // Without the manager or either data file nothing below is built, side activities
        // included.
        if (manager == null || data == null || talks == null) return;
        // Templates are registered ahead of the builders, so one that instantiates by name finds
        // its entry.
        BanditTemplates.Register(scene.Runtime.Templates);
        DancerTemplates.Register(scene.Runtime.Templates);
        NightClubInterior.Register(scene.Runtime.Templates, plan);
        GunshipTemplate.Register(scene.Runtime.Templates);
        GunshipParts.Register(scene.Runtime.Templates);
        BeachProps.Register(scene.Runtime.Templates);
        MissionRecords.Fill(manager, plan, map);
        manager.heliBar = HeliBar.Build(scene);
        RaceCourse.Build(manager);
        // Guidance follows the player's transform, so without a player only this step is skipped.
        if (scene.FindObjectOfType<PlayerManager>() is { } player) GuidanceContent.Build(scene, manager, player.player.Transform, player);
        GarageArrows.Build(scene, plan, map);
        TheftContent.Build(scene, plan, map, manager);
        TrailerContent.Build(scene, plan, map, manager);
        ArenaContent.Build(scene, plan, map, manager);
        ShootingMissions.Build(scene, plan, map, manager);
        hub.missions = StartPoints.Build(scene, data, talks, plan, map);
        DialogueBox.Build(scene);
        // The panel reads the range list once and makes a card per record; ranges added after this
        // call get none.
        MissionPanel.Build(scene, manager.missions_Range);
        JobsContent.Build(scene, plan, map, hub);
        SaleGarages.Build(scene, plan, map, hub);
        CashMachines.Build(scene, plan, map);
        HiddenTargets.Build(scene, plan, map);
    }
}
