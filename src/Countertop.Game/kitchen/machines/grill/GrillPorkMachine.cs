namespace Countertop.Game.Kitchen;

/// <summary>The steak (patty) grill: its meat skeleton shows the meat ingredient's level and lies back to "idle" when the meat leaves.</summary>
public sealed class GrillPorkMachine : GrillMachine
{
}
