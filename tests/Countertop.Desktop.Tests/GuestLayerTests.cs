using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Tests;

/// <summary>
/// A guest is shown from a few textures of its still figure: whatever the clock and the animation do, the
/// figure's state (and so the textures a guest can need) stays within a small set per animation.
/// </summary>
public class GuestLayerTests
{
    private static readonly ScreenRect Rect = new(400f, 200f, 110f, 170f, 1f);

    [Theory]
    [InlineData("idle", true, true)]
    [InlineData("idle_nor", true, false)]
    [InlineData("move", true, false)]
    [InlineData("discomfort", false, false)]
    [InlineData("frustrating", false, true)]
    [InlineData("happy", false, true)]
    [InlineData("happy_out", false, false)]
    public void The_figure_takes_few_states_over_a_minute_of_play(string animation, bool blinks, bool limbsInFigure)
    {
        var states = new HashSet<int>();
        for (var frame = 0; frame < 3600; frame++)
        {
            var time = frame / 60f;
            var cmd = new DrawCommand { Kind = DrawKind.Skeleton, Id = "customer", Animation = animation, AnimationTime = time % 2.4f };
            var pose = GuestArt.PoseOf(cmd, Rect, time);
            states.Add(pose.State);

            // The figure moves as a whole by a fraction of its height, never off its place.
            Assert.InRange(pose.Offset.Length(), 0f, Rect.Height * 0.07f);
        }

        var expected = new HashSet<int> { limbsInFigure ? GuestArt.LimbsState : 0 };
        if (blinks)
        {
            expected.Add(expected.Single() | GuestArt.BlinkState);
        }

        Assert.Equal(expected, states);
    }

    [Fact]
    public void Layered_art_drawn_in_one_go_draws_its_layers_directly()
    {
        IArtCanvas? seen = null;
        var registry = new ArtRegistry((in DrawCommand _, ScreenRect _, float _) => { }, (in DrawCommand _, ScreenRect _, float _) => { });
        registry.AddLayered("dining.door", (in DrawCommand _, ScreenRect _, float _, IArtCanvas canvas) => seen = canvas);

        var entry = registry.Find(new DrawCommand { Kind = DrawKind.Sprite, Id = "dining.door" });
        entry.Drawer(new DrawCommand { Id = "dining.door" }, Rect, 0f);

        Assert.NotNull(entry.Layered);
        Assert.Same(DirectCanvas.Instance, seen);
    }
}
