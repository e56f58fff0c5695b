using Countertop.Engine.Core;
using Countertop.Engine.Routines;

namespace Countertop.Game.Guidance;

/// <summary>
/// The booster hint under the level detail, to buy a booster the player has none of or to choose one he owns:
/// the light falls on the booster's button and the tap is the button's own tap.
/// </summary>
public sealed class ItemSelectTutorialPanel : MenuOverlay
{
    private static readonly WaitForSeconds Delay = new(1f);

    /// <summary>The light and the hand, put over the booster's button.</summary>
    public Transform? focus;

    public Action? onClickCallback;

    private Transform? target;

    protected override bool GivesWay => true;

    /// <summary>The key box's key is flying in or the box is opening: that is the moment to watch, the booster can wait.</summary>
    protected override bool MustWait => Runtime.FindObjectOfType<Menu.KeyBoxBtnController>() is { isCollectingKey: true } or { hasClickOpenBox: true };

    public static ItemSelectTutorialPanel? Spawn(Template template, Action callback, Transform button, Transform? parent = null)
    {
        var overlay = Make<ItemSelectTutorialPanel>(template, parent);
        if (overlay is null)
        {
            return null;
        }

        overlay.Init(callback, button);
        BlockBack();
        overlay.MarkMenuBusy();
        return overlay;
    }

    public void Init(Action callback, Transform button)
    {
        PlayPopUp();
        onClickCallback = callback;
        target = button;
        PlaceAt(focus, button.Position);
        StartRoutine(ShowAfter(Delay, focus, target));
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        // Released first: what the tap opens may hold the Back key for a hint of its own.
        ReleaseBackIfLast();
        onClickCallback?.Invoke();
        Close();
    }
}
