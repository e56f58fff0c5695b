using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>The on/off look of a settings switch: the handle's picture and the "off" or "on" word.</summary>
public sealed class SliderController : Component
{
    public UIImage? handle;
    public string[] handleSprites = [];
    public GameObject[] statusTexts = [];

    /// <summary>The switch's value, 0 off or 1 on.</summary>
    public float Value { get; private set; } = 1f;

    public void SetSlideValue(int value)
    {
        Value = value > 0 ? 1f : 0f;
        OnValueChanged(Value);
    }

    public void OnValueChanged(float value)
    {
        var on = value >= 0.5f;
        if (handle is not null && handleSprites.Length >= 2)
        {
            handle.SpriteId = handleSprites[on ? 1 : 0];
        }

        if (statusTexts.Length >= 2)
        {
            statusTexts[0].SetActive(!on);
            statusTexts[1].SetActive(on);
        }
    }
}
