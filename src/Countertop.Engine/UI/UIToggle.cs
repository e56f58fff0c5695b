using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Engine.UI;

/// <summary>An on/off switch; a click flips it and reports the new value.</summary>
public sealed class UIToggle : Component, IPointerClickHandler
{
    private bool isOn;

    public bool Interactable { get; set; } = true;
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                isOn = value;
                OnValueChanged.Invoke(value);
            }
        }
    }

    /// <summary>Sets the value without reporting it (for showing stored settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
