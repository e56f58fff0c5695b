using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Boosters;

/// <summary>
/// The ice-cream button of the HUD: an ice cream flies to the waiting customer with the least patience left,
/// who is delighted and waits with full patience again. It is spent only when a customer who is still waiting
/// receives it; with nobody waiting nothing happens.
/// </summary>
public sealed class IceCreamItem : Component
{
    public const int ItemId = (int)ItemType.IceCream;
    public const float FlightSeconds = 0.5f;

    /// <summary>Real seconds into the flight at which the customer is served the ice cream.</summary>
    public const float ServeAfter = 0.25f;

    /// <summary>The ice cream lands this far above the customer's feet, a little in front of it.</summary>
    public static readonly Vector3 LandingOffset = new(0f, 1.5f, -0.1f);

    private static readonly WaitForSecondsRealtime ServeDelay = new(ServeAfter);

    /// <summary>The count, inside its badge (the label's parent).</summary>
    public Label? itemQuantity;

    public Template? iceCreamProp;
    public bool canInteract = true;

    /// <summary>The customer the last ice cream went to; null when none was served.</summary>
    public CustomerController? LastServed { get; private set; }

    private GameObject? Badge => itemQuantity?.Transform.Parent?.GameObject;

    protected override void OnStart()
    {
        GameObject.SetActive(DataController.Instance is { HasGameData: true } data && data.IsItemUnlocked(ItemId));
        ShowCount();
    }

    public void OnClickIceCream()
    {
        if (!canInteract || DataController.Instance is not { HasGameData: true } data
            || !data.IsItemUnlocked(ItemId) || data.GetItemQuantity(ItemId) <= 0)
        {
            return;
        }

        var target = CustomerFactory.Instance?.GetCustomerHasShortestWaitime();
        if (target is null)
        {
            return;
        }

        StartRoutine(DoIceCreamEffect(target));
    }

    public IEnumerator DoIceCreamEffect(CustomerController customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        canInteract = false;
        Badge?.SetActive(false);
        var flight = Fly(customer);

        yield return ServeDelay;

        // The customer picked at the tap may have been served in full or left meanwhile: the ice cream goes to
        // whoever is now waiting with the least patience, and stays unspent when nobody is.
        var receiver = customer.isWaiting && !customer.isLeaving ? customer : CustomerFactory.Instance?.GetCustomerHasShortestWaitime();
        LastServed = receiver;
        if (receiver is not null && DataController.Instance is { HasGameData: true } data)
        {
            flight.Target = receiver;
            data.UseItem(ItemId, 1);
            data.SaveData(true);
            Runtime.Services.Find<IAnalyticsLogger>()?.LogPlain(GameAnalytics.UseIceCream);
            receiver.OnIceCreamActive();
        }
        else
        {
            Runtime.Services.Log.Info("The ice cream found nobody waiting; it was not spent.");
        }

        canInteract = true;
        Badge?.SetActive(true);
        ShowCount();
    }

    private Flight Fly(CustomerController customer)
    {
        var flight = new Flight { Target = customer };
        if (iceCreamProp is null)
        {
            return flight;
        }

        var start = Transform.Position - new Vector3(0f, 0f, 0.2f);
        var prop = iceCreamProp.Instantiate(start);
        flight.Prop = prop;
        Runtime.Tweens.Float("iceCream" + Time.Time.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, 1f, FlightSeconds, flight.Step)
            .SetEase(Ease.Linear)
            .Link(prop)
            .OnComplete(flight.Land);
        flight.Start = start;
        return flight;
    }

    private void ShowCount()
    {
        if (itemQuantity is not null)
        {
            itemQuantity.Text = LevelTags.Text(DataController.Instance is { HasGameData: true } data ? data.GetItemQuantity(ItemId) : 0);
        }
    }

    /// <summary>One ice cream in the air: it heads for its receiver's current place, so a new receiver is followed.</summary>
    private sealed class Flight
    {
        public CustomerController? Target { get; set; }

        public GameObject? Prop { get; set; }

        public Vector3 Start { get; set; }

        public void Step(float t)
        {
            if (Prop is not { IsAlive: true } prop || Target is null)
            {
                return;
            }

            prop.Transform.Position = Vector3.Lerp(Start, Target.Transform.Position + LandingOffset, t);
        }

        public void Land() => GameObject.Destroy(Prop);
    }
}
