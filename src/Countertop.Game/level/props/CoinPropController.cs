using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Level.Props;

/// <summary>A coin a customer paid: it hops out of the customer, then flies to the HUD and adds its value to the level's gold.</summary>
public sealed class CoinPropController : PropController
{
    public const float HopSeconds = 0.1f;
    public const float DropSeconds = 0.15f;

    /// <summary>Where the hop peaks and where the coin comes down, from where it appeared.</summary>
    public static readonly Vector3 HopOffset = new(0.2f, 0.5f, 0f);

    public static readonly Vector3 DropOffset = new(0.35f, -0.25f, 0f);

    /// <summary>How far the drop point may stray sideways, either way, so coins do not land on one another.</summary>
    public const float DropSpread = 0.1f;

    /// <summary>The coins this coin credits (the dish's value, already doubled by the double-coin booster).</summary>
    public int value;

    private Vector3 hopTop;
    private Vector3 dropPoint;
    private Func<Tween?>? dropLeg;
    private Action? takeOff;

    protected override string FlightPrefix => "PropCoins";

    /// <summary>The hop before the flight: up and to the right, then down a little further right; then the flight to <paramref name="target"/>.</summary>
    public void PlayCoinDropAnim(Transform? target)
    {
        SetTarget(target);
        var start = Transform.Position;
        hopTop = start + HopOffset;
        dropPoint = start + DropOffset + new Vector3(Runtime.Services.Random.Range(-DropSpread, DropSpread), 0f, 0f);
        dropLeg ??= Drop;
        Motion = Runtime.Tweens.Vector(PropFactory.FlightName("PropCoin"), start, hopTop, HopSeconds, MoveTo)
            .SetEase(Ease.OutQuad)
            .Link(this)
            .Then(dropLeg);
    }

    protected override void Store(int value) => this.value = value;

    protected override void Launch() => PlayCoinDropAnim(Target);

    protected override void Credit(GameController level) => level.IncreaseGold(value, false);

    protected override void ReturnToPool(PropFactory? factory) => factory?.DisposeCoin(this);

    private Tween Drop()
    {
        takeOff ??= StartFlight;
        Motion = Runtime.Tweens.Vector(null, hopTop, dropPoint, DropSeconds, MoveTo)
            .SetEase(Ease.InQuad)
            .Link(this)
            .OnComplete(takeOff);
        return Motion;
    }
}
