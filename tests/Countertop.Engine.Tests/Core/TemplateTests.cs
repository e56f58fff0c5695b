/*
 * Covers templates, which build a prototype object once and copy it on Instantiate. The prototype
 * exists in a runtime but stays inactive and hidden from lookups, so only its instances wake and
 * update. A template is not given a runtime and builds in the current one, which is why the tests
 * call MakeCurrent before they use it.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;
using Countertop.Testing;

namespace Countertop.Engine.Tests.Core;

public sealed class TemplateTests : EngineTest
{
    private int builds;

    /// <summary>
    /// Builds a parent and a child with different values, so a copy that skips the child or mixes
    /// up the two is noticed. The counter shows how often the builder ran.
    /// </summary>
    private Template Dish() => new("Dish", dish =>
    {
        builds++;
        var probe = dish.AddComponent<Probe>();
        probe.Value = 7;
        new GameObject("Garnish", dish.Transform).AddComponent<Probe>().Value = 3;
    });

    [Fact]
    public void The_prototype_is_built_once_never_runs_and_is_never_found()
    {
        Runtime.MakeCurrent();
        var template = Dish();

        Assert.Equal(7, template.Read<Probe>()!.Value);
        Assert.Equal(7, template.Read<Probe>()!.Value);
        Host.Step(3);

        Assert.Equal(1, builds);
        Assert.Empty(Events.Entries);
        Assert.False(template.Prototype.ActiveInHierarchy);
        Assert.Null(Host.Find<Probe>(includeInactive: true));
        Assert.Null(Host.Named("Dish", includeInactive: true));
        Assert.Null(Host.Named("Garnish", includeInactive: true));
    }

    [Fact]
    public void An_instance_wakes_after_the_builder_set_its_fields()
    {
        Runtime.MakeCurrent();
        var template = Dish();
        var tray = Spawn("Tray");
        tray.Transform.Position = new Vector3(1f, 2f, 0f);

        var dish = template.Instantiate(new Vector3(3f, -1f, 0.5f), tray.Transform);

        var probe = dish.GetComponent<Probe>()!;
        // AwakeSawValue is what Awake found in the field. Seeing 7 means the value was copied
        // before the instance woke.
        Assert.Equal(7, probe.AwakeSawValue);
        Assert.Equal(3, dish.Transform.Find("Garnish")!.GameObject.GetComponent<Probe>()!.AwakeSawValue);
        Assert.Equal(["Dish.Awake", "Dish.Enable", "Garnish.Awake", "Garnish.Enable"], Events.Entries);
        Assert.Same(tray.Transform, dish.Transform.Parent);
        // The position passed in is a world position: under a tray at (1, 2, 0) it is not added to
        // the parent's.
        Assert.Equal(new Vector3(3f, -1f, 0.5f), dish.Transform.Position);

        Host.Step();

        Assert.Equal(1, probe.Updates);
        Assert.NotSame(template.Prototype.GetComponent<Probe>(), probe);
    }

    [Fact]
    public void Each_runtime_has_its_own_prototype()
    {
        Runtime.MakeCurrent();
        var template = Dish();
        var first = template.Prototype;
        // Creating a second host makes its runtime the current one, so the same template now
        // returns a different prototype.
        using var other = new GameHost(installGame: false);

        Assert.NotSame(first, template.Prototype);
        Assert.Same(other.Runtime, template.Prototype.Runtime);
    }
}
