/*
 * Creates the basic UI pieces that the scene builders put together. Image and Label go through
 * Node, which places a new object under its parent, and Button is an Image with click parts added.
 * Each helper returns what it made, so callers attach their own listeners and fields afterwards.
 */
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Scenes;

/// <summary>
/// Small helpers for building UI in scene builders. Positions and sizes are reference pixels
/// (1920 x 1080, origin at the screen centre, y up) relative to the parent.
/// </summary>
public static class UiBuilder
{
    public static readonly Color Ink = new(74, 44, 29);
    public static readonly Color Cream = new(255, 247, 230);

    public static GameObject Canvas(string name, int sortOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    public static GameObject Node(Transform parent, string name, float x, float y)
    {
        var node = new GameObject(name, parent);
        // Callers think in reference pixels, while transforms hold world units; converting here
        // keeps that step out of the builders.
        node.Transform.LocalPosition = UiUnits.ToWorld(x, y);
        return node;
    }

    public static UIImage Image(Transform parent, string name, string sprite, float x, float y, float width, float height, bool raycastTarget = false)
    {
        var image = Node(parent, name, x, y).AddComponent<UIImage>();
        image.SpriteId = sprite;
        image.SizePx = new Vector2(width, height);
        // Off unless asked for, so decoration laid over a button doesn't take its taps.
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float x, float y, float width, float height, float fontPx, Color color)
    {
        var label = Node(parent, name, x, y).AddComponent<Label>();
        label.Text = text;
        label.SizePx = new Vector2(width, height);
        label.FontSizePx = fontPx;
        label.Color = color;
        return label;
    }

    /// <summary>A button with its press shrink, click sound and click squeeze, and a caption.</summary>
    public static UIButton Button(Transform parent, string name, string sprite, string caption, float x, float y, float width, float height, AudioClip? click = null)
    {
        // A button must take raycasts, or it would get no clicks.
        var image = Image(parent, name, sprite, x, y, width, height, raycastTarget: true);
        var button = image.AddComponent<UIButton>();
        var audio = image.AddComponent<ButtonClickAudio>();
        // A null clip means the standard click sound.
        audio.btnClickAudio = click ?? GameSounds.Click;
        var scaler = image.AddComponent<ButtonScaler>();
        // Added before the button is returned, so it stands ahead of the caller's own listeners.
        button.OnClick.AddListener(scaler.OnClick);
        // Picture buttons pass an empty string and get no caption object. Null isn't accepted,
        // since Length is read directly.
        if (caption.Length > 0)
        {
            // The caption scales with the button: at 320 x 120 it gets a 280 x 100 box and a font
            // of 120 * 0.42 = 50.4 pixels.
            Label(image.Transform, "Caption", caption, 0f, 4f, width - 40f, height - 20f, height * 0.42f, Cream);
        }

        return button;
    }
}
