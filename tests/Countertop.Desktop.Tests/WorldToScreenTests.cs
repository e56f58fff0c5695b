/*
 * Pins the mapping between window pixels and world units that WorldToScreen.ForWindow builds for a
 * window size. The expected numbers describe a centred 16:9 view that spans 10 world units in
 * height, with world y pointing up and screen y pointing down. Comparisons round to three
 * decimals, since the scale is often not a whole number.
 */
using System.Numerics;

namespace Countertop.Desktop.Tests;

public class WorldToScreenTests
{
    /// <summary>
    /// At 1000x700 the width is the limit: 1000 * 9 / 16 = 562.5 high, which leaves (700 - 562.5) /
    /// 2 = 68.75 above and below. At 1600x720 the height is, and 1280 wide leaves 160 on each side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1000, 700, 0f, 68.75f)]
    [InlineData(1600, 720, 160f, 0f)]
    public void The_16_by_9_view_is_letterboxed_in_the_middle_of_the_window(int width, int height, float left, float top)
    {
        var map = WorldToScreen.ForWindow(width, height);

        Assert.Equal(left, map.View.X, 3);
        Assert.Equal(top, map.View.Y, 3);
        Assert.Equal(16f / 9f, map.View.Width / map.View.Height, 3);
        Assert.Equal(width, map.View.Width + (2f * left), 3);
        Assert.Equal(height, map.View.Height + (2f * top), 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    [InlineData(1600, 720)]
    public void View_corners_are_the_camera_edges_with_y_up(int width, int height)
    {
        var map = WorldToScreen.ForWindow(width, height);
        var view = map.View;

        AssertNear(new Vector2(-16f / 9f * 5f, 5f), map.ToWorld(new Vector2(view.X, view.Y)));
        AssertNear(new Vector2(16f / 9f * 5f, -5f), map.ToWorld(new Vector2(view.Right, view.Bottom)));
        AssertNear(new Vector2(width / 2f, height / 2f), map.ToScreen(Vector2.Zero));
    }

    [Theory]
    [InlineData(3.25f, -1.5f)]
    [InlineData(-8.8f, 4.9f)]
    public void A_tap_maps_back_to_the_world_point_drawn_under_it(float x, float y)
    {
        var map = WorldToScreen.ForWindow(1000, 700);
        var world = new Vector2(x, y);

        AssertNear(world, map.ToWorld(map.ToScreen(world)));
    }

    [Fact]
    public void World_rectangles_become_top_left_screen_rectangles()
    {
        var map = WorldToScreen.ForWindow(1280, 720);

        // The arguments are a centre and a size: x starts at 1 - 2 / 2 = 0, the middle of the
        // window at 640, and the top edge is at 1 + 1 / 2 = 1.5 units, or 108 pixels above the
        // middle.
        var rect = map.ToScreen(new Vector2(1f, 1f), new Vector2(2f, 1f));

        Assert.Equal(72f, map.Scale, 3);
        Assert.Equal(640f, rect.X, 3);
        Assert.Equal(360f - 108f, rect.Y, 3);
        Assert.Equal(144f, rect.Width, 3);
        Assert.Equal(72f, rect.Height, 3);
    }

    [Fact]
    public void A_minimised_window_still_maps()
    {
        var map = WorldToScreen.ForWindow(0, 0);

        Assert.True(map.Scale > 0f);
        Assert.False(float.IsNaN(map.ToWorld(Vector2.Zero).X));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
