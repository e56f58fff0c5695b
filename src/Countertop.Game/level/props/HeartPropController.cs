namespace Countertop.Game.Level.Props;

/// <summary>A heart a pleased customer gave: it flies from the seat's heart badge to the HUD and counts one heart.</summary>
public sealed class HeartPropController : PropController
{
    /// <summary>The amount the customer gave; kept for show, since every arrival counts exactly one heart.</summary>
    public int value;

    protected override string FlightPrefix => "Heart";

    protected override void Store(int value) => this.value = value;

    protected override void Credit(GameController level) => level.OnCustomerGiveHeart();

    protected override void ReturnToPool(PropFactory? factory) => factory?.DisposeHeart(this);
}
