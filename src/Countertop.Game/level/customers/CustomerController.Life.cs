/*
 * Drives one visit as nested routines: Act runs TakeASeat, Waiting and Leave in that order, and
 * each hands its result on through shared fields. TakeASeat fills remainTime and raises isWaiting,
 * Waiting loops until remainTime runs out or foodOrders is empty, and Leave reads foodOrders to
 * tell a served customer from an unserved one. The boosters change remainTime and
 * isUnderPuddingEffect between frames, so the waiting loop reads both afresh. The seat outlives
 * the visit and can pass to another customer while this one is still leaving, which is why Leave
 * checks ownership before touching it.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Orders;
using Countertop.Game.Level.Props;

namespace Countertop.Game.Level.Customers;

/// <summary>The customer's life: walking in, waiting with its orders shown, and leaving.</summary>
public sealed partial class CustomerController
{
    public const string MoveAnim = "move";
    public const string HappyAnim = "happy";
    public const string HappyOutAnim = "happy_out";

    /// <summary>A walk ends once the customer is this close to its target along x.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>The whole visit: walk to the seat, wait, leave.</summary>
    public IEnumerator Act()
    {
        yield return TakeASeat();
        yield return Waiting();
        yield return Leave();
    }

    /// <summary>
    /// Sets isWaiting only after the walk and the seated pause; until then the ice cream's serve
    /// step does not count this customer as waiting.
    /// </summary>
    public IEnumerator TakeASeat()
    {
        isLeaving = false;
        isWaiting = false;
        // One frame passes before the targets are read, so they may still be assigned just after
        // the routine starts.
        yield return null;

        if (seatTarget is null || exitTarget is null)
        {
            Runtime.Services.Log.Error($"The customer '{Name}' has no seat or exit to walk to");
            yield break;
        }

        // Leave does not set the facing again, so the side of the exit decides it for both walks.
        animationController?.SetSkeletonState(exitTarget.Position.X < 0f);
        animationController?.PlayAnimation(MoveAnim, true);
        yield return MoveToTarget(seatTarget);

        // Leave shows the tick without hiding it again, so it is cleared here before the board
        // appears.
        SetActive(tickIcon, false);
        SetActive(orderBoard, true);
        currentSeat?.UpdateWaitBar(1f);
        var level = PlayedLevel.Current;
        if (level is not null && level.ObjectiveType(PlayedLevel.Stars) == LevelRules.ObjectiveHearts && heartIcon is not null)
        {
            heartIcon.SetActive(true);
            SendMessage(VarloMessageType.HeartGoal, heartIcon.Transform.Position);
        }
        else
        {
            SetActive(heartIcon, false);
        }

        animationController?.PlayAnimation(PatienceMood.Idle, true);
        currentSeat?.Play(SeatController.Appear);
        yield return SeatedPause;

        // Patience is still measured against the full waitTime: with waitTime 20 and
        // waitTimePercent 0.5 a tutorial customer starts at 10, and its bar at about half.
        remainTime = isTut ? waitTime * waitTimePercent : waitTime;
        isWaiting = true;
        ShowOrders();
    }

    /// <summary>
    /// Counts patience down once a frame, then settles the heart. It changes no orders itself; the
    /// loop notices when foodOrders has become empty.
    /// </summary>
    public IEnumerator Waiting()
    {
        var level = PlayedLevel.Current;
        // Where the floor holds, patience is clamped every frame; with a floor above 0 only an
        // empty foodOrders ends the wait.
        var mayLeave = level is null || !PatienceFloor.Holds(level.chapter, level.id, PlayedLevel.StarsOf(level));
        var heartLevel = level is not null && level.ObjectiveType(PlayedLevel.Stars) == LevelRules.ObjectiveHearts;

        // A customer who ordered nothing leaves at once with all its patience, so it gives its heart.
        var ratio = 1f;
        var waited = false;
        while (remainTime > 0f && foodOrders.Count > 0)
        {
            waited = true;
            if (!isUnderPuddingEffect)
            {
                remainTime -= Time.DeltaTime;
            }

            if (!mayLeave)
            {
                remainTime = Math.Max(PatienceFloor.Floor, remainTime);
            }

            ratio = remainTime / waitTime;
            currentSeat?.UpdateWaitBar(ratio);
            animationController?.UpdateWaitingAnimation(ratio);
            if (heartIcon is not null)
            {
                // Patience can rise again through a booster, so the heart icon is switched both
                // ways, but it comes back only on a heart level.
                if (!PatienceMood.ShowsHeart(ratio) && heartIcon.ActiveSelf)
                {
                    heartIcon.SetActive(false);
                }
                else if (PatienceMood.ShowsHeart(ratio) && !heartIcon.ActiveSelf && heartLevel)
                {
                    heartIcon.SetActive(true);
                }
            }

            yield return null;
        }

        // The heart is decided on the patience left when the last dish was handed over (or when patience ran out).
        if (waited)
        {
            // remainTime may have changed since the last pass, for example by an ice cream, so the
            // ratio is taken again: 5 left of 20 gives 0.25.
            ratio = remainTime / waitTime;
        }

        if (PatienceMood.GivesHeart(ratio))
        {
            if (heartLevel && PropFactory.Instance is { } props)
            {
                // On a heart level the seat's heart badge flies to the HUD and counts when it lands.
                SetActive(heartIcon, false);
                props.SpawnHeart(1, heartIcon?.Transform.Position ?? Transform.Position, ObjectiveTarget);
            }
            else
            {
                if (heartLevel)
                {
                    SetActive(heartIcon, false);
                }

                gameController?.OnCustomerGiveHeart();
            }
        }
    }

    /// <summary>
    /// Both flags change before the first pause, so an ice cream landing from now on looks for
    /// another receiver.
    /// </summary>
    public IEnumerator Leave()
    {
        isLeaving = true;
        isWaiting = false;
        if (seatTarget is not null)
        {
            // The seat is released before the pauses below, so its occupant may change during
            // them; OwnsSeat is asked again after each wait before the board is touched.
            CustomerFactory.Instance?.ReleaseSeat(seatTarget, this);
        }

        // Kept in a local because it also picks the walking-out animation later; a customer who
        // ordered nothing counts as happy.
        var happy = foodOrders.Count == 0;
        if (happy)
        {
            SendMessage(VarloMessageType.OnOrderCompleted);
            Guidance.AchivementController.Instance?.OnCustomerServed();
            yield return HalfSecond;
            if (OwnsSeat)
            {
                SetActive(tickIcon, true);
            }

            yield return HalfSecond;
        }
        else if (gameController is { isPlaying: true, isCheat: false })
        {
            var level = PlayedLevel.Current;
            if (level is not null && level.ConditionType(PlayedLevel.Stars) == LevelRules.ConditionNoUnserved)
            {
                SendMessage(VarloMessageType.OnConditionViolate, LevelRules.ConditionNoUnserved, Transform.Position + Up(2f));
            }

            gameController.OnCustomerUnserved();
        }

        for (var i = 0; i < activeProducts.Count; i++)
        {
            activeProducts[i].Dispose();
        }

        activeProducts.Clear();
        // Called for unserved customers too, after their OnCustomerUnserved.
        gameController?.OnCustomerServed();
        if (OwnsSeat)
        {
            currentSeat!.Play(SeatController.Disappear);
        }

        yield return OneSecond;

        if (OwnsSeat)
        {
            SetActive(orderBoard, false);
            currentSeat!.occupant = null;
        }

        animationController?.PlayAnimation(happy ? HappyOutAnim : MoveAnim, true);
        if (exitTarget is not null)
        {
            yield return MoveToTarget(exitTarget);
        }

        gameController?.OnCustomerLeave();
        // Nothing below yields, so the clean-up finishes in this same step although the object is
        // already inactive.
        GameObject.SetActive(false);
        OnPuddingDeactive();
        CustomerFactory.Instance?.DisposeCustomer(this);
    }

    /// <summary>Walks straight towards the target until within <see cref="ArrivalDistance"/> of it along x.</summary>
    public IEnumerator MoveToTarget(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The first step is taken without an arrival check, so even a customer already in place
        // spends one frame here. The position is read again each frame, so a moving target is
        // followed.
        StepTowards(target.Position);
        yield return null;
        while (!HasArrived(target.Position))
        {
            StepTowards(target.Position);
            yield return null;
        }
    }

    private bool OwnsSeat => currentSeat is not null && currentSeat.occupant == this;

    /// <summary>
    /// Compares squares, so the side does not matter: 0.08 away gives 0.0064, within 0.01. Only x
    /// counts; the customer is not snapped to the target on arrival.
    /// </summary>
    private bool HasArrived(Vector3 target)
    {
        var dx = Transform.Position.X - target.X;
        return dx * dx <= ArrivalDistance * ArrivalDistance;
    }

    /// <summary>
    /// Moves along the straight line in all three axes and never overshoots: with a step of 0.06
    /// and 0.05 to go it lands exactly on the target. The zero test keeps the division valid
    /// whatever the step.
    /// </summary>
    private void StepTowards(Vector3 target)
    {
        var position = Transform.Position;
        var toTarget = target - position;
        var distance = toTarget.Length();
        var step = speed * Time.DeltaTime;
        Transform.Position = distance <= step || distance == 0f ? target : position + (toTarget / distance * step);
    }

    /// <summary>
    /// Fills activeProducts with the icons Leave disposes of. Dishes without a place or an icon are
    /// skipped but stay in foodOrders, so indexes in the two lists need not match.
    /// </summary>
    private void ShowOrders()
    {
        var factory = ProductFactory.Instance;
        if (factory is null)
        {
            return;
        }

        var count = foodOrders.Count;
        for (var i = 0; i < count; i++)
        {
            var anchor = GetProductPos(i, count);
            if (anchor is null)
            {
                Runtime.Services.Log.Warning($"A seat shows at most three orders; dish {foodOrders[i]} of '{Name}' has no place on the board");
                continue;
            }

            var icon = factory.SpawnProductById(foodOrders[i], anchor.Position, anchor);
            if (icon is null)
            {
                continue;
            }

            icon.GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
            SendMessage(VarloMessageType.OnFoodOrder, foodOrders[i], icon.Transform.Position);
            activeProducts.Add(icon);
        }
    }

    private static void SetActive(GameObject? gameObject, bool value) => gameObject?.SetActive(value);
}
