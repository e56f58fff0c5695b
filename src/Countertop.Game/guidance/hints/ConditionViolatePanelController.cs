using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Scenes;

namespace Countertop.Game.Guidance;

/// <summary>
/// The hint shown each time the level's condition is broken: it lights up where it happened, says what went
/// wrong, and hides the level's interface canvas meanwhile.
/// </summary>
public sealed class ConditionViolatePanelController : HintPanel
{
    /// <summary>
    /// The name of the level's interface canvas, hidden while the hint is up. The hint lives on a canvas of
    /// its own, so hiding the HUD never hides the hint.
    /// </summary>
    public const string MainCanvasName = LevelHud.CanvasName;

    public Transform? mask;
    public Label? tutorialMessage;
    public GameObject? mainCanvas;
    public AudioClip? popUpClip;

    /// <summary>Called on the prototype: holds the Back key, then opens a copy at the world point <paramref name="position"/>.</summary>
    public void Spawn(Vector3 position, string text)
    {
        BlockBack();
        Copy<ConditionViolatePanelController>().Init(position, text);
    }

    public void Init(Vector3 position, string text)
    {
        if (mask is not null)
        {
            mask.Position = new Vector3(position.X, position.Y, mask.Position.Z);
        }

        if (tutorialMessage is not null)
        {
            tutorialMessage.Text = text;
        }

        // A scene without that canvas still gets a hint that stops time and can be tapped away.
        mainCanvas = Runtime.Registry.Find(MainCanvasName);
        mainCanvas?.SetActive(false);
        Play(popUpClip);
        StartRoutine(FreezeNextFrame());
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        StopAllRoutines();
        Unfreeze();
        ReleaseBack();
        GameObject.Destroy(GameObject);
        if (mainCanvas is { IsAlive: true })
        {
            mainCanvas.SetActive(true);
        }
    }

    private IEnumerator FreezeNextFrame()
    {
        yield return null;
        Freeze();
    }
}
