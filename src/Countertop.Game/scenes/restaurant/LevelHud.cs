using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Hud;

namespace Countertop.Game.Scenes;

/// <summary>
/// The level's head-up display along the top of the screen: the objective board (icon, bar and counter), the
/// limit board, the condition badge, the booster icons and the pause button. The level controller sits on the
/// objective board, so the board pops at every objective step. The objective, limit and condition icons
/// open a tip bubble below them; the idle-hint hand is a template the controller copies when the level starts.
/// </summary>
public static class LevelHud
{
    public const string CanvasName = "HudCanvas";
    public const int SortOrder = 10;
    public const string PauseButtonName = "BtnPause";
    public const string CheatButtonName = "BtnCheat";

    private const float TopY = 478f;

    // The active boosters take the top right (from x = 4.7 world units, one unit apart) and the combo bar the
    // top middle, so the pause button sits at the right edge below the boosters, the developer button below it.
    private const float PauseX = 880f;
    private const float PauseY = 330f;
    private const float CheatX = 880f;
    private const float CheatY = 205f;

    // The tip bubbles hang below the HUD, their tails (15 % from the left edge) under the icon they explain.
    private const float TipWidth = 560f;
    private const float TipHeight = 230f;
    private const float TipY = 300f;
    private const float TipTailOffset = (0.5f - 0.15f) * TipWidth;

    /// <summary>The idle-hint hand.</summary>
    public static readonly Template InstructionHand = new("InstructionHand", BuildHand);

    /// <summary>The boosters chosen before a level that have a HUD icon, in the order they are placed.</summary>
    public static readonly int[] BoosterIds =
    [
        (int)ItemType.Anti_OverCook,
        (int)ItemType.Double_Coin,
        (int)ItemType.Instant_Cook,
        (int)ItemType.AutoServe,
    ];

    /// <summary>Builds the HUD and returns the level controller it carries, its HUD fields set.</summary>
    public static GameController Build(Transform? parent = null)
    {
        var canvas = new GameObject(CanvasName, parent);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;

        var board = UiBuilder.Node(canvas.Transform, "ObjectiveBoard", -700f, TopY);
        var controller = board.AddComponent<GameController>();
        UiBuilder.Image(board.Transform, "Frame", LevelSprites.HudFrame, 0f, 0f, 470f, 120f);
        var objectiveIcon = UiBuilder.Image(board.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -172f, 4f, 92f, 92f);
        controller.objectiveIcon = objectiveIcon;
        UiBuilder.Image(board.Transform, "ProgressBack", LevelSprites.BarBack, 45f, -18f, 300f, 40f);
        var fill = UiBuilder.Image(board.Transform, "ObjectiveProgress", LevelSprites.BarFill, 45f, -18f, 300f, 40f);
        fill.FillAmount = 0f;
        controller.objectiveProgress = fill;
        controller.objectiveProgressText = UiBuilder.Label(board.Transform, "ObjectiveProgressText", "0/0", 45f, 26f, 300f, 50f, 40f, UiBuilder.Cream);
        controller.objectiveSprites = LevelSprites.ObjectiveIcons;

        var limit = UiBuilder.Node(canvas.Transform, "LimitBoard", -320f, TopY);
        UiBuilder.Image(limit.Transform, "Frame", LevelSprites.HudFrame, 0f, 0f, 250f, 120f);
        var limitIcon = UiBuilder.Image(limit.Transform, "LimitIcon", LevelSprites.LimitSeconds, -62f, 2f, 88f, 88f);
        controller.limitIcon = limitIcon;
        controller.limitText = UiBuilder.Label(limit.Transform, "LimitText", "0", 42f, 2f, 130f, 70f, 54f, UiBuilder.Cream);
        controller.limitSprites = LevelSprites.LimitIcons;

        var condition = UiBuilder.Image(canvas.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, -130f, TopY, 104f, 104f);
        condition.GameObject.SetActive(false);
        controller.conditionIcon = condition;
        controller.conditionSprites = LevelSprites.ConditionIcons;

        AddTip(canvas.Transform, objectiveIcon, -872f, "ObjectiveTip", tip => tip.OnClickObjectiveTips);
        AddTip(canvas.Transform, limitIcon, -382f, "LimitTip", tip => tip.OnClickLimitTips);
        AddTip(canvas.Transform, condition, -130f, "ConditionTip", tip => tip.OnClickConditionTips);
        controller.instructionPrefab = InstructionHand;

        for (var i = 0; i < BoosterIds.Length; i++)
        {
            // Placed by the controller at the top right once it knows which boosters are active.
            var icon = UiBuilder.Image(canvas.Transform, "Booster" + LevelTags.Text(BoosterIds[i]), LevelSprites.Item(BoosterIds[i]), 0f, 0f, 96f, 96f);
            icon.GameObject.SetActive(false);
            controller.boosterItems.Add(new BoosterItem(BoosterIds[i], icon.GameObject));
        }

        var pause = UiBuilder.Button(canvas.Transform, PauseButtonName, LevelSprites.PauseButton, string.Empty, PauseX, PauseY, 112f, 112f);
        pause.OnClick.AddListener(controller.OnClickPause);

        var cheat = UiBuilder.Button(canvas.Transform, CheatButtonName, HudSprites.CheatButton, "WIN", CheatX, CheatY, 140f, 80f);
        cheat.OnClick.AddListener(controller.OnClickCompleteLevel);
        cheat.GameObject.SetActive(false);
        controller.btnCheat = cheat;

        controller.backgroundMusic = LevelSounds.BackgroundMusic;
        controller.winAudio = LevelSounds.WinMusic;
        controller.loseAudio = LevelSounds.LoseMusic;
        controller.objectiveUpdateAudio = LevelSounds.ObjectiveUpdate;
        board.Transform.LocalScale = Vector3.One;
        return controller;
    }

    /// <summary>
    /// Makes <paramref name="icon"/> a button that opens its own tip bubble, hidden until then;
    /// <paramref name="kind"/> picks the tip the icon explains.
    /// </summary>
    private static void AddTip(Transform canvas, UIImage icon, float iconX, string name, Func<TooltipController, Action> kind)
    {
        var bubble = UiBuilder.Image(canvas, name, HudSprites.TipBubble, iconX + TipTailOffset, TipY, TipWidth, TipHeight);
        var tip = icon.AddComponent<TooltipController>();
        tip.tipPanel = bubble.GameObject;
        tip.icon = UiBuilder.Image(bubble.Transform, "Icon", icon.SpriteId, -190f, 10f, 104f, 104f);
        tip.amountText = UiBuilder.Label(bubble.Transform, "Amount", "0", -190f, -72f, 150f, 56f, 44f, UiBuilder.Ink);
        var description = UiBuilder.Label(bubble.Transform, "Description", string.Empty, 70f, -5f, 370f, 180f, 34f, UiBuilder.Ink);
        description.Align = TextAlign.Left;
        tip.descriptionText = description;
        bubble.GameObject.SetActive(false);

        icon.RaycastTarget = true;
        icon.AddComponent<UIButton>().OnClick.AddListener(kind(tip));
        icon.AddComponent<ButtonClickAudio>().btnClickAudio = GameSounds.Click;
    }

    private static void BuildHand(GameObject hand)
    {
        var skeleton = hand.AddComponent<SkeletonAnimation>();
        skeleton.Data = HudSprites.HandSkeleton();
        skeleton.Size = new Vector2(1.6f, 1.6f);
        skeleton.SortingOrder = HudSprites.HandSortingOrder;
        hand.AddComponent<InstructionController>().skeletonAnimation = skeleton;
    }
}
