using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>
/// A sideways carousel of a few items: a drag slides it, letting go snaps to the nearest item (thrown a
/// little further by a quick flick), a wheel notch steps one item, and an item can be scrolled to. The position
/// is in items: the index of the item at the centre, fractional while moving.
/// </summary>
public sealed class CarouselView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Reference pixels a drag travels to move the carousel by one item.</summary>
    public float pixelsPerItem = 640f;

    /// <summary>How far past the first and last item a drag may pull, in items.</summary>
    public float overPull = 0.35f;

    public const float SnapSeconds = 0.35f;

    private int itemCount;
    private float velocity;
    private float animFrom;
    private float animTo;
    private float animTime = -1f;
    private int animTarget;
    private bool dragging;

    public float Position { get; private set; }
    public bool IsMoving => dragging || animTime >= 0f;

    public event Action<float>? PositionChanged;
    public event Action<int>? SelectionChanged;

    public void SetItemCount(int count) => itemCount = Math.Max(0, count);

    /// <summary>Scrolls to an item over <paramref name="seconds"/> with a cubic ease-out; it is selected on arrival.</summary>
    public void ScrollTo(int index, float seconds = SnapSeconds)
    {
        index = ClampIndex(index);
        animFrom = Position;
        animTo = index;
        animTarget = index;
        animTime = 0f;
        if (seconds <= 0f)
        {
            Settle();
            return;
        }

        duration = seconds;
    }

    private float duration = SnapSeconds;

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        animTime = -1f;
        velocity = 0f;
    }

    public void OnDrag(PointerEvent e)
    {
        var step = -e.Delta.X * UiUnits.PixelsPerUnit / pixelsPerItem;
        var dt = Math.Max(Time.UnscaledDeltaTime, 1f / 240f);
        velocity = (velocity * 0.5f) + (step / dt * 0.5f);
        SetPosition(Math.Clamp(Position + step, -overPull, Math.Max(0, itemCount - 1) + overPull));
    }

    public void OnEndDrag(PointerEvent e)
    {
        dragging = false;
        var flick = Math.Clamp(velocity * 0.12f, -1f, 1f);
        ScrollTo((int)MathF.Round(Position + flick));
    }

    /// <summary>A wheel turned away from the player shows the next island, as a drag to the left would.</summary>
    public void OnScroll(System.Numerics.Vector2 position, float notches)
    {
        if (notches == 0f)
        {
            return;
        }

        var from = animTime >= 0f ? animTarget : (int)MathF.Round(Position);
        ScrollTo(from + (notches > 0f ? 1 : -1));
    }

    protected override void OnUpdate()
    {
        if (animTime < 0f)
        {
            return;
        }

        animTime += Time.UnscaledDeltaTime;
        if (animTime >= duration)
        {
            Settle();
            return;
        }

        SetPosition(animFrom + ((animTo - animFrom) * EaseOutCubic(animTime / duration)));
    }

    private void Settle()
    {
        animTime = -1f;
        SetPosition(animTo);
        SelectionChanged?.Invoke(animTarget);
    }

    private void SetPosition(float position)
    {
        Position = position;
        PositionChanged?.Invoke(position);
    }

    private int ClampIndex(int index) => Math.Clamp(index, 0, Math.Max(0, itemCount - 1));

    private static float EaseOutCubic(float t)
    {
        var u = 1f - t;
        return 1f - (u * u * u);
    }
}
