/*
 * Decides when components get their callbacks and keeps the loops and queues that Run.Frame works
 * through. New components wake at once, or after the outermost build, and waking leads through
 * EnableComponent into the update loops and the list of pending starts. Activity changes and
 * enabled changes meet in EnableComponent and DisableComponent, where enabledCalled keeps OnEnable
 * and OnDisable paired. Destruction is normally queued by MarkDestroyed and carried out after
 * drawing, while DestroyNow acts immediately. Callbacks may re-enter nearly all of this, so flags
 * are set before the calls, and exceptions from callbacks are logged without stopping the rest.
 */
namespace Paydirt.Platform;

// Object life cycle: creation, waking, switching on and off, and destruction at the end of the frame.
public sealed partial class Run
{
    private int buildDepth;
    /// <summary>
    /// Components whose waking is put off, filled by ComponentAdded and by RefreshActive while a
    /// build runs.
    /// </summary>
    private readonly List<Component> wakeAfterBuild = [];
    private readonly List<EngineObject> destroyQueue = [];
    internal readonly BehaviourLoop updateLoop = new(0);
    internal readonly BehaviourLoop fixedLoop = new(1);
    internal readonly BehaviourLoop lateLoop = new(2);
    /// <summary>
    /// Enabled behaviours whose Start has not run. Disabling leaves an entry here, and
    /// RunPendingStarts then drops it.
    /// </summary>
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> startBatch = [];

    /// <summary>Runs a build in which callbacks wait until the outermost build returns.</summary>
    public T Build<T>(Func<T> build)
    {
        buildDepth++;
        T made;
        try
        {
            made = build();
        }
        finally
        {
            // In a finally block so that a build that throws still restores the depth; what it had
            // added is woken before the exception travels on.
            if (--buildDepth == 0)
                WakeBuilt();
        }
        return made;
    }

    public void Build(Action build) => Build(() =>
    {
        build();
        return 0;
    });

    internal void ComponentAdded(Component c)
    {
        if (c is Transform)
            return;
        if (buildDepth > 0)
        {
            wakeAfterBuild.Add(c);
            return;
        }
        // On an inactive object nothing happens yet; RefreshActive wakes the component when the
        // object becomes active.
        if (c.gameObject.activeInHierarchy)
            WakeComponent(c);
    }

    private void WakeBuilt()
    {
        if (wakeAfterBuild.Count == 0)
            return;
        // Copied and cleared first, because an Awake can run another build that fills this list
        // and comes back into this method.
        var batch = wakeAfterBuild.ToArray();
        wakeAfterBuild.Clear();
        // An awakening component may build more, so each pass takes sets of its own; they are kept for the next.
        var pendingSet = spareComponentSets.Count > 0 ? spareComponentSets.Pop() : [];
        var visitedRoots = spareTransformSets.Count > 0 ? spareTransformSets.Pop() : [];
        try
        {
            pendingSet.UnionWith(batch);
            foreach (var c in batch)
            {
                var top = c.transform;
                // Climbs as long as anything above still waits. With A pending, B beneath it
                // without pending components and C pending beneath B, starting from C reaches A,
                // so A wakes before C.
                while (top.parent != null && ContainsPending(top.parent, pendingSet))
                    top = top.parent;
                if (visitedRoots.Add(top))
                    WakeTree(top, pendingSet);
            }
        }
        finally
        {
            pendingSet.Clear();
            visitedRoots.Clear();
            spareComponentSets.Push(pendingSet);
            spareTransformSets.Push(visitedRoots);
        }
    }

    private readonly Stack<HashSet<Component>> spareComponentSets = new();
    private readonly Stack<HashSet<Transform>> spareTransformSets = new();

    private static bool ContainsPending(Transform t, HashSet<Component> pending)
    {
        for (Transform? at = t; at != null; at = at.parent)
        {
            var list = at.gameObject.allComponents;
            for (var i = 0; i < list.Count; i++)
                if (pending.Contains(list[i]))
                    return true;
        }
        return false;
    }

    // Parents before children, each object's components in the order they were added.
    private void WakeTree(Transform t, HashSet<Component> pending)
    {
        var go = t.gameObject;
        // Components skipped here leave the pending set unwoken; RefreshActive picks them up if
        // the object is activated later.
        if (go.destroyed || !go.activeInHierarchy)
            return;
        var list = go.allComponents;
        // Remove succeeds once per component, so none is woken twice even if callbacks grow the
        // list or the tree is walked again.
        for (var i = 0; i < list.Count; i++)
            if (pending.Remove(list[i]))
                WakeComponent(list[i]);
        for (var i = 0; i < t.childCount; i++)
            WakeTree(t.GetChild(i), pending);
    }

    private void WakeComponent(Component c)
    {
        if (c.destroyed || c is Transform)
            return;
        if (!c.awoken)
        {
            // Set before the call, so Awake runs at most once, even if it throws; enabling still
            // follows a failed Awake.
            c.awoken = true;
            try
            {
                c.Awake();
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
        // Checked afresh because Awake may have disabled, deactivated or destroyed the component,
        // or already enabled it by way of ComponentEnabledChanged.
        if (c.enabled && c.gameObject.activeInHierarchy && !c.enabledCalled && !c.destroyed)
            EnableComponent(c);
    }

    private void EnableComponent(Component c)
    {
        // Set before OnEnable, so that a component that disables itself in there still gets its
        // OnDisable.
        c.enabledCalled = true;
        if (c is Behaviour b)
        {
            var loops = b.loops;
            if ((loops & Behaviour.Loops.Update) != 0)
                updateLoop.Add(b);
            if ((loops & Behaviour.Loops.FixedUpdate) != 0)
                fixedLoop.Add(b);
            if ((loops & Behaviour.Loops.LateUpdate) != 0)
                lateLoop.Add(b);
            // A behaviour switched off and on again before its Start may still be listed.
            if (!b.started && !pendingStarts.Contains(b))
                pendingStarts.Add(b);
        }
        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            log.Exception(e);
        }
    }

    private void DisableComponent(Component c)
    {
        c.enabledCalled = false;
        if (c is Behaviour b)
        {
            // Remove ignores a behaviour that is not in the loop, so its loop flags need no check.
            updateLoop.Remove(b);
            fixedLoop.Remove(b);
            lateLoop.Remove(b);
        }
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            log.Exception(e);
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        // Before Awake or on an inactive object only the enabled value changes; WakeComponent
        // reads it later.
        if (!c.awoken || c.destroyed || !c.gameObject.activeInHierarchy)
            return;
        if (c.enabled && !c.enabledCalled)
            EnableComponent(c);
        else if (!c.enabled && c.enabledCalled)
            DisableComponent(c);
    }

    /// <summary>Recomputes whether the object and its descendants are active, with the callbacks that follow.</summary>
    internal void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        var now = go.activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        // Descendants depend on this value and their own switches, so if it has not changed the
        // walk can end here.
        if (now == go.activeInHierarchyValue)
            return;
        go.activeInHierarchyValue = now;
        var list = go.allComponents;
        if (now)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is Transform || c.destroyed)
                    continue;
                // Only components that have not awoken wait for the build; those already awoken
                // are enabled right away.
                if (buildDepth > 0 && !c.awoken)
                {
                    if (!wakeAfterBuild.Contains(c))
                        wakeAfterBuild.Add(c);
                    continue;
                }
                WakeComponent(c);
            }
        }
        else
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.enabledCalled)
                    DisableComponent(c);
                // Routines stop with the object, even those of disabled behaviours. Disabling just
                // the component leaves its routines running.
                if (c is Behaviour b)
                    routines.StopAll(b);
            }
        }
        var t = go.transform;
        // Children come after this object's value is stored, since each reads its parent's value.
        for (var i = 0; i < t.childCount; i++)
            RefreshActive(t.GetChild(i).gameObject);
    }

    internal void MarkDestroyed(EngineObject? o)
    {
        if (o is null || o.destroyed || o.destroying)
            return;
        // A transform stands for its whole object, so the object is queued in its place.
        if (o is Transform t)
        {
            MarkDestroyed(t.gameObject);
            return;
        }
        o.destroying = true;
        destroyQueue.Add(o);
    }

    private void ProcessDestroyQueue()
    {
        // The count is read on each turn, so objects that callbacks queue during this pass are
        // destroyed in it too.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var o = destroyQueue[i];
            if (o is GameObject go)
                DestroyNow(go);
            else if (o is Component c)
                DestroyComponentNow(c);
        }
        destroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        // A queued child may already have gone with its parent.
        if (go.destroyed)
            return;
        // Marks the whole tree before callbacks run, so MarkDestroyed ignores requests for objects
        // in it.
        MarkDestroying(go.transform);
        if (go.activeInHierarchy)
            go.SetActive(false);
        FinishDestroy(go);
        go.transform.DetachForDestroy();
    }

    private static void MarkDestroying(Transform t)
    {
        t.gameObject.destroying = true;
        for (var i = 0; i < t.childCount; i++)
            MarkDestroying(t.GetChild(i));
    }

    private void FinishDestroy(GameObject go)
    {
        var t = go.transform;
        // Children go before their parent, the reverse of waking.
        for (var i = t.childCount - 1; i >= 0; i--)
            FinishDestroy(t.GetChild(i).gameObject);
        var list = go.allComponents;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.enabledCalled)
                DisableComponent(c);
            if (c is Behaviour b)
            {
                routines.StopAll(b);
                pendingStarts.Remove(b);
            }
            // A component that never awoke gets no OnDestroy.
            if (c.awoken && !c.destroyed)
            {
                try
                {
                    c.OnDestroy();
                }
                catch (Exception e)
                {
                    log.Exception(e);
                }
            }
            c.destroyed = true;
        }
        go.destroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
            return;
        if (c is Transform)
        {
            DestroyNow(c.gameObject);
            return;
        }
        if (c.enabledCalled)
            DisableComponent(c);
        if (c is Behaviour b)
        {
            routines.StopAll(b);
            pendingStarts.Remove(b);
        }
        if (c.awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
        c.destroyed = true;
        // The object lives on, so its list must lose the component; FinishDestroy leaves the lists
        // alone.
        c.gameObject.RemoveComponent(c);
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
            return;
        // Works on a copy, so behaviours enabled by a Start wait for the next call. Start orders
        // 5, 0, 5 run as second, first, third.
        startBatch.Clear();
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        // Stable: equal start orders keep the order in which they were enabled.
        var ordered = startBatch.Select((b, i) => (b, i)).OrderBy(x => x.b.startOrder).ThenBy(x => x.i).ToArray();
        foreach (var (b, _) in ordered)
        {
            // One switched off meanwhile starts when it is next enabled.
            if (b.started || b.destroyed || !b.isActiveAndEnabled)
                continue;
            // Set before the call, so a Start that throws is not tried again.
            b.started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
    }

    /// <summary>Every behaviour of every loaded scene, parents before children.</summary>
    internal void ForEachBehaviour(Action<Behaviour> act)
    {
        // Copies are walked because a callback may load scenes or destroy root objects.
        foreach (var scene in scenes.loadedScenes.ToArray())
            foreach (var root in scene.roots.ToArray())
                Visit(root.transform, act);
    }

    private void Visit(Transform t, Action<Behaviour> act)
    {
        var go = t.gameObject;
        if (go.destroyed || !go.activeInHierarchy)
            return;
        // The destroyed check is made as each component is reached, so one destroyed by an earlier
        // callback is passed over.
        foreach (var c in go.allComponents.ToArray())
            if (c is Behaviour b && b.enabled && !b.destroyed)
            {
                try
                {
                    act(b);
                }
                catch (Exception e)
                {
                    log.Exception(e);
                }
            }
        for (var i = 0; i < t.childCount; i++)
            Visit(t.GetChild(i), act);
    }
}
