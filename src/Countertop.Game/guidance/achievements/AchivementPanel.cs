using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;

namespace Countertop.Game.Guidance;

/// <summary>
/// The achievement list of the main menu: a row per achievement, claimable rows on top and completed ones at
/// the bottom. It is shown and hidden by the menu's buttons and is not a panel of the panel stack.
/// </summary>
public sealed class AchivementPanel : Component
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const float HideSeconds = 0.2f;

    public StateAnimator? Anim;
    public Template? pfEtemAchivement;
    public readonly List<ItemAchivement> itemAchivements = [];
    public Transform? Conten;
    public UIScrollView? scroll;

    /// <summary>Height of a row in reference pixels; the rows are stacked in their sibling order.</summary>
    public float rowHeight = 190f;

    /// <summary>Height of the window the rows scroll in.</summary>
    public float viewHeight = 700f;

    /// <summary>Hides the menu's badge once the list has been seen.</summary>
    public Action? seen;

    private bool hiding;

    public void OnShow()
    {
        hiding = false;
        GameObject.SetActive(true);
        Anim?.Play(Appear);
        AchivementController.Instance?.EnsureReady();
        if (itemAchivements.Count == 0)
        {
            InitItemAchivement();
        }
        else
        {
            foreach (var row in itemAchivements)
            {
                row.SetUpData();
            }
        }

        ReSortItemAchivement();
        seen?.Invoke();
    }

    public void OnHide()
    {
        if (hiding)
        {
            return;
        }

        hiding = true;
        Anim?.Play(Disappear);
        StartRoutine(HideLater());
    }

    public void InitItemAchivement()
    {
        if (pfEtemAchivement is null || Conten is null || AchivementController.Instance is not { } achievements)
        {
            return;
        }

        for (var i = 0; i < achievements.GetAchivementCount(); i++)
        {
            var made = pfEtemAchivement.Instantiate(Conten);
            made.Name = i.ToString(CultureInfo.InvariantCulture);
            made.Transform.LocalScale = System.Numerics.Vector3.One;
            if (made.GetComponent<ItemAchivement>() is not { } row)
            {
                continue;
            }

            row.claimed = Layout;
            row.SetUpData();
            itemAchivements.Add(row);
        }

        if (scroll is not null)
        {
            var overflow = Math.Max(0f, (itemAchivements.Count * rowHeight) - viewHeight);
            scroll.MinOffset = System.Numerics.Vector2.Zero;
            scroll.MaxOffset = new System.Numerics.Vector2(0f, UiUnits.ToWorld(overflow));
        }
    }

    public void ReSortItemAchivement()
    {
        foreach (var row in itemAchivements)
        {
            row.ReSortItemAchivement();
        }

        Layout();
    }

    /// <summary>Stacks the rows from the top of the list in their sibling order.</summary>
    public void Layout()
    {
        if (Conten is null)
        {
            return;
        }

        for (var i = 0; i < Conten.ChildCount; i++)
        {
            Conten.GetChild(i).LocalPosition = UiUnits.ToWorld(0f, -i * rowHeight);
        }
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new Engine.Routines.WaitForSeconds(HideSeconds);
        if (hiding)
        {
            GameObject.SetActive(false);
        }
    }
}
