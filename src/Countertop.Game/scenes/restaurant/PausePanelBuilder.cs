/*
 * Builds the pause panel's object tree in code and wires it to one PausePanelController on the
 * root. Build creates the root and controller first, because both view builders attach their
 * objects to that root and store references and click handlers on that controller. Each view is a
 * dimmer plus a card, and ends hidden with its object and card animation handed to the controller.
 * Nothing here shows a view.
 */
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;

namespace Countertop.Game.Scenes;

/// <summary>
/// The level's pause panel: the pause view (title, the boosters that can be chosen for the rest of the level,
/// continue and exit) and the quit confirmation view. The panel's own object stays active; its views show.
/// </summary>
public static class PausePanelBuilder
{
    public static PausePanelController Build(Transform parent)
    {
        var root = new GameObject("PausePanel", parent);
        var panel = root.AddComponent<PausePanelController>();
        panel.popUpClip = LevelSounds.PopUp;
        panel.buyItemPanelController = BoosterPanels.BuyItem;
        BuildPauseView(root.Transform, panel);
        BuildQuitView(root.Transform, panel);
        return panel;
    }

    private static void BuildPauseView(Transform root, PausePanelController panel)
    {
        var view = new GameObject("PauseView", root);
        PanelBuilder.Dim(view.Transform);
        var card = PanelBuilder.Card(view.Transform, "Card", 960f, 760f, out var anim);
        UiBuilder.Image(card.Transform, "PauseIcon", PanelSprites.PauseIcon, -330f, 300f, 120f, 120f);
        // The controller keeps this title as its message; the quit view's title is not kept, so it
        // has no such handle.
        panel.message = PanelBuilder.Title(card.Transform, PanelTexts.Get(PausePanelController.TitleKey), 300f, 560f);
        UiBuilder.Label(card.Transform, "Paused", PanelTexts.Get(PanelTexts.Paused), 0f, 215f, 600f, 70f, 46f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "BoostersLabel", PanelTexts.Get(PanelTexts.Boosters), 0f, 130f, 820f, 56f, 34f, UiBuilder.Ink);

        // A booster with none left opens its purchase popup over the pause panel.
        BoosterPanels.PauseBoosterRow(card.Transform, 10f, panel.OnClickOpenBuyItemPanel);

        // Offsets run from the card's centre: this button covers y -230 to -110 and Exit -350 to
        // -250, leaving 20 between them and 30 above the card's lower edge at -380.
        UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonGreen, PanelTexts.Get(PanelTexts.Continue), 0f, -170f, 420f, 120f)
            .OnClick.AddListener(panel.OnClickContinue);
        UiBuilder.Button(card.Transform, "BtnExit", LevelSprites.ButtonOrange, PanelTexts.Get(PanelTexts.Exit), 0f, -300f, 420f, 100f)
            .OnClick.AddListener(panel.OnClickExit);
        panel.pausePanel = view;
        panel.pauseAnim = anim;
        // Only the view is switched off; the root that carries the controller stays active.
        view.SetActive(false);
    }

    private static void BuildQuitView(Transform root, PausePanelController panel)
    {
        var view = new GameObject("QuitView", root);
        PanelBuilder.Dim(view.Transform);
        var card = PanelBuilder.Card(view.Transform, "Card", 800f, 540f, out var anim);
        PanelBuilder.Title(card.Transform, PanelTexts.Get(PanelTexts.QuitTitle), 180f);
        UiBuilder.Image(card.Transform, "QuitIcon", PanelSprites.QuitIcon, 0f, 50f, 130f, 130f);
        UiBuilder.Label(card.Transform, "Warning", PanelTexts.Get(PanelTexts.QuitWarning), 0f, -60f, 700f, 60f, 34f, UiBuilder.Ink);
        // At x -180 and 180 with width 320, the two buttons leave a gap of 40 between them, from
        // -20 to 20.
        UiBuilder.Button(card.Transform, "BtnQuit", LevelSprites.ButtonOrange, PanelTexts.Get(PanelTexts.Leave), -180f, -170f, 320f, 110f)
            .OnClick.AddListener(panel.OnClickQuit);
        // Stay shares the Continue button's handler, so a change to OnClickContinue affects both
        // views.
        UiBuilder.Button(card.Transform, "BtnStay", LevelSprites.ButtonGreen, PanelTexts.Get(PanelTexts.Stay), 180f, -170f, 320f, 110f)
            .OnClick.AddListener(panel.OnClickContinue);
        panel.quitPanel = view;
        panel.quitAnim = anim;
        view.SetActive(false);
    }
}
