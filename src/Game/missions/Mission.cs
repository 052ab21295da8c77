using Engine.Core;
using Engine.Physics;
using Ostrel.Events;

namespace Ostrel;

/// <summary>
/// A repeatable-mission start point: a trigger volume the hero walks into, stops his car in, or flies into. It
/// refuses a wanted hero (on foot unless <see cref="withStars"/>), may save the mission backup, then opens its
/// talk or fires its end event.
/// </summary>
public sealed class Mission : Component, ITriggerHandler
{
    /// <summary>Squared speed below which a car in the point counts as stopped.</summary>
    public const float StopSpeedSqr = 10f;

    public Dialoge? dialoge;

    /// <summary>Fired when there is no talk, and on a helicopter entry.</summary>
    public EventSystem? endDial;

    /// <summary>The point may be taken while the hero is wanted.</summary>
    public bool withStars;

    /// <summary>Message shown to a wanted hero, for <see cref="timeMes"/> seconds.</summary>
    public string textMes = "";
    public float timeMes;

    public bool inCar;
    public bool inHeli;
    public bool outCar = true;
    public bool fastOut = true;
    public bool save = true;
    public bool checkScript;

    /// <summary>The point is cooling down and ignores the hero.</summary>
    public bool cantTake;

    private RigidBody? rb;

    /// <summary>The in-car or helicopter start has fired.</summary>
    private bool done;

    /// <summary>Lets stopping in the point start it again.</summary>
    public void InitTrig() => done = false;

    public void OnTriggerEnter(Collider other)
    {
        if (cantTake) return;
        if (inHeli && other.Root.GameObject.CompareTag(Tags.Vehicle))
        {
            HelicopterEntry();
            return;
        }
        if (!other.GameObject.CompareTag(Tags.Hero)) return;
        if (!withStars && Wanted)
        {
            PlayerManager.inst?.TextMessage(timeMes, textMes, true);
            return;
        }
        Begin();
    }

    public void OnTriggerStay(Collider other)
    {
        if (cantTake || !inCar || done) return;
        var root = other.Root.GameObject;
        if (!root.CompareTag(Tags.Vehicle) || root.GetComponent<AIVehicle>() is not { vehicleStatus: VehicleStatus.Player }) return;
        if (Wanted)
        {
            PlayerManager.inst?.TextMessage(timeMes, textMes, false);
            return;
        }
        var body = root.GetComponent<RigidBody>();
        if (rb == null || rb != body)
        {
            rb = body;
            return;
        }
        if (body.Velocity.LengthSquared() >= StopSpeedSqr) return;
        done = true;
        if (outCar)
        {
            if (fastOut) PlayerManager.inst?.GetComponent<DriveVehicle>()?.FastOut();
            else GameManager.instance?.GetInOut(1);
        }
        Begin();
    }

    private static bool Wanted => PoliceManager.inst is { stars: not 0 };

    /// <summary>Saves the backup if asked, then the talk or the end event.</summary>
    private void Begin()
    {
        if (save) PlayerManager.inst?.MissionSave();
        if (dialoge != null) DialogeSystem.inst?.StartDialoge(dialoge);
        else endDial?.Something();
    }

    /// <summary>
    /// Once per arming: the game pauses while the end event runs and resumes after it, or, when the event opened the
    /// mission panel, once that panel starts a mission or closes.
    /// </summary>
    private void HelicopterEntry()
    {
        if (done) return;
        done = true;
        if (save) PlayerManager.inst?.MissionSave();
        Time.Scale = 0f;
        endDial?.Something();
        var panel = Scene.FindObjectOfType<MissionDialogManager>();
        if (panel is { IsOpen: true }) panel.ResumeOnClose();
        else Time.Scale = 1f;
    }
}
