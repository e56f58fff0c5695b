/*
 * Turns pointer input into a number in a range. Press, drag start and drag all lead to
 * SetFromPointer, which converts the pointer's X within the object's UIElement into a value and
 * assigns it to Value, whose setter clamps, stores and reports it.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.UI;

/// <summary>A horizontal slider over the raycast target of its object; pressing or dragging sets the value.</summary>
public sealed class UISlider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            // MinValue must not exceed MaxValue, or Math.Clamp throws.
            var clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped != this.value)
            {
                // Stored before reporting, so a listener that reads Value sees the new number and
                // one that sets it again to the same number causes no second report.
                this.value = clamped;
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    /// <summary>0 to 1 along the slider.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float newValue) => value = Math.Clamp(newValue, MinValue, MaxValue);

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);

    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e);

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    public void OnEndDrag(PointerEvent e)
    {
    }

    private void SetFromPointer(PointerEvent e)
    {
        if (!Interactable || GetComponent<UIElement>() is not { } area)
        {
            return;
        }

        var rect = area.WorldRect;
        // With Left 2, width 4 and pointer X 5, t is 0.75; a range of 0 to 10 then gives 7.5.
        var t = rect.Size.X <= 0f ? 0f : Math.Clamp((e.Position.X - rect.Left) / rect.Size.X, 0f, 1f);
        Value = MinValue + (t * (MaxValue - MinValue));
    }
}
