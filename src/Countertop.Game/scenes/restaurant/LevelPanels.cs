using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The popups of a level scene, above the HUD: the end-game item offer, pause, win, lose and the message
/// popup. They live in the scene hidden and are shown by the level controller.
/// </summary>
public static class LevelPanels
{
    public const string CanvasName = "PanelCanvas";
    public const int SortOrder = 50;

    /// <summary>
    /// Builds the popups for <paramref name="controller"/>; an event level (its <see cref="GameController.IsEvent"/>
    /// set before this call) gets the event variants of the win and lose panels.
    /// </summary>
    public static void Build(GameController controller, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        if (parent is not null)
        {
            canvas.Transform.SetParent(parent);
        }

        BoosterPanels.Build(controller, canvas.Transform);
        controller.pausePanel = PausePanelBuilder.Build(canvas.Transform);
        controller.winPanel = controller.IsEvent ? ResultPanels.EventWin(canvas.Transform) : ResultPanels.Win(canvas.Transform);
        controller.losePanel = controller.IsEvent ? ResultPanels.EventLose(canvas.Transform) : ResultPanels.Lose(canvas.Transform);
        Message(canvas.Transform);
    }

    private static void Message(Transform parent)
    {
        var root = new GameObject("ItemMessagePanel", parent);
        var panel = root.AddComponent<ItemMessagePanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var view = new GameObject("MessageView", root.Transform);
        PanelBuilder.Dim(view.Transform);
        var card = PanelBuilder.Card(view.Transform, "Card", 760f, 360f, out var anim);
        panel.messageText = UiBuilder.Label(card.Transform, "MessageText", string.Empty, 0f, 60f, 680f, 120f, 40f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnOk", LevelSprites.ButtonGreen, PanelTexts.Get("ui_ok"), 0f, -100f, 260f, 100f).OnClick.AddListener(panel.OnHide);
        panel.messageView = view;
        panel.anim = anim;
        view.SetActive(false);
    }
}
