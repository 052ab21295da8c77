/*
 * Pins when routines started on a component resume and what stops them. Each test starts iterators
 * on a bare Host, steps the harness by frames or seconds, and compares a list in which the
 * iterators log their progress; the order of its entries is the order of resumption.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// Logs only after its wait is over, so a missing name means the routine still waits or was
    /// stopped.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string name, object wait)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        using var h = new Harness();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        host.StartRoutine(Mark(log, "game", new WaitSeconds(0.5f)));
        host.StartRoutine(Mark(log, "real", new WaitRealSeconds(0.5f)));
        // One second passes at scale zero: the real wait of 0.5 ends, the game wait gains nothing
        // and needs its whole 0.5 from the 0.6 seconds stepped later.
        Time.Scale = 0f;
        h.StepSeconds(1f);
        Assert.Equal(new[] { "real" }, log);
        Time.Scale = 1f;
        h.StepSeconds(0.6f);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void Stop_by_handle_and_by_name()
    {
        using var h = new Harness();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        var a = host.StartRoutine(Mark(log, "a", null!));
        host.StartRoutine("named", Mark(log, "b", null!));
        host.StartRoutine(Mark(log, "c", null!));
        // Both stops come before the first step, so neither a nor b gets past its yield.
        host.StopRoutine(a);
        host.StopRoutine("named");
        h.Step(2);
        Assert.Equal(new[] { "c" }, log);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        using var h = new Harness();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        host.StartRoutine(Mark(log, "x", new WaitSeconds(0.1f)));
        host.GameObject.SetActive(false);
        // Switching back on without a step between does not revive the routine, though 0.5 seconds
        // is far longer than its wait of 0.1.
        host.GameObject.SetActive(true);
        h.StepSeconds(0.5f);
        Assert.Empty(log);
    }

    [Fact]
    public void Frame_fixed_end_of_frame_condition_and_nested_waits()
    {
        using var h = new Harness();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        var flag = false;
        host.StartRoutine(Sequence());
        IEnumerator Sequence()
        {
            var frame = Time.FrameCount;
            yield return null;
            log.Add($"frame+{Time.FrameCount - frame}");
            yield return WaitFixedStep.Instance;
            log.Add("fixed");
            yield return WaitEndOfFrame.Instance;
            log.Add("end");
            // The flag stays false through the first three steps, which holds the log at "end".
            yield return new WaitUntil(() => flag);
            log.Add("until");
            // A yielded iterator runs to its end before the outer one goes on.
            yield return Mark(log, "nested", null!);
            log.Add("after-nested");
        }
        h.Step(3);
        Assert.Equal(new[] { "frame+1", "fixed", "end" }, log);
        flag = true;
        h.Step(3);
        Assert.Equal(new[] { "frame+1", "fixed", "end", "until", "nested", "after-nested" }, log);
    }
}
