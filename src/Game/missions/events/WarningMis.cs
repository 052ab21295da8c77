using Engine.Core;

namespace Ostrel.Events;

/// <summary>Opens the shooting range's room list.</summary>
public sealed class WarningMis : EventSystem
{
    public override void Something() => World.FindObjectOfType<MissionDialogManager>()?.OpenPanel();
}
