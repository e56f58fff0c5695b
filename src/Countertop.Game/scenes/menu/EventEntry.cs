namespace Countertop.Game.Scenes;

/// <summary>The way into the seasonal event from the menu.</summary>
internal static class EventEntry
{
    public static void AddToMenu(MenuSceneContext context)
    {
        _ = context;
    }
}
