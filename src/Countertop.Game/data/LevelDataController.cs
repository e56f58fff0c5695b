using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// Everything about the level that is chosen, being played or just won: its record, the boosters chosen for
/// it, the last level passed and the gold it collected for the main menu to credit. Also reads level records
/// from the configuration and keeps those of the normal restaurants. Nothing here is saved.
/// </summary>
public sealed class LevelDataController : Component
{
    private const int CoinsObjective = 1;
    private const int NoBurnedFoodCondition = 1;

    /// <summary>The level chosen or being played; every part of a level reads its rules from it.</summary>
    public LevelData? currentLevel;

    /// <summary>The level just won; cleared by the main menu once it has credited the rewards.</summary>
    public LevelData? lastestPassedLevel;

    /// <summary>The gold the last won level collected, until the main menu credits it.</summary>
    public int collectedGold;

    /// <summary>The booster ids chosen for the next or current level, in the order they were added.</summary>
    public List<int> items = [];

    /// <summary>The level records read so far, handed out again to every later caller; never emptied.</summary>
    public List<LevelData> levelsData = [];

    public static LevelDataController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<LevelDataController>();

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            // A later copy stays in its scene and does nothing.
            return;
        }

        Runtime.Instances.Set(this);
        currentLevel = null;
        lastestPassedLevel = null;
        levelsData = [];
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Reads the level afresh (never from the cache, so a changed remote value is seen) and makes it the
    /// current level. A level without any usable text leaves no current level; the error is logged.
    /// </summary>
    public void LoadLevel(int chapter, int levelId) => currentLevel = ReadLevel(chapter, levelId);

    /// <summary>The record of a normal level, read once and then shared; null when the level has no text.</summary>
    public LevelData? GetLevelData(int chapter, int levelId)
    {
        foreach (var level in levelsData)
        {
            if (level.chapter == chapter && level.id == levelId)
            {
                return level;
            }
        }

        var read = ReadLevel(chapter, levelId);
        if (read is not null)
        {
            levelsData.Add(read);
        }

        return read;
    }

    /// <summary>A newly read record of an event level every time; event levels are not cached.</summary>
    public LevelData? GetEventLevelData(int chapter, int levelId) => LevelTexts.ReadEventLevel(Runtime, chapter, levelId);

    /// <summary>Every level the app ships, in resource order; remote values are not consulted.</summary>
    public LevelData[] LoadAllLevels() => LevelTexts.LoadAll(Runtime.Services.Texts, LevelTexts.LevelsFolder, Runtime.Services.Log);

    /// <summary>Every event level the app ships, in resource order.</summary>
    public LevelData[] LoadAllEventsLevels() =>
        LevelTexts.LoadAll(Runtime.Services.Texts, LevelTexts.EventLevelsFolder, Runtime.Services.Log);

    /// <summary>Chooses a booster for the level; choosing the same one twice keeps both entries.</summary>
    public void AddItem(int id) => items.Add(id);

    /// <summary>Takes back one choice of the booster, if there is one.</summary>
    public void RemoveItem(int id) => items.Remove(id);

    public bool CheckItemActive(int id) => items.Contains(id);

    /// <summary>Clears the chosen boosters when play ends or the level is quit.</summary>
    public void ConsumeItems() => items.Clear();

    /// <summary>
    /// The booster to suggest for the current level: double coins for a coins level, anti-burn for a level
    /// that forbids burned food, each only once the player has unlocked it; 0 when neither fits.
    /// </summary>
    public int GetRecommendItemId()
    {
        var data = DataController.Instance;
        if (currentLevel is null || data is not { HasGameData: true })
        {
            return 0;
        }

        var stars = data.GetGameData();
        if (currentLevel.ObjectiveType(stars) == CoinsObjective && data.IsItemUnlocked((int)ItemType.Double_Coin))
        {
            return (int)ItemType.Double_Coin;
        }

        if (currentLevel.ConditionType(stars) == NoBurnedFoodCondition && data.IsItemUnlocked((int)ItemType.Anti_OverCook))
        {
            return (int)ItemType.Anti_OverCook;
        }

        return 0;
    }

    private LevelData? ReadLevel(int chapter, int levelId) => LevelTexts.ReadLevel(Runtime, chapter, levelId);
}
