namespace Countertop.Game.Level.Props;

/// <summary>The sprite ids of the reward props in flight; the desktop front end draws each one.</summary>
public static class PropSprites
{
    /// <summary>A gold coin with a shine, flying to the HUD.</summary>
    public const string Coin = "prop.coin";

    /// <summary>A red heart with a glint, flying from a seat to the HUD.</summary>
    public const string Heart = "prop.heart";

    /// <summary>The warm glow behind a served dish in flight; the dish itself is the kitchen's "dish.&lt;id&gt;" picture.</summary>
    public const string DishGlow = "prop.dish.glow";
}
