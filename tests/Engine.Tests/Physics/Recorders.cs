/*
 * Two components that a test adds to an object to log the trigger or collision callbacks it gets.
 * Events are appended in the order they arrive, and Count tallies one kind: "enter", "stay" or
 * "exit".
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Counts trigger events with the fixed step they came in.</summary>
internal sealed class TriggerRecorder : Component, ITriggerHandler
{
    public readonly List<(string Kind, Collider Other, int Step)> Events = new();

    public int Count(string kind) => Events.Count(e => e.Kind == kind);

    /// <summary>
    /// Read inside each callback, so it gives the fixed step of that event and not of the later
    /// check.
    /// </summary>
    private int Step => Scene.Runtime.Clock.FixedStepCount;

    public void OnTriggerEnter(Collider other) => Events.Add(("enter", other, Step));
    public void OnTriggerStay(Collider other) => Events.Add(("stay", other, Step));
    public void OnTriggerExit(Collider other) => Events.Add(("exit", other, Step));
}

/// <summary>Keeps a copy of what each collision event said.</summary>
internal sealed class CollisionRecorder : Component, ICollisionHandler
{
    public readonly List<(string Kind, Collider Other, float RelativeSpeed, int Contacts)> Events = new();

    public int Count(string kind) => Events.Count(e => e.Kind == kind);

    /// <summary>
    /// Only plain values are taken out of the Collision while the callback runs; the velocity is
    /// reduced to its length, so its direction is lost.
    /// </summary>
    public void OnCollisionEnter(Collision c) => Events.Add(("enter", c.Collider, c.RelativeVelocity.Length(), c.ContactCount));
    public void OnCollisionStay(Collision c) => Events.Add(("stay", c.Collider, c.RelativeVelocity.Length(), c.ContactCount));
    public void OnCollisionExit(Collision c) => Events.Add(("exit", c.Collider, c.RelativeVelocity.Length(), c.ContactCount));
}
