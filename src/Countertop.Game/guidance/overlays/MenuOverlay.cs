using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// What the menu's one-time overlays share: a sound when they appear, the children they show once their short
/// wait is over, and one taught tap that does the real thing before the overlay goes. They look like the level
/// hints (the veil with its window of light and the pointing hand) and, like them, stay off the panel stack.
/// </summary>
public abstract class MenuOverlay : HintPanel
{
    public AudioClip? popUpClip;

    /// <summary>What the overlay shows; hidden while it waits to appear.</summary>
    public GameObject[] children = [];

    // The panel in front when the overlay was made, and whether its own wait is over.
    private UIView? openedOver;
    private bool ready;
    private bool shown;
    private bool placedOver;

    /// <summary>
    /// Whether the overlay steps back (hides, and comes back later) while another overlay or a popup is in
    /// front, so that two veils never stack and a popup is never hidden under a hint.
    /// </summary>
    protected virtual bool GivesWay => false;

    /// <summary>More reasons to wait, for the overlay's own screen.</summary>
    protected virtual bool MustWait => false;

    protected override void OnUpdate()
    {
        if (!GivesWay || dismissed)
        {
            return;
        }

        // Taken on the first frame: the screen that asked for the overlay may put itself in front only after.
        if (!placedOver)
        {
            placedOver = true;
            openedOver = UIController.Instance?.GetCurrentUi();
        }

        if (!ready)
        {
            return;
        }

        var free = !MustWait && UIController.Instance?.GetCurrentUi() == openedOver && !OtherOverlayOpen();
        if (free != shown)
        {
            shown = free;
            ShowChildren(children, free);
        }
    }

    /// <summary>Lets the Back key go unless another overlay is still open and still holds it.</summary>
    protected void ReleaseBackIfLast()
    {
        if (!OtherOverlayOpen())
        {
            ReleaseBack();
        }
    }

    private bool OtherOverlayOpen()
    {
        foreach (var other in Runtime.Registry.FindObjectsOfType<MenuOverlay>())
        {
            if (other != this && !other.dismissed)
            {
                return true;
            }
        }

        return false;
    }

    protected static void ShowChildren(GameObject[] objects, bool shown)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(shown);
        }
    }

    /// <summary>
    /// Hides the children, waits, puts <paramref name="focus"/> over where <paramref name="target"/> is by then
    /// (the screen under the overlay may still have been opening when it was asked for) and shows them.
    /// </summary>
    protected IEnumerator ShowAfter(object wait, Transform? focus, Transform? target)
    {
        ShowChildren(children, false);
        yield return wait;
        if (target is not null)
        {
            PlaceAt(focus, target.Position);
            Placed(target.Position);
        }

        ShowChildren(children, true);
        shown = true;
        ready = true;
    }

    /// <summary>Called once the light sits on its spot, for what else the overlay lays out around it.</summary>
    protected virtual void Placed(Vector3 spot)
    {
    }

    protected void PlayPopUp() => Play(popUpClip);

    /// <summary>The menu's view tab becomes "a popup is open", so its idle hand and its own Back handling hold off.</summary>
    protected void MarkMenuBusy() => Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);

    /// <summary>Puts a node over a world point, keeping the node's own depth.</summary>
    protected static void PlaceAt(Transform? node, Vector3 world)
    {
        if (node is not null)
        {
            node.Position = new Vector3(world.X, world.Y, node.Position.Z);
        }
    }

    /// <summary>
    /// Puts a speech bubble <paramref name="gapPx"/> reference pixels above the spot when the spot is in the
    /// screen's lower half and below it otherwise, sideways no further than keeps it on the screen.
    /// </summary>
    protected static void PlaceBubbleBy(Transform? bubble, Vector3 spot, float gapPx)
    {
        if (bubble is null)
        {
            return;
        }

        var gap = Engine.Rendering.UiUnits.ToWorld(gapPx);
        var reach = Engine.Rendering.UiUnits.HalfWidth * 0.55f;
        var x = Math.Clamp(spot.X, -reach, reach);
        var y = spot.Y < 0f ? spot.Y + gap : spot.Y - gap;
        bubble.Position = new Vector3(x, y, bubble.Position.Z);
    }

    protected static T? Make<T>(Template template, Transform? parent)
        where T : MenuOverlay
    {
        ArgumentNullException.ThrowIfNull(template);
        var overlay = template.Instantiate(parent).GetComponent<T>();
        if (overlay is not null)
        {
            overlay.template = template;
        }

        return overlay;
    }

    protected void Close() => GameObject.Destroy(GameObject);
}
