/*
 * Exercises registering, loading, unloading and activating scenes, and what happens to the objects
 * inside them. The constructor registers two small scenes whose single probes, Stove and Shelf,
 * act as markers: finding one by name shows that its scene is loaded. Asynchronous operations
 * advance only as the host steps, so tests either step frame by frame or run until the operation
 * is done. Where the order of hooks matters, the shared event list is compared.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
        // Registering only stores the builder; the objects come into being when the scene is
        // loaded.
        Runtime.Scenes.Register("Kitchen", _ => new GameObject(Runtime, "Stove").AddComponent<Probe>());
        Runtime.Scenes.Register("Pantry", _ => new GameObject(Runtime, "Shelf").AddComponent<Probe>());
    }

    [Fact]
    public void Scene_names_match_without_regard_to_case()
    {
        var op = Runtime.Scenes.LoadSceneAsync("kITCHEN");
        Host.RunUntil(() => op.IsDone, 1f);

        // The scene carries its name as registered, not as spelled in the request.
        Assert.Equal("Kitchen", op.Scene!.Name);
        Assert.Same(op.Scene, Runtime.Scenes.GetSceneByName("KITCHEN"));
        Assert.True(Runtime.Scenes.IsRegistered("pantry"));
        // An unknown name throws from the call itself instead of giving an operation that fails
        // later.
        Assert.Throws<InvalidOperationException>(() => Runtime.Scenes.LoadSceneAsync("Cellar"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_load_never_finishes_in_the_frame_that_asked_and_reports_progress_until_done(int operationFrames)
    {
        Runtime.Scenes.OperationFrames = operationFrames;
        var asker = Spawn<LoadsInUpdate>("Asker");
        // Must be set before the first step, since the component reads it in its first update and
        // asks only once.
        asker.SceneName = "Pantry";
        var completions = 0;

        // This is the frame that asks for the load. It does not count towards OperationFrames, so
        // the load ends that many steps later.
        Host.Step();
        var op = asker.Operation!;
        op.Completed += _ => completions++;
        Assert.False(op.IsDone);
        Assert.Null(Host.Named("Shelf"));

        var progress = new List<float>();
        // With 4 operation frames this takes three readings before the finishing step; with 1 it
        // takes none and the progress checks below pass on an empty list.
        for (var i = 0; i < operationFrames - 1; i++)
        {
            Host.Step();
            Assert.False(op.IsDone);
            progress.Add(op.Progress);
        }

        Host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.NotNull(Host.Named("Shelf"));
        Assert.All(progress, p => Assert.InRange(p, 0.01f, 0.99f));
        // Sorted and free of duplicates together mean that progress rises strictly from frame to
        // frame.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(progress.Distinct(), progress);
    }

    [Fact]
    public void An_unload_is_asynchronous_too_and_destroys_the_scene_objects()
    {
        Host.Load("Kitchen");
        var pantry = Runtime.Scenes.LoadSceneAsync("Pantry");
        Host.RunUntil(() => pantry.IsDone, 1f);
        // Drops the entries from loading, so that only what happens from the unload request on is
        // compared.
        Events.Clear();

        var op = Runtime.Scenes.UnloadSceneAsync("pantry");
        Assert.False(op.IsDone);
        // Asking for the unload leaves the objects in place; they go only once frames are stepped.
        Assert.NotNull(Host.Named("Shelf"));

        Host.RunUntil(() => op.IsDone, 1f);

        Assert.Null(Runtime.Scenes.GetSceneByName("Pantry"));
        Assert.Null(Host.Named("Shelf"));
        // Frames keep running until the unload ends, so Shelf may still start and update. Those
        // entries are filtered out, the Update suffix covering LateUpdate too, which leaves the
        // teardown order: Disable before Destroy.
        Assert.Equal(["Shelf.Disable", "Shelf.Destroy"], Events.Of("Shelf.").FindAll(e => !e.EndsWith("Update", StringComparison.Ordinal) && e != "Shelf.Start"));
        Assert.NotNull(Host.Named("Stove"));
    }

    [Fact]
    public void Objects_without_a_parent_go_to_the_active_scene_and_builders_fill_their_own_scene()
    {
        var kitchen = Host.Load("Kitchen");
        var op = Runtime.Scenes.LoadSceneAsync("Pantry");
        Host.RunUntil(() => op.IsDone, 1f);
        var pantry = op.Scene!;

        // A load that is not single adds its scene but leaves the active one as it was.
        Assert.Same(kitchen, Runtime.Scenes.ActiveScene);
        Assert.Same(pantry, Host.Named("Shelf")!.Scene);
        Assert.Same(kitchen, Spawn("Loose").Scene);
        // A parent outranks the active scene: the child joins the scene of the Shelf although the
        // Kitchen is active.
        Assert.Same(pantry, Spawn("Child", Host.Named("Shelf")!.Transform).Scene);

        Assert.True(Runtime.Scenes.SetActiveScene(pantry));
        Assert.Same(pantry, Spawn("Later").Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Objects_kept_with_DontDestroyOnLoad_survive_a_scene_change(bool asynchronous)
    {
        Host.Load("Kitchen");
        var keeper = Spawn<Probe>("Keeper");
        var kept = Spawn<Probe>("KeptChild", keeper.Transform);
        var lost = Spawn<Probe>("Lost");
        // Called on the child on purpose: the whole tree is kept, so its root Keeper must survive
        // and move to the persistent scene as well.
        GameObject.DontDestroyOnLoad(kept.GameObject);

        if (asynchronous)
        {
            var op = Runtime.Scenes.LoadSceneAsync("Pantry", single: true);
            Host.RunUntil(() => op.IsDone, 1f);
        }
        else
        {
            Host.Load("Pantry");
        }

        Assert.True(keeper.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Same(Runtime.Scenes.Persistent, keeper.GameObject.Scene);
        Assert.False(lost.IsAlive);
        Assert.Contains("Lost.Destroy", Events.Entries);
        Assert.Null(Runtime.Scenes.GetSceneByName("Kitchen"));
        Assert.Equal("Pantry", Runtime.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_scene_wakes_only_once_its_builder_has_finished()
    {
        // Neither the template nor its Instantiate call is given a runtime, so this test's runtime
        // is made the current one first.
        Runtime.MakeCurrent();
        var dish = new Template("Dish", d => d.AddComponent<Probe>());
        Runtime.Scenes.Register("Dining", _ =>
        {
            var table = new GameObject(Runtime, "Table").AddComponent<Probe>();
            new GameObject(Runtime, "Chair", table.Transform).AddComponent<Probe>();
            dish.Instantiate();
            Events.Add("built");

            // A scene value, set after the objects exist.
            table.Value = 42;
        });

        Host.Load("Dining");

        // "built" comes first because waking is held back until the builder returns. Objects then
        // wake in order of creation, each one enabled before the next awakes, and no Start or
        // Update has run yet.
        Assert.Equal(
            ["built", "Table.Awake", "Table.Enable", "Chair.Awake", "Chair.Enable", "Dish.Awake", "Dish.Enable"],
            Events.Entries);
        // The value was set after AddComponent, so an immediate awake would have recorded 0.
        Assert.Equal(42, Host.Find<Probe>()!.AwakeSawValue);
    }

    private sealed class LoadsInUpdate : Component
    {
        public string SceneName { get; set; } = "";

        public SceneOperation? Operation { get; private set; }

        /// <summary>
        /// The ??= keeps the first operation, so later updates do not ask for another load.
        /// </summary>
        protected override void OnUpdate() => Operation ??= Runtime.Scenes.LoadSceneAsync(SceneName);
    }
}
