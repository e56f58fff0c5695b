/*
 * Builds the popup that advises an upgrade before a level, as a template whose build method fills
 * the root it is given. An UpgradeHelperController on that root takes the card's animator and both
 * button clicks: one button goes to the upgrade, the other plays on.
 */
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The advice popup that points the player at an upgrade they can afford before a level.</summary>
internal static class UpgradeAdviceBuilder
{
    public static readonly Template Advice = new("UpgradeHelper", Build);

    /// <summary>
    /// There is no separate body and no close button, so the player leaves through one of the two
    /// choices. The root's active state is left untouched for whoever creates the popup.
    /// </summary>
    private static void Build(GameObject root)
    {
        var helper = root.AddComponent<UpgradeHelperController>();
        helper.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 560f, out var animator);
        helper.animator = animator;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("upgrade_advice_title"), 200f);
        UiBuilder.Image(card.Transform, "Coin", LevelSprites.Coin, 0f, 50f, 150f, 150f);
        UiBuilder.Label(card.Transform, "Hint", MenuTexts.Get("upgrade_advice_hint"), 0f, -60f, 760f, 56f, 34f, UiBuilder.Ink);
        var upgrade = UiBuilder.Button(card.Transform, "BtnUpgrade", LevelSprites.ButtonGreen, MenuTexts.Get("ui_upgrade"), -180f, -180f, 300f, 110f);
        upgrade.OnClick.AddListener(helper.OnClickUpgrade);
        var skip = UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonOrange, MenuTexts.Get("ui_play_on"), 180f, -180f, 300f, 110f);
        skip.OnClick.AddListener(helper.OnClickContinue);
    }
}
