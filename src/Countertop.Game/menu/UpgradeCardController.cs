using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// One card of an upgrade tab (a machine or an ingredient of the restaurant): its picture and level pips once
/// unlocked, a closed mystery box before, the selection frame and the recommended tag.
/// </summary>
public abstract class UpgradeCardController : Component
{
    public const string BoxOpenKey = "box_open";

    public int cardId;
    public UIImage? picture;
    public GameObject? mysteryBox;
    public GameObject[] levels = [];
    public GameObject? focusFrame;
    public GameObject? recommendTag;
    public Label? nameLabel;
    public UIButton? button;
    public bool isUnlocked;

    public UpgradeTabController? tab;

    /// <summary>The picture of an item (restaurant, id, level); none keeps the card's own picture.</summary>
    public Func<int, int, int, string?>? pictureOf;

    private string? plainPicture;

    /// <summary>The text the locked card shows, and its fallback.</summary>
    protected abstract string LockedMessageKey { get; }

    protected abstract string LockedMessageFallback { get; }

    /// <summary>The player's level of this card's machine or ingredient (1 to 3).</summary>
    public abstract int Level { get; }

    protected abstract bool IsUnlocked(DataController data);

    private void ShowPicture(DataController data, int level)
    {
        if (picture is null)
        {
            return;
        }

        plainPicture ??= picture.SpriteId;
        picture.SpriteId = pictureOf?.Invoke(data.currentChapter, cardId, level) ?? plainPicture;
    }

    protected override void OnStart()
    {
        button ??= GetComponent<UIButton>();
        button?.OnClick.AddListener(OnSelect);
    }

    /// <summary>Refreshes the card; the first time it shows unlocked its box opens (and stays open).</summary>
    public void Init()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        isUnlocked = IsUnlocked(data);
        if (isUnlocked)
        {
            var key = BoxOpenKey + LevelTags.Text(cardId);
            if (Runtime.Services.Settings.GetInt(key, 0) == 0)
            {
                Runtime.Services.Settings.SetInt(key, 1);
            }

            mysteryBox?.SetActive(false);
            picture?.GameObject.SetActive(true);
            var level = Level;
            ShowPicture(data, level);
            for (var i = 0; i < levels.Length; i++)
            {
                levels[i].SetActive(i < level);
            }
        }
        else
        {
            mysteryBox?.SetActive(true);
            picture?.GameObject.SetActive(false);
            for (var i = 0; i < levels.Length; i++)
            {
                levels[i].SetActive(false);
            }
        }

        recommendTag?.SetActive(isUnlocked && tab?.RecommendedId == cardId);
    }

    /// <summary>A tap: an unlocked card is selected; a locked one says it opens with play.</summary>
    public void OnSelect()
    {
        if (!isUnlocked)
        {
            var message = Runtime.Services.Localization.Find(LockedMessageKey) ?? LockedMessageFallback;
            Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(message);
            return;
        }

        tab?.OnSelectCard(this);
        focusFrame?.SetActive(true);
    }

    public void OnLostFocus() => focusFrame?.SetActive(false);
}

/// <summary>A machine card.</summary>
public sealed class MachineBtnController : UpgradeCardController
{
    protected override string LockedMessageKey => "unlock_machin_panel_message";

    protected override string LockedMessageFallback => "Continue playing to unlock this machine";

    public override int Level => DataController.Instance?.GetMachineLevel(cardId) ?? 1;

    protected override bool IsUnlocked(DataController data) => data.IsMachineUnlocked(cardId, -1);
}

/// <summary>An ingredient card.</summary>
public sealed class IngredientBtnController : UpgradeCardController
{
    protected override string LockedMessageKey => "unlock_ingredient_panel_message";

    protected override string LockedMessageFallback => "Continue playing to unlock this ingredient";

    public override int Level => DataController.Instance?.GetIngredientLevel(cardId) ?? 1;

    protected override bool IsUnlocked(DataController data) => data.IsIngredientUnlocked(cardId, -1);
}
