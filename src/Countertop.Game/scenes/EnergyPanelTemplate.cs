/*
 * Describes the energy refill popup as a Template whose Build method fills an empty root object.
 * Build adds the EnergyPanelController first, then lays out a dimmed backdrop and a 900 by 640
 * card, storing in the controller the parts it has to change later. Buttons only forward clicks to
 * the controller, so this code decides layout and wiring but no refill rules. MainMenuScene passes
 * the template to both the energy counter and the level selector.
 */
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The refill popup, made on demand under whatever canvas asks for it.</summary>
public static class EnergyPanelTemplate
{
    public static readonly Template Template = new("EnergyPanel", Build);

    private static void Build(GameObject root)
    {
        var panel = root.AddComponent<EnergyPanelController>();
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 640f, out var animator);
        panel.buyEnergyAnim = animator;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("energy_title"), 230f);
        UiBuilder.Image(card.Transform, "EnergyIcon", LevelSprites.Energy, -90f, 70f, 150f, 150f);
        // The "0/5" is only a starting text; the label is handed to the panel, which can overwrite
        // it.
        panel.energyText = UiBuilder.Label(card.Transform, "EnergyText", "0/5", 90f, 70f, 220f, 90f, 64f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Hint", MenuTexts.Get("energy_hint"), 0f, -40f, 800f, 56f, 34f, UiBuilder.Ink);
        panel.shortMessage = UiBuilder.Label(card.Transform, "Short", string.Empty, 0f, -250f, 800f, 50f, 32f, UiBuilder.Ink);
        // The button's own caption is empty because the word, the ruby and the price are separate
        // children placed side by side.
        panel.refillBtn = UiBuilder.Button(card.Transform, "BtnRefill", LevelSprites.ButtonGreen, string.Empty, -190f, -150f, 340f, 120f);
        UiBuilder.Label(panel.refillBtn.Transform, "Caption", MenuTexts.Get("energy_refill"), -60f, 4f, 170f, 100f, 50f, UiBuilder.Cream);
        UiBuilder.Image(panel.refillBtn.Transform, "Ruby", MenuSprites.Ruby, 55f, 4f, 56f, 56f);
        // The price is read from RefillRubies, so the label follows that constant when it changes.
        UiBuilder.Label(panel.refillBtn.Transform, "Price", LevelTags.Text(EnergyPanelController.RefillRubies), 118f, 4f, 70f, 100f, 50f, UiBuilder.Cream);
        panel.refillBtn.OnClick.AddListener(panel.OnClickBuyEnergy);
        panel.videoRewardBtn = UiBuilder.Button(card.Transform, "BtnVideo", PanelSprites.VideoButton, "+1", 190f, -150f, 340f, 120f);
        UiBuilder.Image(panel.videoRewardBtn.Transform, "Video", PanelSprites.VideoIcon, -100f, 4f, 70f, 70f);
        panel.videoRewardBtn.OnClick.AddListener(panel.OnClickShowVideo);
        // The notice spans x -400 to 400 at the same height as both buttons (-360 to -20 and 20 to
        // 360), so it is meant to take their place, not to stand beside them.
        panel.fullNotice = UiBuilder.Label(card.Transform, "FullNotice", MenuTexts.Get(EnergyPanelController.FullTextKey), 0f, -150f, 800f, 100f, 52f, UiBuilder.Ink).GameObject;
        MenuTemplates.Close(card.Transform, 410f, 280f).OnClick.AddListener(panel.OnHide);
    }
}
