/*
 * Runs each routine until it yields a wait, then resumes it at a matching point once that wait is
 * over. Start runs a body at once up to its first wait. After that the three point methods walk
 * the list, Ready compares the recorded wait with the clock, and Advance moves ready routines on.
 * Stopping only sets IsDone; finished entries are removed when the outermost pass ends.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>Runs the routines of one scene at the frame's routine points: after updates, after each fixed step and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    private int _endPasses;
    /// <summary>
    /// Depth of nested Run calls. Only the outermost removes finished routines, since removal
    /// inside a nested call would shift the indices the outer loop still uses.
    /// </summary>
    private int _processing;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    public Routine Start(Component? owner, string? name, IEnumerator body)
    {
        var r = new Routine(owner, name, body);
        // With an inactive owner the caller gets a routine that is already done and never listed;
        // a null owner skips this check.
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Log.Error($"Routine '{name ?? body.GetType().Name}' not started: {owner} is inactive.");
            r.IsDone = true;
            return r;
        }
        // Listed before its first run, so a body that calls StopAll or StopByName at once also
        // finds itself.
        _routines.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>
    /// Also ends the wait of any routine that yielded this one, as a Routine is itself a pending
    /// operation.
    /// </summary>
    public void Stop(Routine r) => r.IsDone = true;

    public void StopByName(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void MoveOwner(Component owner, RoutineScheduler to)
    {
        if (to == this) return;
        // Backwards, so RemoveAt skips no entry; the moved routines therefore arrive in reverse
        // order.
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Owner != owner) continue;
            to._routines.Add(_routines[i]);
            _routines.RemoveAt(i);
        }
    }

    /// <summary>Resumes routines whose frame, time, condition or operation wait is over.</summary>
    public void RunFramePoint() => Run(WaitPoint.Frame);

    /// <summary>Resumes routines waiting for a fixed step.</summary>
    public void RunFixedPoint() => Run(WaitPoint.Fixed);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFramePoint()
    {
        // Raised before the pass: a routine that yields during pass 5 records 5 and resumes in
        // pass 6, not again in the same one.
        _endPasses++;
        Run(WaitPoint.EndOfFrame);
    }

    private enum WaitPoint { Frame, Fixed, EndOfFrame }

    private void Run(WaitPoint point)
    {
        if (_routines.Count == 0) return;
        _processing++;
        var time = _runtime.Clock;
        // Fixed up front, so routines started during this pass, already run to their first wait,
        // are left for a later one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (Ready(r, point, time)) Advance(r);
        }
        if (--_processing == 0) _routines.RemoveAll(static r => r.IsDone);
    }

    private bool Ready(Routine r, WaitPoint point, Clock time)
    {
        switch (r.Kind)
        {
            case WaitKind.FixedStep: return point == WaitPoint.Fixed && time.FixedStepCount > r.YieldFrame;
            case WaitKind.EndOfFrame: return point == WaitPoint.EndOfFrame && _endPasses > r.YieldFrame;
        }
        // A routine that yielded in frame 10 is tested from frame 11 on, even when its wait is
        // zero seconds long.
        if (point != WaitPoint.Frame || time.FrameCount <= r.YieldFrame) return false;
        return r.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.GameTime => time.GameTime >= r.WakeAt,
            WaitKind.RealTime => time.RealTime >= r.WakeAt,
            WaitKind.Condition => SafeCondition(r) == r.UntilValue,
            WaitKind.Operation => r.Operation!.IsDone,
            _ => true,
        };
    }

    private static bool SafeCondition(Routine r)
    {
        try { return r.Until!(); }
        catch (Exception e)
        {
            Log.Exception(e, $"routine condition of {r.Owner}");
            // Needed besides the false result: for WaitWhile false means ready, and Advance then
            // returns at once because the routine is done.
            r.IsDone = true;
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var time = _runtime.Clock;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine {r.Name ?? top.GetType().Name} of {r.Owner}");
                // An exception in a nested iterator ends the whole routine; the iterators below it
                // are not resumed.
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                // The iterator below continues in this same call, so the end of a nested one costs
                // no frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0) r.IsDone = true;
                continue;
            }
            // The body may have stopped its own routine during MoveNext; its yielded wait is then
            // dropped.
            if (r.IsDone) return;

            r.YieldFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Kind = WaitKind.Frame;
                    return;
                case WaitSeconds w:
                    r.Kind = WaitKind.GameTime;
                    // At game time 5 a wait of 2 seconds ends in the first frame pass where game
                    // time is 7 or more.
                    r.WakeAt = time.GameTime + w.Seconds;
                    return;
                case WaitRealSeconds w:
                    r.Kind = WaitKind.RealTime;
                    r.WakeAt = time.RealTime + w.Seconds;
                    return;
                case WaitFixedStep:
                    r.Kind = WaitKind.FixedStep;
                    r.YieldFrame = time.FixedStepCount;
                    return;
                case WaitEndOfFrame:
                    r.Kind = WaitKind.EndOfFrame;
                    r.YieldFrame = _endPasses;
                    return;
                case WaitUntil w:
                    r.Kind = WaitKind.Condition;
                    r.Until = w.Condition;
                    r.UntilValue = true;
                    return;
                case WaitWhile w:
                    r.Kind = WaitKind.Condition;
                    r.Until = w.Condition;
                    r.UntilValue = false;
                    return;
                case IEnumerator nested:
                    // Starts within this call, without waiting a frame.
                    r.Stack.Push(nested);
                    continue;
                case IPendingOperation op:
                    if (op.IsDone) continue;
                    r.Kind = WaitKind.Operation;
                    r.Operation = op;
                    return;
                default:
                    r.Kind = WaitKind.Frame;
                    return;
            }
        }
    }
}
