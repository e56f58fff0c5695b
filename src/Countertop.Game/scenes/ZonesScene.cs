/*
 * Builds the zone selection scene from the Zones table. Build makes the canvas, the
 * IslandPanelController and a full-screen carousel, then calls IslandNode for each zone and puts
 * the results in the controller's pool in table order. The arrows move the selection through
 * SelectCell, and the back button loads the menu scene. A zone's index ties its table row, sprite
 * ids, text key and pool place together, so reordering the table changes them all.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The zones scene: the four zone islands on a sunny sea, in a carousel the player drags, wheels or taps
/// through, with arrows to either side and a back button to the menu.
/// </summary>
public static class ZonesScene
{
    public const string Sea = "zones.sea";
    public const string IslandPrefix = "zones.island.";
    public const string LockedSuffix = ".locked";

    /// <summary>
    /// A key count of 0 gives a zone no key banner; otherwise the number becomes the island's
    /// unlock threshold.
    /// </summary>
    private static readonly (string Name, int Keys)[] Zones =
    [
        ("Market Town", 0),
        ("Seaside Harbour", MenuProgress.Zone1Keys),
        ("Evening City", MenuProgress.Zone2Keys),
        ("Far Isles", 0),
    ];

    /// <summary>
    /// Joins prefix, zone tag and, for a locked zone, the suffix, so the sprites must be named by
    /// the same pattern.
    /// </summary>
    public static string Island(int zone, bool locked) =>
        IslandPrefix + Level.LevelTags.Text(zone) + (locked ? LockedSuffix : string.Empty);

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("ZonesCanvas", 0);
        var root = UiBuilder.Node(canvas.Transform, "RootZone", 0f, 0f);
        var appear = root.AddComponent<StateAnimator>().WithState("Appear", 0.3f).WithState("Disappear", 0.2f);
        var panel = root.AddComponent<IslandPanelController>();
        panel.rootZone = appear;

        // The whole screen takes drags and wheel turns; the islands are its children, so a tap still clicks them.
        var view = UiBuilder.Image(root.Transform, "Carousel", Sea, 0f, 0f, UiUnits.ReferenceWidth, UiUnits.ReferenceHeight, raycastTarget: true);
        var carousel = view.AddComponent<CarouselView>();
        panel.scroller = carousel;

        for (var zone = 0; zone < Zones.Length; zone++)
        {
            // The name on the plaque comes from the menu texts by zone index, not from the Name in
            // the table.
            panel.pool.Add(IslandNode(view.Transform, panel, zone, MenuTexts.Get("zone_name_" + Level.LevelTags.Text(zone)), Zones[zone].Keys));
        }

        UiBuilder.Image(root.Transform, "TitleBoard", MenuSprites.Plaque, 0f, 440f, 640f, 120f);
        UiBuilder.Label(root.Transform, "Title", MenuTexts.Get("zones_title"), 0f, 444f, 600f, 90f, 56f, UiBuilder.Cream);
        var back = UiBuilder.Button(root.Transform, "BtnBack", MenuSprites.ArrowLeft, string.Empty, -850f, 440f, 110f, 120f);
        // If there is no SceneController instance at the time of the click, nothing happens.
        back.OnClick.AddListener(() => SceneController.Instance?.LoadScene(MainMenuController.SceneName, true));
        var left = UiBuilder.Button(root.Transform, "BtnPrevious", MenuSprites.ArrowLeft, string.Empty, -860f, -20f, 110f, 130f);
        // The selected index is read at click time, so the step starts from the current island. On
        // the first one this passes 0 - 1 = -1; the range is left to SelectCell.
        left.OnClick.AddListener(() => panel.SelectCell(panel.Context.SelectedIndex - 1));
        var right = UiBuilder.Button(root.Transform, "BtnNext", MenuSprites.ArrowRight, string.Empty, 860f, -20f, 110f, 130f);
        right.OnClick.AddListener(() => panel.SelectCell(panel.Context.SelectedIndex + 1));
        UiBuilder.Label(root.Transform, "Hint", MenuTexts.Get("zones_hint"), 0f, -480f, 1500f, 60f, 36f, UiBuilder.Cream);
    }

    /// <summary>
    /// Makes one island with its picture button, name plaque and optional key banner. Islands are
    /// all created at the centre; spreading them out isn't done here.
    /// </summary>
    private static IslandElement IslandNode(Transform parent, IslandPanelController panel, int zone, string name, int keys)
    {
        var node = UiBuilder.Node(parent, "Island" + Level.LevelTags.Text(zone), 0f, 0f);
        var island = node.AddComponent<IslandElement>();
        island.IslandPanelController = panel;
        island.unlockKeyThreshold = keys;
        // Index 0 is the open picture and index 1 the locked one; keep this order.
        island.islandMats = [Island(zone, false), Island(zone, true)];
        var picture = UiBuilder.Button(node.Transform, "Picture", Island(zone, false), string.Empty, 0f, 30f, 760f, 600f);
        island.button = picture;
        // Button puts its UIImage on the same object, so this lookup finds it and the null check
        // can be waived.
        island.imageElements = [picture.GetComponent<UIImage>()!];
        UiBuilder.Image(node.Transform, "Plaque", MenuSprites.Plaque, 0f, -300f, 460f, 96f);
        UiBuilder.Label(node.Transform, "Name", name, 0f, -296f, 420f, 70f, 42f, UiBuilder.Cream);
        // Without a threshold keyCount is not assigned, so code that reads it has to allow for a
        // missing banner.
        if (keys > 0)
        {
            var banner = UiBuilder.Image(node.Transform, "KeyCount", MenuSprites.KeyBanner, 0f, 260f, 280f, 84f);
            UiBuilder.Image(banner.Transform, "Key", MenuSprites.Key, -95f, 0f, 64f, 64f);
            UiBuilder.Label(banner.Transform, "Keys", "0/0", 30f, 2f, 200f, 64f, 40f, UiBuilder.Cream);
            island.keyCount = banner.GameObject;
        }

        return island;
    }
}
