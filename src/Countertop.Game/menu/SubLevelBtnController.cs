using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>One of the three stars in a level's detail: earned or not, and whether it is the star that grants the key.</summary>
public sealed class SubLevelBtnController : Component
{
    /// <summary>The star's look: not earned, earned.</summary>
    public string[] levelBtnSprites = [];
    public UIImage? level;
    public GameObject[] stars = [];
    public GameObject? key;

    public bool IsActive { get; private set; }

    public void Init(bool isActive, bool isKey)
    {
        IsActive = isActive;
        if (level is not null && levelBtnSprites.Length >= 2)
        {
            level.SpriteId = levelBtnSprites[isActive ? 1 : 0];
        }

        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(isActive);
        }

        key?.SetActive(isKey);
    }
}
