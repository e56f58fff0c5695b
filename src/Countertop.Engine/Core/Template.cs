using System.Numerics;
using System.Runtime.CompilerServices;

namespace Countertop.Engine.Core;

/// <summary>
/// A named builder of scene objects (a dish, a customer, a panel). Its prototype is built once per runtime and
/// never runs, so factories can read a template's fields without making a copy; each instance is built fresh.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;
    private readonly ConditionalWeakTable<GameRuntime, GameObject> prototypes = [];

    public Template(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>The inert prototype of the current runtime.</summary>
    public GameObject Prototype
    {
        get
        {
            var runtime = GameRuntime.Current;
            if (!prototypes.TryGetValue(runtime, out var prototype))
            {
                prototype = GameObject.CreatePrototype(runtime, Name);
                build(prototype);
                prototypes.Add(runtime, prototype);
            }

            return prototype;
        }
    }

    /// <summary>A component of the prototype, to read its settings.</summary>
    public T? Read<T>() where T : class => Prototype.GetComponent<T>();

    public GameObject Instantiate(Transform? parent = null)
    {
        var instance = new GameObject(Name, parent);

        // A root made while a scene is being built is already held asleep: it wakes with the rest of the scene.
        var heldByScene = instance.IsSuspended;
        instance.Suspend();
        build(instance);
        if (!heldByScene)
        {
            instance.Resume();
        }

        return instance;
    }

    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var instance = Instantiate(parent);
        instance.Transform.Position = position;
        return instance;
    }
}
