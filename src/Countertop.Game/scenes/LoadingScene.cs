/*
 * Lays out the loading screen and gives LoadingSceneController the pieces it animates. The bar is
 * a back image with a mask over it, and the fill image lies inside the mask, so progress appears
 * as the mask widens.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Scenes;

/// <summary>The loading screen shown over every scene change: a kitchen backdrop, the logo and the bar.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        // Sort order 1000 puts this canvas above the menu's, which go up to 20, and its
        // full-screen background takes taps.
        var canvas = UiBuilder.Canvas("LoadingCanvas", 1000);
        var controller = canvas.AddComponent<LoadingSceneController>();
        controller.background = UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f, raycastTarget: true);
        UiBuilder.Image(canvas.Transform, "Logo", "ui.logo", 0f, 120f, 900f, 360f);
        controller.loadingBackground = UiBuilder.Image(canvas.Transform, "LoadingBackground", "ui.bar.back", 0f, -380f, 960f, 64f);

        // The mask grows from the bar's left edge as the bar fills.
        var maskNode = UiBuilder.Node(canvas.Transform, "LoadingMask", -LoadingSceneController.BarWidth / 2f, -380f);
        var mask = maskNode.AddComponent<RectMask>();
        // With the pivot at the left edge, a wider mask grows only to the right.
        mask.PivotX = 0f;
        mask.SizePx = new System.Numerics.Vector2(0f, LoadingSceneController.BarHeight);
        controller.loadingMask = mask;
        // Positions are relative to the mask node, which sits half a bar left of centre; moving
        // the fill half a bar right brings it back to the screen centre, in line with the bar's
        // back.
        controller.loadingForground = UiBuilder.Image(maskNode.Transform, "LoadingForground", "ui.bar.fill", LoadingSceneController.BarWidth / 2f, 0f, LoadingSceneController.BarWidth, LoadingSceneController.BarHeight);
        controller.loadingForground.FillAmount = 0f;
        UiBuilder.Label(canvas.Transform, "LoadingText", MenuTexts.Get("loading_text"), 0f, -310f, 600f, 60f, 40f, UiBuilder.Cream);
    }
}
