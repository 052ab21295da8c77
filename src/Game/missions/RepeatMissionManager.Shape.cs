using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The steps every mission routine shares, varied by the kind's <see cref="MissionVariation"/>.</summary>
public sealed partial class RepeatMissionManager
{
    /// <summary>
    /// Sends the kind's start event; on a first run fades to black and clears the city: ambient people, vehicles and
    /// pickups, the map icons, the save points and the start points. A repeat finds all that done by the death flow.
    /// </summary>
    public IEnumerator Opening(RepeatMissions kind)
    {
        Analytics.CustomEvent("mis_" + kind + "_start");
        if (second) yield break;
        var player = PlayerManager.inst;
        player?.BlackPanel(true);
        yield return new WaitRealSeconds(1f);
        player?.DestroingObjects(true);
        Minimap.inst?.RemoveAll();
        var hub = GameManager.instance;
        hub?.OffSaves();
        hub?.OffMissions();
        if (MissionVariation.Of(kind).Spawning == MissionSpawning.StoppedInOpening) Spawner()?.CreateObjects(false);
    }

    /// <summary>Marks the next run as a repeat and sets the kind's spawning, stars and partner.</summary>
    public void SetUp(RepeatMissions kind)
    {
        var repeat = second;
        second = true;
        var variation = MissionVariation.Of(kind);
        if (variation.Spawning == MissionSpawning.Stopped) Spawner()?.CreateObjects(false);
        else if (variation.Spawning == MissionSpawning.Runs && repeat) Spawner()?.CreateObjects(true);
        if (!variation.StarsAllowed && PoliceManager.inst != null) PoliceManager.inst.canStars = false;
        var partner = PartnerManager.inst;
        if (partner == null) return;
        if (variation.PartnerWarped) partner.WarpPartner();
        else partner.RemovePartner(false);
    }

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/>, owned by the mission.</summary>
    public GameObject? MakeMissionObject(string template, Transform at) => MakeMissionObject(template, at.Position, at.Rotation);

    public GameObject? MakeMissionObject(string template, Vector3 position, Quaternion rotation)
    {
        go = Scene.Runtime.Templates.Instantiate(template, position, rotation);
        if (go != null) missionObjects.Add(go);
        return go;
    }

    /// <summary>
    /// Ends the running mission in success: the end event, the kind's achievement, then the payment and the city's
    /// return through <see cref="PlayerManager.MissionSuccess"/>.
    /// </summary>
    public void Succeed(int money)
    {
        var kind = currentMission.repeatMission;
        Analytics.CustomEvent("mis_" + kind + "_end");
        var variation = MissionVariation.Of(kind);
        if (variation.Achievement != null) SocialInstance.Instance?.UnlockAchievement(variation.Achievement);
        PlayerManager.inst?.MissionSuccess(money, kind, currentMission.missionID, currentMission.playerPos,
            currentMission.carPos, variation.OutCar);
    }

    private CreateAI? Spawner() => GameManager.instance?.GetComponent<CreateAI>() ?? Scene.FindObjectOfType<CreateAI>();
}
