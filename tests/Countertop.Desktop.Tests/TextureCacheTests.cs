/*
 * Checks the bookkeeping of the texture cache: how many new pictures a kind may add before it is
 * refused for a time, and when unused ones are dropped. Time is counted in BeginFrame calls, so
 * the tests need no clock.
 */
using Countertop.Desktop.Drawing;

namespace Countertop.Desktop.Tests;

public class TextureCacheTests
{
    [Fact]
    public void A_kind_that_keeps_needing_new_pictures_is_drawn_directly_for_a_while()
    {
        using var cache = new TextureCache<int>();
        var tween = new object();
        var calm = new object();
        cache.BeginFrame();
        for (var i = 0; i < 6; i++)
        {
            Assert.True(cache.MayAdd(tween));
        }

        Assert.False(cache.MayAdd(tween));
        Assert.True(cache.MayAdd(calm));

        // After 119 frames the kind is still refused and after 121 it is allowed. The refused
        // question in between does not prolong the wait.
        Frames(cache, 119);
        Assert.False(cache.MayAdd(tween));
        Frames(cache, 2);
        Assert.True(cache.MayAdd(tween));
    }

    [Fact]
    public void A_few_new_pictures_now_and_then_are_always_allowed()
    {
        using var cache = new TextureCache<int>();
        var kind = new object();
        for (var i = 0; i < 40; i++)
        {
            Frames(cache, 20);
            Assert.True(cache.MayAdd(kind));
        }
    }

    [Fact]
    public void Pictures_unused_for_a_while_are_let_go_and_used_ones_kept()
    {
        using var cache = new TextureCache<int>();
        cache.BeginFrame();
        cache.Add(1, null, 0f, 0f, 0f, 0f);
        cache.Add(2, null, 0f, 0f, 0f, 0f);
        for (var i = 0; i < 300; i++)
        {
            cache.BeginFrame();
            // Find counts as use and keeps picture 2. Picture 1 is looked up only after the loop,
            // as an earlier look would keep it too.
            Assert.NotNull(cache.Find(2));
        }

        Assert.Null(cache.Find(1));
        Assert.Equal(1, cache.Count);
    }

    private static void Frames(TextureCache<int> cache, int count)
    {
        for (var i = 0; i < count; i++)
        {
            cache.BeginFrame();
        }
    }
}
