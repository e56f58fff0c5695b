using Countertop.Game.Data;
using Countertop.Game.Scenes;

namespace Countertop.Game.Guidance;

/// <summary>
/// The one-time hints of the game, in their order. Ids share one space with every other tutorial mark of
/// the player record, so they keep clear of the menu's and the level start's; 201 is the Play hint of
/// level 1-2, which the main menu also reads.
/// </summary>
public static class TutorialEventCatalog
{
    public const int PlayButtonLevel2Id = 201;

    /// <summary>A fresh set of the event assets; one set per run.</summary>
    public static List<GameEvent> Create() =>
    [
        Named(new ConditionTutorial { condition = 1, conditionTutorialTemplate = HintTemplates.ConditionCard }, 301, VarloMessageType.OnGameStart, "Condition Burned"),
        Named(new ConditionTutorial { condition = 2, conditionTutorialTemplate = HintTemplates.ConditionCard }, 302, VarloMessageType.OnGameStart, "Condition Throw"),
        Named(new ConditionTutorial { condition = 3, conditionTutorialTemplate = HintTemplates.ConditionCard }, 303, VarloMessageType.OnGameStart, "Condition Customer Leave"),
        Named(new TimeLimitTutorial { limit = 1, conditionTutorialTemplate = HintTemplates.LimitCard }, 311, VarloMessageType.OnGameStart, "Time Limit"),
        Named(new ConditionViolateTutorial { condition = 1, conditionViolateTutorialTemplate = HintTemplates.ConditionViolate }, 321, VarloMessageType.OnConditionViolate, "Violate Burned"),
        Named(new ConditionViolateTutorial { condition = 2, conditionViolateTutorialTemplate = HintTemplates.ConditionViolate }, 322, VarloMessageType.OnConditionViolate, "Violate Throw"),
        Named(new ConditionViolateTutorial { condition = 3, conditionViolateTutorialTemplate = HintTemplates.ConditionViolate }, 323, VarloMessageType.OnConditionViolate, "Violate Customer Leave"),
        Named(new FoodTossTutorial { foodTossTutorialTemplate = HintTemplates.FoodToss }, 331, VarloMessageType.OnFoodBurned, "Food Toss"),
        Named(new HeartGoalTutorial { heartTutorialTemplate = HintTemplates.Heart }, 341, VarloMessageType.HeartGoal, "Heart Goal"),
        Food(401, 1200, HintTemplates.WaterFood, "Food Coffee"),
        Food(402, 1120, HintTemplates.CommonFood, "Food Butter Toast"),
        Food(403, 1140, HintTemplates.CommonFood, "Food Honey Toast"),

        // The cocoa front is not the first drink front of the cafe, so its hint only lights the order up.
        Food(404, 1300, HintTemplates.CommonFood, "Food Cocoa"),
        Named(new PlayBtnTutorial { chapter = 1, level = 2, playBtnTutorialTemplate = HintTemplates.PlayButton }, PlayButtonLevel2Id, VarloMessageType.OnOpenLevelSelect, "Play Button 1-2"),
    ];

    private static FoodTutorial Food(int id, int foodId, Engine.Core.Template template, string asset) =>
        Named(new FoodTutorial { foodId = foodId, foodTutorialTemplate = template }, id, VarloMessageType.OnFoodOrder, asset);

    private static T Named<T>(T tutorial, int id, VarloMessageType kind, string asset) where T : GameEvent
    {
        tutorial.id = id;
        tutorial.messageType = kind;
        tutorial.assetName = asset;
        return tutorial;
    }
}
