using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>The parts every popup is made of: a dimmed backdrop that takes the taps under it, and the card.</summary>
public static class PanelBuilder
{
    public static readonly Color DimColor = new(30, 18, 10, 150);

    /// <summary>A full-screen dim that blocks taps to whatever lies under the popup.</summary>
    public static UIImage Dim(Transform parent)
    {
        var dim = UiBuilder.Image(parent, "Dim", LevelSprites.Dim, 0f, 0f, 1920f, 1080f, raycastTarget: true);
        dim.Color = DimColor;
        return dim;
    }

    /// <summary>The cream card of a popup with its open and close motion (real time, so it runs while paused).</summary>
    public static GameObject Card(Transform parent, string name, float width, float height, out StateAnimator animator)
    {
        var card = UiBuilder.Image(parent, name, LevelSprites.Panel, 0f, 0f, width, height, raycastTarget: true);
        animator = card.AddComponent<StateAnimator>();
        animator.UseRealTime = true;
        animator.WithState("Appear", 0.25f).WithState("Disappear", 0.2f);
        return card.GameObject;
    }

    public static Label Title(Transform parent, string text, float y, float width = 760f) =>
        UiBuilder.Label(parent, "Title", text, 0f, y, width, 90f, 60f, UiBuilder.Ink);
}
