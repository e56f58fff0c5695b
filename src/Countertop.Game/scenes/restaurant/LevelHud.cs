using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>
/// The level's head-up display along the top of the screen: the objective board (icon, bar and counter), the
/// limit board, the condition badge, the booster icons and the pause button. The level controller sits on the
/// objective board, so the board pops at every objective step.
/// </summary>
public static class LevelHud
{
    public const string CanvasName = "HudCanvas";
    public const int SortOrder = 10;

    private const float TopY = 478f;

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
        controller.objectiveIcon = UiBuilder.Image(board.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -172f, 4f, 92f, 92f);
        UiBuilder.Image(board.Transform, "ProgressBack", LevelSprites.BarBack, 45f, -18f, 300f, 40f);
        var fill = UiBuilder.Image(board.Transform, "ObjectiveProgress", LevelSprites.BarFill, 45f, -18f, 300f, 40f);
        fill.FillAmount = 0f;
        controller.objectiveProgress = fill;
        controller.objectiveProgressText = UiBuilder.Label(board.Transform, "ObjectiveProgressText", "0/0", 45f, 26f, 300f, 50f, 40f, UiBuilder.Cream);
        controller.objectiveSprites = LevelSprites.ObjectiveIcons;

        var limit = UiBuilder.Node(canvas.Transform, "LimitBoard", -320f, TopY);
        UiBuilder.Image(limit.Transform, "Frame", LevelSprites.HudFrame, 0f, 0f, 250f, 120f);
        controller.limitIcon = UiBuilder.Image(limit.Transform, "LimitIcon", LevelSprites.LimitSeconds, -62f, 2f, 88f, 88f);
        controller.limitText = UiBuilder.Label(limit.Transform, "LimitText", "0", 42f, 2f, 130f, 70f, 54f, UiBuilder.Cream);
        controller.limitSprites = LevelSprites.LimitIcons;

        var condition = UiBuilder.Image(canvas.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, -130f, TopY, 104f, 104f);
        condition.GameObject.SetActive(false);
        controller.conditionIcon = condition;
        controller.conditionSprites = LevelSprites.ConditionIcons;

        for (var i = 0; i < BoosterIds.Length; i++)
        {
            // Placed by the controller at the top right once it knows which boosters are active.
            var icon = UiBuilder.Image(canvas.Transform, "Booster" + LevelTags.Text(BoosterIds[i]), LevelSprites.Item(BoosterIds[i]), 0f, 0f, 96f, 96f);
            icon.GameObject.SetActive(false);
            controller.boosterItems.Add(new BoosterItem(BoosterIds[i], icon.GameObject));
        }

        var pause = UiBuilder.Button(canvas.Transform, "BtnPause", LevelSprites.PauseButton, string.Empty, 870f, 470f, 112f, 112f);
        pause.OnClick.AddListener(controller.OnClickPause);

        var cheat = UiBuilder.Button(canvas.Transform, "BtnCheat", LevelSprites.ButtonOrange, "WIN", 720f, 470f, 140f, 80f);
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
}
