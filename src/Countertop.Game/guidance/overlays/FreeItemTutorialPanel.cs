using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// The shop's free booster: on the level that unlocks a booster, its card offers the first three for nothing,
/// and this hint lights up the card's button. The tap takes them, so the hint never comes back.
/// </summary>
public sealed class FreeItemTutorialPanel : MenuOverlay
{
    private const float BubbleGap = 220f;

    private static readonly WaitForSeconds Delay = new(0.25f);

    public int itemId;

    /// <summary>The light and the hand, put over the card's button.</summary>
    public Transform? focus;

    /// <summary>The speech bubble, put above or below the card so it never covers the button it is about.</summary>
    public Transform? bubble;

    public Action? onClickCallback;

    private Transform? target;

    /// <summary>
    /// The shop sits on the panel stack: Back while the hint is up would close the shop under it and leave the
    /// hint pointing at nothing, so the Back key waits for the tap.
    /// </summary>
    protected override bool GivesWay => true;

    public static FreeItemTutorialPanel? Spawn(Template template, int itemId, Transform? parent, Action callback, Transform button)
    {
        var overlay = Make<FreeItemTutorialPanel>(template, parent);
        if (overlay is null)
        {
            return null;
        }

        BlockBack();
        overlay.Init(itemId, callback, button);
        return overlay;
    }

    /// <summary>Whether the hint for <paramref name="id"/> is already up (the card refreshes on every showing).</summary>
    public static bool IsOpen(int id)
    {
        foreach (var open in GameRuntime.Current.Registry.FindObjectsOfType<FreeItemTutorialPanel>())
        {
            if (open.itemId == id && !open.dismissed)
            {
                return true;
            }
        }

        return false;
    }

    public void Init(int id, Action callback, Transform button)
    {
        onClickCallback = callback;
        itemId = id;
        target = button;
        PlayPopUp();
        StartRoutine(ShowAfter(Delay, focus, target));
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        ReleaseBackIfLast();
        onClickCallback?.Invoke();
        DataController.Instance?.ClaimFree(itemId);
        Close();
    }

    protected override void Placed(Vector3 spot) => PlaceBubbleBy(bubble, spot, BubbleGap);
}
