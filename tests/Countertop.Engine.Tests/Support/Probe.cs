using Countertop.Engine.Core;

namespace Countertop.Engine.Tests.Support;

/// <summary>Records every lifecycle hook as "ObjectName.Hook" in the runtime's <see cref="ProbeLog"/>.</summary>
public class Probe : Component
{
    /// <summary>A value a builder sets; recorded by <see cref="OnAwake"/> and <see cref="OnEnable"/> to show what they saw.</summary>
    public int Value { get; set; }

    public int Updates { get; private set; }

    public int AwakeSawValue { get; private set; } = -1;

    protected ProbeLog Log => Runtime.Services.Get<ProbeLog>();

    protected override void OnAwake()
    {
        AwakeSawValue = Value;
        Log.Add(Name + ".Awake");
    }

    protected override void OnEnable() => Log.Add(Name + ".Enable");

    protected override void OnStart() => Log.Add(Name + ".Start");

    protected override void OnUpdate()
    {
        Updates++;
        Log.Add(Name + ".Update");
    }

    protected override void OnLateUpdate() => Log.Add(Name + ".LateUpdate");

    protected override void OnDisable() => Log.Add(Name + ".Disable");

    protected override void OnDestroy() => Log.Add(Name + ".Destroy");

    protected override void OnApplicationPause(bool paused) => Log.Add(Name + (paused ? ".Pause" : ".Resume"));

    protected override void OnApplicationQuit() => Log.Add(Name + ".Quit");
}
