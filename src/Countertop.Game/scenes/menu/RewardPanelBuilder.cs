/*
 * Builds the menu's reward popup as a tree of objects and hands its parts to a
 * RewardPanelController, which receives the references and the button clicks. Build lays out the
 * card slots for one, two and three cards in advance, all hidden, and keeps slots, icons and
 * labels in arrays that share one index. The controller sits on the root, while the visuals hang
 * under a Body child that starts switched off.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The menu's reward popup: a ribbon, up to three cards, the claim button and the double-for-a-video offer.</summary>
internal static class RewardPanelBuilder
{
    /// <summary>
    /// Row n holds the x positions for n + 1 cards. The rows add up to 1 + 2 + 3 = 6 slots, the
    /// fixed size of the arrays in Build, so another position here needs larger arrays there.
    /// </summary>
    private static readonly float[][] SlotX = [[0f], [-170f, 170f], [-300f, 0f, 300f]];

    public static readonly Template ItemEffect = new("RewardItemEffect", root => UiBuilder.Image(root.Transform, "Image", LevelSprites.ItemPrefix + "100000", 0f, 0f, 90f, 90f));

    public static RewardPanelController Build(Transform parent, Transform shopIcon)
    {
        var root = new GameObject("RewardPanel", parent);
        var panel = root.AddComponent<RewardPanelController>();
        panel.popUpClip = LevelSounds.PopUp;
        panel.shopIcon = shopIcon;
        var body = new GameObject("Body", root.Transform);
        panel.rewardPanel = body;
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 1000f, 640f, out var animator);
        panel.animator = animator;
        UiBuilder.Image(card.Transform, "Ribbon", LevelSprites.WinRibbon, 0f, 300f, 760f, 150f);
        UiBuilder.Label(card.Transform, "Title", MenuTexts.Get("reward_title"), 0f, 310f, 600f, 90f, 60f, UiBuilder.Cream);
        var slots = new Transform[6];
        var icons = new UIImage[6];
        var labels = new Label[6];
        var index = 0;
        for (var layout = 0; layout < SlotX.Length; layout++)
        {
            // The running index flattens the layouts: one card uses slot 0, two cards use slots 1
            // and 2, three use slots 3 to 5.
            for (var i = 0; i < SlotX[layout].Length; i++)
            {
                var slot = UiBuilder.Image(card.Transform, "Slot" + LevelTags.Text(index), MenuSprites.DetailCard, SlotX[layout][i], 40f, 260f, 280f);
                icons[index] = UiBuilder.Image(slot.Transform, "Icon", LevelSprites.Coin, 0f, 30f, 150f, 150f);
                labels[index] = UiBuilder.Label(slot.Transform, "Amount", "0", 0f, -95f, 240f, 70f, 50f, UiBuilder.Ink);
                slots[index] = slot.Transform;
                slot.GameObject.SetActive(false);
                index++;
            }
        }

        panel.rewardElements = slots;
        panel.cardIcons = icons;
        panel.cardLabels = labels;
        panel.itemEffectTemplates = [ItemEffect];
        panel.claimBtn = UiBuilder.Button(card.Transform, "BtnClaim", LevelSprites.ButtonGreen, MenuTexts.Get("ui_claim"), 0f, -220f, 360f, 120f);
        panel.claimBtn.OnClick.AddListener(panel.OnClickClaim);
        // Shares its handler with the centred claim button but sits to the left, beside the video
        // button. The two claim buttons overlap if both are shown.
        panel.claim1Btn = UiBuilder.Button(card.Transform, "BtnClaimOne", LevelSprites.ButtonOrange, MenuTexts.Get("ui_claim"), -200f, -220f, 320f, 120f);
        panel.claim1Btn.OnClick.AddListener(panel.OnClickClaim);
        panel.videoRewardBtn = UiBuilder.Button(card.Transform, "BtnVideo", PanelSprites.VideoButton, "x2", 200f, -220f, 320f, 120f);
        UiBuilder.Image(panel.videoRewardBtn.Transform, "Video", PanelSprites.VideoIcon, -90f, 4f, 70f, 70f);
        panel.videoRewardBtn.OnClick.AddListener(panel.OnClickWatchAds);
        MenuTemplates.Close(card.Transform, 460f, 280f).OnClick.AddListener(panel.OnHide);
        body.SetActive(false);
        return panel;
    }
}
