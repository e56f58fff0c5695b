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

    public static void Build(GameController controller, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        if (parent is not null)
        {
            canvas.Transform.SetParent(parent);
        }

        controller.itemPanel = ItemOffer(canvas.Transform);
        controller.pausePanel = Pause(canvas.Transform);
        controller.winPanel = Win(canvas.Transform);
        controller.losePanel = Lose(canvas.Transform);
        Message(canvas.Transform);
    }

    private static EndGameItemPanel ItemOffer(Transform parent)
    {
        var root = new GameObject("EndGameItemPanel", parent);
        var panel = root.AddComponent<EndGameItemPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var view = new GameObject("ItemView", root.Transform);
        PanelBuilder.Dim(view.Transform);
        var card = PanelBuilder.Card(view.Transform, "Card", 860f, 620f, out _);
        panel.tittle = PanelBuilder.Title(card.Transform, string.Empty, 210f);
        panel.itemIcon = UiBuilder.Image(card.Transform, "ItemIcon", LevelSprites.Item((int)ItemType.Add_Seconds), -70f, 40f, 180f, 180f);
        panel.itemSprites =
        [
            LevelSprites.Item((int)ItemType.Add_Customers),
            LevelSprites.Item((int)ItemType.Add_Seconds),
            LevelSprites.Item((int)ItemType.Second_Chance),
        ];
        panel.itemQuantity = UiBuilder.Label(card.Transform, "ItemQuantity", "x0", 110f, 40f, 160f, 80f, 56f, UiBuilder.Ink);
        panel.useButton = UiBuilder.Button(card.Transform, "BtnUse", LevelSprites.ButtonGreen, "USE", 170f, -200f, 300f, 110f);
        panel.useButton.OnClick.AddListener(panel.OnClickUseItem);
        var close = UiBuilder.Button(card.Transform, "BtnClose", LevelSprites.ButtonOrange, "NO", -170f, -200f, 300f, 110f);
        close.OnClick.AddListener(panel.OnClickClose);
        panel.view = view;
        view.SetActive(false);
        return panel;
    }

    private static PausePanelController Pause(Transform parent)
    {
        var root = new GameObject("PausePanel", parent);
        var panel = root.AddComponent<PausePanelController>();
        panel.popUpClip = LevelSounds.PopUp;

        var pauseView = new GameObject("PauseView", root.Transform);
        PanelBuilder.Dim(pauseView.Transform);
        var card = PanelBuilder.Card(pauseView.Transform, "Card", 760f, 560f, out var pauseAnim);
        panel.message = PanelBuilder.Title(card.Transform, "Level", 180f);
        UiBuilder.Label(card.Transform, "Paused", "Paused", 0f, 70f, 600f, 70f, 44f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonGreen, "CONTINUE", 0f, -70f, 400f, 110f).OnClick.AddListener(panel.OnClickContinue);
        UiBuilder.Button(card.Transform, "BtnExit", LevelSprites.ButtonOrange, "EXIT", 0f, -195f, 400f, 100f).OnClick.AddListener(panel.OnClickExit);
        panel.pausePanel = pauseView;
        panel.pauseAnim = pauseAnim;
        pauseView.SetActive(false);

        var quitView = new GameObject("QuitView", root.Transform);
        PanelBuilder.Dim(quitView.Transform);
        var quitCard = PanelBuilder.Card(quitView.Transform, "Card", 760f, 480f, out var quitAnim);
        PanelBuilder.Title(quitCard.Transform, "Leave the level?", 140f);
        UiBuilder.Label(quitCard.Transform, "Warning", "Its energy is not given back.", 0f, 40f, 660f, 60f, 36f, UiBuilder.Ink);
        UiBuilder.Button(quitCard.Transform, "BtnQuit", LevelSprites.ButtonOrange, "LEAVE", -170f, -140f, 300f, 110f).OnClick.AddListener(panel.OnClickQuit);
        UiBuilder.Button(quitCard.Transform, "BtnStay", LevelSprites.ButtonGreen, "STAY", 170f, -140f, 300f, 110f).OnClick.AddListener(panel.OnClickContinue);
        panel.quitPanel = quitView;
        panel.quitAnim = quitAnim;
        quitView.SetActive(false);
        return panel;
    }

    private static WinPanelController Win(Transform parent)
    {
        var root = new GameObject("WinPanel", parent);
        var panel = root.AddComponent<WinPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "EndPanelFrame", 860f, 660f, out var anim);
        UiBuilder.Image(card.Transform, "Ribbon", LevelSprites.WinRibbon, 0f, 300f, 720f, 150f);
        UiBuilder.Label(card.Transform, "Title", "Well done!", 0f, 306f, 600f, 80f, 58f, UiBuilder.Cream);
        panel.starIcons = new Engine.Rendering.UIImage[3];
        for (var i = 0; i < 3; i++)
        {
            var star = UiBuilder.Image(card.Transform, "Star" + LevelTags.Text(i + 1), LevelSprites.Star, (i - 1) * 170f, i == 1 ? 150f : 125f, 150f, 150f);
            panel.starIcons[i] = star;
        }

        UiBuilder.Image(card.Transform, "CoinIcon", LevelSprites.Coin, -80f, -30f, 110f, 110f);
        panel.goldText = UiBuilder.Label(card.Transform, "GoldText", "0", 60f, -30f, 220f, 90f, 66f, UiBuilder.Ink);
        panel.x2CoinText = UiBuilder.Label(card.Transform, "X2CoinText", string.Empty, 60f, -95f, 220f, 50f, 30f, UiBuilder.Ink);
        panel.x2CoinText.GameObject.SetActive(false);
        panel.continueBtn = UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonGreen, "CONTINUE", 0f, -220f, 400f, 120f);
        panel.continueBtn.OnClick.AddListener(panel.OnClickContinue);
        panel.endPanelFrame = card;
        panel.anim = anim;
        root.SetActive(false);
        return panel;
    }

    private static LosePanelController Lose(Transform parent)
    {
        var root = new GameObject("LosePanel", parent);
        var panel = root.AddComponent<LosePanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "EndPanelFrame", 860f, 620f, out _);
        UiBuilder.Image(card.Transform, "Ribbon", LevelSprites.LoseRibbon, 0f, 280f, 720f, 150f);
        UiBuilder.Label(card.Transform, "Title", "Level failed", 0f, 286f, 600f, 80f, 58f, UiBuilder.Cream);
        panel.objectiveSprites = LevelSprites.ObjectiveIcons;
        panel.objectiveIcon = UiBuilder.Image(card.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -110f, 90f, 120f, 120f);
        panel.objectiveProgressText = UiBuilder.Label(card.Transform, "ObjectiveProgressText", "0/0", 80f, 90f, 260f, 90f, 60f, UiBuilder.Ink);
        panel.conditionSprites = LevelSprites.ConditionIcons;
        panel.conditionIcon = UiBuilder.Image(card.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, 0f, -45f, 120f, 120f);
        panel.conditionIcon.GameObject.SetActive(false);
        UiBuilder.Button(card.Transform, "BtnUpgrade", LevelSprites.ButtonOrange, "MENU", -170f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickUpgrade);
        UiBuilder.Button(card.Transform, "BtnReplay", LevelSprites.ButtonGreen, "REPLAY", 170f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickReplay);
        panel.energyPanelPrefab = EnergyPanelTemplate.Template;
        panel.endPanelFrame = card;
        root.SetActive(false);
        return panel;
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
        UiBuilder.Button(card.Transform, "BtnOk", LevelSprites.ButtonGreen, "OK", 0f, -100f, 260f, 100f).OnClick.AddListener(panel.OnHide);
        panel.messageView = view;
        panel.anim = anim;
        view.SetActive(false);
    }
}
