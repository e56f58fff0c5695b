using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Data;

/// <summary>
/// A quick squeeze when a button is clicked: down to 85 % in 0.03 s and back in 0.06 s, in real time so buttons
/// of popups that pause the game squeeze too.
/// </summary>
public sealed class ButtonScaler : Component
{
    public Vector3 originScale = Vector3.One;

    protected override void OnStart() => originScale = Transform.LocalScale;

    public void OnClick()
    {
        var start = Transform.LocalScale;
        var squeezed = start * 0.85f;
        var name = "BtnScale" + Runtime.Services.Random.Range(0, 100).ToString(CultureInfo.InvariantCulture) +
            Time.Time.ToString(CultureInfo.InvariantCulture);
        var transform = Transform;
        var origin = originScale;
        Runtime.Tweens.Vector(name, start, squeezed, 0.03f, v => transform.LocalScale = v)
            .SetEase(Ease.OutQuint)
            .SetRealTime()
            .Link(GameObject)
            .Then(() => Runtime.Tweens.Vector(name, squeezed, origin, 0.06f, v => transform.LocalScale = v).SetEase(Ease.InQuint).SetRealTime());
    }
}
