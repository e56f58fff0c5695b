using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// After level 1-6 was won with one star: the light falls on its button on the level map, then on Play, so the
/// player learns that a level can be played again for more stars. The restaurant panel made it and blocked the
/// Back key; Play releases it.
/// </summary>
public sealed class Level6_2TutorialPanel : MenuOverlay
{
    public const int TutorialId = 62;
    public const string LegacyFlag = "level6_2_tut";
    public const int Chapter = 1;
    public const int Level = 6;

    private static readonly WaitForSeconds Delay = new(1f);

    /// <summary>The lights of the two steps: on the level's button, on Play.</summary>
    public Transform? levelFocus;
    public Transform? playFocus;

    public int Step { get; private set; }

    /// <summary>
    /// The restaurant panel's check as it opens: restaurant 1, the key of level 6 is the one to win next and
    /// level 6 holds one star. Records the tutorial as it shows it.
    /// </summary>
    public static bool ShouldOpen(DataController data, Engine.Platform.ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(data);
        return !TutorialRecord.IsDone(data, settings, TutorialId, LegacyFlag)
            && data.currentChapter == Chapter
            && data.GetFocusKeyLevel(Chapter) == Level
            && data.GetLevelState(Chapter, Level) == 1;
    }

    protected override void OnStart()
    {
        MarkMenuBusy();
        ShowChildren(children, false);
        StartRoutine(ShowLater());
    }

    private IEnumerator ShowLater()
    {
        yield return Delay;
        PlayPopUp();
        var selector = Runtime.FindObjectOfType<LevelSelectorController>();
        if (selector?.GetLevelBtn(Chapter, Level) is { } button)
        {
            PlaceAt(levelFocus, button.Transform.Position);
        }

        if (selector?.playBtn is { } play)
        {
            PlaceAt(playFocus, play.Position);
        }

        Step = 1;
        children[0].SetActive(true);
    }

    /// <summary>The level's button: it is selected as a tap on it would, and the light moves on to Play.</summary>
    public void OnClickLevelBtnTut()
    {
        if (Step != 1)
        {
            return;
        }

        Step = 2;
        Runtime.FindObjectOfType<LevelSelectorController>()?.GetLevelBtn(Chapter, Level)?.OnSelectLevel();
        children[0].SetActive(false);
        for (var i = 1; i < children.Length; i++)
        {
            children[i].SetActive(true);
        }
    }

    public void OnClickPlay()
    {
        if (Step != 2 || !TryDismiss())
        {
            return;
        }

        Runtime.FindObjectOfType<LevelSelectorController>()?.OnClickPlay();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogTutorialComplete();
        ReleaseBackIfLast();
        Close();
    }
}
