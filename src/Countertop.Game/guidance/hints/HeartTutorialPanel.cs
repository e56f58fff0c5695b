using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Guidance;

/// <summary>
/// The first heart-goal hint, in two taps: first it lights up the level's heart goal, then the heart on the
/// customer's board that happy customers leave. The event holds the Back key; the second tap releases it.
/// </summary>
public sealed class HeartTutorialPanel : HintPanel
{
    public const string FirstTextKey = "tut_heart_1";
    public const string SecondTextKey = "tut_heart_2";

    public Vector3 maskPos;
    public AudioClip? popUpClip;
    public Transform? mask;
    public Label? tutorialMessage;
    public int clickCount;

    /// <summary>Called on the prototype: opens a copy whose second step lights up <paramref name="position"/>.</summary>
    public void Spawn(Vector3 position) => Copy<HeartTutorialPanel>().Init(position);

    public void Init(Vector3 position)
    {
        maskPos = position;
        SetText(FirstTextKey);
        Play(popUpClip);
        clickCount = 0;
        Freeze();
    }

    public void OnClick()
    {
        if (clickCount == 0)
        {
            clickCount = 1;
            if (mask is not null)
            {
                mask.Position = maskPos;
            }

            SetText(SecondTextKey);
            return;
        }

        if (!TryDismiss())
        {
            return;
        }

        ReleaseBack();
        Unfreeze();
        GameObject.Destroy(GameObject);
    }

    private void SetText(string key)
    {
        if (tutorialMessage is not null)
        {
            tutorialMessage.Text = Text(key);
        }
    }
}
