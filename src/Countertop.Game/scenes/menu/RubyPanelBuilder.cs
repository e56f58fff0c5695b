/*
 * Builds the popup that offers rubies for missing gold and wires it to an UpgradeWithRubyPanel.
 * Build puts the controller on the root and the visuals under a Body child, passes the controller
 * the labels it has to fill in, and connects the pay and close buttons to its methods. The
 * finished popup is returned hidden.
 */
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The popup that pays an upgrade's missing gold with rubies.</summary>
internal static class RubyPanelBuilder
{
    public static UpgradeWithRubyPanel Build(Transform parent)
    {
        var root = new GameObject("UpgradeWithRubyPanel", parent);
        var panel = root.AddComponent<UpgradeWithRubyPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var body = new GameObject("Body", root.Transform);
        panel.panel = body;
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 860f, 600f, out var animator);
        panel.anim = animator;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("ruby_panel_title"), 220f);
        UiBuilder.Image(card.Transform, "Coin", LevelSprites.Coin, -150f, 80f, 90f, 90f);
        panel.goldAmount = UiBuilder.Label(card.Transform, "Gold", "0/0", 60f, 80f, 340f, 80f, 54f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Hint", MenuTexts.Get("ruby_panel_hint"), 0f, -20f, 760f, 56f, 36f, UiBuilder.Ink);
        panel.shortMessage = UiBuilder.Label(card.Transform, "Short", string.Empty, 0f, -240f, 760f, 50f, 32f, UiBuilder.Ink);
        // The button has no caption of its own because the ruby icon and the price label are
        // placed on it as children.
        var pay = UiBuilder.Button(card.Transform, "BtnPay", LevelSprites.ButtonGreen, string.Empty, 0f, -140f, 360f, 120f);
        UiBuilder.Image(pay.Transform, "Ruby", MenuSprites.Ruby, -60f, 4f, 70f, 70f);
        panel.rubyAmount = UiBuilder.Label(pay.Transform, "Rubies", "0", 50f, 4f, 160f, 70f, 52f, UiBuilder.Cream);
        pay.OnClick.AddListener(panel.OnClickUpgrade);
        MenuTemplates.Close(card.Transform, 390f, 260f).OnClick.AddListener(panel.OnHide);
        // Switches off the body alone, so the root that carries the controller stays active while
        // the popup is hidden.
        body.SetActive(false);
        return panel;
    }
}
