using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>Hands the zone map's scroll view to the page buttons once the menu has built the map.</summary>
public sealed class PagerBinding : Component
{
    public MainMenuController? menu;
    public ScrollBtnController? pager;

    protected override void OnUpdate()
    {
        if (pager is not null && menu?.resBackground is { } view && pager.scrollRect != view)
        {
            pager.scrollRect = view;
        }
    }
}
