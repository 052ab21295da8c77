/*
 * Checks the subscriber list behind += and -= through a small subclass: order of calls, removal,
 * changes made during a raise, and allocation. Invoke walks what BeginRaise gives and closes with
 * EndRaise, and handlers may change the list or raise again in between.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SubscribersTests
{
    private sealed class Said : Subscribers<Said, Action<string>>
    {
        public void Invoke(string word)
        {
            // The finally closes the raise even when a handler throws, so each BeginRaise has its
            // EndRaise.
            try { foreach (var h in BeginRaise()) h(word); }
            finally { EndRaise(); }
        }
    }

    [Fact]
    public void Handlers_run_in_order_and_minus_takes_the_last_of_equal_ones()
    {
        var heard = new List<string>();
        Action<string> a = w => heard.Add("a" + w), b = w => heard.Add("b" + w);
        var said = new Said();
        said += a;
        said += b;
        said += a;
        // From a, b, a the last a goes, leaving a, b.
        said -= a;
        said.Invoke("1");
        Assert.Equal(["a1", "b1"], heard);
        said -= b;
        // No b is left by now, so this changes nothing and the count stays 1.
        said -= b;
        Assert.Equal(1, said.Count);
    }

    [Fact]
    public void What_handlers_change_while_they_run_counts_from_the_next_raise()
    {
        var heard = new List<string>();
        var said = new Said();
        Action<string> late = w => heard.Add("late" + w);
        Action<string> leaver = null!;
        leaver = w =>
        {
            heard.Add("leaver" + w);
            said -= leaver;
            said += late;
            // The inner raise starts after the swap, so it calls stayer and late, while the outer
            // one still goes on to stayer alone.
            if (w == "1") said.Invoke("inner");
        };
        said += leaver;
        said += w => heard.Add("stayer" + w);

        said.Invoke("1");
        Assert.Equal(["leaver1", "stayerinner", "lateinner", "stayer1"], heard);
        heard.Clear();
        said.Invoke("2");
        Assert.Equal(["stayer2", "late2"], heard);
    }

    [Fact]
    public void Coming_and_going_subscribers_allocate_nothing_once_the_list_has_grown()
    {
        var said = new Said();
        var handlers = Enumerable.Range(0, 40).Select(i => (Action<string>)(_ => { })).ToArray();
        // Filling to forty, emptying and raising once lets the list grow before measuring starts.
        foreach (var h in handlers) said += h;
        foreach (var h in handlers) said -= h;
        said.Invoke("warm");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
        {
            foreach (var h in handlers) said += h;
            said.Invoke("x");
            foreach (var h in handlers) said -= h;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
