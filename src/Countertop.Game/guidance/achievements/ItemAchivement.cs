using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// One row of the achievement list; its object's name is the number of the achievement it shows. It shows the
/// medal of the tiers claimed, a star per tier, the next tier's goal and rubies, and claims a reached tier.
/// </summary>
public sealed class ItemAchivement : Component
{
    public const string CompleteKey = "achi_complete";
    public const string NameKey = "achi_Name_";
    public const string DescriptionKey = "achi_Des_";

    public UIImage? imgMedal;
    public string[] sprMedals = [];
    public UIImage?[] imgStars = [];
    public string sprStarBackGround = string.Empty;
    public string sprStarEnable = string.Empty;
    public Label? txtName;
    public Label? txtDes;
    public Label? txtRuby;
    public Label? txtComplete;
    public GameObject? BtnClaim;
    public GameObject? BtnClaimDisable;
    public UIImage? progressBar;
    public Transform? imgRuby;
    public GameObject? Reward;

    /// <summary>Called after a claim, so the list can lay its rows out again.</summary>
    public Action? claimed;

    public AchivementID Id => (AchivementID)int.Parse(GameObject.Name, CultureInfo.InvariantCulture);

    public void SetUpData()
    {
        if (AchivementController.Instance is not { } achievements)
        {
            return;
        }

        var id = Id;
        var data = achievements.GetAchivementData(id);
        var definition = achievements.GetAchivementDataDefault(id);
        var tier = Math.Min(data.idDone, 2);
        var target = At(definition?.Target, tier);
        var name = id.ToString();
        SetText(txtName, Translate(NameKey + name, definition?.AchivementName));
        SetText(txtRuby, At(definition?.Reward, tier).ToString(CultureInfo.InvariantCulture));
        if (imgMedal is not null && data.idDone < sprMedals.Length)
        {
            imgMedal.SpriteId = sprMedals[data.idDone];
        }

        for (var i = 0; i < imgStars.Length; i++)
        {
            if (imgStars[i] is { } star)
            {
                star.SpriteId = i < data.idDone ? sprStarEnable : sprStarBackGround;
            }
        }

        Reward?.SetActive(data.idDone < AchivementController.TierCount);
        BtnClaim?.SetActive(achievements.CanClaim(id));
        BtnClaimDisable?.SetActive(data.CurrentValue < target);
        if (data.idDone > 2 || data.CurrentValue >= target)
        {
            SetText(txtComplete, Translate(CompleteKey, Quest.CompletedFallback));
            SetFill(1f);
        }
        else
        {
            SetText(txtComplete, data.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
            SetFill(target > 0 ? (float)data.CurrentValue / target : 1f);
        }

        SetText(txtDes, string.Format(CultureInfo.InvariantCulture, Translate(DescriptionKey + name, definition?.AchivementDes), target));
    }

    /// <summary>Grants the reached tier's rubies, saves the record with the tier counted as claimed, and refreshes the row.</summary>
    public void OnBtnClaimClick()
    {
        if (AchivementController.Instance is not { } achievements || !achievements.CanClaim(Id) || DataController.Instance is not { } data)
        {
            return;
        }

        var entry = achievements.GetAchivementData(Id);
        var rubies = achievements.GetAchivementReward(Id);
        Runtime.FindObjectOfType<MainMenuController>()?.IncreaseGem(imgRuby?.Position ?? Transform.Position, rubies);

        // The tier is counted before the save, so the file never holds the rubies without the claim.
        entry.idDone += 1;
        data.Ruby += rubies;
        data.SaveData(true);
        SetUpData();
        ReSortItemAchivement();
        claimed?.Invoke();
    }

    /// <summary>Completed rows go to the bottom of the list, claimable rows to the top; others stay.</summary>
    public void ReSortItemAchivement()
    {
        if (AchivementController.Instance is not { } achievements)
        {
            return;
        }

        var entry = achievements.GetAchivementData(Id);
        if (entry.idDone > 2)
        {
            Transform.SetAsLastSibling();
        }
        else if (achievements.CanClaim(Id))
        {
            Transform.SetAsFirstSibling();
        }
    }

    /// <summary>
    /// The translation of <paramref name="key"/>; until the languages carry the achievement texts, the
    /// definitions' own English words stand in.
    /// </summary>
    private string Translate(string key, string? standIn) => Runtime.Services.Localization.Find(key) ?? standIn ?? string.Empty;

    private void SetFill(float amount)
    {
        if (progressBar is not null)
        {
            progressBar.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    private static int At(int[]? values, int index) => values is not null && index < values.Length ? values[index] : 0;

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
