/*
 * Builds scene objects and decides whether each one is active, handing every real change of that
 * state to the runtime's Lifecycle. Activity is not stored: ActiveInHierarchy works it out from
 * the object and its ancestors, so code that changes a flag reads the old answer first, changes
 * the flag and then calls OnHierarchyActiveChanged. Live objects enter the ObjectRegistry and a
 * scene on construction, while prototypes skip both and run no hooks. Destroy only queues work;
 * Lifecycle later ends the object and clears IsAlive.
 */
namespace Countertop.Engine.Core;

/// <summary>A scene object: a name, a transform, components and an active flag.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Shared empty list that Components returns for a dead object, so loops over it do nothing.
    /// </summary>
    private static readonly List<Component> NoComponents = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a live object in the current runtime, under <paramref name="parent"/> or in the scene that receives new objects.</summary>
    public GameObject(string name, Transform? parent = null)
        : this(GameRuntime.Current, name, parent)
    {
    }

    /// <summary>
    /// Sequence is drawn before the prototype check, so children of a prototype use up a number
    /// too. They return early, without a scene or a registry entry.
    /// </summary>
    public GameObject(GameRuntime runtime, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        IsAlive = true;
        Sequence = runtime.Registry.NextSequence();
        if (parent is { GameObject.IsPrototype: true })
        {
            // Children built under a template's prototype are as inert as the prototype itself.
            IsPrototype = true;
            Transform.SetParent(parent);
            return;
        }

        if (parent is not null)
        {
            // A child takes its parent's scene but is not added to that scene's roots; only
            // objects without a parent are.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent);
        }
        else
        {
            Scene = runtime.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
            // Only the root is suspended. Its children sleep as well, because ActiveInHierarchy
            // checks the suspended flag of every ancestor.
            if (runtime.Scenes.IsBuilding)
            {
                // A scene's objects wake up once the whole scene is built, with its values set.
                Suspend();
                runtime.Scenes.SuspendedRoots.Add(this);
            }
        }

        runtime.Registry.AddObject(this);
    }

    /// <summary>
    /// Kept apart from activeSelf so that a SetActive(false) made while building still holds after
    /// Resume.
    /// </summary>
    private bool suspended;

    internal bool IsSuspended => suspended;

    /// <summary>Holds the object (and its children) asleep while it is being built.</summary>
    internal void Suspend()
    {
        if (!suspended)
        {
            // Must be read before the flag changes, or OnHierarchyActiveChanged would compare the
            // new state with itself and no hook would run.
            var was = ActiveInHierarchy;
            suspended = true;
            OnHierarchyActiveChanged(was);
        }
    }

    /// <summary>Wakes a built object: awake, enable and start follow as for any newly active object.</summary>
    internal void Resume()
    {
        if (suspended)
        {
            var was = ActiveInHierarchy;
            suspended = false;
            OnHierarchyActiveChanged(was);
        }
    }

    /// <summary>
    /// Used for prototypes: the object gets no scene, no registry entry and no sequence number
    /// (Sequence stays 0), and it starts with activeSelf false.
    /// </summary>
    private GameObject(GameRuntime runtime, string name, bool prototype)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        IsPrototype = prototype;
        IsAlive = true;
        activeSelf = false;
    }

    /// <summary>An inert object: its components are built but never run, and nothing finds it.</summary>
    internal static GameObject CreatePrototype(GameRuntime runtime, string name) => new(runtime, name, prototype: true);

    public GameRuntime Runtime { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public bool IsAlive { get; internal set; }
    public bool IsPrototype { get; private set; }
    internal bool DestroyQueued { get; set; }
    internal long Sequence { get; }
    internal IReadOnlyList<Component> Components => IsAlive ? components : NoComponents;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks from this object up to the root, so the cost grows with depth. One inactive, suspended
    /// or dead ancestor is enough for false: a child with ActiveSelf true under an inactive
    /// grandparent is not active.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!IsAlive || IsPrototype)
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf || t.GameObject.suspended || !t.GameObject.IsAlive)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// On a prototype the flag is stored but no hook runs. On a dead object the call does nothing.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveChanged(was);
    }

    /// <summary>
    /// The caller passes the state from before its change. Example: SetActive(true) under an
    /// inactive parent gives false before and false now, so nothing runs; when the parent is
    /// activated later, Propagate reaches this child because its ActiveSelf is true.
    /// </summary>
    internal void OnHierarchyActiveChanged(bool wasActiveInHierarchy)
    {
        if (IsPrototype)
        {
            return;
        }

        var now = ActiveInHierarchy;
        if (now != wasActiveInHierarchy)
        {
            Runtime.Lifecycle.Propagate(this, now);
        }
    }

    /// <summary>
    /// Moves the whole subtree, but only an object without a parent is taken out of one scene's
    /// root list and put into the other's. If the object is already in the target scene, its
    /// children are not visited. A null scene leaves the subtree in no scene.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        var isRoot = Transform.Parent is null;
        if (isRoot)
        {
            Scene?.RemoveRoot(this);
        }

        Scene = scene;
        if (isRoot)
        {
            scene?.AddRoot(this);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.MoveToScene(scene);
        }
    }

    /// <summary>
    /// The component's constructor runs before GameObject is set, so it must not use Transform,
    /// Runtime or Name; that work belongs in OnAwake. On an active object OnAwake, and OnEnable if
    /// enabled, have run before this returns.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        component.GameObject = this;
        components.Add(component);
        if (IsPrototype)
        {
            return;
        }

        // Registering comes before activation: it assigns the Sequence that orders the start
        // queue, and it lets OnAwake find its own component through the registry.
        Runtime.Registry.AddComponent(component);
        if (ActiveInHierarchy)
        {
            Runtime.Lifecycle.Activate(component);
        }
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Returns the first match in the order of adding. A component queued for destruction is still
    /// found until the queue runs; during its own OnDestroy it is not, since Destroyed is set
    /// first.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which GetComponentsInChildren relies on to gather a
    /// whole subtree.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child hides its whole
        // branch. Prototypes never count as active and need includeInactive to be searched.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts with this object, then climbs to the root. Inactive objects are searched too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame (or after <paramref name="delaySeconds"/> of scaled time). Safe to repeat.</summary>
    public static void Destroy(GameObject? gameObject, float delaySeconds = 0f)
    {
        if (gameObject is null || !gameObject.IsAlive)
        {
            return;
        }

        gameObject.Runtime.Lifecycle.QueueDestroy(gameObject, delaySeconds);
    }

    /// <summary>Removes one component at the end of this frame. Safe to repeat.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed)
        {
            return;
        }

        component.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps the root object alive when scenes change.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        // Scene membership is moved from the root down, so passing a child keeps its entire tree,
        // siblings included.
        var root = gameObject;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.GameObject;
        }

        root.MoveToScene(root.Runtime.Scenes.Persistent);
    }

    public override string ToString() => Name;
}
