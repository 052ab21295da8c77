/*
 * Checks when clip events reach their receivers, what is logged when none handles them, and that a
 * pooled figure's first frame allocates nothing. The tests share a one-second looping clip with a
 * single "Step" event, and EventCounter records the time of each event it gets.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class EventTests
{
    private static AnimatorController Looping(float eventTime)
    {
        var clip = new ClipBuilder("cycle", 1f, loop: true)
            .Key(0f, HumanBone.Hips, 0f)
            .Event(eventTime, "Step")
            .Build();
        var c = new AnimatorController("events");
        c.AddLayer("Base").AddState("Cycle", clip);
        return c;
    }

    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.5f, 1f / 30f)]
    [InlineData(0f, 1f / 60f)]
    public void An_event_fires_once_per_loop(float at, float frame)
    {
        using var h = new Harness(frameTime: frame);
        var (model, _, _) = AnimationFixture.Figure(Looping(at));
        var counter = model.Add<EventCounter>();
        // The extra 0.01 s carries the run past 3.0 despite rounding. An event at 0.5 falls at
        // 0.5, 1.5 and 2.5, three times; one at 0 falls at 0, 1, 2 and 3, four times.
        h.StepSeconds(3.01f);
        Assert.Equal(at == 0f ? 4 : 3, counter.Times.Count);
        // The reported time is the place in the clip, so it stays the same in every loop.
        Assert.All(counter.Times, t => Assert.Equal(at, t));
    }

    [Fact]
    public void Disabled_receivers_get_nothing_and_an_unhandled_event_is_noted_once()
    {
        using var h = new Harness();
        var notes = new List<string>();
        h.Logger.Written += (_, m) => { if (m.Contains("'Step'")) notes.Add(m); };
        var (model, _, _) = AnimationFixture.Figure(Looping(0.5f));
        var counter = model.Add<EventCounter>();
        counter.Enabled = false;
        h.StepSeconds(2.1f);
        Assert.Empty(counter.Times);
        // A disabled receiver still counts as one: the events at 0.5 and 1.5 are dropped without a
        // note.
        Assert.Empty(notes);

        GameObject.Destroy(counter);
        // Two more events pass, at 2.5 and 3.5, with no receiver left, yet one note is written.
        h.StepSeconds(2.1f);
        Assert.Single(notes);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_pooled_figure_plays_its_first_frame_without_allocating()
    {
        using var h = new Harness();
        var controller = Looping(0.5f);
        var figures = new List<(GameObject Model, EventCounter Counter)>();
        h.Runtime.Scenes.Register(1, "Pool", _ =>
        {
            for (var i = 0; i < 2; i++)
            {
                var (model, _, _) = AnimationFixture.Figure(controller, $"pooled{i}");
                figures.Add((model, model.Add<EventCounter>()));
            }
        });
        h.Runtime.Scenes.LoadNow(1);
        // Both figures are switched off before any step, so neither has played a frame when it is
        // activated below.
        foreach (var (model, _) in figures) model.SetActive(false);
        // The first one warms what all figures share; the second's first frame is the pooled one's.
        figures[0].Model.SetActive(true);
        h.Step(3);
        figures[1].Model.SetActive(true);

        // The count is read after SetActive, so the cost of activation is left out and just the
        // figure's first step is measured. It covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        h.StepSeconds(1f);
        Assert.Single(figures[1].Counter.Times);
    }
}
