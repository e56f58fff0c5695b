using System.Collections;
using Countertop.Engine.Routines;

namespace Countertop.Engine.Core;

/// <summary>
/// A behaviour on a scene object. The runtime calls the lifecycle hooks in this order: <see cref="OnAwake"/>
/// and <see cref="OnEnable"/> when it is added to (or first activated on) a live object, <see cref="OnStart"/>
/// in its first live frame, then <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame, and
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnableCalled;
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal long Sequence;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameRuntime Runtime => GameObject.Runtime;
    public GameTime Time => GameObject.Runtime.Time;
    public string Name => GameObject.Name;

    /// <summary>False once the component or its object has been destroyed (C# never turns it into null).</summary>
    public bool IsAlive => !Destroyed && GameObject.IsAlive;

    /// <summary>Disabling a component stops its updates but, unlike deactivating its object, not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (GameObject.IsPrototype || Destroyed)
            {
                return;
            }

            if (value)
            {
                if (GameObject.ActiveInHierarchy)
                {
                    Runtime.Lifecycle.Enable(this);
                }
            }
            else if (EnableCalled)
            {
                Runtime.Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal void CallAwake() => OnAwake();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => OnStart();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }
}
