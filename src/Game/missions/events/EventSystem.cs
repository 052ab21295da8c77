namespace Ostrel.Events;

/// <summary>An end event: what a start point or a dialogue does when it is done.</summary>
public class EventSystem
{
    public virtual void Something() { }
}
