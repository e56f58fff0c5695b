/*
 * Checks that world position, scale and rotation stay right when a parent changes after they were
 * read. Each test reads a value, changes something higher up and reads again, which would expose a
 * stale cached result. The numbers also fix how values combine: a child's offset is multiplied by
 * the scale of its parents, and rotations are passed down without turning that offset.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void World_values_follow_every_change_of_a_parent_after_they_were_read()
    {
        var root = new GameObject(Runtime, "root");
        var mid = new GameObject(Runtime, "mid", root.Transform);
        var leaf = new GameObject(Runtime, "leaf", mid.Transform);
        mid.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        leaf.Transform.LocalPosition = new Vector3(1f, 2f, 0.5f);
        Assert.Equal(new Vector3(2f, 3f, 0.5f), leaf.Transform.Position);

        root.Transform.LocalPosition = new Vector3(10f, 0f, 1f);
        Assert.Equal(new Vector3(12f, 3f, 1.5f), leaf.Transform.Position);

        root.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        mid.Transform.LocalRotation = 30f;
        // x is 10 + 2 * (1 + 1) = 14 and y is 3 * (1 + 2) = 9. The 30 degrees on the middle object
        // reach the leaf's rotation but do not swing its position around.
        Assert.Equal(new Vector3(14f, 9f, 1.5f), leaf.Transform.Position);
        Assert.Equal(new Vector3(2f, 3f, 1f), leaf.Transform.LossyScale);
        Assert.Equal(30f, leaf.Transform.Rotation);

        // Moving the middle again after the leaf was read: the leaf sees it too.
        mid.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(12f, 6f, 0.5f), leaf.Transform.Position);
    }

    [Fact]
    public void Reparenting_moves_the_world_values_of_the_whole_subtree()
    {
        var a = new GameObject(Runtime, "a");
        var b = new GameObject(Runtime, "b");
        var child = new GameObject(Runtime, "child", a.Transform);
        var grandchild = new GameObject(Runtime, "grandchild", child.Transform);
        a.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        b.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        b.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        grandchild.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        Assert.Equal(new Vector3(2f, 1f, 0f), grandchild.Transform.Position);

        child.Transform.SetParent(b.Transform);
        // SetParent keeps the local values by default, so the child lands on b at (0, 5) and the
        // grandchild's offset (1, 1) is doubled to give (2, 7).
        Assert.Equal(new Vector3(2f, 7f, 0f), grandchild.Transform.Position);

        child.Transform.SetParent(b.Transform, keepWorldPosition: false);
        // Keeping the world position does not keep the world scale: the child stays at (0, 5), but
        // without b's factor of 2 the grandchild is at (1, 6).
        child.Transform.SetParent(null, keepWorldPosition: true);
        Assert.Equal(new Vector3(0f, 5f, 0f), child.Transform.Position);
        Assert.Equal(new Vector3(1f, 6f, 0f), grandchild.Transform.Position);
    }
}
