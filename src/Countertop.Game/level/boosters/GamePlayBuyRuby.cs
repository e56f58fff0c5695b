using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Boosters;

/// <summary>
/// The ruby offers inside a level: two offer views for each player class are prepared on the popup, and only
/// the pair of the player's class is shown. Opened over the booster purchase popup, the end-game offer and the
/// energy panel; it closes at once, without a motion.
/// </summary>
public sealed class GamePlayBuyRuby : UIView
{
    /// <summary>One view per player class, 0 to 4.</summary>
    public GameObject?[] firstPacks = [];

    public GameObject?[] secondPacks = [];

    private bool closed;

    /// <summary>The class whose offers are shown.</summary>
    public int ShownClass { get; private set; } = -1;

    /// <summary>
    /// Makes the popup from <paramref name="template"/> under <paramref name="parent"/> and registers it as the
    /// level's ruby popup; whoever opened it stays open beneath.
    /// </summary>
    public static GamePlayBuyRuby? Open(Template? template, Transform? parent, GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (template is null)
        {
            runtime.Services.Log.Error("There is no ruby popup to open: its template is not set.");
            return null;
        }

        var popup = template.Instantiate(parent).GetComponent<GamePlayBuyRuby>();
        if (popup is not null && runtime.FindObjectOfType<GameController>() is { } level)
        {
            level.uiBuyRubyPanel = popup;
        }

        return popup;
    }

    protected override void OnAwake()
    {
        UIController.Instance?.PushUitoStack(this);
        ShownClass = PlayerClassifyController.Instance?.GetPlayerClassifyLevel() ?? 0;
        Show(firstPacks, ShownClass);
        Show(secondPacks, ShownClass);
    }

    /// <summary>The close button and the back key.</summary>
    public override void OnHide()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        UIController.Instance?.PopUiOutStack();
        GameObject.Destroy(GameObject);
    }

    private static void Show(GameObject?[] packs, int playerClass)
    {
        for (var i = 0; i < packs.Length; i++)
        {
            packs[i]?.SetActive(false);
        }

        if (playerClass >= 0 && playerClass < packs.Length)
        {
            packs[playerClass]?.SetActive(true);
        }
    }
}
