/*
 * Calls component hooks in order and at the right moment, using the flags on each Component to
 * keep them from running twice. GameObject reports activity changes through Activate and
 * Propagate, and Component.Enabled goes through Enable and Disable. OnStart and destruction are
 * deferred: they are queued here, and GameRuntime.Step empties the queues with RunPendingStarts
 * before the updates and RunDestroys after the late updates.
 */
namespace Countertop.Engine.Core;

/// <summary>Runs the lifecycle hooks of components: activation, start, disabling and the deferred destroy.</summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<Component> pendingStarts = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    /// <summary>
    /// At is a moment on the scaled clock, so a pending destroy does not come closer while
    /// TimeScale is 0.
    /// </summary>
    private readonly List<(GameObject Target, double At)> timedDestroys = [];
    private readonly Comparison<Component> bySequence = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>A component on an object that is active in the hierarchy: awake, enable, queue its start.</summary>
    public void Activate(Component component)
    {
        if (!component.Awoken)
        {
            // Set before the hook, so a call that comes back here from inside OnAwake does not
            // awake the component again.
            component.Awoken = true;
            component.CallAwake();
            // OnAwake may have destroyed the component or deactivated its object. In the second
            // case OnEnable waits for the next activation, which skips the awake step.
            if (component.Destroyed || !component.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (component.Enabled)
        {
            Enable(component);
        }
    }

    public void Enable(Component component)
    {
        if (component.EnableCalled || component.Destroyed)
        {
            return;
        }

        // Reached when an earlier component's hook enables this one before Propagate has got to
        // it. Activate awakes it and then calls Enable again, this time with Awoken set.
        if (!component.Awoken)
        {
            Activate(component);
            return;
        }

        // Set before the hook so that an OnEnable which sets Enabled to false still gets its
        // OnDisable. The start is queued all the same; RunPendingStarts drops it, and the next
        // Enable queues it again.
        component.EnableCalled = true;
        component.CallEnable();
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            pendingStarts.Add(component);
        }
    }

    public void Disable(Component component)
    {
        // Pairs the hooks: a component that never had OnEnable, or already had OnDisable, is left
        // alone.
        if (!component.EnableCalled)
        {
            return;
        }

        component.EnableCalled = false;
        component.CallDisable();
    }

    /// <summary>The object's ActiveInHierarchy changed: tell its components and those of its active children.</summary>
    public void Propagate(GameObject gameObject, bool nowActive)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed)
            {
                continue;
            }

            if (nowActive)
            {
                Activate(c);
            }
            else
            {
                // Deactivating an object ends its routines; disabling only the component does not.
                runtime.Routines.StopAll(c);
                Disable(c);
            }
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            // A child with its own flag off was inactive before and stays so, which means its
            // branch has no change to report.
            if (child.ActiveSelf)
            {
                Propagate(child, nowActive);
            }
        }
    }

    /// <summary>Phase 4: first-frame starts, in creation order.</summary>
    public void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        // Only entries queued before this point are sorted. Components enabled by an OnStart are
        // appended and start in this same pass, because the loop reads Count each time.
        pendingStarts.Sort(bySequence);
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            // Cleared even when the start is skipped, so a component that is disabled now can be
            // queued again later.
            c.StartQueued = false;
            if (c.Destroyed || c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.Started = true;
            try
            {
                c.CallStart();
            }
            catch (Exception e) when (runtime.Contain(e, c.GameObject.Name))
            {
            }
        }

        pendingStarts.Clear();
    }

    /// <summary>
    /// Example: a delay of 2 at scaled time 10 is due in the first frame whose clock reaches 12.
    /// Repeated timed requests each add an entry; the later ones find the object already queued or
    /// dead. Zero or negative delays go straight to the queue.
    /// </summary>
    public void QueueDestroy(GameObject gameObject, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            timedDestroys.Add((gameObject, runtime.Time.ScaledTimeExact + delaySeconds));
            return;
        }

        if (!gameObject.DestroyQueued)
        {
            gameObject.DestroyQueued = true;
            destroyQueue.Add(gameObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!component.DestroyQueued)
        {
            component.DestroyQueued = true;
            componentDestroyQueue.Add(component);
        }
    }

    /// <summary>Phase 10: timed destroys that are due, then everything queued for destruction this frame.</summary>
    public void RunDestroys()
    {
        var now = runtime.Time.ScaledTimeExact;
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].At <= now)
            {
                QueueDestroy(timedDestroys[i].Target, 0f);
                timedDestroys.RemoveAt(i);
            }
        }

        // Components go before objects. A component queued by a hook in the object loop below
        // waits for the next frame, as this loop is then over.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();

        // Destroy handlers may queue more destroys; they are handled in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its children at once (scene unloads use this).</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (!gameObject.IsAlive)
        {
            return;
        }

        // Gives the whole active subtree its OnDisable before any OnDestroy in it runs.
        if (gameObject.ActiveInHierarchy)
        {
            Propagate(gameObject, false);
        }

        DestroySubtree(gameObject);
        if (gameObject.Transform.Parent is { } parent && parent.GameObject.IsAlive)
        {
            gameObject.Transform.SetParent(null);
        }

        gameObject.Scene?.RemoveRoot(gameObject);
    }

    /// <summary>
    /// Works from the deepest children up. IsAlive is cleared last, so OnDestroy handlers still see
    /// their object alive.
    /// </summary>
    private void DestroySubtree(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DestroySubtree(transform.GetChild(i).GameObject);
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed)
            {
                continue;
            }

            runtime.Routines.StopAll(c);
            // Set before OnDestroy so that lookups made by the handler skip this component. One
            // that never awoke gets no OnDestroy.
            c.Destroyed = true;
            if (c.Awoken)
            {
                c.CallDestroy();
            }

            runtime.Registry.RemoveComponent(c);
        }

        gameObject.IsAlive = false;
        runtime.Registry.RemoveObject(gameObject);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        runtime.Routines.StopAll(component);
        // Must come before Destroyed is set, so that OnDisable still runs on a component that
        // counts as alive.
        Disable(component);
        component.Destroyed = true;
        if (component.Awoken)
        {
            component.CallDestroy();
        }

        runtime.Registry.RemoveComponent(component);
        component.GameObject.DetachComponent(component);
    }
}
