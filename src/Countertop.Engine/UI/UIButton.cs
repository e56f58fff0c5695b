using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Engine.UI;

/// <summary>
/// A button. Its tap area is the raycast target on its object (usually its image). Press and release are
/// reported to every pointer handler on the object; a click runs <see cref="OnClick"/> while interactable.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;
    public UIEvent OnClick { get; } = new();
    public UIEvent OnPress { get; } = new();
    public UIEvent OnRelease { get; } = new();
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        IsPressed = true;
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        OnRelease.Invoke();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Click() => OnPointerClick(default);
}
