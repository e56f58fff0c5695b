/*
 * Builds the full-screen test advert in one pass and hands back its panel, already opened. Build
 * creates a root object with its own canvas, adds the StandInAdPanel component, then fills that
 * component's fields with the timer, texts, progress bar and buttons it creates. The root is kept
 * across scene loads. Open comes last because it is given the kit, the reward flag and the length
 * in seconds on a panel whose parts must already be in place.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>The test advert's screen, built over everything when the stand-in kit shows an advert.</summary>
public static class StandInAdPanelBuilder
{
    /// <summary>Above the loading screen (1000), so a scene change behind the advert stays hidden.</summary>
    public const int SortOrder = 2000;

    /// <summary>
    /// Alpha 235 of 255 is about 92 percent opaque, so the scene behind only just shows through.
    /// </summary>
    private static readonly Color Backdrop = new(24, 14, 8, 235);

    internal static StandInAdPanel Build(GameRuntime runtime, StandInAdNetworkKit kit, bool rewarded, float seconds)
    {
        // Throws before any object exists, so a null runtime leaves no half-built advert behind.
        ArgumentNullException.ThrowIfNull(runtime);
        var texts = runtime.Services.Localization;
        var root = new GameObject(runtime, "TestAdvert");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = root.AddComponent<StandInAdPanel>();

        // Covers the whole 1920 x 1080 reference screen and takes raycasts, which keeps taps from
        // reaching the scene underneath.
        var dim = UiBuilder.Image(root.Transform, "Dim", LevelSprites.Dim, 0f, 0f, 1920f, 1080f, raycastTarget: true);
        dim.Color = Backdrop;
        UiBuilder.Image(root.Transform, "Screen", StandInAdSprites.Screen, 0f, 0f, 1600f, 900f);

        var badge = UiBuilder.Image(root.Transform, "Badge", StandInAdSprites.Badge, -560f, 380f, 380f, 90f);
        UiBuilder.Label(badge.Transform, "BadgeText", texts.Get(StandInAdTexts.Badge), 0f, 2f, 340f, 70f, 44f, UiBuilder.Cream);
        UiBuilder.Label(root.Transform, "Title", texts.Get(StandInAdTexts.Title), 0f, 290f, 1200f, 110f, 84f, UiBuilder.Ink);
        UiBuilder.Label(root.Transform, "Note", texts.Get(StandInAdTexts.Note), 0f, 205f, 1300f, 60f, 38f, UiBuilder.Ink);

        var timer = UiBuilder.Image(root.Transform, "Timer", StandInAdSprites.Timer, 0f, -250f, 170f, 170f);
        // The countdown label is a child of this object, so hiding the timer hides its number too.
        panel.timer = timer.GameObject;
        panel.countdownText = UiBuilder.Label(timer.Transform, "CountdownText", string.Empty, 0f, -8f, 120f, 90f, 72f, UiBuilder.Ink);
        panel.statusText = UiBuilder.Label(root.Transform, "StatusText", string.Empty, 0f, -365f, 1000f, 60f, 44f, UiBuilder.Cream);
        UiBuilder.Image(root.Transform, "ProgressBack", "ui.bar.back", 0f, -420f, 900f, 36f);
        panel.progressFill = UiBuilder.Image(root.Transform, "ProgressFill", "ui.bar.fill", 0f, -420f, 900f, 36f);

        panel.closeButton = UiBuilder.Button(root.Transform, "BtnClose", StandInAdSprites.Close, string.Empty, 700f, 370f, 120f, 120f);
        panel.closeButton.OnClick.AddListener(panel.OnClickClose);
        // Sits at the same spot as the timer (0, -250), so the two are not meant to be seen
        // together. It calls the same handler as the close button; the click alone doesn't tell
        // the panel which was pressed.
        panel.collectButton = UiBuilder.Button(root.Transform, "BtnCollect", LevelSprites.ButtonGreen, texts.Get(StandInAdTexts.Collect), 0f, -250f, 380f, 130f);
        panel.collectButton.OnClick.AddListener(panel.OnClickClose);

        GameObject.DontDestroyOnLoad(root);
        panel.Open(kit, rewarded, seconds);
        return panel;
    }
}
