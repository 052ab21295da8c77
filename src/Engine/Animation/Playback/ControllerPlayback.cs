/*
 * Moves a layer forward in a fixed order: step its state times, finish a fade that has run out,
 * then look for a transition to take. A transition is chosen from the times just reached, so the
 * state it starts first moves on the next Advance. Layers run in index order and share one
 * ParameterSet, so a trigger consumed by a lower layer is already clear when a higher one tests
 * it. Advance also records the stretches played, which stay readable through Played until the next
 * call.
 */
namespace Engine.Animation;

/// <summary>
/// Runs a controller's state machines: advances state times, takes transitions (conditions, exit times, any-state),
/// consumes triggers, and plays or cross-fades states on request. Shared by the skeleton animator and the panel
/// animator, which differ only in what they sample from the states.
/// </summary>
internal sealed class ControllerPlayback
{
    /// <summary>
    /// Two entries per layer, because a fading layer steps both its current and its next state.
    /// </summary>
    private readonly PlayedSpan[] _spans;

    public ControllerPlayback(AnimatorController controller, string owner)
    {
        controller.Compile();
        Controller = controller;
        Parameters = new ParameterSet(controller, owner);
        Layers = new LayerPlayback[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++) Layers[i] = new LayerPlayback();
        _spans = new PlayedSpan[Layers.Length * 2];
        // Must come last: it reads Parameters and fills the Layers created above.
        Reset();
    }

    public AnimatorController Controller { get; }
    public ParameterSet Parameters { get; }
    public LayerPlayback[] Layers { get; }

    /// <summary>State time stretches played by the last <see cref="Advance"/>.</summary>
    public ReadOnlySpan<PlayedSpan> Played => _spans.AsSpan(0, PlayedCount);
    public int PlayedCount { get; private set; }

    public void Reset()
    {
        Parameters.Reset();
        for (var i = 0; i < Layers.Length; i++)
        {
            var l = Layers[i];
            var def = Controller.Layers[i];
            l.Current = new StateSlot(def.DefaultStateIndex, 0f);
            l.InTransition = false;
            // The base layer starts at full weight whatever its DefaultWeight says.
            l.Weight = i == 0 ? 1f : def.DefaultWeight;
        }
    }

    public AnimatorState StateAt(int layer, int state) => Controller.Layers[layer].States[state];

    public void Advance(float deltaTime)
    {
        PlayedCount = 0;
        for (var i = 0; i < Layers.Length; i++)
        {
            var layer = Layers[i];
            if (layer.InTransition)
            {
                layer.Elapsed += deltaTime;
                Step(i, ref layer.Current, deltaTime);
                Step(i, ref layer.Next, deltaTime);
                // Finishing before Choose lets the state just arrived at take its own transitions
                // in this same frame.
                if (layer.Elapsed >= layer.Duration) Finish(layer);
            }
            else Step(i, ref layer.Current, deltaTime);

            var chosen = Choose(i, layer);
            if (chosen != null) Begin(layer, chosen.DestinationIndex, chosen.Duration, chosen.Offset);
        }
    }

    /// <summary>
    /// Time is normalised and not wrapped: 0.5 s at speed 1 in a 2 s state adds 0.25, and a looping
    /// state counts on past 1. The length is read again on each step because it can follow the
    /// parameters; the floor on it avoids dividing by zero. A step that leaves the time unchanged
    /// records no span.
    /// </summary>
    private void Step(int layer, ref StateSlot slot, float deltaTime)
    {
        var state = StateAt(layer, slot.State);
        var length = state.GetLength(Parameters);
        slot.PreviousTime = slot.Time;
        slot.Time += deltaTime * state.Speed / MathF.Max(length, 1e-4f);
        if (slot.Time != slot.PreviousTime) _spans[PlayedCount++] = new PlayedSpan(layer, slot.State, slot.PreviousTime, slot.Time);
    }

    private static void Finish(LayerPlayback layer)
    {
        layer.Current = layer.Next;
        layer.InTransition = false;
    }

    /// <summary>
    /// Any-state transitions are tried first, in list order, and they alone can interrupt a fade.
    /// Exit times are measured on the current state, even during a fade.
    /// </summary>
    private StateTransition? Choose(int layerIndex, LayerPlayback layer)
    {
        var def = Controller.Layers[layerIndex];
        // During a fade this is the destination, so an any-state transition whose conditions stay
        // true does not restart its own fade every frame.
        var playing = layer.InTransition ? layer.Next.State : layer.Current.State;
        var looping = def.States[layer.Current.State].IsLooping;
        var any = def.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.DestinationIndex == playing && !t.CanTransitionToSelf) continue;
            if (Holds(t, layer.Current, looping)) return Consume(t);
        }
        if (layer.InTransition) return null;
        var own = def.States[layer.Current.State].Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i], layer.Current, looping)) return Consume(own[i]);
        return null;
    }

    private bool Holds(StateTransition t, StateSlot source, bool looping)
    {
        if (t.HasExitTime)
        {
            var e = t.ExitTime;
            // On a looping state an exit time below 1 counts only in the frame that crosses it,
            // once per loop. With 0.75, going from 1.7 to 1.8 gives floors 0 and 1, so it is
            // reached; from 1.8 to 1.9 both are 1, so it is not. Otherwise it stays reached once
            // passed.
            var reached = looping && e < 1f
                ? MathF.Floor(source.Time - e) > MathF.Floor(source.PreviousTime - e)
                : source.Time >= e;
            if (!reached) return false;
        }
        var conditions = t.Conditions;
        var indices = t.ConditionParameters;
        for (var i = 0; i < indices.Length; i++)
            if (!Parameters.Test(indices[i], conditions[i].Mode, conditions[i].Threshold)) return false;
        return true;
    }

    /// <summary>
    /// Called only after Holds succeeds, so a trigger whose transition fails another test stays
    /// set.
    /// </summary>
    private StateTransition Consume(StateTransition t)
    {
        var indices = t.ConditionParameters;
        for (var i = 0; i < indices.Length; i++)
            if (Parameters.TypeAt(indices[i]) == ParameterType.Trigger) Parameters.Set(indices[i], 0f);
        return t;
    }

    /// <summary>Starts a cross-fade to a state; a zero duration switches at once. Interrupting a fade keeps its nearer end.</summary>
    public void Begin(LayerPlayback layer, int state, float duration, float offset)
    {
        // Has to run before Elapsed is reset, as Progress depends on it. At 0.3 s of a 0.4 s fade,
        // progress is 0.75 and the incoming state becomes the new source.
        if (layer.InTransition && layer.Progress >= 0.5f) layer.Current = layer.Next;
        if (duration <= 0f)
        {
            layer.Current = new StateSlot(state, offset);
            layer.InTransition = false;
            return;
        }
        layer.Next = new StateSlot(state, offset);
        layer.InTransition = true;
        layer.Elapsed = 0f;
        layer.Duration = duration;
    }

    public void Play(int layer, int state, float normalizedTime)
    {
        var l = Layers[layer];
        l.Current = new StateSlot(state, normalizedTime);
        l.InTransition = false;
    }

    /// <summary>Finds a state by hash on a layer, or on the first layer that has it when <paramref name="layer"/> is -1.</summary>
    public bool TryFind(int hash, int layer, out int foundLayer, out int state)
    {
        var layers = Controller.Layers;
        // A negative layer scans them all; otherwise just the given index is tried, and one past
        // the end finds nothing.
        for (var i = layer < 0 ? 0 : layer; i < layers.Count && (layer < 0 || i == layer); i++)
        {
            var s = layers[i].IndexOfHash(hash);
            if (s < 0) continue;
            foundLayer = i;
            state = s;
            return true;
        }
        foundLayer = -1;
        state = -1;
        return false;
    }

    public AnimatorStateInfo Info(int layer, in StateSlot slot)
    {
        var s = StateAt(layer, slot.State);
        return new AnimatorStateInfo(s.Hash, slot.Time, s.GetLength(Parameters), s.IsLooping, true);
    }
}
