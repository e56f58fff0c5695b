using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>A scene that is named already but not built yet: its backdrop and its title.</summary>
public static class PlaceholderScene
{
    public static Action<Scene> Titled(string title) => scene =>
    {
        var canvas = UiBuilder.Canvas(scene.Name + "Canvas", 0);
        UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f);
        UiBuilder.Label(canvas.Transform, "Title", title, 0f, 0f, 1400f, 160f, 96f, UiBuilder.Cream);
    };
}
