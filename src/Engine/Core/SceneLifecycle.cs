namespace Engine.Core;

/// <summary>
/// Drives components through created → enabled → started → disabled → destroyed, keeps the per-frame hook lists,
/// and carries out deferred destroys. While a build batch is open (scene building, template instantiation),
/// hooks wait until every object of the batch exists.
/// </summary>
public sealed class SceneLifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _batched = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startNow = new();
    private readonly List<(GameObject Obj, float At)> _delayedDestroys = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<System.Collections.IEnumerator> _heldWork = new();
    private int _batchDepth;
    private int _heldWakeCursor;
    // While held work runs: where its objects' components start in the batch list, or -1.
    private int _awakeFrom = -1;

    public readonly HookList<IUpdate> Updates = new();
    public readonly HookList<IFixedUpdate> FixedUpdates = new();
    public readonly HookList<ILateUpdate> LateUpdates = new();
    public readonly HookList<IAfterAnimation> AfterAnimations = new();

    internal SceneLifecycle(Scene scene) => _scene = scene;

    /// <summary>While held (by a scene that is built but not yet activated), no hook runs.</summary>
    internal bool Held { get; set; }

    public bool InBatch => _batchDepth > 0 || (Held && _awakeFrom < 0);

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        if (_awakeFrom >= 0) FlushFrom(_awakeFrom);
        else if (!Held) FlushBatch();
    }

    /// <summary>
    /// Work a held scene does in its loading frames, a step per <see cref="System.Collections.IEnumerator.MoveNext"/>:
    /// what it makes is created and enabled at once, as in a live scene. Work left when the scene wakes is dropped;
    /// its owner finishes it then.
    /// </summary>
    public void AddHeldWork(System.Collections.IEnumerator work)
    {
        if (Held) _heldWork.Add(work);
    }

    /// <summary>Steps the held work until the work clock reads <paramref name="until"/>, one step at least. False while some is left.</summary>
    internal bool RunHeldWork(Clock clock, double until)
    {
        while (_heldWork.Count > 0)
        {
            _awakeFrom = _batched.Count;
            bool more;
            try { more = _heldWork[0].MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, "held scene work");
                more = false;
            }
            finally { _awakeFrom = -1; }
            if (!more) _heldWork.RemoveAt(0);
            if (clock.WorkSeconds >= until) break;
        }
        return _heldWork.Count == 0;
    }

    /// <summary>Creates and enables what held work made since <paramref name="start"/> in the batch list.</summary>
    private void FlushFrom(int start)
    {
        while (_batched.Count > start)
        {
            var batch = _batched.GetRange(start, _batched.Count - start);
            _batched.RemoveRange(start, batch.Count);
            foreach (var c in batch)
                if (c.IsAlive && !c.IsCreated && c.GameObject.ActiveInHierarchy) Create(c);
            foreach (var c in batch) Refresh(c);
        }
    }

    internal void FlushBatch()
    {
        _heldWork.Clear();
        _heldWakeCursor = 0;
        while (_batched.Count > 0)
        {
            var batch = _batched.ToArray();
            _batched.Clear();
            foreach (var c in batch)
                if (c.IsAlive && !c.IsCreated && c.GameObject.ActiveInHierarchy) Create(c);
            foreach (var c in batch) Refresh(c);
        }
    }

    /// <summary>
    /// While the scene is held after its build: creates and enables, in creation order, the waiting components that
    /// may wake early, until the work clock reads <paramref name="until"/>. False while some are left.
    /// </summary>
    internal bool WakeHeld(Clock clock, double until)
    {
        // The clock is read every 64 components, after the first 64, so every call makes headway.
        var from = _heldWakeCursor;
        while (_heldWakeCursor < _batched.Count)
        {
            if (_heldWakeCursor - from >= 64 && (_heldWakeCursor & 63) == 0 && clock.WorkSeconds >= until) return false;
            var c = _batched[_heldWakeCursor++];
            if (!c.IsAlive || c.IsCreated || !c.Enabled || !c.GameObject.ActiveInHierarchy || !c.WakesWhileHeld) continue;
            Create(c);
            Refresh(c);
        }
        return true;
    }

    /// <summary>How far <see cref="WakeHeld"/> has gone through the waiting components, 0 to 1.</summary>
    internal float HeldWakeShare => _batched.Count == 0 ? 1f : (float)_heldWakeCursor / _batched.Count;

    internal void ComponentAdded(Component c)
    {
        if (InBatch) { _batched.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Create(c);
        Refresh(c);
    }

    internal void ActivationChanged(GameObject obj)
    {
        var list = obj.Components;
        if (obj.ActiveInHierarchy)
        {
            if (InBatch)
            {
                foreach (var c in list) if (!_batched.Contains(c)) _batched.Add(c);
                return;
            }
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsAlive && !list[i].IsCreated) Create(list[i]);
            for (var i = 0; i < list.Count; i++) Refresh(list[i]);
        }
        else
        {
            for (var i = 0; i < list.Count; i++)
            {
                Refresh(list[i]);
                _scene.Routines.StopAll(list[i]);
            }
        }
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        try { c.OnCreated(); }
        catch (Exception e) { Log.Exception(e, c.ToString()); }
    }

    /// <summary>Brings a component's running state in line with its enabled flag and its object's activity.</summary>
    internal void Refresh(Component c)
    {
        // An object kept across scenes from its created hook now belongs to the persistent scene.
        if (c.Scene.Lifecycle != this)
        {
            c.Scene.Lifecycle.Refresh(c);
            return;
        }
        if (InBatch && !c.IsCreated) return;
        var want = c.IsAlive && c.IsCreated && c.Enabled && c.GameObject.ActiveInHierarchy;
        if (want == c.IsRunning) return;
        c.IsRunning = want;
        if (want)
        {
            AddHooks(c);
            Call(c, static x => x.OnEnabled());
            if (!c.IsStarted && !c.StartQueued && c.IsRunning)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
        else
        {
            RemoveHooks(c);
            Call(c, static x => x.OnDisabled());
        }
    }

    internal void AddHooks(Component c)
    {
        if (c is IUpdate u) Updates.Add(c, u);
        if (c is IFixedUpdate f) FixedUpdates.Add(c, f);
        if (c is ILateUpdate l) LateUpdates.Add(c, l);
        if (c is IAfterAnimation a) AfterAnimations.Add(c, a);
    }

    internal void RemoveHooks(Component c)
    {
        if (c is IUpdate) Updates.Remove(c);
        if (c is IFixedUpdate) FixedUpdates.Remove(c);
        if (c is ILateUpdate) LateUpdates.Remove(c);
        if (c is IAfterAnimation) AfterAnimations.Remove(c);
    }

    internal void MoveStart(Component c, SceneLifecycle to)
    {
        if (!c.StartQueued || !_startQueue.Remove(c)) return;
        to._startQueue.Add(c);
    }

    /// <summary>Runs the start hook of every component that became enabled since the last call.</summary>
    public void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startNow.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startNow)
            {
                c.StartQueued = false;
                if (!c.IsRunning || c.IsStarted) continue;
                c.IsStarted = true;
                Call(c, static x => x.OnStarted());
            }
            _startNow.Clear();
        }
    }

    internal void QueueDestroy(GameObject obj, float delay)
    {
        if (!obj.IsAlive || obj.DestroyQueued) return;
        if (delay > 0f) { _delayedDestroys.Add((obj, _scene.Runtime.Clock.GameTime + delay)); return; }
        obj.DestroyQueued = true;
        _destroyObjects.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.IsAlive && !_destroyComponents.Contains(c)) _destroyComponents.Add(c);
    }

    /// <summary>Carries out the destroys that are due; called at the end of each frame.</summary>
    public void RunDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = _scene.Runtime.Clock.GameTime;
            for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].At > now) continue;
                var obj = _delayedDestroys[i].Obj;
                _delayedDestroys.RemoveAt(i);
                QueueDestroy(obj, 0f);
            }
        }
        while (_destroyComponents.Count > 0)
        {
            var c = _destroyComponents[^1];
            _destroyComponents.RemoveAt(_destroyComponents.Count - 1);
            DestroyComponent(c);
            c.GameObject.RemoveComponentNow(c);
        }
        while (_destroyObjects.Count > 0)
        {
            var obj = _destroyObjects[^1];
            _destroyObjects.RemoveAt(_destroyObjects.Count - 1);
            DestroyTree(obj);
        }
        _scene.CloseGaps();
    }

    /// <summary>Destroys an object tree at once; used by deferred destroys and by unloading a scene.</summary>
    internal void DestroyTree(GameObject obj)
    {
        if (!obj.IsAlive) return;
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(obj.Transform.GetChild(i).GameObject);
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        obj.IsAlive = false;
        obj.Transform.DetachAll();
        _scene.Release(obj);
    }

    private void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        _scene.Routines.StopAll(c);
        if (c.IsRunning)
        {
            c.IsRunning = false;
            RemoveHooks(c);
            Call(c, static x => x.OnDisabled());
        }
        c.IsAlive = false;
        if (c.IsCreated) Call(c, static x => x.OnDestroyed());
    }

    private static void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { Log.Exception(e, c.ToString()); }
    }
}
