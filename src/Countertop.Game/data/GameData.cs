using Countertop.Engine.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>
/// Everything saved about one player. The public fields are the JSON text of the save file, keys in this
/// order; <see cref="playerTier"/> lives in memory only. Time stamps are seconds since 2000-01-01 00:00:00 UTC,
/// except <see cref="SaveTime"/>, which holds local-clock ticks. Every operation changes the record in memory
/// only; saving is the owner's business.
/// </summary>
public sealed class GameData : ILevelStateSource, IUpgradeLevelSource
{
    public const int BASE_LEVEL_TIER1 = 350;
    public const int BASE_LEVEL_INCREASE_TIER1 = 10;
    public const int BASE_LEVEL_TIER2 = 2051;
    public const int BASE_LEVEL_INCREASE_TIER2 = 115;

    /// <summary>Energy of a new player, and the most a player can hold.</summary>
    public const int NewPlayerEnergy = 5;

    /// <summary>Seconds the ice-cream truck needs for a batch, for a new player.</summary>
    public const int NewPlayerIceCreamDuration = 1800;

    public int xp;
    public int gold;
    public int ruby;
    public int energy;
    public double energyTimeStamp;
    public double unlimitedEnergyTimeStamp;
    public double IceCreamTimeStamp;
    public double videoRewardTimeStamp;
    public int unlimitedEnergyTime;
    public int IceCreamTimeDuration;
    public int videoRewardDuration;
    public int[]? gameResultRecords = [];
    public int[]? restaurantRewardRecords = [];
    public List<ItemState>? itemStates = [];
    public List<MachineState>? machineStates = [];
    public List<IngredientState>? ingredientStates = [];
    public List<LevelState>? levelStates = [];
    public AchivementDatas? achivementDatas;
    public List<int>? completedTutorials = [];
    public int IceCreamLevel;
    public string? userID = string.Empty;
    public long SaveTime;
    public int RemoveAds;
    public int hasClaimLoginReward;

    /// <summary>The difficulty tier: never written, 0 with every new or loaded record.</summary>
    [JsonSkip]
    public int playerTier;

    private readonly LevelStateIndex levelIndex = new();

    /// <summary>
    /// The empty record a save file is read into: numbers 0, flags false, texts and lists empty. None of a new
    /// player's values are set; the merge with the configuration completes what the file lacks.
    /// </summary>
    public GameData()
    {
    }

    /// <summary>A new player's record for the loaded configuration; <paramref name="nowStamp"/> is the current
    /// time in seconds since 2000-01-01 UTC.</summary>
    public GameData(ItemsData itemsData, RestaurantData[] restaurantDatas, LevelData[] levelDatas, double nowStamp)
    {
        ArgumentNullException.ThrowIfNull(itemsData);
        ArgumentNullException.ThrowIfNull(restaurantDatas);
        ArgumentNullException.ThrowIfNull(levelDatas);

        energy = NewPlayerEnergy;
        energyTimeStamp = nowStamp;
        IceCreamTimeStamp = nowStamp;
        videoRewardTimeStamp = nowStamp;
        IceCreamTimeDuration = NewPlayerIceCreamDuration;
        gameResultRecords = [PlayerTierRule.Empty, PlayerTierRule.Empty, PlayerTierRule.Empty, PlayerTierRule.Empty, PlayerTierRule.Empty];
        itemStates = GameDataMerge.ConfiguredItems(itemsData);
        machineStates = GameDataMerge.ConfiguredMachines(restaurantDatas);
        ingredientStates = GameDataMerge.ConfiguredIngredients(restaurantDatas);
        levelStates = GameDataMerge.ConfiguredLevels(levelDatas);
        userID = null;
    }

    /// <summary>The player level derived from <see cref="xp"/>.</summary>
    public int Level => PlayerLevelCurve.LevelFor(xp);

    public int PlayerTier => playerTier;

    /// <summary>The stars of a level; a level the record lacks is added with 0 stars, so the next save holds it.</summary>
    public int GetLevelState(int chapter, int levelId)
    {
        var state = FindLevel(chapter, levelId);
        if (state is null)
        {
            (levelStates ??= []).Add(new LevelState(chapter, levelId));
            return 0;
        }

        return state.level;
    }

    /// <summary>Sets the stars of a level (at most 3), adding the level when the record lacks it.</summary>
    public void SetLevelState(int chapter, int levelId, int value, ILog log)
    {
        var state = FindLevel(chapter, levelId);
        if (state is null)
        {
            (levelStates ??= []).Add(new LevelState(chapter, levelId) { Level = value });
            log.Warning("Cant find this level state. Init a new one");
            return;
        }

        state.Level = value;
    }

    /// <summary>The upgrade level of a machine; 1 when the record lacks it (nothing is added).</summary>
    public int GetMachineState(int machineId) => FindMachine(machineId)?.level ?? 1;

    public void SetMachineState(int machineId, int level, ILog log)
    {
        var state = FindMachine(machineId);
        if (state is null)
        {
            (machineStates ??= []).Add(new MachineState(machineId, level));
            log.Error("Cant find this machine, init a new one");
            return;
        }

        state.Level = level;
    }

    /// <summary>The upgrade level of an ingredient; 1 when the record lacks it (nothing is added).</summary>
    public int GetIngredientState(int ingredientId) => FindIngredient(ingredientId)?.level ?? 1;

    public void SetIngredientState(int ingredientId, int level, ILog log)
    {
        var state = FindIngredient(ingredientId);
        if (state is null)
        {
            (ingredientStates ??= []).Add(new IngredientState(ingredientId, level));
            log.Warning("Cant find this ingredient. init a new one");
            return;
        }

        state.Level = level;
    }

    public void AddItem(int itemId, int amount)
    {
        var state = FindItem(itemId);
        if (state is null)
        {
            (itemStates ??= []).Add(new ItemState(itemId, amount));
            return;
        }

        state.quantity += amount;
    }

    public int GetItemQuantity(int itemId) => FindItem(itemId)?.quantity ?? 0;

    /// <summary>Spends units of an item, never going below 0; an unknown id changes nothing.</summary>
    public void UseItem(int itemId, int amount)
    {
        var state = FindItem(itemId);
        if (state is not null)
        {
            state.quantity = Math.Max(0, state.quantity - amount);
        }
    }

    /// <summary>Whether the free unit of an item was claimed; true for an item the record lacks.</summary>
    public bool HasClaimFree(int itemId) => FindItem(itemId)?.hasClaimFree ?? true;

    public void ClaimFree(int itemId)
    {
        var state = FindItem(itemId);
        if (state is not null)
        {
            state.hasClaimFree = true;
        }
    }

    /// <summary>
    /// Records the result of a level and recomputes the tier. Levels of the first restaurant
    /// (<paramref name="currentChapter"/> below 2) never count.
    /// </summary>
    public void SaveGameResult(bool isWin, bool isUseItem, int currentChapter)
    {
        if (currentChapter < 2)
        {
            return;
        }

        gameResultRecords = PlayerTierRule.Push(gameResultRecords, PlayerTierRule.ResultCode(isWin, isUseItem));
        CalculatePlayerTier();
    }

    public void CalculatePlayerTier()
    {
        playerTier = PlayerTierRule.NextTier(playerTier, gameResultRecords ??= []);
    }

    /// <summary>Whether the completion reward of a restaurant (chapters count from 1) was taken.</summary>
    public bool HasRestaurantRewarded(int chapterId)
    {
        var records = restaurantRewardRecords ??= [];
        return chapterId >= 1 && records.Length >= chapterId && records[chapterId - 1] == 1;
    }

    public void SetRestaurantRewarded(int chapterId)
    {
        // Chapters count from 1; anything lower has no slot and would only corrupt the array.
        if (chapterId < 1)
        {
            return;
        }

        var records = restaurantRewardRecords ??= [];
        if (records.Length < chapterId)
        {
            Array.Resize(ref records, chapterId);
            restaurantRewardRecords = records;
        }

        records[chapterId - 1] = 1;
    }

    /// <summary>Completes a loaded record with the configuration: new items, machines, ingredients and levels.</summary>
    public void UpdateGameData(ItemsData itemsData, RestaurantData[] restaurantDatas, LevelData[] levelDatas) =>
        GameDataMerge.Merge(this, itemsData, restaurantDatas, levelDatas);

    int IUpgradeLevelSource.GetMachineLevel(int machineId) => GetMachineState(machineId);

    int IUpgradeLevelSource.GetIngredientLevel(int ingredientId) => GetIngredientState(ingredientId);

    private LevelState? FindLevel(int chapter, int levelId) => levelIndex.Find(levelStates, chapter, levelId);

    private MachineState? FindMachine(int machineId)
    {
        if (machineStates is not null)
        {
            foreach (var state in machineStates)
            {
                if (state is not null && state.id == machineId)
                {
                    return state;
                }
            }
        }

        return null;
    }

    private IngredientState? FindIngredient(int ingredientId)
    {
        if (ingredientStates is not null)
        {
            foreach (var state in ingredientStates)
            {
                if (state is not null && state.id == ingredientId)
                {
                    return state;
                }
            }
        }

        return null;
    }

    private ItemState? FindItem(int itemId)
    {
        if (itemStates is not null)
        {
            foreach (var state in itemStates)
            {
                if (state is not null && state.id == itemId)
                {
                    return state;
                }
            }
        }

        return null;
    }
}
