/*
 * Builds a zone's scrolling map in code from a table of building positions. Each entry of
 * Templates holds a build function that calls Build with the zone's number, map width, spots and
 * optional signpost. Build sets up the drag view and its moving content first, since the painted
 * map, buildings, key banner and signpost are all children of that content and scroll with it.
 * Building makes one restaurant's group and returns its RestaurantButton, which Build collects for
 * the zone's RestaurantCollection.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>Where one restaurant's building stands on its zone's map (reference pixels from the map's left edge and centre line).</summary>
internal readonly record struct MapSpot(int Restaurant, float X, float Y);

/// <summary>
/// The three zone maps: a sunny market town (restaurants 1 to 4), a seaside harbour (5 to 9) and the evening
/// city (10 and up). Each is a wide painted map that scrolls sideways, with the restaurants' buildings along
/// its road and a signpost to the next zone at the road's end.
/// </summary>
internal static class ZoneMaps
{
    public const float Height = 1080f;

    /// <summary>
    /// The position in this array matches the zone number passed to Build, which also picks the map
    /// picture, the decorations and the introduction. Keep the three in step when adding a zone.
    /// </summary>
    public static readonly Template[] Templates =
    [
        new("ZoneMap0", root => Build(root, 0, 3000f, [new(1, 420f, -120f), new(2, 1050f, 90f), new(3, 1700f, -150f), new(4, 2330f, 60f)], new Vector2(2800f, -170f))),
        new("ZoneMap1", root => Build(root, 1, 3900f, [new(5, 420f, -110f), new(6, 1080f, 100f), new(7, 1740f, -150f), new(8, 2420f, 80f), new(9, 3080f, -120f)], new Vector2(3620f, 90f))),
        new("ZoneMap2", root => Build(root, 2, 2400f, [new(10, 520f, -100f), new(11, 1220f, 90f), new(12, 1900f, -120f)], null)),
    ];

    private static void Build(GameObject root, int zone, float width, MapSpot[] spots, Vector2? signpost)
    {
        var collection = root.AddComponent<RestaurantCollection>();
        collection.zone = zone;

        // The view takes drags anywhere on the map; the painted map is its moving content.
        var view = UiBuilder.Image(root.Transform, "ResBackground", LevelSprites.Dim, 0f, 0f, UiUnits.ReferenceWidth, Height, raycastTarget: true);
        // Alpha 0 makes the image invisible, while raycastTarget still lets it receive the drags.
        view.Color = new Color(255, 255, 255, 0);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.WheelStep = 2.4f;
        // Positions are measured from centres, so a map wider than the view is shifted right by
        // half the excess. That lines up the left edges and makes offset zero the start of the
        // road.
        var left = (width - UiUnits.ReferenceWidth) / 2f;
        var content = UiBuilder.Node(view.Transform, "Content", left, 0f);
        scroll.Content = content.Transform;
        // The content moves left by at most the whole excess width, at which point the right edges
        // meet. Offsets are in world units, hence the division by PixelsPerUnit. A map narrower
        // than the reference width would turn this minimum positive, above the maximum of zero.
        scroll.MinOffset = new Vector2(-(width - UiUnits.ReferenceWidth) / UiUnits.PixelsPerUnit, 0f);
        scroll.MaxOffset = Vector2.Zero;
        UiBuilder.Image(content.Transform, "Map", MenuSprites.Zone(zone), 0f, 0f, width, Height);
        collection.resBackground = scroll;
        MenuDecorations.AddTo(view.Transform, content.Transform, scroll, zone, width);

        // Buttons follow the order of the spots, so the index is not the restaurant number: in
        // zone 1, index 0 is restaurant 5.
        var buttons = new RestaurantButton[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            // Spots count x from the map's left edge but children are placed from its centre: in
            // the 3000 wide map, 420 becomes -1080.
            buttons[i] = Building(content.Transform, spots[i].Restaurant, spots[i].X - (width / 2f), spots[i].Y);
        }

        collection.restaurantButtons = buttons;
        collection.keyBanner = KeyBanner(content.Transform);
        // The last zone passes null: it gets no signpost, and switchZoneBtn is left unassigned
        // here.
        if (signpost is { } post)
        {
            var sign = UiBuilder.Button(content.Transform, "SwitchZone", MenuSprites.Signpost, string.Empty, post.X - (width / 2f), post.Y, 260f, 300f);
            UiBuilder.Label(sign.Transform, "Caption", MenuTexts.Get("menu_next_zone"), 0f, 70f, 220f, 60f, 34f, UiBuilder.Cream);
            sign.OnClick.AddListener(collection.OnClickSwitchZone);
            collection.switchZoneBtn = sign.GameObject;
        }

        collection.switchZoneTutorial = MenuTemplates.PointingOverlay("SwitchZoneTutorial", "Travel on to the next zone!");
        collection.zoneIntroduction = MenuTemplates.ZoneIntroduction(zone);
    }

    private static RestaurantButton Building(Transform parent, int restaurant, float x, float y)
    {
        var node = UiBuilder.Node(parent, "Restaurant" + LevelTags.Text(restaurant), x, y);
        var button = node.AddComponent<RestaurantButton>();
        button.resIndex = restaurant;
        var glow = UiBuilder.Image(node.Transform, "FrontierGlow", MenuSprites.Glow, 0f, 10f, 560f, 520f);
        button.frontierGlow = glow.GameObject;
        var building = UiBuilder.Button(node.Transform, "Building", MenuSprites.Building(restaurant), string.Empty, 0f, 40f, 420f, 380f);
        button.button = building;
        // Relies on UiBuilder.Button putting the UIImage on the same object as the button; the
        // null-forgiving operator hides a miss from the compiler.
        button.resElements = [building.GetComponent<UIImage>()!];
        // The name plaque is part of the building: a tap on it opens the restaurant too.
        var plaqueButton = UiBuilder.Button(node.Transform, "Plaque", MenuSprites.Plaque, string.Empty, 0f, -185f, 380f, 84f);
        // The plaque is wired here, while the building's own button is handed to the component
        // through button.button.
        plaqueButton.OnClick.AddListener(button.OnClick);
        var plaque = plaqueButton.GetComponent<UIImage>()!;
        UiBuilder.Label(plaque.Transform, "Name", RestaurantNames.Of(restaurant), 0f, 4f, 340f, 60f, 34f, UiBuilder.Cream);
        var stars = UiBuilder.Image(node.Transform, "Stars", MenuSprites.Star, -70f, -245f, 52f, 52f);
        button.starsText = UiBuilder.Label(stars.Transform, "Count", "0/0", 90f, 0f, 150f, 50f, 32f, UiBuilder.Cream);

        // The key count hangs under the padlock, so switching lockBadge off removes both.
        var badge = UiBuilder.Image(node.Transform, "Lock", MenuSprites.Padlock, 0f, 60f, 130f, 150f);
        button.lockBadge = badge.GameObject;
        var need = UiBuilder.Image(badge.Transform, "Need", MenuSprites.KeyBanner, 0f, -110f, 240f, 70f);
        UiBuilder.Image(need.Transform, "Key", MenuSprites.Key, -80f, 0f, 56f, 56f);
        button.keysNeeded = UiBuilder.Label(need.Transform, "Keys", "0/0", 25f, 2f, 160f, 56f, 36f, UiBuilder.Cream);
        return button;
    }

    /// <summary>
    /// Returns the label while its holder is inactive. Setting the text is not enough to show it:
    /// the holder, the label's parent, must be activated too. It starts at the centre of the map.
    /// </summary>
    private static Label KeyBanner(Transform parent)
    {
        var holder = UiBuilder.Image(parent, "KeyBanner", MenuSprites.KeyBanner, 0f, 0f, 300f, 90f);
        UiBuilder.Image(holder.Transform, "Key", MenuSprites.Key, -100f, 0f, 74f, 74f);
        var label = UiBuilder.Label(holder.Transform, "Keys", "0/0", 30f, 2f, 210f, 70f, 44f, UiBuilder.Cream);
        holder.GameObject.SetActive(false);
        return label;
    }
}
