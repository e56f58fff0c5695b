using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> along the allowed axes, kept between
/// <see cref="MinOffset"/> and <see cref="MaxOffset"/> (world units from its starting place).
/// Taps on buttons inside still click unless the pointer moved far enough to drag.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler, IScrollHandler
{
    private Vector3 origin;
    private bool hasOrigin;

    public Transform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public Vector2 MinOffset { get; set; }
    public Vector2 MaxOffset { get; set; }
    public UIEvent<Vector2> OnScrolled { get; } = new();

    /// <summary>World units one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 1.2f;

    /// <summary>
    /// A wheel turned away from the player shows what lies below (or, on a horizontal view, to the right), as
    /// dragging the content up (or left) would.
    /// </summary>
    public void OnScroll(Vector2 position, float notches)
    {
        EnsureOrigin();
        var step = notches * WheelStep;
        ScrollTo(Offset + new Vector2(Horizontal && !Vertical ? -step : 0f, Vertical ? step : 0f));
    }

    public Vector2 Offset
    {
        get
        {
            if (Content is null || !hasOrigin)
            {
                return Vector2.Zero;
            }

            var d = Content.LocalPosition - origin;
            return new Vector2(d.X, d.Y);
        }
    }

    public void ScrollTo(Vector2 offset)
    {
        if (Content is null)
        {
            return;
        }

        EnsureOrigin();
        var clamped = Vector2.Clamp(offset, MinOffset, MaxOffset);
        Content.LocalPosition = origin + new Vector3(Horizontal ? clamped.X : 0f, Vertical ? clamped.Y : 0f, 0f);
        OnScrolled.Invoke(clamped);
    }

    public void OnBeginDrag(PointerEvent e) => EnsureOrigin();

    public void OnDrag(PointerEvent e) => ScrollTo(Offset + e.Delta);

    public void OnEndDrag(PointerEvent e)
    {
    }

    private void EnsureOrigin()
    {
        if (!hasOrigin && Content is not null)
        {
            origin = Content.LocalPosition;
            hasOrigin = true;
        }
    }
}
