using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Menu;

/// <summary>
/// The flight every reward icon of the menu makes: out to a random scatter point with a soft stop, then
/// speeding into its target, where it counts and disappears.
/// </summary>
public static class IconFlight
{
    private const float ScatterPx = 40.5f;
    private const float PictureSizePx = 90f;

    /// <summary>Flies <paramref name="flying"/> (may be absent: the timing and the arrival still run).</summary>
    public static void Fly(GameObject? flying, Vector3 start, float scatter, Vector3 end, float outSeconds, float inSeconds, string name, Action arrived)
    {
        var runtime = GameRuntime.Current;
        var random = runtime.Services.Random;
        var scatterPoint = start + new Vector3(random.Range(-scatter, scatter), random.Range(-scatter, scatter), 0f);
        Action<Vector3> move = flying is null ? _ => { } : v => flying.Transform.Position = v;
        runtime.Tweens.Vector(name, start, scatterPoint, outSeconds, move)
            .SetEase(Ease.OutQuint)
            .Then(() => runtime.Tweens.Vector(name, scatterPoint, end, inSeconds, move)
                .SetEase(Ease.InQuad)
                .OnComplete(() =>
                {
                    arrived();
                    GameObject.Destroy(flying);
                }));
    }

    /// <summary>
    /// Flies <paramref name="count"/> pictures from <paramref name="from"/> into <paramref name="to"/>, each landing a
    /// little after the one before (numbered on from <paramref name="firstIndex"/> when one grant flies several kinds).
    /// </summary>
    public static void FlyPictures(Transform parent, string sprite, int count, Vector3 from, Vector3 to, float outSeconds, string word, Action<int> arrived, int firstIndex = 0)
    {
        var start = from + new Vector3(0f, 0f, -0.1f);
        for (var i = firstIndex; i < firstIndex + count; i++)
        {
            var index = i;
            var picture = Picture(parent, sprite, PictureSizePx, start);
            Fly(picture, start, UiUnits.ToWorld(ScatterPx), new Vector3(to.X, to.Y, start.Z), outSeconds, 0.25f + (0.06f * i), TweenNames.Of(word, i), () => arrived(index));
        }
    }

    /// <summary>A plain picture to fly, made under <paramref name="parent"/> at the world point <paramref name="at"/>.</summary>
    private static GameObject Picture(Transform parent, string sprite, float sizePx, Vector3 at)
    {
        var node = new GameObject("FlyingBooster", parent);
        var image = node.AddComponent<UIImage>();
        image.SpriteId = sprite;
        image.SizePx = new Vector2(sizePx, sizePx);
        image.RaycastTarget = false;
        node.Transform.Position = at;
        return node;
    }
}
