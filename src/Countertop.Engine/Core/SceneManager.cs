namespace Countertop.Engine.Core;

/// <summary>
/// Scenes by name (matched without regard to case). A scene is a builder that creates its objects.
/// Loads and unloads are additive and asynchronous; objects created without a parent go to the active scene.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> operations = [];
    private Scene? building;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Frames a load or unload takes; the first frame only reports progress.</summary>
    public int OperationFrames { get; set; } = 2;

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    public Scene? ActiveScene { get; private set; }

    public int SceneCount => loaded.Count;

    public Scene GetSceneAt(int index) => loaded[index];

    internal Scene SceneForNewObjects => building ?? ActiveScene ?? Persistent;

    internal bool IsBuilding => building is not null;

    internal List<GameObject> SuspendedRoots { get; } = [];

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        builders[name] = builder;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        for (var i = 0; i < loaded.Count; i++)
        {
            if (string.Equals(loaded[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>Builds a scene at once, replacing every open scene. Used to start the game and by tests.</summary>
    public Scene LoadScene(string name)
    {
        var builder = Builder(name, out var canonical);
        while (loaded.Count > 0)
        {
            UnloadNow(loaded[^1]);
        }

        return Build(canonical, builder);
    }

    /// <summary>Starts loading a scene in addition to the open ones (or, with <paramref name="single"/>, in place of them).</summary>
    public SceneOperation LoadSceneAsync(string name, bool single = false)
    {
        Builder(name, out var canonical);
        var operation = new SceneOperation(canonical, true, OperationFrames, runtime.Time.FrameCount) { Single = single };
        operations.Add(operation);
        return operation;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name) ?? throw new InvalidOperationException($"The scene '{name}' is not loaded.");
        return UnloadSceneAsync(scene);
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new SceneOperation(scene.Name, false, OperationFrames, runtime.Time.FrameCount) { Scene = scene };
        operations.Add(operation);
        return operation;
    }

    public bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == Persistent)
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    /// <summary>Phase 11: advances operations asked for in earlier frames and finishes those that are due.</summary>
    internal void AdvanceOperations()
    {
        if (operations.Count == 0)
        {
            return;
        }

        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            if (op.RequestedFrame >= frame)
            {
                continue;
            }

            op.FramesDone++;
            if (op.FramesDone < op.FramesNeeded)
            {
                op.Progress = 0.9f * op.FramesDone / op.FramesNeeded;
                continue;
            }

            operations.RemoveAt(i);
            i--;
            Finish(op);
        }
    }

    private void Finish(SceneOperation op)
    {
        if (op.IsLoad)
        {
            if (op.Single)
            {
                while (loaded.Count > 0)
                {
                    UnloadNow(loaded[^1]);
                }
            }

            try
            {
                op.Scene = Build(op.SceneName, builders[op.SceneName]);
            }
            catch (Exception e) when (runtime.Contain(e, "the scene " + op.SceneName))
            {
                // A scene that could not be built is not left half-made among the open ones.
                if (GetSceneByName(op.SceneName) is { } broken)
                {
                    UnloadNow(broken);
                }
            }
        }
        else if (op.Scene is { IsLoaded: true } scene)
        {
            UnloadNow(scene);
        }

        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    private Action<Scene> Builder(string name, out string canonical)
    {
        foreach (var pair in builders)
        {
            if (string.Equals(pair.Key, name, StringComparison.OrdinalIgnoreCase))
            {
                canonical = pair.Key;
                return pair.Value;
            }
        }

        throw new InvalidOperationException($"No scene is registered under the name '{name}'.");
    }

    private Scene Build(string name, Action<Scene> builder)
    {
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        ActiveScene ??= scene;
        var previous = building;
        var firstSuspended = SuspendedRoots.Count;
        building = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            building = previous;
        }

        // Wake the scene's objects in creation order, now that the builder has set their values.
        var end = SuspendedRoots.Count;
        for (var i = firstSuspended; i < end; i++)
        {
            SuspendedRoots[i].Resume();
        }

        SuspendedRoots.RemoveRange(firstSuspended, end - firstSuspended);
        return scene;
    }

    private void UnloadNow(Scene scene)
    {
        var roots = scene.RootObjects;
        while (roots.Count > 0)
        {
            var root = roots[^1];
            runtime.Lifecycle.DestroyNow(root);
            scene.RemoveRoot(root);
        }

        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        }
    }
}
