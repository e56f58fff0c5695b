using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>One restaurant's building on the zone map. It is only a view: the menu decides on each tap what opens.</summary>
public sealed class RestaurantButton : Component
{
    public int resIndex = 1;

    /// <summary>The images that take the building's look (the building itself, its sign, its decorations).</summary>
    public UIImage[] resElements = [];

    /// <summary>Shown while locked: the padlock and the keys the restaurant needs.</summary>
    public GameObject? lockBadge;
    public Label? keysNeeded;

    /// <summary>Shown while unlocked: the stars won so far.</summary>
    public Label? starsText;

    /// <summary>The inviting glow of the frontier restaurant (the one the player works towards).</summary>
    public GameObject? frontierGlow;

    public UIButton? button;
    public MainMenuController? menuController;

    /// <summary>The looks: full colour while unlocked, dimmed while locked.</summary>
    public static readonly Color UnlockedLook = Color.White;
    public static readonly Color LockedLook = new(150, 140, 150, 255);

    public bool IsUnlockedLook { get; private set; }

    protected override void OnStart()
    {
        menuController ??= Runtime.FindObjectOfType<MainMenuController>();
        button ??= GetComponent<UIButton>();
        button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        menuController ??= Runtime.FindObjectOfType<MainMenuController>();
        menuController?.OnSelectRestaurant(resIndex);
    }

    /// <summary>Every image of the building takes the look.</summary>
    public void SetUpMaterial(Color look)
    {
        for (var i = 0; i < resElements.Length; i++)
        {
            resElements[i].Tint = look;
        }
    }

    /// <summary>Keys held against keys needed ("8/45"), read the same way on every locked restaurant.</summary>
    public static string KeyCount(DataController data, int needed)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Level.LevelTags.Text(data.GetTotalKeyGranted()) + "/" + Level.LevelTags.Text(needed);
    }

    /// <summary>Shows the building unlocked or locked, with its stars or the keys it needs.</summary>
    public void Refresh(DataController data, bool unlocked, bool isFrontier)
    {
        ArgumentNullException.ThrowIfNull(data);
        IsUnlockedLook = unlocked;
        SetUpMaterial(unlocked ? UnlockedLook : LockedLook);
        lockBadge?.SetActive(!unlocked);

        // The frontier restaurant carries the key banner (keys held against keys needed) in the need pill's place.
        // A restaurant still to come has no key count to show.
        var known = data.GetRestaurantById(resIndex) is not null;
        keysNeeded?.Transform.Parent?.GameObject.SetActive(known && !(isFrontier && !unlocked));
        frontierGlow?.SetActive(isFrontier && !unlocked);
        if (keysNeeded is not null)
        {
            keysNeeded.Text = KeyCount(data, data.GetRestaurantById(resIndex)?.keyRequired ?? 0);
        }

        if (starsText is not null)
        {
            (starsText.Transform.Parent?.GameObject ?? starsText.GameObject).SetActive(unlocked);
            starsText.Text = Level.LevelTags.Text(Stars(data)) + "/" + Level.LevelTags.Text(data.GetTotalLevelsPerRestaurant(resIndex) * 3);
        }
    }

    private int Stars(DataController data)
    {
        var count = data.GetTotalLevelsPerRestaurant(resIndex);
        var stars = 0;
        for (var level = 1; level <= count; level++)
        {
            stars += data.GetLevelState(resIndex, level);
        }

        return stars;
    }
}
