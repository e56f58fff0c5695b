using System.Collections;
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Orders;
using Countertop.Game.Level.Props;

namespace Countertop.Game.Level.Customers;

/// <summary>Serving: the dish flies into its order icon, the customer cheers, pays and gets some patience back.</summary>
public sealed partial class CustomerController
{
    public const float MinFlightTime = 0.15f;
    public const float MaxFlightTime = 0.35f;

    /// <summary>Flight speed of a served dish into its icon, in units per second.</summary>
    public const float FlightSpeed = 10f;

    /// <summary>The share of full patience each dish but the last gives back.</summary>
    public const float RefillShare = 0.2f;

    private static readonly Vector3 ShrunkScale = new(0.25f, 0.25f, 0.25f);

    /// <summary>Where a customer's coin appears: above its head, nearer than the customer.</summary>
    private static readonly Vector3 CoinOffset = new(0f, 1f, -1f);

    /// <summary>Where the combo effect shows: just above the board's first order anchor, in front of it.</summary>
    private static readonly Vector3 ComboEffectOffset = new(0f, 0.2f, -0.1f);

    /// <summary>Seconds a served dish flies from <paramref name="dish"/> into the icon at <paramref name="icon"/>.</summary>
    public static float FlightTime(Vector3 dish, Vector3 icon) => Math.Clamp(Vector3.Distance(dish, icon) / FlightSpeed, MinFlightTime, MaxFlightTime);

    /// <summary>Patience after a dish that leaves orders open: a fifth of the full patience back, never above full.</summary>
    public static float RefilledPatience(float remain, float full) => Math.Min(remain + (RefillShare * full), full);

    public IEnumerator _ServeFood(Food food)
    {
        ArgumentNullException.ThrowIfNull(food);

        // Everything needed of the dish is read now: callers hand it back to their pool straight after this call.
        var foodId = food.FoodId;
        var dishPosition = food.Transform.Position;
        var coins = food.GetFoodValue();
        if (PlayedLevel.IsItemActive(ItemType.Double_Coin))
        {
            coins *= 2;
        }

        SendMessage(VarloMessageType.OnFoodServed);
        Guidance.AchivementController.Instance?.OnServeFood(foodId);
        foodOrders.Remove(foodId);
        var level = PlayedLevel.Current;
        var objective = level?.ObjectiveType(PlayedLevel.Stars) ?? 0;
        var dishLevel = objective == LevelRules.ObjectiveDishes;
        var coinLevel = objective == LevelRules.ObjectiveCoins;
        var served = FirstIcon(foodId);
        if (served is not null)
        {
            activeProducts.Remove(served);
            var anchor = served.Transform.Parent;
            var iconPosition = served.Transform.Position;
            var flight = FlightTime(dishPosition, iconPosition);
            FlyIntoIcon(served, anchor, foodId, dishPosition, flight);
            yield return new WaitForSeconds(flight);

            animationController?.PlayAnimation(HappyAnim, true);
            ShowComboEffect();
            var anchorPosition = anchor?.Position ?? iconPosition;
            if (dishLevel && PropFactory.Instance is { } props)
            {
                // On a dish level the dish counts (and the combo grows) when its picture reaches the HUD.
                props.SpawnDish(foodId, anchorPosition, ObjectiveTarget);
            }
            else
            {
                gameController?.OnFoodServed(foodId);
            }
        }

        if (foodOrders.Count > 0)
        {
            remainTime = RefilledPatience(remainTime, waitTime);
        }

        var count = activeProducts.Count;
        for (var i = 0; i < count; i++)
        {
            var anchor = GetProductPos(i, count);
            if (anchor is not null)
            {
                activeProducts[i].SetParent(anchor);
            }
        }

        if (PropFactory.Instance is { } coinProps)
        {
            // The coin flies to the HUD only on coin levels; elsewhere it hops and is credited where it lands.
            coinProps.SpawnCoin(coins, Transform.Position + CoinOffset, coinLevel ? ObjectiveTarget : null);
        }
        else
        {
            // A scene without props credits the coins at once.
            gameController?.IncreaseGold(coins, false);
        }
    }

    /// <summary>The combo effect above the seat, for the count this serve brings the combo bar to.</summary>
    private void ShowComboEffect()
    {
        var bar = gameController?.ComboBar ?? Runtime.FindObjectOfType<ComboBarController>();
        var first = productsPos.Length > 0 ? productsPos[0] : null;
        if (bar is null || first is null)
        {
            return;
        }

        bar.SpawnComboEffect(first.Position + ComboEffectOffset, bar.Combo + 1);
    }

    private Product? FirstIcon(int foodId)
    {
        for (var i = 0; i < activeProducts.Count; i++)
        {
            if (activeProducts[i].FoodId == foodId)
            {
                return activeProducts[i];
            }
        }

        return null;
    }

    /// <summary>The served icon shrinks away while a second icon of the dish flies from the dish into it.</summary>
    private void FlyIntoIcon(Product served, Transform? anchor, int foodId, Vector3 dishPosition, float flight)
    {
        var suffix = foodId.ToString(CultureInfo.InvariantCulture)
            + Time.Time.ToString(CultureInfo.InvariantCulture)
            + flight.ToString(CultureInfo.InvariantCulture)
            + Runtime.Services.Random.Range(0f, 1000f).ToString(CultureInfo.InvariantCulture);
        var tweens = Runtime.Tweens;
        var servedTransform = served.Transform;
        tweens.Vector("ServedProduct" + suffix, servedTransform.LocalScale, ShrunkScale, flight, s => servedTransform.LocalScale = s)
            .SetEase(Ease.InQuint)
            .OnComplete(served.Dispose);

        var collected = ProductFactory.Instance?.SpawnProductById(foodId, dishPosition + Up(0.2f), anchor);
        if (collected is null)
        {
            return;
        }

        var collectedTransform = collected.Transform;
        tweens.Vector("CollectedProduct" + suffix, collectedTransform.Position, servedTransform.Position, flight, p => collectedTransform.Position = p)
            .SetEase(Ease.InQuad)
            .OnComplete(collected.Dispose);
        tweens.Vector("CollectedProductScale" + suffix, Vector3.One, ShrunkScale, flight, s =>
            {
                if (collected.GameObject.ActiveSelf)
                {
                    collectedTransform.LocalScale = s;
                }
            })
            .SetEase(Ease.InQuint);
    }
}
