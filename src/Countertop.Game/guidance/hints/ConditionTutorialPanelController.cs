using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Guidance;

/// <summary>The level-rule hint: a card that explains the level's condition or limit as the level starts.</summary>
public sealed class ConditionTutorialPanelController : HintPanel
{
    public Label? tutorialMessage;
    public AudioClip? popUpClip;

    /// <summary>Called on the prototype: holds the Back key, then opens a copy with <paramref name="text"/>.</summary>
    public void Spawn(string text)
    {
        BlockBack();
        Copy<ConditionTutorialPanelController>().Init(text);
    }

    public void Init(string text)
    {
        Play(popUpClip);
        if (tutorialMessage is not null)
        {
            tutorialMessage.Text = text;
        }

        Freeze();
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        ReleaseBack();
        Unfreeze();
        GameObject.Destroy(GameObject);
    }
}
