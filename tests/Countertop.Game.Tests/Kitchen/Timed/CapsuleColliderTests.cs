/*
 * Tests CapsuleCollider2D.Contains with points near its rounded ends. A bare host without the game
 * carries one node, and the points are in world space, so the node's position and scale count.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Kitchen.Timed;

public sealed class CapsuleColliderTests
{
    /// <summary>A 3 × 1 capsule at (1, 1): a 2 × 1 box between two half circles of radius 0.5.</summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(2.5f, 1f, true)]
    [InlineData(2.51f, 1f, false)]
    [InlineData(2f, 1.5f, true)]
    [InlineData(2.4f, 1.4f, false)]
    [InlineData(2.3f, 1.3f, true)]
    [InlineData(1f, 1.51f, false)]
    [InlineData(-0.4f, 0.6f, false)]
    public void A_point_is_inside_exactly_when_it_lies_within_the_rounded_ends(float x, float y, bool inside)
    {
        using var host = new GameHost(installGame: false);
        var node = new GameObject("Pot");
        node.Transform.Position = new Vector3(1f, 1f, 0f);
        var capsule = node.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(3f, 1f);

        // The right end's centre is (2, 1). The point (2.4, 1.4) is about 0.57 away and outside,
        // (2.3, 1.3) about 0.42 away and inside.
        Assert.Equal(inside, capsule.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void A_standing_capsule_rounds_its_top_and_bottom_and_follows_the_scale()
    {
        using var host = new GameHost(installGame: false);
        var node = new GameObject("Pot");
        node.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var capsule = node.AddComponent<CapsuleCollider2D>();
        // Scaled by 2 this is 2 × 4 with radius 1. The point (0.9, 1.9) is about 1.27 from the top
        // centre (0, 1), so outside.
        capsule.Size = new Vector2(1f, 2f);

        Assert.True(capsule.Contains(new Vector2(0f, 1.95f)));
        Assert.False(capsule.Contains(new Vector2(0.9f, 1.9f)));
        Assert.True(capsule.Contains(new Vector2(0.95f, 0f)));
    }
}
