using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The little squash a machine or tray gives when a tap is accepted: x and y grow by 5 % and come back. Every
/// bounce runs under a name of its own (prefix, a random number, the game time), so quick taps never cut
/// each other short.
/// </summary>
public static class TapBounce
{
    public const float Factor = 1.05f;
    public const float Seconds = 0.1f;

    public static void Play(Component owner, string prefix, Vector3 originScale, float outSeconds = Seconds, float backSeconds = Seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var runtime = owner.Runtime;
        var transform = owner.Transform;
        var big = new Vector3(originScale.X * Factor, originScale.Y * Factor, originScale.Z);
        var name = prefix
            + runtime.Services.Random.Range(0f, 100f).ToString(CultureInfo.InvariantCulture)
            + runtime.Time.Time.ToString(CultureInfo.InvariantCulture);
        void Step(Vector3 scale)
        {
            if (transform.GameObject.IsAlive)
            {
                transform.LocalScale = scale;
            }
        }

        runtime.Tweens.Vector(name, originScale, big, outSeconds, Step)
            .SetEase(Ease.OutQuint)
            .Link(owner)
            .Then(() => runtime.Tweens.Vector(null, big, originScale, backSeconds, Step).SetEase(Ease.InQuint));
    }
}
