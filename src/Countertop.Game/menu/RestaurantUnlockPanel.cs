using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// The popup of a locked restaurant: its picture and name and the keys held against the keys it needs; its find
/// button opens the restaurant to play next. A number the configuration does not hold shows "Coming soon".
/// </summary>
public sealed class RestaurantUnlockPanel : MenuPopup
{
    /// <summary>The chapter the coming-soon popup is opened with.</summary>
    public const int ComingSoonChapter = 15;

    public const string UnlockMessageKey = "res_unlock_message";
    public const string UnlockMessageFallback = "You have {0}/{1} keys.";
    public const string ComingSoonKey = "res_comming_soon";
    public const string ComingSoonFallback = "Coming soon";

    public UIImage? resImage;

    /// <summary>Pictures of chapters 2 to 10 (entry chapter - 2); chapter 11 shows chapter 10's.</summary>
    public string[] resSprites = [];
    public Label? resName;
    public Label? unlockCondition;
    public int chapter;

    public void Init(int chapter)
    {
        Open();
        this.chapter = chapter;
        var localization = Runtime.Services.Localization;
        var data = DataController.Instance;
        if (chapter <= 11 && data is { HasGameData: true })
        {
            var index = Math.Min(chapter, 10) - 2;
            if (resImage is not null && index >= 0 && index < resSprites.Length)
            {
                resImage.SpriteId = resSprites[index];
            }

            SetText(resName, localization.Find("res_name_" + LevelTags.Text(chapter)) ?? string.Empty);
            var message = localization.Find(UnlockMessageKey) ?? UnlockMessageFallback;
            var needed = data.GetRestaurantById(chapter)?.keyRequired ?? 0;
            SetText(unlockCondition, string.Format(System.Globalization.CultureInfo.InvariantCulture, message, data.GetTotalKeyGranted(), needed));
            return;
        }

        SetText(resName, localization.Find(ComingSoonKey) ?? ComingSoonFallback);
        SetText(unlockCondition, string.Empty);
    }

    public void OnClickClose() => Close();

    /// <summary>Closes and opens the restaurant the player should play next.</summary>
    public void OnClickFind()
    {
        if (Close())
        {
            Runtime.FindObjectOfType<MainMenuController>()?.OpenLastestRestaurant();
        }
    }

    public override void OnHide()
    {
        if (Close())
        {
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
