/*
 * Checks which objects the registry returns for a type or a name, and in what order. Lookups by
 * type accept base classes and interfaces and follow creation order. Inactive objects are left out
 * unless asked for, and destroyed ones drop out at the end of their frame.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Core;

public sealed class FindTests : EngineTest
{
    /// <summary>
    /// Implemented by Banana and not by Apple, so a lookup by interface has to give a different
    /// result from one by Fruit.
    /// </summary>
    public interface IMarked;

    [Fact]
    public void Finds_answer_in_creation_order_through_base_types_and_interfaces()
    {
        var a1 = Spawn<Apple>("a1");
        var b1 = Spawn<Banana>("b1");
        var a2 = Spawn<Apple>("a2");
        var b2 = Spawn<Banana>("b2");
        b2.GameObject.SetActive(false);

        Assert.Equal<Fruit>([a1, b1, a2], Runtime.Registry.FindObjectsOfType<Fruit>());
        Assert.Equal<Fruit>([a1, b1, a2, b2], Runtime.Registry.FindObjectsOfType<Fruit>(includeInactive: true));
        Assert.Equal<IMarked>([b1], Runtime.Registry.FindObjectsOfType<IMarked>());
        Assert.Same(a1, Host.Find<Fruit>());
        Assert.Same(b1, Host.Find<Banana>());
        Assert.Same(a1, Host.Find<Component>());
    }

    [Fact]
    public void Destroyed_objects_are_found_until_the_end_of_their_frame_only()
    {
        var a1 = Spawn<Apple>("a1");
        var a2 = Spawn<Apple>("a2");
        GameObject.Destroy(a1.GameObject);

        Assert.Same(a1, Host.Find<Apple>());

        Host.Step();

        Assert.Same(a2, Host.Find<Apple>());
        // Asking for inactive objects as well shows that the destroyed one has left the registry
        // and is not merely switched off.
        Assert.Equal([a2], Host.FindAll<Apple>(includeInactive: true));
    }

    [Fact]
    public void Find_by_name_prefers_active_objects_and_finds_inactive_ones_on_request()
    {
        var hidden = Spawn("CanvasWorld");
        hidden.SetActive(false);
        Assert.Null(Host.Named("CanvasWorld"));
        Assert.Same(hidden, Host.Named("CanvasWorld", includeInactive: true));

        var shown = Spawn("CanvasWorld");
        // The hidden object was created first, yet the default lookup skips it and returns the
        // active one. Names must match in case, as the next line shows.
        Assert.Same(shown, Host.Named("CanvasWorld"));
        Assert.Null(Host.Named("canvasworld"));
    }

    public abstract class Fruit : Component;

    public sealed class Apple : Fruit;

    public sealed class Banana : Fruit, IMarked;
}
