using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Level.Combo;

/// <summary>The floating "+ 10" of a bonus: shown where it is spawned, it drifts up and is gone a second later.</summary>
public sealed class ComboTextController : Component
{
    public const float LifeSeconds = 1f;

    public Label? comboText;

    /// <summary>How far the text drifts up during its life, in units (down when negative).</summary>
    public float rise = 0.6f;

    /// <summary>The template this text (or this template's prototype) was built from.</summary>
    internal Template? template;

    /// <summary>Called on the template: a copy at <paramref name="spawnPos"/> under <paramref name="parent"/> reading <paramref name="comboValue"/>.</summary>
    public ComboTextController Spawn(Vector3 spawnPos, Transform? parent, string comboValue)
    {
        if (template is null)
        {
            throw new InvalidOperationException($"The bonus text '{Name}' has no template to copy.");
        }

        var copy = template.Instantiate(spawnPos, parent).GetComponent<ComboTextController>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' makes no bonus text.");
        copy.Init(comboValue);
        return copy;
    }

    public void Init(string comboValue)
    {
        if (comboText is not null)
        {
            comboText.Text = comboValue;
        }

        var from = Transform.Position;
        Runtime.Tweens.Vector(null, from, from + new Vector3(0f, rise, 0f), LifeSeconds, SetPosition)
            .SetEase(Ease.OutQuad)
            .Link(this);
        GameObject.Destroy(GameObject, LifeSeconds);
    }

    private void SetPosition(Vector3 position) => Transform.Position = position;
}
