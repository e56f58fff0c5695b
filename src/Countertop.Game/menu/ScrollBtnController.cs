using Countertop.Engine.Core;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;

namespace Countertop.Game.Menu;

/// <summary>A pair of page buttons for a horizontal list: each tap glides the list one page along.</summary>
public sealed class ScrollBtnController : Component
{
    public const float PageSeconds = 0.25f;

    public UIScrollView? scrollRect;

    /// <summary>One page in world units (the view's width).</summary>
    public float pageWidth = 17.7f;

    public void OnLeftScroll() => Page(-1f);

    public void OnRightScroll() => Page(1f);

    private void Page(float direction)
    {
        if (scrollRect is null)
        {
            return;
        }

        var view = scrollRect;
        var from = view.Offset.X;
        var to = from - (direction * pageWidth);
        Runtime.Tweens.Float(TweenNames.Of("LeftScoll"), from, to, PageSeconds, x => view.ScrollTo(new System.Numerics.Vector2(x, view.Offset.Y)))
            .SetEase(Ease.OutQuint)
            .Link(view);
    }
}
