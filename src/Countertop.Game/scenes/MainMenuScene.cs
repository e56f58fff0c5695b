using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The main menu between levels, for now: the gold, ruby and energy counters and a plain list of the Breakfast
/// Cafe's levels with their stars; a playable level starts when tapped. The zone and level maps replace the
/// list with the menu's own work.
/// </summary>
public static class MainMenuScene
{
    public const int Chapter = 1;
    public const int Columns = 10;
    public const float CellSize = 150f;
    public const float CellGap = 172f;

    /// <summary>The cafe's level count when the configuration is not loaded yet.</summary>
    public const int DefaultLevelCount = 30;

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("MainMenuCanvas", 0);
        UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f);
        var menu = canvas.AddComponent<MainMenuController>();
        menu.backgroundAudio = GameSounds.MenuMusic;
        menu.rewardAudio = LevelSounds.PopUp;

        var bar = UiBuilder.Node(canvas.Transform, "TopBar", 0f, 470f);
        menu.goldText = Counter(bar.Transform, "Gold", LevelSprites.Coin, -600f);
        menu.rubyText = Counter(bar.Transform, "Ruby", "ui.icon.ruby", -250f);
        menu.energyText = Counter(bar.Transform, "Energy", LevelSprites.Energy, 100f);

        var board = UiBuilder.Image(canvas.Transform, "LevelBoard", LevelSprites.Panel, 0f, -60f, 1820f, 760f);
        PanelBuilder.Title(board.Transform, "Breakfast Cafe", 310f, 900f);

        var list = board.AddComponent<RestaurantLevelList>();
        list.chapter = Chapter;
        list.energyPanelPrefab = EnergyPanelTemplate.Template;
        list.panelParent = canvas.Transform;
        var count = LevelCount();
        list.entries = new LevelEntry[count];
        var rows = (count + Columns - 1) / Columns;
        for (var i = 0; i < count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var x = (column - ((Columns - 1) / 2f)) * CellGap;
            var y = 160f - (row * (CellGap + 20f)) - ((3 - rows) * 40f);
            list.entries[i] = Entry(board.Transform, list, i + 1, x, y);
        }

        QuestTemplates.AddToMenu(canvas.Transform, 820f, 440f);
    }

    private static int LevelCount()
    {
        var data = DataController.Instance;
        return data is { HasGameData: true } ? Math.Max(1, data.GetTotalLevelsPerRestaurant(Chapter)) : DefaultLevelCount;
    }

    private static Label Counter(Transform parent, string name, string icon, float x)
    {
        var node = UiBuilder.Image(parent, name + "Counter", LevelSprites.HudFrame, x, 0f, 300f, 96f);
        UiBuilder.Image(node.Transform, name + "Icon", icon, -110f, 0f, 84f, 84f);
        return UiBuilder.Label(node.Transform, name + "Text", "0", 30f, 0f, 200f, 70f, 50f, UiBuilder.Cream);
    }

    private static LevelEntry Entry(Transform parent, RestaurantLevelList list, int levelId, float x, float y)
    {
        var button = UiBuilder.Button(parent, "Level" + LevelTags.Text(levelId), LevelSprites.ButtonBlue, LevelTags.Text(levelId), x, y, CellSize, CellSize);
        var entry = button.AddComponent<LevelEntry>();
        entry.chapter = Chapter;
        entry.levelId = levelId;
        entry.button = button;
        entry.face = button.GetComponent<UIImage>();
        entry.stars = new UIImage[3];
        for (var s = 0; s < 3; s++)
        {
            entry.stars[s] = UiBuilder.Image(button.Transform, "Star" + LevelTags.Text(s + 1), LevelSprites.Star, (s - 1) * 44f, -88f, 46f, 46f);
        }

        button.OnClick.AddListener(() => list.OnClickLevel(levelId));
        return entry;
    }
}
