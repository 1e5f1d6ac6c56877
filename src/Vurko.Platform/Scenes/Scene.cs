/*
 * Keeps the tree of root objects and a flat list of components, and takes each component through
 * Awake, OnEnable, Start, Update, OnDisable and OnDestroy. While a scene is being built these
 * calls are held back; Activate sets IsLoaded and delivers them in one batch, and objects or
 * components that come later get theirs as they are added or switched on. Enabling queues a
 * component for RunStarts, and RunUpdates skips it until it has started. Destroy marks and queues
 * its target, and SweepDestroyed tears it down at the end of the frame, so the lists keep their
 * entries while the frame's loops run over them.
 */
using Vurko.Platform.Timing;

namespace Vurko.Platform.Scenes;

/// <summary>
/// One scene: its objects, its components and the per-frame bookkeeping of their calls.
/// A scene is built first, then activated by the engine; only then do its components get their calls.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();
    readonly List<Component> components = new();

    /// <summary>Every component added so far, in the order added.</summary>
    internal IReadOnlyList<Component> AllComponents => components;
    /// <summary>
    /// Kept sorted by executionOrder. New components wait in pendingUpdates and dead ones stay
    /// until the sweep, so the list does not change while RunUpdates walks it.
    /// </summary>
    readonly List<Component> updates = new();
    readonly List<Component> pendingUpdates = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();
    /// <summary>
    /// Starts refused by Engine.Runs. They go back to startQueue after the loop in RunStarts; put
    /// back inside it, they would keep the queue from ever running empty.
    /// </summary>
    readonly List<Component> heldStarts = new();
    readonly List<object> destroyQueue = new();
    /// <summary>
    /// Frame is the frame of the request, which lets the countdown skip that frame; Remaining is in
    /// the clock's time units.
    /// </summary>
    readonly List<(object Target, double Remaining, long Frame)> delayedDestroys = new();
    readonly Stack<List<Component>> batchPool = new();
    readonly Dictionary<Type, SceneSystem> systems = new();
    readonly List<SceneSystem> systemList = new();
    /// <summary>
    /// Numbers components as they are added. It breaks ties between equal execution orders, because
    /// List.Sort is not stable.
    /// </summary>
    long serial;
    bool componentsDirty;
    /// <summary>
    /// Read and written through Volatile because SceneFlow may run the builder on a pool thread
    /// while the main thread reads the progress.
    /// </summary>
    float loadProgress;

    internal Scene(Engine engine, int index, string name)
    {
        Engine = engine;
        Index = index;
        Name = name;
        Sequences = new SequenceRunner(engine.Clock, () => engine.Clock.FrameCount);
    }

    public Engine Engine { get; }

    /// <summary>Place in the scene list, or -1 for a named test scene.</summary>
    public int Index { get; }

    public string Name { get; }

    public bool IsLoaded { get; private set; }

    public SequenceRunner Sequences { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public IReadOnlyList<SceneSystem> Systems => systemList;

    /// <summary>A builder reports how far it has come, 0 to 1, for the loading bar.</summary>
    public float LoadProgress
    {
        get => Volatile.Read(ref loadProgress);
        set => Volatile.Write(ref loadProgress, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>
    /// The parent must belong to this scene, or the call throws. In a loaded scene an active new
    /// object goes through ActivateHierarchy at once; before that, Activate reaches it from the
    /// roots.
    /// </summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent == null)
        {
            roots.Add(go);
        }
        else
        {
            if (parent.GameObject.Scene != this) throw new InvalidOperationException($"'{parent.GameObject.Name}' belongs to another scene.");
            go.Transform.SetParentForNew(parent);
        }
        if (IsLoaded && go.ActiveInHierarchy) ActivateHierarchy(go);
        return go;
    }

    /// <summary>
    /// Systems are keyed by their exact type, so asking for a base type does not find a derived
    /// one. The first request creates the system and sorts it into place by Order.
    /// </summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T { Scene = this };
        systems[typeof(T)] = created;
        systemList.Add(created);
        systemList.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return created;
    }

    public T? FindSystem<T>() where T : SceneSystem => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // Scene searches: for start-up and for rare events, never per frame.
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
        {
            // T may be an interface. Only the object's active state counts, not the component's
            // Enabled, and a component waiting for the sweep still matches.
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) list.Add(t);
        }
        return list.ToArray();
    }

    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name && root.ActiveInHierarchy) return root;
            var t = root.Transform.FindDeep(name);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Depth first, a parent before its children. Testing ActiveSelf is enough, since the walk
    /// starts at a root and stops at the first object that is off.
    /// </summary>
    static GameObject? FindWithTag(GameObject go, string tag)
    {
        if (!go.ActiveSelf) return null;
        if (go.Tag == tag) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindWithTag(child.GameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    /// <summary>
    /// The index counts places after the object is taken out: with roots A, B, C, moving A to 2
    /// leaves B, C and gives B, C, A. An index of 9 is clamped to 2 and gives the same.
    /// </summary>
    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    // ---- lifecycle ----

    internal void Activate()
    {
        // Set before any call goes out, so that what an Awake creates or adds gets its own calls
        // at once; it is not in the batch collected below.
        IsLoaded = true;
        var batch = new List<Component>();
        // All roots share one batch, so execution order holds across the whole scene and not just
        // within one root.
        foreach (var root in roots.ToArray())
        {
            if (root.ActiveSelf) CollectActive(root, batch);
        }
        DeliverCreationAndEnable(batch);
        // Runs after the batch's Awake and OnEnable calls. The copy lets OnLoaded add systems, but
        // one added there gets no OnLoaded from this loop.
        foreach (var s in systemList.ToArray()) s.OnLoaded();
    }

    internal void OnComponentAdded(Component c)
    {
        c.addedSerial = serial++;
        components.Add(c);
        if (c.hasUpdate) pendingUpdates.Add(c);
        if (!IsLoaded || !c.GameObject.ActiveInHierarchy) return;
        // Marked before the call, so a nested activation from inside Awake does not run Awake a
        // second time.
        c.awoken = true;
        c.Awake();
        TryDeliverEnable(c);
    }

    internal void ActivateHierarchy(GameObject go)
    {
        // Switching things on and off is common (blinks, cut-scene props), so the lists are pooled;
        // a creation call may switch another object on, hence a pool rather than one list.
        var batch = RentBatch();
        try
        {
            CollectActive(go, batch);
            DeliverCreationAndEnable(batch);
        }
        finally
        {
            ReturnBatch(batch);
        }
    }

    List<Component> RentBatch() => batchPool.Count > 0 ? batchPool.Pop() : new List<Component>();

    void ReturnBatch(List<Component> batch)
    {
        batch.Clear();
        batchPool.Push(batch);
    }

    /// <summary>
    /// Does not test whether the starting object is switched on; that is left to the caller. A
    /// child that is off is skipped with everything below it.
    /// </summary>
    static void CollectActive(GameObject go, List<Component> into)
    {
        if (go.IsDestroyed) return;
        foreach (var c in go.componentList) into.Add(c);
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf) CollectActive(child.GameObject, into);
        }
    }

    void DeliverCreationAndEnable(List<Component> batch)
    {
        // Per-type execution order first, then the order the components were added in.
        batch.Sort(static (a, b) => a.executionOrder != b.executionOrder
            ? a.executionOrder.CompareTo(b.executionOrder)
            : a.addedSerial.CompareTo(b.addedSerial));
        // Awake and OnEnable run back to back for each component: one of order -10 has had both
        // before one of order 0 has its Awake. A disabled component still gets Awake.
        foreach (var c in batch)
        {
            // Checked again here because a call made earlier in the batch may have destroyed this
            // component or switched its object off.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
            if (!c.awoken)
            {
                c.awoken = true;
                c.Awake();
            }
            TryDeliverEnable(c);
        }
    }

    void TryDeliverEnable(Component c)
    {
        // A component that removed itself while being created gets no enable, start or per-frame call.
        if (!c.Enabled || c.enableDelivered || c.PendingDestroy || c.IsDestroyed) return;
        if (!c.GameObject.ActiveInHierarchy) return;
        c.enableDelivered = true;
        c.OnEnable();
        // Start is queued until it has run once, while OnEnable comes with each enable. Switching
        // off and on before the start can queue a component twice; RunStarts skips the second by
        // its started flag.
        if (!c.started) startQueue.Add(c);
    }

    internal void DeactivateHierarchy(GameObject go)
    {
        // Sequences stop after the disable calls, so one that an OnDisable starts on these objects
        // is stopped too.
        DeliverDisable(go);
        StopSequencesBelow(go);
    }

    void DeliverDisable(GameObject go)
    {
        // Gathered first: a disable call may add, remove or re-parent things below.
        var batch = RentBatch();
        try
        {
            CollectActive(go, batch);
            foreach (var c in batch)
            {
                // Goes by the enable actually delivered, so OnDisable pairs with an earlier
                // OnEnable. The order is that of the tree, not execution order.
                if (!c.enableDelivered) continue;
                c.enableDelivered = false;
                c.OnDisable();
            }
        }
        finally
        {
            ReturnBatch(batch);
        }
    }

    void StopSequencesBelow(GameObject go)
    {
        Sequences.StopAllOn(go);
        foreach (var child in go.Transform.Children) StopSequencesBelow(child.GameObject);
    }

    internal void OnEnabledChanged(Component c)
    {
        // Before Awake nothing is sent; TryDeliverEnable reads the Enabled value when the
        // component is created.
        if (!IsLoaded || !c.awoken || c.IsDestroyed) return;
        if (c.Enabled)
        {
            TryDeliverEnable(c);
        }
        else if (c.enableDelivered)
        {
            c.enableDelivered = false;
            c.OnDisable();
        }
    }

    /// <summary>Frame step 4: start calls for components enabled since the last frame.</summary>
    internal void RunStarts()
    {
        // Repeats until the queue is empty, so a component enabled by another's Start is started
        // in the same frame. The queue is copied to startBatch first because those calls add to
        // it.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            startBatch.Sort(static (a, b) => a.executionOrder != b.executionOrder
                ? a.executionOrder.CompareTo(b.executionOrder)
                : a.addedSerial.CompareTo(b.addedSerial));
            foreach (var c in startBatch)
            {
                // A component that is off now drops out of the queue; its next enable puts it
                // back, as started is still false.
                if (c.started || !c.IsActiveAndEnabled) continue;
                if (!Engine.Runs(c))
                {
                    // Held under an ad: it starts once the game goes on.
                    heldStarts.Add(c);
                    continue;
                }
                c.started = true;
                c.Start();
            }
        }
        startBatch.Clear();
        if (heldStarts.Count > 0)
        {
            startQueue.AddRange(heldStarts);
            heldStarts.Clear();
        }
    }

    /// <summary>Frame step 6: the per-frame calls, by execution order, then stable.</summary>
    internal void RunUpdates()
    {
        MergePendingUpdates();
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updates[i];
            if (c.started && c.IsActiveAndEnabled && Engine.Runs(c)) c.Update();
        }
    }

    void MergePendingUpdates()
    {
        if (pendingUpdates.Count == 0) return;
        foreach (var c in pendingUpdates)
        {
            if (c.IsDestroyed) continue;
            // Searching from the end puts a newcomer after its equals: adding order 0 to 0, 0, 10
            // steps past the 10 and inserts at index 2.
            int at = updates.Count;
            while (at > 0 && updates[at - 1].executionOrder > c.executionOrder) at--;
            updates.Insert(at, c);
        }
        pendingUpdates.Clear();
    }

    internal void RunPhysics()
    {
        if (Engine.IsHeld) return;
        for (int i = 0; i < systemList.Count; i++) systemList[i].OnPhysics();
    }

    internal void RunLateUpdate()
    {
        // Read once, so all systems in this pass see the same held state.
        bool held = Engine.IsHeld;
        for (int i = 0; i < systemList.Count; i++)
        {
            if (!held || systemList[i].RunsWhileHeld) systemList[i].OnLateUpdate();
        }
    }

    // ---- removal ----

    internal void Destroy(object target, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((target, delay, Engine.Clock.FrameCount));
            return;
        }
        // A target already pending or destroyed is ignored, so asking twice queues it once.
        switch (target)
        {
            case GameObject go when !go.PendingDestroy && !go.IsDestroyed:
                MarkPending(go);
                destroyQueue.Add(go);
                break;
            case Component c when !c.PendingDestroy && !c.IsDestroyed:
                c.PendingDestroy = true;
                destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>
    /// Marks the whole tree, objects that are off included, so TryDeliverEnable refuses these
    /// components until the sweep takes them.
    /// </summary>
    static void MarkPending(GameObject go)
    {
        go.PendingDestroy = true;
        foreach (var c in go.componentList) c.PendingDestroy = true;
        foreach (var child in go.Transform.Children) MarkPending(child.GameObject);
    }

    /// <summary>Frame step 7: delayed removals that have come due join the end-of-frame sweep.</summary>
    internal void AdvanceDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        long now = Engine.Clock.FrameCount;
        float dt = Engine.Clock.DeltaTime;
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var d = delayedDestroys[i];
            if (d.Frame >= now) continue;
            d.Remaining -= dt;
            // The tolerance absorbs float rounding: a delay of 0.3 at steps of 0.1 leaves about
            // 7e-9 after three steps, and would otherwise wait for a fourth.
            if (d.Remaining <= 1e-6)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(d.Target, 0f);
            }
            else
            {
                // The entry is a value tuple and d is a copy, so the lowered time has to be
                // written back.
                delayedDestroys[i] = d;
            }
        }
    }

    /// <summary>Frame step 9: sweep what was removed during the frame.</summary>
    internal void SweepDestroyed()
    {
        // Count is read on each pass, so whatever an OnDestroy queues is swept in this same run.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        if (componentsDirty)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            updates.RemoveAll(static c => c.IsDestroyed);
            componentsDirty = false;
        }
    }

    internal void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        // Set before OnDisable, so that call cannot get the component enabled again. OnDestroy
        // goes only to components that had their Awake, and IsDestroyed is set after it.
        c.PendingDestroy = true;
        if (c.enableDelivered)
        {
            c.enableDelivered = false;
            c.OnDisable();
        }
        Sequences.StopAll(c);
        Sequences.CancelScheduled(c, null);
        if (c.awoken) c.OnDestroy();
        c.IsDestroyed = true;
        c.GameObject.componentList.Remove(c);
        componentsDirty = true;
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkPending(go);
        // The whole tree gets its disable calls before any OnDestroy; DestroyTree then works from
        // the children up.
        if (IsLoaded && go.ActiveInHierarchy) DeliverDisable(go);
        DestroyTree(go);
        go.Transform.DetachForDestroy();
    }

    void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.componentList.ToArray())
        {
            Sequences.StopAll(c);
            Sequences.CancelScheduled(c, null);
            if (c.awoken && !c.IsDestroyed) c.OnDestroy();
            c.IsDestroyed = true;
        }
        go.componentList.Clear();
        go.IsDestroyed = true;
        componentsDirty = true;
    }

    /// <summary>The scene is replaced: every object goes, with its sequences and its systems.</summary>
    internal void Unload()
    {
        // IsLoaded must still be true here, or DestroyNow would leave out the disable calls.
        // Systems unload after the objects, whose last calls may still use them.
        foreach (var root in roots.ToArray()) DestroyNow(root);
        Sequences.Clear();
        foreach (var s in systemList) s.OnUnload();
        IsLoaded = false;
    }

    // ---- engine steps ----

    internal void RunSequences()
    {
        // A held engine also stops the countdown of delayed removals, not just the sequences.
        if (Engine.IsHeld) return;
        Sequences.ResumeDue();
        AdvanceDelayedDestroys();
    }

    internal void RunEndOfFrame()
    {
        if (!Engine.IsHeld) Sequences.ResumeEndOfFrame();
        for (int i = 0; i < systemList.Count; i++) systemList[i].OnEndOfFrame();
        // Comes last, so removals asked for by end-of-frame sequences or systems happen this
        // frame. It runs while the engine is held, too.
        SweepDestroyed();
    }
}
