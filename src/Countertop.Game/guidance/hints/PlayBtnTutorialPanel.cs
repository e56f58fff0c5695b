using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The level map's Play hint: it stays invisible for a few seconds (the map settles meanwhile), then lights
/// up the Play button; its tap starts the level as Play itself would.
/// </summary>
public sealed class PlayBtnTutorialPanel : HintPanel
{
    public const string ClickEvent = "tut_playbtn_click";
    public const float ShowDelay = 4f;

    private static readonly WaitForSeconds Delay = new(ShowDelay);

    public AudioClip? popUpClip;

    /// <summary>What the hint shows once its delay is over; hidden in the template.</summary>
    public GameObject[] children = [];

    /// <summary>The light and the hand, put over the level map's Play button when they show.</summary>
    public Transform? focus;

    protected override void OnStart()
    {
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
        StartRoutine(ShowLater());
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(ClickEvent);
        Runtime.FindObjectOfType<LevelSelectorController>()?.OnClickPlay();
        ReleaseBack();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// A player who taps Play before the hint shows leaves the menu with the hint still waiting: it must not
    /// take the Back key with it into the level.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!dismissed)
        {
            ReleaseBack();
        }
    }

    private IEnumerator ShowLater()
    {
        yield return Delay;
        Play(popUpClip);
        if (focus is not null && Runtime.FindObjectOfType<LevelSelectorController>()?.playBtn is { } play)
        {
            focus.Position = new Vector3(play.Position.X, play.Position.Y, focus.Position.Z);
        }

        for (var i = 0; i < children.Length; i++)
        {
            children[i].SetActive(true);
        }
    }
}
