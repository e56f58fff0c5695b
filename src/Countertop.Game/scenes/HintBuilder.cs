using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Guidance;
using Countertop.Game.Level;
using Countertop.Game.Level.Hud;

namespace Countertop.Game.Scenes;

/// <summary>
/// The pieces every tutorial hint is made of: its own canvas above the level's popups, the veil with a
/// window of light over the spot it is about, the pointing hand, the tap area, and the speech bubble.
/// Positions are reference pixels from the screen centre.
/// </summary>
public static class HintBuilder
{
    public static readonly Color Veil = new(28, 16, 8, 175);

    /// <summary>The hint's canvas, the root of its template or scene object.</summary>
    public static void MakeCanvas(GameObject root) => root.AddComponent<Canvas>().SortOrder = HintSprites.CanvasSortOrder;

    /// <summary>
    /// The veil with its window of <paramref name="radiusPx"/> around a movable node at (x, y); the veil
    /// takes every tap. With <paramref name="hand"/> the pointing hand taps at the window's centre.
    /// </summary>
    public static Transform Spotlight(Transform parent, float x, float y, float radiusPx, bool hand = true)
    {
        var focus = UiBuilder.Node(parent, "Mask", x, y);
        var veil = UiBuilder.Image(focus.Transform, "Veil", HintSprites.Spotlight, 0f, 0f, HintSprites.SpotlightWidth, HintSprites.SpotlightHeight, raycastTarget: true);
        veil.Color = Veil;
        veil.FillAmount = radiusPx / HintSprites.SpotlightHeight;
        if (hand)
        {
            Hand(focus.Transform, 0f, 0f);
        }

        return focus.Transform;
    }

    /// <summary>The looping pointing hand with its fingertip at (x, y).</summary>
    public static SkeletonAnimation Hand(Transform parent, float x, float y, string animation = GameController.HandClick)
    {
        var node = UiBuilder.Node(parent, "Hand", x, y);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = HudSprites.HandSkeleton();
        skeleton.Size = new Vector2(1.6f, 1.6f);
        skeleton.UseRealTime = true;
        skeleton.SetAnimation(0, animation, true);
        return skeleton;
    }

    /// <summary>An invisible tap area over the window of light (or anywhere) that calls <paramref name="onTap"/>.</summary>
    public static UIButton TapArea(Transform parent, string name, float x, float y, float width, float height, Action onTap)
    {
        var image = UiBuilder.Image(parent, name, LevelSprites.Dim, x, y, width, height, raycastTarget: true);
        image.Color = new Color(255, 255, 255, 0);
        var button = image.AddComponent<UIButton>();
        button.OnClick.AddListener(onTap);
        return button;
    }

    /// <summary>
    /// The speech bubble at (x, y) with the text of <paramref name="key"/> (its English <paramref name="text"/> until
    /// the hint starts); <paramref name="tapHint"/> adds the small "tap" badge.
    /// </summary>
    public static Label Bubble(Transform parent, float x, float y, float width, float height, string key, string text, bool tapHint = false)
    {
        var label = Bubble(parent, x, y, width, height, GameRuntime.Current.Services.Localization.Find(key) ?? text, tapHint);
        label.AddComponent<HintText>().key = key;
        return label;
    }

    /// <summary>The speech bubble with a text the hint sets itself.</summary>
    public static Label Bubble(Transform parent, float x, float y, float width, float height, string text, bool tapHint = false)
    {
        var bubble = UiBuilder.Image(parent, "Bubble", HintSprites.Bubble, x, y, width, height);
        var label = UiBuilder.Label(bubble.Transform, "Text", text, 0f, tapHint ? 14f : 0f, width - 80f, height - (tapHint ? 80f : 40f), 40f, UiBuilder.Ink);
        if (tapHint)
        {
            var badge = UiBuilder.Image(bubble.Transform, "TapBadge", HintSprites.TapBadge, (width / 2f) - 120f, (-height / 2f) + 6f, 190f, 62f);
            UiBuilder.Label(badge.Transform, "Caption", MenuTexts.Get("hint_tap"), 0f, 2f, 170f, 50f, 32f, UiBuilder.Cream);
        }

        return label;
    }

    /// <summary>The head chef, centred at (x, y), who says the first level's lines.</summary>
    public static void Chef(Transform parent, float x, float y, float height = 3.4f)
    {
        var node = UiBuilder.Node(parent, "Chef", x, y);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = ChefSkeleton;
        skeleton.Size = new Vector2(height, height);
        skeleton.UseRealTime = true;
        skeleton.SetAnimation(0, "idle", true);
    }

    public static readonly SkeletonData ChefSkeleton = new SkeletonData(HintSprites.Chef)
        .WithAnimation("idle", 2f)
        .WithAnimation("happy", 1.2f);
}
