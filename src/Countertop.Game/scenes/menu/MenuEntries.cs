using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The menu's round buttons on the left: the zones carousel and the seasonal event.</summary>
internal static class MenuEntries
{
    public static void AddToMenu(MenuSceneContext context)
    {
        var zones = UiBuilder.Button(context.MenuCanvas, "BtnZones", "menu.icon.zones", string.Empty, -850f, 330f, 130f, 130f);
        UiBuilder.Label(zones.Transform, "Caption", MenuTexts.Get("menu_zones"), 0f, -72f, 180f, 44f, 34f, UiBuilder.Cream);
        zones.OnClick.AddListener(context.Menu.OnClickZoneBtn);
        EventEntry.AddToMenu(context);
    }
}
