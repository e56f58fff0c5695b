using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The first full key box: the light falls on the box and the hand taps it; the tap opens the box as the box
/// itself would. The Back key waits until then.
/// </summary>
public sealed class MysteryBoxTutorialPanel : MenuOverlay
{
    public const int TutorialId = KeyBoxBtnController.MysteryBoxTutorialId;
    public const string LegacyFlag = "key_box";

    /// <summary>Where the hand's fingertip rests from the box's centre: on its lid, a little right and below.</summary>
    public static readonly Vector2 HandOffset = UiUnits.ToWorld(new Vector2(51f, -67f));

    public Transform? mask;
    public Transform? hand;

    public static MysteryBoxTutorialPanel? Spawn(Template template, Vector3 boxPosition, Transform? parent = null)
    {
        BlockBack();
        var overlay = Make<MysteryBoxTutorialPanel>(template, parent);
        overlay?.Init(boxPosition);
        return overlay;
    }

    public void Init(Vector3 boxPosition)
    {
        PlayPopUp();
        PlaceAt(mask, boxPosition);
        PlaceAt(hand, boxPosition + new Vector3(HandOffset, 0f));
        ShowChildren(children, true);
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        ReleaseBackIfLast();
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(GameAnalytics.TutMysteryKeyBox);
        Runtime.FindObjectOfType<KeyBoxBtnController>()?.OnClickBox();
        Close();
    }
}
