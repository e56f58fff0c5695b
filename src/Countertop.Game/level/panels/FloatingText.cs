using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Level.Panels;

/// <summary>A short-lived "+120" over the win panel's gold: a copy of a text template that goes after a second.</summary>
internal static class FloatingText
{
    public const float Lifetime = 1f;

    public static GameObject? Spawn(Template? template, Vector3 position, Transform parent, string text)
    {
        if (template is null)
        {
            return null;
        }

        var copy = template.Instantiate(position, parent);
        if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = text;
        }

        GameObject.Destroy(copy, Lifetime);
        return copy;
    }
}
