/*
 * Indexes the components and objects of one runtime so that finds and the frame loops need not
 * search the scene. AttachComponent adds each component under all its lookup types, and Lifecycle
 * removes it on destruction. GameRuntime walks Updaters, LateUpdaters and ListOf directly, while
 * the Find methods scan one list and filter by state. Lists are only appended to or removed from,
 * which keeps them in creation order.
 */
using System.Reflection;

namespace Countertop.Engine.Core;

/// <summary>
/// Every live object and component of a runtime, in creation order, with one list per type (and per base
/// type and interface) so that finds are cheap and always answer in creation order.
/// </summary>
public sealed class ObjectRegistry
{
    /// <summary>
    /// Type facts are the same for every runtime, so both caches are static; runtimes may live on
    /// different threads, hence the lock around each use. The instance lists below have no lock.
    /// </summary>
    private static readonly Dictionary<Type, Type[]> LookupTypesCache = [];
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> HookCache = [];
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly List<GameObject> objects = [];
    private long sequence;

    internal List<Component> Updaters { get; } = [];
    internal List<Component> LateUpdaters { get; } = [];
    internal List<Component> All { get; } = [];

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>
    /// Objects and components draw from the same counter, starting at 1: a first object gets 1 and
    /// its first component 2.
    /// </summary>
    internal long NextSequence() => ++sequence;

    internal void AddObject(GameObject gameObject) => objects.Add(gameObject);

    internal void RemoveObject(GameObject gameObject) => objects.Remove(gameObject);

    internal void AddComponent(Component component)
    {
        component.Sequence = NextSequence();
        All.Add(component);
        // A component class that derives directly from Component and implements IAnimated lands in
        // three lists: its own type, Component and IAnimated.
        foreach (var type in LookupTypes(component.GetType()))
        {
            if (!byType.TryGetValue(type, out var list))
            {
                list = [];
                byType[type] = list;
            }

            list.Add(component);
        }

        // Only types that override a hook join its list, so the frame loops do not visit
        // components with nothing to run.
        var hooks = Hooks(component.GetType());
        if (hooks.Update)
        {
            Updaters.Add(component);
        }

        if (hooks.LateUpdate)
        {
            LateUpdaters.Add(component);
        }
    }

    /// <summary>
    /// Each Remove is a linear search that shifts later entries down, so an index loop running over
    /// the same list at that moment would skip one.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        All.Remove(component);
        foreach (var type in LookupTypes(component.GetType()))
        {
            if (byType.TryGetValue(type, out var list))
            {
                list.Remove(component);
            }
        }

        Updaters.Remove(component);
        LateUpdaters.Remove(component);
    }

    /// <summary>
    /// Hands out the live list, not a copy, with disabled and inactive components in it, so the
    /// caller must filter. Null means no component of that type was ever added; after removals the
    /// list may be empty instead.
    /// </summary>
    internal List<Component>? ListOf<T>() => byType.TryGetValue(typeof(T), out var list) ? list : null;

    /// <summary>The first live, active and enabled component of type T in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list))
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed || !c.GameObject.IsAlive)
            {
                continue;
            }

            // Only the object's activity counts here: a disabled component on an active object is
            // returned. With includeInactive the oldest match wins, active or not.
            if (includeInactive || c.GameObject.ActiveInHierarchy)
            {
                return (T)(object)c;
            }
        }

        return null;
    }

    /// <summary>Appends every matching component, in creation order, to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Results are added after whatever the list already holds; it is not cleared.
        ArgumentNullException.ThrowIfNull(results);
        if (!byType.TryGetValue(typeof(T), out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Destroyed && c.GameObject.IsAlive && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                results.Add((T)(object)c);
            }
        }
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindObjectsOfType(results, includeInactive);
        return results;
    }

    /// <summary>The first live object of this name, in creation order (active ones before inactive ones).</summary>
    public GameObject? Find(string name, bool includeInactive = false)
    {
        GameObject? inactive = null;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name != name || !o.IsAlive)
            {
                continue;
            }

            if (o.ActiveInHierarchy)
            {
                return o;
            }

            // Remembers the oldest inactive match while the search goes on, since an active object
            // created later takes precedence.
            inactive ??= o;
        }

        return includeInactive ? inactive : null;
    }

    private static Type[] LookupTypes(Type type)
    {
        lock (LookupTypesCache)
        {
            if (LookupTypesCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var types = new List<Type>();
            // Stops before object, so a find for object itself has no list and yields nothing.
            // GetInterfaces below also returns inherited interfaces.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                types.Add(t);
            }

            types.AddRange(type.GetInterfaces());
            cached = [.. types];
            LookupTypesCache[type] = cached;
            return cached;
        }
    }

    /// <summary>
    /// GetMethod finds the most derived version of the hook; if Component is still its declaring
    /// type, no class in between overrides it. The lookup is by name alone, so renaming a hook
    /// means changing the string here, and a second overload in a subclass would throw
    /// AmbiguousMatchException.
    /// </summary>
    private static (bool Update, bool LateUpdate) Hooks(Type type)
    {
        lock (HookCache)
        {
            if (!HookCache.TryGetValue(type, out var hooks))
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                hooks = (
                    type.GetMethod("OnUpdate", flags)!.DeclaringType != typeof(Component),
                    type.GetMethod("OnLateUpdate", flags)!.DeclaringType != typeof(Component));
                HookCache[type] = hooks;
            }

            return hooks;
        }
    }
}
