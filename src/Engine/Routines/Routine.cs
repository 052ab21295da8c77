/*
 * Holds the state of one routine: a stack of iterators, of which the top one runs, and the wait
 * that the scheduler records at each yield and tests before resuming it.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running routine: an iterator that yields waits. Nested iterators run as sub-routines.</summary>
public sealed class Routine : IPendingOperation
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component? owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Component? Owner { get; internal set; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }

    internal WaitKind Kind;
    internal float WakeAt;
    /// <summary>
    /// Holds a frame count, a fixed step count or an end-of-frame pass count, depending on Kind.
    /// </summary>
    internal int YieldFrame;
    internal Func<bool>? Until;
    internal bool UntilValue;
    internal IPendingOperation? Operation;
}

internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Condition,
    Operation,
}
