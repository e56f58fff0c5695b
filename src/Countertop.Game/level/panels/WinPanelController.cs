using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The won level's panel: the stars the win reaches and the gold it earned, then back to the main menu, which
/// credits that gold. The card reveal, the doubling video and the interstitial come with its full version.
/// </summary>
public sealed class WinPanelController : UIView
{
    private static readonly WaitForSeconds FrameDelay = new(0.05f);
    private static readonly WaitForSeconds GoldDelay = new(0.35f);
    private static readonly WaitForSeconds ButtonDelay = new(0.25f);

    public GameObject? endPanelFrame;
    public Label? goldText;
    public Label? x2CoinText;
    public UIButton? continueBtn;

    /// <summary>Three star icons, lit up to the stars this win reaches.</summary>
    public UIImage[] starIcons = [];
    public StateAnimator? anim;
    public GameController? gameController;

    /// <summary>The gold shown; the main menu credits what the level controller stored.</summary>
    public int GoldShown { get; private set; }

    public void Init(int goldCollected, int xpReward)
    {
        gameController = Runtime.FindObjectOfType<GameController>();
        UIController.Instance?.PushUitoStack(this);
        GameObject.SetActive(true);
        GoldShown = goldCollected;
        if (goldText is not null)
        {
            goldText.Text = LevelTags.Text(goldCollected);
            goldText.GameObject.SetActive(false);
        }

        if (x2CoinText is not null)
        {
            x2CoinText.Text = "+" + LevelTags.Text(goldCollected);
        }

        ShowStars();
        StartRoutine(Reveal());
    }

    /// <summary>The back key leaves as the continue button does.</summary>
    public override void OnHide() => OnClickContinue();

    public void OnClickContinue() => SceneController.Instance?.LoadScene(Menu.MainMenuController.SceneName, true);

    private void ShowStars()
    {
        var stars = Math.Min(3, (gameController?.Stars ?? 0) + 1);
        for (var i = 0; i < starIcons.Length; i++)
        {
            starIcons[i].Tint = i < stars ? Menu.LevelEntry.StarOn : Menu.LevelEntry.StarOff;
        }
    }

    private IEnumerator Reveal()
    {
        endPanelFrame?.SetActive(false);
        continueBtn?.GameObject.SetActive(false);
        yield return FrameDelay;
        endPanelFrame?.SetActive(true);
        yield return GoldDelay;
        goldText?.GameObject.SetActive(true);
        yield return ButtonDelay;
        continueBtn?.GameObject.SetActive(true);
        anim?.Play(PausePanelController.Appear);
    }
}
