using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// What the free, use and buy-or-watch popups of the end-game offer share: opening on the panel stack with
/// time stopped, the item's icon, and hiding with the "Disappear" motion before the popup is destroyed.
/// </summary>
public abstract class EndGameItemPopup : UIView
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";

    protected static readonly WaitForSecondsRealtime HideDelay = new(0.2f);

    public AudioClip? popUpClip;
    public UIImage? itemIcon;

    /// <summary>Icons in the order 100100, 100200, 100300.</summary>
    public string[] itemSprites = [];

    public StateAnimator? anim;
    public int itemId;

    /// <summary>The popup's answer was taken; later taps are ignored.</summary>
    public bool isTouch;

    private bool hiding;

    /// <summary>Open and waiting for the player: made, not yet hiding.</summary>
    public bool IsOpen => IsAlive && !hiding;

    protected void Open(int id)
    {
        UIController.Instance?.PushUitoStack(this);
        Runtime.Time.TimeScale = 0f;
        isTouch = false;
        itemId = id;
        AudioController.Instance?.PlaySfx(popUpClip);
        var index = EndGameItems.IconIndex(id);
        if (itemIcon is not null && index >= 0 && index < itemSprites.Length)
        {
            itemIcon.SpriteId = itemSprites[index];
        }

        anim?.Play(Appear);
    }

    /// <summary>Takes the popup's one answer: false when one was already taken (a second tap while it hides).</summary>
    protected bool TakeTouch()
    {
        if (isTouch)
        {
            return false;
        }

        isTouch = true;
        return true;
    }

    /// <summary>Plays "Disappear" and destroys the popup 0.2 s of real time later.</summary>
    protected void Hide() => Hide(null);

    protected void Hide(Action? afterHide)
    {
        if (hiding)
        {
            return;
        }

        hiding = true;
        anim?.Play(Disappear);
        StartRoutine(HideRoutine(afterHide));
    }

    /// <summary>Uses the item on the level and logs it: the same for an owned, a bought and a watched use.</summary>
    protected void ApplyItem()
    {
        EndGameItems.Apply(Runtime.FindObjectOfType<GameController>(), itemId);
        Runtime.Services.Find<IAnalyticsLogger>()?.LogItemUsed(DataController.Instance?.GetItemName(itemId) ?? string.Empty);
    }

    /// <summary>The player turned the offer down: the level ends.</summary>
    protected void Decline() => Runtime.FindObjectOfType<GameController>()?.OnPlayerCancelItemPanel();

    private IEnumerator HideRoutine(Action? afterHide)
    {
        yield return HideDelay;
        afterHide?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
