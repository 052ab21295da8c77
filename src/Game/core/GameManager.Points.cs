using Engine.Core;

namespace Ostrel;

/// <summary>Hero placement and switching the city's save points, start points and garages.</summary>
public sealed partial class GameManager
{
    public GameObject[] saves = [];

    /// <summary>Hero placement points by save-point number; 0 is the start and respawn point.</summary>
    public GameObject[] savePoints = [];

    public Transform[] garages = [];
    public MissionTimer[] missions = [];

    /// <summary>Further start points that carry a <see cref="Mission"/>.</summary>
    public GameObject[] points = [];

    /// <summary>Cameras may pull in on obstacles.</summary>
    public bool canCheckObstcl = true;

    public void TeleportPlayer(int savePoint)
    {
        if (savePoint < 0 || savePoint >= savePoints.Length || savePoints[savePoint] == null)
        {
            Log.Error($"No save point {savePoint}; the hero stays where he is.");
            return;
        }
        TeleportPlayer(savePoints[savePoint].Transform);
    }

    public void TeleportPlayer(string name)
    {
        var target = Scene.Find(name);
        if (target == null)
        {
            Log.Error($"No object named '{name}' to move the hero to.");
            return;
        }
        TeleportPlayer(target.Transform);
    }

    /// <summary>The hero and the camera rig take the target's pose; the rig looks along the target's yaw.</summary>
    public void TeleportPlayer(Transform target)
    {
        var position = target.Position;
        var rotation = target.Rotation;
        player?.SetPositionAndRotation(position, rotation);
        if (playerCamera == null) return;
        playerCamera.Transform.SetPositionAndRotation(position, rotation);
        playerCamera.LookAngle = target.EulerAngles.Y;
    }

    /// <summary>Hides the save points and takes them off the minimap (every mission start).</summary>
    public void OffSaves()
    {
        foreach (var save in saves)
        {
            if (save == null) continue;
            Minimap.inst?.RemoveObject(save.Transform);
            save.SetActive(false);
        }
    }

    public void OnMissions(RepeatMissions mission, int id)
    {
        foreach (var timer in missions) timer?.OnMission(mission, id);
    }

    /// <summary>Hides every repeatable-mission start point with its countdown.</summary>
    public void OffMissions()
    {
        foreach (var timer in missions)
        {
            if (timer == null) continue;
            if (timer.mission != null) OffPoint(timer.mission);
            timer.canvas?.SetActive(false);
        }
    }

    public void OffPoints()
    {
        foreach (var point in points)
            if (point != null) OffPoint(point);
    }

    /// <summary>Shows (kind 4) or removes the garages on the minimap.</summary>
    public void OnOffGarage(bool on)
    {
        var map = Minimap.inst;
        if (map == null) return;
        foreach (var garage in garages)
        {
            if (garage == null) continue;
            if (on) map.AddObject(garage, 4);
            else map.RemoveObject(garage);
        }
    }

    private static void OffPoint(GameObject point)
    {
        Minimap.inst?.RemoveObject(point.Transform);
        point.GetComponent<Mission>()?.InitTrig();
        point.SetActive(false);
    }
}
