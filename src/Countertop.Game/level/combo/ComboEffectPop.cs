using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Level.Combo;

/// <summary>Makes a combo effect burst in: it grows from small to full size and drifts up a little while it shows.</summary>
public sealed class ComboEffectPop : Component
{
    public float growSeconds = 0.3f;
    public float startScale = 0.3f;
    public float rise = 0.35f;
    public float riseSeconds = 2.4f;

    protected override void OnStart()
    {
        var full = Transform.LocalScale;
        var transform = Transform;
        Runtime.Tweens.Vector(null, full * startScale, full, growSeconds, s => transform.LocalScale = s)
            .SetEase(Ease.OutQuint)
            .Link(this);
        var from = Transform.Position;
        Runtime.Tweens.Vector(null, from, from + new Vector3(0f, rise, 0f), riseSeconds, p => transform.Position = p)
            .SetEase(Ease.OutQuad)
            .Link(this);
    }
}
