using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Level.Customers;

/// <summary>A seat of the dining room: the order board above it with its five icon anchors, the patience bar, the heart and the tick.</summary>
public sealed class SeatController : Component
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";

    /// <summary>Order-icon anchors 0 to 4 across the board.</summary>
    public Transform[] productsPos = [];

    /// <summary>Crops the patience bar: its vertical scale is the share of patience left.</summary>
    public Transform? spriteMask;

    public GameObject? orderBoard;
    public GameObject? heartIcon;
    public GameObject? tickIcon;
    public StateAnimator? orderAnimator;

    /// <summary>The bar's pictures for high, middle and low patience.</summary>
    public string[] frontBars = [];

    public SpriteRenderer? frontBar;

    /// <summary>
    /// The customer the seat was last given to. A customer still walking out only touches the board while the
    /// seat is its own, so a newcomer who sat down quickly keeps its board shown.
    /// </summary>
    public CustomerController? occupant;

    /// <summary>Plays a state of the board's animator ("Appear", "Disappear").</summary>
    public void Play(string anim) => orderAnimator?.Play(anim);

    public void UpdateWaitBar(float fillAmount)
    {
        if (frontBar is not null && frontBars.Length > 0)
        {
            frontBar.SpriteId = frontBars[Math.Min(PatienceMood.BarIndex(fillAmount), frontBars.Length - 1)];
        }

        if (spriteMask is not null)
        {
            spriteMask.LocalScale = new Vector3(1f, fillAmount, 1f);
        }
    }
}
